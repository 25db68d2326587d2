using Velmora.Testing;
using Velmora.Testing.Stress;

namespace Velmora.Stress;

/// <summary>One monkey after another, each on a fresh profile, so that a failure can be replayed from its seed alone.</summary>
internal static class MonkeySessions
{
    /// <returns>The exit code.</returns>
    public static int Run(int sessions, int firstSeed, int actions)
    {
        var coverage = new Coverage();
        var failures = 0;
        foreach (var seed in Enumerable.Range(firstSeed, sessions))
        {
            try
            {
                Monkey.Run(seed, actions, coverage);
                Console.WriteLine($"Seed {seed} is clean.");
            }
            catch (GameFailedException failure)
            {
                failures++;
                Console.WriteLine(failure.Message);
            }
        }

        Console.WriteLine(coverage);
        Console.WriteLine($"{failures} of {sessions} sessions failed.");
        return failures == 0 ? 0 : 1;
    }
}
