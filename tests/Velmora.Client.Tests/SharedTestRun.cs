using Xunit.Abstractions;
using Xunit.Sdk;

namespace Velmora.Client.Tests;

/// <summary>
/// Lets several processes share one run. Given the same empty folder in VELMORA_TEST_CLAIMS, each test class is run by
/// whichever process reaches it first. Without that variable a process runs them all.
/// </summary>
public sealed class SharedTestRun : ITestCaseOrderer
{
    private static readonly string? Claims = Environment.GetEnvironmentVariable("VELMORA_TEST_CLAIMS");

    // The runner asks once for each class, just before it runs it.
    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases)
        where TTestCase : ITestCase =>
        [
            .. testCases
                .GroupBy(test => test.TestMethod.TestClass.Class.Name)
                .Where(tests => TryClaim(tests.Key))
                .SelectMany(tests => tests),
        ];

    private static bool TryClaim(string testClass)
    {
        if (string.IsNullOrEmpty(Claims))
            return true;

        var claim = Path.Combine(Claims, testClass);
        try
        {
            File.Open(claim, FileMode.CreateNew).Dispose();
            return true;
        }
        catch (IOException) when (File.Exists(claim))
        {
            return false;
        }
    }
}
