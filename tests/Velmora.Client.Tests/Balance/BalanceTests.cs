/*
 * Checks the difficulty of the shipped content from both sides: a campaign from the start and an
 * idle player must get through, an unlevelled team must lose, and a strong team must be able to
 * earn three stars. The campaign goes through Campaigner and its diary, while the other tests
 * start single trials on the headless game. xUnit builds a new instance for each test, so runs
 * share a game only within one test.
 */
using Velmora.Core.Data.Sheets;
using Velmora.Testing;
using Velmora.Testing.Campaign;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Balance;

/// <summary>The shipped numbers, played under auto control. The diary tool shows what a failing campaign did.</summary>
public sealed class BalanceTests : IDisposable
{
    /// <summary>Kills by a special and unbroken chains make the score of a short stage partly luck.</summary>
    private const int MostTries = 15;

    private static readonly string[] BestTeam = ["marmalade", "mochi", "barnacle", "saffron", "willow", "thistle"];

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewPlayerBeatsTheLastNormalBossInAnEveningWithStarsLeftToEarn()
    {
        var player = new Campaigner(_game);

        player.PlayThrough(Campaigner.LastNormalBoss);

        var diary = player.Diary;
        // Stops at the first entry outside the chapter, so later returns to it are not counted.
        var firstChapter = diary.TakeWhile(entry => entry.StageId.StartsWith("chapter_1", StringComparison.Ordinal));
        var firstClears = diary.Where(entry => entry.Outcome.Stars > 0).DistinctBy(entry => entry.StageId).ToList();
        Assert.All(firstChapter, entry => Assert.Equal(TimeSpan.Zero, entry.Waited));
        // Waiting counts towards the evening as well as play.
        Assert.InRange(diary.Sum(entry => (entry.Played + entry.Waited).TotalMinutes), 30, 100);
        Assert.Contains(diary, entry => !entry.Outcome.Won);
        // Integer division rounds down: of 9 stages cleared with stars, at most 4 may have three
        // at their first such clear.
        Assert.InRange(firstClears.Count(entry => entry.Outcome.Stars == 3), 0, firstClears.Count / 2);
    }

    [Fact]
    public void TheFirstStageForgivesAPlayerWhoNeverMoves()
    {
        // Each run must pass by itself; a good one does not make up for a bad one.
        for (var run = 0; run < 3; run++)
        {
            _game.StartTrial(Playing.FirstStage);

            Assert.InRange(Outcome.OfRun(_game).Health, 0.4f, 1);
        }
    }

    [Fact]
    public void ATeamThatWasNeverLevelledLosesToTheLastNormalBoss()
    {
        // The boss stage's last room supplies the enemy power for the trial below.
        var throneRoom = PlayerServices.ShippedSheets().Stages.Find(Campaigner.LastNormalBoss)!.StageRoom.Row[^1];

        _game.StartTrial("cavern_ring_boss", BestTeam, enemyPower: throneRoom.EnemyBattlePower);

        Assert.False(_game.PlayOut());
    }

    [Fact]
    public void AStrongTeamEarnsThreeStarsOnEveryStage()
    {
        var sheets = _game.EnterTown().Resolve<SheetContainer>();
        // The lowest of the cats' top powers, so that no cat is asked for more than its last
        // upgrade gives.
        var highestPower = sheets.Cats.Min(cat => cat.Upgrade.Row[^1].BattlePower);
        foreach (var stage in sheets.Stages.Where(stage => stage.AllowStarReward))
        {
            // Half of a team's recommended power for each cat is three times what is asked for.
            var power = Math.Min(stage.StageDifficultyBattlePower / 2, highestPower);
            // Lazy on purpose: Any below stops playing at the first score that reaches three
            // stars, and only a failing stage costs all 15 runs.
            var scores = Enumerable.Range(0, MostTries).Select(_ => Play(stage, power));

            Assert.True(scores.Any(score => score >= stage.Star3), stage.Id);
        }

        double Play(StageSheet.Row stage, double power)
        {
            _game.StartTrial(stage.Id, BestTeam, power);
            return Outcome.OfRun(_game).Score;
        }
    }
}
