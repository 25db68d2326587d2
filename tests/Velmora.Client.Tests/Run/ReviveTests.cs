/*
 * Checks the offers made to a fallen leader, what they cost and what they leave in the run and in
 * the resume record. Fall kills the leader and returns the revive popup; GetUp taps one of its
 * buttons and waits until the run goes on. Tests that need the moment in between, such as a failed
 * purchase or an ad on screen, tap the button themselves. Those that look at the record first play
 * into the room with index 1, so that a record from room 0 exists.
 */
using Velmora.Client.Combat;
using Velmora.Client.Run;
using Velmora.Client.Run.Display;
using Velmora.Client.Run.Requests;
using Velmora.Client.Run.Results;
using Velmora.Client.Services.Ads;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Engine.Platform;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Run;

public sealed class ReviveTests : StageTest
{
    private const string PaidStage = "chapter_1_challenge_2";

    [Fact]
    public void EachPaidReviveCostsMoreUpToTheLastPriceAndOnlyTheFirstHasAnAd()
    {
        var run = Game.StartStage(PaidStage, auto: false);
        // Four falls in one run cost 15, 30, 60 and again 60, which is 165 gems in all. Only the
        // first pass has the price 15, so the comparison below expects the ad button there and on
        // no later fall.
        foreach (var price in new[] { 15, 30, 60, 60 })
        {
            // Read anew on each pass, since the pass before has already paid.
            var gems = User.HardCurrency.Value;
            var popup = Fall(run);
            Assert.Equal(price == 15, popup.BTN_ConfirmAD.Node.ActiveSelf);
            Assert.Equal($"{price}", popup.TXT_Cost.Text);

            GetUp(run, popup, popup.BTN_ConfirmHC);
            Assert.Equal(gems - price, User.HardCurrency.Value);
        }
    }

    [Theory]
    [InlineData(Playing.FirstStage)]
    [InlineData(PaidStage)]
    public void AFreeReviveAndAnAdTakeNoGems(string stage)
    {
        var run = Game.StartStage(stage, auto: false);
        var popup = Fall(run);
        // The first stage offers a free revive and no gem button; the paid stage shows the gem
        // button, but the ad is taken instead.
        Assert.Equal(stage == PaidStage, popup.BTN_ConfirmHC.Node.ActiveSelf);

        GetUp(run, popup, stage == PaidStage ? popup.BTN_ConfirmAD : popup.BTN_ConfirmFree);
        // The revive itself is counted, while the count of those paid with gems stays at 0.
        Assert.Equal((1, 0), (run.LeaderReviveCount.Value, run.LeaderReviveCountWithHC.Value));
    }

    [Fact]
    public void AFailedPurchaseRevivesNobodyAndTheCountdownGoesOn()
    {
        // Must come before the tap. Fail also tells the log to accept the error, which the broken
        // call is meant to cause.
        Fail("/purchase/purchase");
        var run = Game.StartStage(PaidStage, auto: false);
        var popup = Fall(run);
        Game.Tap(popup.BTN_ConfirmHC);

        Opened<AlertPopup>();
        // The offer has to outlast 12 seconds behind the alert. After the back key the result must
        // appear within 15 seconds and without a revive.
        Game.Advance(12);
        Assert.True(popup.IsShowing.Value);

        Game.PressKey(Key.Escape);
        Game.WaitFor<AdventureResultPopup>(seconds: 15);
        Assert.Equal(0, run.LeaderReviveCount.Value);
    }

    [Fact]
    public void TheBackKeyDoesNotGiveUpTheRunBehindAnAd()
    {
        var run = Game.StartStage(PaidStage, auto: false);
        Game.Tap(Fall(run).BTN_ConfirmAD);
        // The key proves something only while the ad is on screen, so its card is awaited first.
        Game.WaitFor<CountdownCard>();

        Game.PressKey(Key.Escape);

        // Waits for either outcome, so that a run given up shows in the assertion below instead of
        // in a wait that runs out.
        Game.WaitUntil(() => run.LeaderReviveCount.Value == 1 || run.IsStageFinished.Value);
        Assert.False(run.IsStageFinished.Value);
    }

    [Fact]
    public void APaidReviveDoesNotSaveAFallenLeaderForTheResume()
    {
        var run = Game.StartStage(PaidStage);
        Game.PlayUntil(() => run.RoomIndex.Value == 1 && !run.IsRoomFinished.Value && !run.IsPause.Value);
        var popup = Fall(run);
        GetUp(run, popup, popup.BTN_ConfirmHC);

        Game.Restart();
        Game.PlayToTown();
        run = Game.StartRun(new RoomLoadRequest_Resume(User.ResumeData!), auto: false);

        Assert.True(run.Leader().CurrentHealth.Value > 0);
    }

    [Fact]
    public void ARoomFinishedAfterTheLeaderFellKeepsTheEarlierResumeRecord()
    {
        var run = Game.StartStage(PaidStage);
        Game.PlayUntil(() => run.RoomIndex.Value == 1 && !run.IsRoomFinished.Value && !run.IsPause.Value);

        // Fall is not used, as the popup plays no part here. The wait makes sure the deck already
        // holds the leader's ratio of 0 when the room is finished by hand.
        run.Leader().Kill(0);
        Game.WaitUntil(() => run.Deck.Values.Any(cat => cat.HealthRatio <= 0));
        Game.Resolve<CombatManager>().FinishRoom();

        Assert.True(run.IsRoomFinished.Value);
        // Room 1 is finished, but the record still names room 0, from before the fall, with the
        // whole deck alive.
        Assert.Equal(0, User.ResumeData!.RoomIndex);
        Assert.All(User.ResumeData.Deck, cat => Assert.True(cat.HealthRatio > 0));
    }

    [Fact]
    public void AnAdWatchedWhenTheTimeRunsOutGivesTheLeaderTimeToGoOn()
    {
        var run = Game.StartStage(PaidStage, auto: false);
        Game.Advance(1);
        // Almost no time is left, so the popup comes from the clock and not from a death.
        run.RemainTime.Value = 0.05f;
        var popup = Opened<LeaderRevivePopup>();

        Game.Tap(popup.BTN_ConfirmAD);
        Game.WaitFor<CountdownCard>();
        Game.WaitUntil(() => !popup.IsShowing.Value && run.Cats.Any(cat => cat.IsLeader) && !run.IsPause.Value);
        Game.Advance(2);

        Assert.False(run.IsStageFinished.Value);
        // From 0.05 seconds the clock can only get above 10 if the revive added time.
        Assert.True(run.RemainTime.Value > 10);
    }

    private LeaderRevivePopup Fall(AdventureModel run)
    {
        run.Leader().Kill(0);
        return Opened<LeaderRevivePopup>();
    }

    /// <summary>
    /// The wait covers three things: the popup is gone, a leader stands again and the pause is
    /// over. The next Fall needs that leader to kill.
    /// </summary>
    private void GetUp(AdventureModel run, LeaderRevivePopup popup, Engine.Ui.Button offer)
    {
        Game.Tap(offer);
        Game.WaitUntil(() => !popup.IsShowing.Value && run.Cats.Any(cat => cat.IsLeader) && !run.IsPause.Value);
        Game.Advance(1);
    }
}
