/*
 * Plays a simulated campaign up to a given stage, printing the diary as it is written and then the
 * totals. Unknown stages, unreadable seeds and surplus arguments end it with code 2 before any
 * game starts.
 */
using Velmora.Testing;
using Velmora.Testing.Campaign;

var (goal, seed) = (args.FirstOrDefault() ?? Campaigner.LastNormalBoss, 1);
if (
    args.Length > 2
    || PlayerServices.ShippedSheets().Chapters.FindByStage(goal) is null
    || (args.Length == 2 && !int.TryParse(args[1], out seed))
)
{
    Console.Error.WriteLine($"Arguments: [the stage to reach, by default {Campaigner.LastNormalBoss}] [seed]");
    return 2;
}

using var game = new HeadlessGame(new() { Seed = seed });
var player = new Campaigner(game);
Console.WriteLine(DiaryEntry.Heading);
// Subscribed before playing starts, or the entries written until then would not be printed.
player.Wrote += Console.WriteLine;
player.PlayThrough(goal);

var diary = player.Diary;
Console.WriteLine(
    $"{diary.Count} runs, {diary.Count(entry => !entry.Outcome.Won)} lost; "
        + $"{diary.Sum(entry => entry.Played.TotalMinutes):0} min played, {diary.Sum(entry => entry.Waited.TotalMinutes):0} min waited"
);
return 0;
