/*
 * Checks what follows the end of a run: the score and its rounding, the haul, the calls to the
 * server and the ways on to a replay, the next run or town. Many tests start a stage, end it with
 * Win or Lose, and then go through the popups with Opened and SkipToResult. Fail and Line.Mend
 * break and restore the connection, and CallsTo counts requests by path, which shows that nothing
 * is sent or paid twice. The first two tests work on RunScore alone.
 */
using Velmora.Client.Net;
using Velmora.Client.Run;
using Velmora.Client.Run.Display;
using Velmora.Client.Run.Requests;
using Velmora.Client.Run.Results;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shell.Ui.Possessions;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Platform;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Run;

public sealed class ResultChainTests : StageTest
{
    private const string Result = "/adventure/result";
    private const string Enter = "/adventure/enter";

    [Fact]
    public void AWinEarnsBonusesForTimeHealthAndAim()
    {
        var constants = Game.Resolve<SheetContainer>().Constants;
        var (leader, follower) = (new AdventureCatModel(), new AdventureCatModel());
        // Eight attacks, of which ids 0 to 5 hit, make an accuracy of 6/8, hence the 750 out of
        // 1000 below.
        leader.AttackCount = Enumerable.Range(0, 8).ToDictionary(id => $"{id}", id => id < 6);

        var score = RunScore.OfWin(1000, 30, [leader, follower], leader, constants);
        // The time bonus is score times seconds left, 1000 * 30, divided by the constant.
        Assert.Equal(30_000 / constants.GetFloat(GameConstants.TimeBonus), score.TimeBonus, 3);
        Assert.Equal(1000 * constants.GetFloat(GameConstants.PerfectBonus), score.PerfectBonus, 3);
        Assert.Equal(750 * constants.GetFloat(GameConstants.AccuracyBonus), score.AccuracyBonus, 3);
        Assert.Equal(0, score.SpecialAccuracyBonus);

        // One point of damage to a follower is enough to lose the perfect bonus, even with the
        // leader unhurt.
        follower.DamageReceived.Value = 1;
        Assert.Equal(0, RunScore.OfWin(1000, 30, [leader, follower], leader, constants).PerfectBonus);
        // Totals round halves to the even number: 2500.5 gives 2500 and 2501.5 gives 2502.
        Assert.Equal((2500, 2502), (new RunScore(2500.5).Total, new RunScore(2501.5).Total));
    }

    /// <summary>
    /// Each line is the step between rounded running sums, not its own part rounded. In the first
    /// row the sums 1000.4, 3000.8, 3000.8, 3001.2 and 3001.6 round to 1000, 3001, 3001, 3001 and
    /// 3002, which gives the steps 1000, 2001, 0, 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1000.4, 2000.4, 0, 0.4, 0.4 }, new[] { 1000.0, 2001, 0, 0, 1 })]
    [InlineData(new[] { 10.5, 0.5, 0, 0.5, 0.5 }, new[] { 10.0, 1, 0, 1, 0 })]
    [InlineData(new[] { 9000.3, 0.3, 1200, 0, 0 }, new[] { 9000.0, 1, 1200, 0, 0 })]
    public void TheLinesOfAScoreAddUpToTheTotalThatIsSent(double[] parts, double[] lines)
    {
        var score = new RunScore(parts[0], parts[1], parts[2], parts[3], parts[4]);
        var shown = score.Lines;
        double[] steps =
        [
            shown.Score,
            shown.TimeBonus,
            shown.PerfectBonus,
            shown.AccuracyBonus,
            shown.SpecialAccuracyBonus,
        ];
        Assert.Equal(lines, steps);
        Assert.Equal(score.Total, lines.Sum());
    }

    /// <summary>
    /// Rows are steps between running sums with the fraction cut off. For 54.6 and 49.7 the sums
    /// are 54.6 and 104.3, so the rows show 54 and 104 - 54 = 50. Three times 0.6 gives sums of
    /// 0.6, 1.2 and 1.8, hence 0, 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 54.6, 49.7, 58.8, 45.9 }, "54 50 59 46")]
    [InlineData(new[] { 179.4, 194.3, 124.9 }, "179 194 125")]
    [InlineData(new[] { 0.6, 0.6, 0.6 }, "0 1 0")]
    public void TheGoldRowsOfTheHaulAddUpToTheGoldCountedInTheRun(double[] rooms, string rows)
    {
        var run = Game.StartStage(auto: false);
        run.Lose();
        var result = Opened<AdventureResultPopup>();
        List<RewardDto> lines =
        [
            .. rooms.Select(gold => new RewardDto
            {
                Type = RewardType.SoftCurrency,
                Amount = gold,
                ItemDropTag = "",
                Tag = RewardTag.Drop,
            }),
            new()
            {
                Type = RewardType.Item,
                Specifier = "fish_treat",
                Amount = 12,
                Tag = RewardTag.Drop,
            },
        ];
        // The run's gold must match the rows, because the gold label on the run's screen is
        // compared with their sum.
        run.Coin.Value = rooms.Sum();

        result.UpdateRewards(new RewardPackageDto { Items = lines });
        Game.Advance(1);
        var shown = result
            .UI_RequiredMaterialPanel.GetComponentsInChildren<PossessionItem>()
            .Select(cell => cell.amountText.Text)
            .ToList();

        Assert.Equal($"{rows} 12", string.Join(" ", shown));
        // The last cell is the fish_treat item, so it is left out of the gold.
        Assert.Equal(Game.WaitFor<IngameUI>().TXT_Gold.Text, $"{shown.SkipLast(1).Sum(int.Parse)}");
        // The rounding is for display; the amounts in the reward lines must stay as they were.
        Assert.Equal(rooms, lines.Take(rooms.Length).Select(line => line.Amount));
    }

    [Fact]
    public void StarsAndRecordAreJudgedOnTheScoreThatIsSent()
    {
        var run = Game.StartStage(auto: false);
        // No time left and one hurt cat take away the time and perfect bonuses, so the score stays
        // at the value passed to Win.
        run.RemainTime.Value = 0;
        run.Deck.Values.First().DamageReceived.Value = 1;
        // The raw score lies 0.4 below the third star, but its rounded total reaches it. Judging
        // the raw value would cost a star.
        run.Win(run.StageRow!.Star3 - 0.4);

        var popup = Opened<ScorePopup>();
        Game.Advance(2.5f);
        Assert.Equal($"{run.StageRow.Star3}", popup.TXT_TotalScore.Text);
        Assert.All(popup.OBJ_Star, star => Assert.True(star.ActiveSelf));
        Assert.False(popup.OBJ_NewRecordBG.ActiveSelf);

        Game.SkipToResult();
        Assert.Equal(0, CallsTo("/ranking/result"));
    }

    [Fact]
    public void AFailedRankingIsSkipped()
    {
        Fail("/ranking/result");
        Game.StartStage().Win(100_000);
        Game.Tap(Opened<ScorePopup>().BTN_Confirm);

        var alert = Opened<AlertPopup>();
        // Gives the next popup time to open, which must not cover the alert before it is answered.
        Game.Advance(1);
        Assert.True(Popups.IsLastPopup(alert));

        Game.Tap(Game.SkipToResult().BTN_Confirm);
        WaitForScene(SceneKeys.Town);
    }

    [Theory]
    [InlineData("BTN_Yes", 2)]
    [InlineData("BTN_No", 1)]
    public void AFailedResultCanBeSentAgainOrLeft(string answer, int calls)
    {
        Fail(Result);
        Game.StartStage().Lose();
        Opened<AlertPopup>();
        // The line is mended after the first send has failed, so a second try can succeed.
        Line.Mend();
        Game.PressKey(Key.Escape);

        Opened<YesNoPopup>();
        Game.Tap(answer);
        // A second send leads to the result popup, which has to be confirmed; declining goes
        // straight to town.
        if (calls > 1)
            Game.Tap(Opened<AdventureResultPopup>().BTN_Confirm);
        WaitForScene(SceneKeys.Town);
        Assert.Equal(calls, CallsTo(Result));
    }

    [Fact]
    public void GivingUpPostsOneResultAndLeavesNothingToResumeOrPause()
    {
        var run = Game.StartStage();
        // Waits for a resume record, so that its absence at the end shows it was removed.
        Game.PlayUntil(() => User.ResumeData is not null);
        var display = Game.WaitFor<IngameUI>();
        Game.Tap(display.BTN_Options);
        var pause = Opened<PausePopup>();
        Assert.True(run.IsPause.Value);
        Assert.False(pause.TXT_NoRewards.Node.ActiveSelf);

        Game.Tap(pause.BTN_Exit);
        // Losing and pressing the options button after giving up must add neither a second result
        // nor a second popup.
        run.Lose();
        display.BTN_Options.Click();
        var result = Opened<AdventureResultPopup>();

        Assert.Null(User.ResumeData);
        Assert.True(result.OBJ_Defeat.ActiveSelf && Popups.IsLastPopup(result));
        Assert.Equal((1, 1), (CallsTo(Result), Popups.OpenPopupCount));
    }

    [Fact]
    public void AReplayIsPaidOnceAndCannotBeLeftHalfWay()
    {
        var first = Game.StartStage();
        first.Lose();
        var result = Opened<AdventureResultPopup>();
        var stamina = User.Stamina.Value;

        // Three attempts to leave the popup in a row: two replays and a close. Just one may take
        // effect, so Enter is called once for the first run and once for the replay, and stamina
        // is paid once after it was noted.
        result.BTN_Replay.Click();
        Game.Run(result.HandleReplay());
        result.Close();
        WaitForNextRun(first);

        Assert.Equal(2, CallsTo(Enter));
        Assert.Equal(stamina - User.Stages[first.StageId].RequiredStamnia, User.Stamina.Value);
    }

    [Fact]
    public void ADungeonIsReplayedWithoutStaminaUntilTheDaysLimit()
    {
        var sheets = Game.Resolve<SheetContainer>();
        Game.Run(Game.Resolve<NetworkLogic>().AdventureDaily("wednesday", 0));
        Game.StartRun(new RoomLoadRequest_Adventure(sheets, User, "wednesday_1", new()), auto: false);

        // The loop ends at the third win, when the replay button must be disabled. The opening
        // daily call and two replays make the three calls counted below.
        for (var win = 1; ; win++)
        {
            Game.Resolve<AdventureModel>().Win();
            var result = Game.SkipToResult();
            Assert.Equal(win < 3, result.BTN_Replay.Interactable);
            if (win == 3)
                break;
            Game.Tap(result.BTN_Replay);
            // The old popup has to be gone before the next round, or the search for a result could
            // find it again.
            Game.WaitUntil(() => result.IsDestroyed);
            Game.WaitForScene(SceneKeys.Room);
        }

        Assert.Equal((3, 0), (CallsTo("/adventure/daily"), CallsTo("/adventure/enter")));
    }

    [Fact]
    public void ARefusedLoginDuringTheResultEndsOnTheStartScreen()
    {
        Game.StartStage().Lose();
        var result = Opened<AdventureResultPopup>();
        // Set after the first run has ended, because starting a stage calls Enter too.
        Fail(Enter, 403);
        Game.Log.AllowError("Access Denied");
        Game.Tap(result.BTN_Replay);
        Opened<AlertPopup>().Close();

        WaitForScene(SceneKeys.PreLoading);
        // Three more seconds show that the abandoned replay does not load another scene
        // afterwards.
        Game.Advance(3);
        Assert.Equal(SceneKeys.PreLoading, Game.Resolve<Transition>().CurrentSceneName);
    }

    [Fact]
    public void AutoRepeatPlaysTheChosenNumberOfRunsAndThenWaits()
    {
        var selection = Game.Spawn("UI/Run/AutoRepeatSelection.prefab", Game.Spawn("UI/Kit/Popup.prefab"))
            .RequireComponent<AutoRepeatSelection>();
        selection.Init(ChapterMode.Story, isAllowed: true);
        Game.Tap(selection.BTN_AutoRepeat);
        Game.Tap(selection.BTN_AutoRepeatSetting);
        // Picks two runs, which the two calls to Enter confirm at the end.
        Game.Tap(selection.GetToggle(2)!);

        var first = Game.StartStage(metadata: new() { autoAllowed = true });
        first.Lose();
        // Nothing is tapped here: the second run must start by itself from the result of the
        // first.
        var second = WaitForNextRun(first);
        Assert.True(second.AutoRepeat.Value && second.AutoControl.Value);

        second.Lose();
        Opened<AdventureResultPopup>();
        // Leaves time for a third run to start, which must not happen.
        Game.Advance(3);
        Assert.False(second.AutoRepeat.Value);
        Assert.Equal(2, CallsTo(Enter));
    }

    [Fact]
    public void APassBoughtAtTheResultAddsItsShareOfTheLoot()
    {
        Game.StartStage().Win(100);
        var result = Game.SkipToResult();
        Assert.True(result.BTN_SuperPass.Node.ActiveInHierarchy);

        Game.Run(
            Game.Resolve<Client.Net.NetworkLogic>().CheatPurchase(User.CurrentSuperPass.Value.GetPurchaseRow()!.Id)
        );
        Game.Advance(1);
        // The purchase alone triggers the claim, without a tap on the result popup.
        Assert.Equal(1, CallsTo(Endpoints.SuperpassAdventure.Path));
        Assert.False(result.BTN_SuperPass.Node.ActiveSelf);
    }

    private void WaitForScene(string key) => Game.WaitUntil(() => Game.Resolve<Transition>().CurrentSceneName == key);

    /// <summary>
    /// Waits for the transition before the room scene, because the finished run is in a room scene
    /// too and waiting for that alone could return at once. Use it right after whatever starts the
    /// next run, while the transition is still to come or showing.
    /// </summary>
    private AdventureModel WaitForNextRun(AdventureModel previous)
    {
        Game.WaitUntil(() => Game.Resolve<Transition>().IsShowing);
        Game.WaitForScene(SceneKeys.Room);
        var run = Game.Resolve<AdventureModel>();
        Assert.NotSame(previous, run);
        return run;
    }
}
