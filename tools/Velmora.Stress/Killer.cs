/*
 * Starts victims as child processes, kills each at a random moment, and then checks that a
 * headless game can go on from the files left behind. Run prepares a profile, then alternates
 * PlayAndKill and Examine on it. What links them is a Testimony: the victim prints one as a line
 * of JSON whenever its state changes, the last one tells Examine what to expect, and it is handed
 * on to the next victim as the starting point.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Shell.Boot;
using Velmora.Testing;
using Velmora.Testing.Stress;

namespace Velmora.Stress;

/// <summary>
/// Kills a playing game without warning, again and again on the same files, and proves each time that the game starts
/// on them, on the same account, with all that the server had answered.
/// </summary>
internal sealed class Killer(int seed)
{
    private const int KillsPerProfile = 10;
    /// <summary>
    /// A process ended by SIGKILL reports 128 + 9 on Unix, while Process.Kill on Windows sets -1.
    /// Any other code means that the game ended by itself.
    /// </summary>
    private const int KilledOnUnix = 137;
    private const int KilledOnWindows = -1;

    private readonly Random _random = new(seed);
    private readonly SortedDictionary<string, int> _moments = [];

    /// <returns>The exit code.</returns>
    public int Run(int times)
    {
        // With 25 kills the chunks are 1–10, 11–20 and 21–25, each on a fresh folder.
        foreach (var kills in Enumerable.Range(1, times).Chunk(KillsPerProfile))
        {
            var folder = Directory.CreateTempSubdirectory("velmora-killed-").FullName;
            // Whole-number division gives each profile its own seed: kills 1, 11 and 21 add 0, 1
            // and 2.
            var known = Prepare(folder, seed + kills[0] / KillsPerProfile);
            foreach (var kill in kills)
            {
                try
                {
                    known = PlayAndKill(folder, known);
                    Examine(folder, known);
                }
                catch (GameFailedException failure)
                {
                    // The exception skips the deletion below, so the files that caused the failure
                    // can still be examined.
                    throw new GameFailedException($"Kill {kill}, whose files stay in {folder}: {failure.Message}");
                }
            }
            Directory.Delete(folder, recursive: true);
            Console.WriteLine($"{kills[^1]} kills survived.");
        }

        foreach (var (moment, count) in _moments)
            Console.WriteLine($"{count} {moment}");
        return 0;
    }

    private static Testimony Prepare(string folder, int seed)
    {
        using var monkey = new Monkey(new GameSetup { Folder = folder, Seed = seed }, new Coverage());
        monkey.ChoosePlayer();
        return new(monkey.Game.Clock.UtcNow, monkey.Game.Resolve<NetworkLogic>().UserID);
    }

    /// <summary>On a copy, so that the next victim too finds the files as the last one left them.</summary>
    private static void Examine(string folder, Testimony known)
    {
        var copy = Directory.CreateTempSubdirectory("velmora-examined-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy, Path.GetRelativePath(folder, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            // The clock goes on from the last time the victim reported, so game time does not
            // jump. This game is disposed before the finally block deletes its folder.
            using var game = new HeadlessGame(new GameSetup { Folder = copy, StartTime = known.Time });
            var play = game.WaitForPlay();
            // With no account known there is nothing to compare, and having started is proof
            // enough.
            if (known.Account == "")
                return;

            var network = game.Resolve<NetworkLogic>();
            if (network.UserID != known.Account)
                throw new GameFailedException("The game has forgotten its account.");

            var stored = Holdings.Stored(game.ServerFolder, known.Account);
            // With a request under way the server may be ahead of the last answer, so Setbacks is
            // asked instead of Differences. If nothing was ever answered, both sides give null,
            // which does not match the list pattern.
            if (
                (known.IsAsking ? known.Answered?.Setbacks(stored) : known.Answered?.Differences(stored))
                is [_, ..] losses
            )
                throw new GameFailedException($"What was answered is not what is stored: {string.Join(", ", losses)}");

            game.Tap(play);
            game.WaitUntil(() => Place.Of(game) is { Scene: SceneKeys.Town } or { Popup: nameof(TutorialComicPopup) });
            if (Place.Of(game).Scene == SceneKeys.Town)
                game.CompareWithServer();
            if (Directory.GetFiles(copy, "*damaged*", SearchOption.AllDirectories) is [var damaged, ..])
                throw new GameFailedException($"{Path.GetFileName(damaged)} was left half written.");
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    private Testimony PlayAndKill(string folder, Testimony known)
    {
        // The order must match the "victim" case in Program: seed, folder, time. The "O" format
        // keeps the time exact to the tick.
        string[] arguments =
        [
            typeof(Killer).Assembly.Location,
            "victim",
            $"{_random.Next()}",
            folder,
            known.Time.ToString("O", CultureInfo.InvariantCulture),
        ];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;

        // Writing takes a sliver of the time, so half of the kills are aimed at the moments after a request.
        var deadline = TimeSpan.FromSeconds(_random.NextDouble() * 7);
        // Null means that the timer kills at the deadline, 0 to 7 seconds in. Otherwise the kill
        // comes up to 6 ms after the first request reported past the deadline, and the timer, 5
        // seconds later, only steps in if none comes.
        var aimedDelay = _random.Next(2) == 0 ? TimeSpan.FromMilliseconds(_random.NextDouble() * 6) : (TimeSpan?)null;
        var age = Stopwatch.StartNew();
        using var timer = new Timer(
            _ => victim.Kill(),
            null,
            aimedDelay is null ? deadline : deadline + TimeSpan.FromSeconds(5),
            Timeout.InfiniteTimeSpan
        );

        var moment = "before the login";
        // ReadLine gives null once the victim is dead and its output used up, so lines printed
        // just before the kill still count.
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            // Normally the newest line replaces what is known. While a victim on the same account
            // has had no answer, the earlier Answered is kept, and IsAsking stays true if it was
            // true before, since that old request is still unsettled.
            var said = JsonSerializer.Deserialize<Testimony>(line)!;
            if (said.Answered is not null)
                moment = said.IsAsking ? "with a request under way" : "between requests";

            // Until its first answer a victim knows less than is known of the one before.
            known =
                said.Answered is null && said.Account == known.Account
                    ? known with
                    {
                        Time = said.Time,
                        IsAsking = known.IsAsking || said.IsAsking,
                    }
                    : said;
            if (said.IsAsking && age.Elapsed > deadline && aimedDelay is { } delay)
            {
                Thread.Sleep(delay);
                victim.Kill();
            }
        }

        victim.WaitForExit();
        if (victim.ExitCode is not (KilledOnUnix or KilledOnWindows))
            throw new GameFailedException($"The game ended by itself, with code {victim.ExitCode}.");
        _moments[moment] = _moments.GetValueOrDefault(moment) + 1;
        return known;
    }
}
