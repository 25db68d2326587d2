/*
 * Checks that a run can be continued after the game restarts. The tests share one path: play a
 * stage to a chosen point, note what should survive, call Resume, then compare the new run with
 * the notes. Resume hands back a new run model, so ids, amounts and file paths have to be taken
 * from the old one beforehand. The record may be changed in two places on the way: in the save
 * file while the game is closed, or in memory once it has been loaded.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Velmora.Client.Data;
using Velmora.Client.Data.Storage;
using Velmora.Client.Run;
using Velmora.Client.Run.Display;
using Velmora.Client.Run.Requests;
using Velmora.Client.Shell.Ui.Possessions;
using Velmora.Core.Data.Storage;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Run;

/// <summary>A run that the game was closed in, continued after the next start from its record.</summary>
public sealed class ResumeTests : StageTest
{
    private const string Stage = "chapter_1_challenge_2";

    [Fact]
    public void AFollowerThatFellStaysDownUntilTheLeaderIsRevived()
    {
        var run = Game.StartStage(Stage);
        Game.PlayUntil(() => run.Cats.Count > 1 && run.IsRoomCreated.Value && !run.IsPause.Value);
        var follower = run.Cats.First(cat => !cat.IsLeader);
        // The id is kept rather than the cat, because the cat belongs to the run that Resume
        // replaces.
        var fallen = follower.ResourceId!;
        follower.Kill(0);
        // Room index 1 puts the follower's fall in a room that is already behind the run, so the
        // record has to carry it.
        Game.PlayUntil(() => run.RoomIndex.Value == 1);
        var standing = Ids(run);

        run = Resume();
        Game.Advance(2);
        Assert.Equal(standing, Ids(run));
        // The fallen cat is missing from Cats but stays in the Deck with a health ratio of 0.
        Assert.Equal(0, run.Deck[fallen].HealthRatio);

        // Reviving the leader brings the follower back too, and both return with a full ratio of
        // 1.
        run.Leader().Kill(0);
        Game.Tap(Opened<LeaderRevivePopup>().BTN_ConfirmHC);
        Game.WaitUntil(() => run.Cats.Any(cat => cat.IsLeader) && !run.IsPause.Value);
        Game.Advance(1);
        Assert.Contains(fallen, Ids(run));
        Assert.All(run.Cats, cat => Assert.Equal(1, cat.HealthRatio.CurrentValue));
    }

    [Fact]
    public void ARecordOfAFallenLeaderStillBringsTheLeader()
    {
        Game.StartStage(Stage);
        Game.PlayUntil(() => User.ResumeData is not null);

        // With the whole deck at 0 only the leader may stand, so Assert.Single also proves that no
        // follower came along.
        var run = Resume(record => record.Deck.ForEach(cat => cat.HealthRatio = 0));
        Game.Advance(1);
        Assert.True(Assert.Single(run.Cats).IsLeader);
    }

    [Fact]
    public void TheAttacksOfTheRoomPlayedAgainAreCountedBesideTheEarlierOnes()
    {
        var run = Game.StartStage(Stage);
        Game.PlayUntil(() => run.RoomIndex.Value == 1);

        run = Resume();
        // ToHashSet copies the counts, so the fight that follows cannot change what was stored.
        var stored = run.Deck.Values.ToDictionary(
            cat => cat.Id,
            cat => (Attacks: cat.AttackCount.ToHashSet(), Specials: cat.SpecialAttackCount.ToHashSet())
        );
        run.AutoControl.Value = true;
        Game.PlayUntil(() => run.IsRoomFinished.Value);

        Assert.All(
            run.Deck.Values,
            cat =>
            {
                // The first argument is the superset: what was stored must still be among the
                // counts after the room is played.
                Assert.Subset(cat.AttackCount.ToHashSet(), stored[cat.Id].Attacks);
                Assert.Subset(cat.SpecialAttackCount.ToHashSet(), stored[cat.Id].Specials);
            }
        );
        // The subset checks would also pass if nothing new were counted, hence the strictly
        // greater sum.
        Assert.True(run.Deck.Values.Sum(cat => cat.AttackCount.Count) > stored.Values.Sum(cat => cat.Attacks.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePauseScreenOfAContinuedRunShowsAllTheLootThatItsRecordKept(bool oldRecord)
    {
        var run = Game.StartStage(Stage);
        Game.PlayUntil(() => run.RoomIndex.Value == 1 && run.IsRoomCreated.Value && !run.IsPause.Value);
        var found = Paused();
        Assert.NotEmpty(run.GainedReward);

        // The path is looked up while the game still runs; the edit that uses it happens once the
        // game is closed.
        var save = Game.Resolve<SaveFolder>().PathOf(User.Id.Value);
        run = Resume(whileClosed: oldRecord ? () => ForgetFoundItems(save) : null);
        Game.Advance(1);
        // An old record yields no gained rewards, yet the panel still shows one amount that does
        // not come from that list.
        if (oldRecord)
            Assert.Equal((0, 1), (run.GainedReward.Count, Paused().Count));
        else
            Assert.Equal(found, Paused());
    }

    /// <summary>
    /// Sorted, so that two runs compare equal whatever order their cats stand in.
    /// </summary>
    private static List<string?> Ids(AdventureModel run) => [.. run.Cats.Select(cat => cat.ResourceId).Order()];

    /// <param name="edit">Changes the record as the game loaded it.</param>
    private AdventureModel Resume(Action<ResumeModel>? edit = null, Action? whileClosed = null)
    {
        // The order matters: the file can only be edited while the game is closed, the record is
        // there to edit once the town is reached, and the request must be built from the edited
        // record.
        Game.Restart(whileClosed);
        Game.PlayToTown();
        edit?.Invoke(User.ResumeData!);
        return Game.StartRun(new RoomLoadRequest_Resume(User.ResumeData!), auto: false);
    }

    /// <summary>The amounts of the pause screen's loot, which it leaves open.</summary>
    private List<string> Paused()
    {
        Game.Tap(Game.WaitFor<IngameUI>().BTN_Options);
        var pause = Opened<PausePopup>();
        Game.Advance(1);
        return
        [
            .. pause
                .UI_RequiredMaterialPanel.GetComponentsInChildren<PossessionItem>()
                .Select(cell => cell.amountText.Text),
        ];
    }

    /// <summary>Makes the record one of a version that did not keep the found items.</summary>
    private static void ForgetFoundItems(string save)
    {
        // Remove returns false for a missing key, so the assertion stops the test if the record
        // had no found items to forget.
        var player = JObject.Parse(SerializationUtility.ReadJson(save)!);
        Assert.True(((JObject)player["ResumeData"]!).Remove("GainedReward"));
        SerializationUtility.WriteJson(save, player.ToString(Formatting.None));
    }
}
