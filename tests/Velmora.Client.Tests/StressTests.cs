/*
 * Runs both stress drivers briefly: the monkey run has no assertion, so only an exception fails
 * it, while the round trips return a list of what grew, which must be empty and otherwise becomes
 * the failure message.
 */
using Velmora.Testing.Stress;
using Xunit.Abstractions;

namespace Velmora.Client.Tests;

/// <summary>The short forms of what tools/Velmora.Stress does at length.</summary>
public class StressTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_monkey_on_a_bad_line_breaks_nothing(int seed)
    {
        var coverage = new Coverage();

        Monkey.Run(seed, actions: 400, coverage);

        output.WriteLine(coverage.ToString());
    }

    [Fact]
    public void Going_through_a_stage_and_back_leaves_nothing_behind()
    {
        var growth = RoundTrips.Run(rounds: 3);

        Assert.True(growth.Count == 0, string.Join('\n', growth));
    }
}
