/*
 * Leads a finished run to the next scene. ShowAdventureResult scores the run, sends the result and
 * then awaits one popup after another: score and ranking, wheel, recruits and at last the rewards,
 * whose answer picks replay or town. ShowColosseumResult only shows who won and loads the town.
 * IsLeaving is asked again between the steps, because another transition can begin during an await
 * and this chain must not start a second one over it.
 */
using Velmora.Client.Analytics;
using Velmora.Client.Net;
using Velmora.Client.Progression.Rankings;
using Velmora.Client.Run.Requests;
using Velmora.Client.Shop.Rewards;
using Velmora.Client.Shop.Wheel;
using Velmora.Client.Town;

namespace Velmora.Client.Run.Results;

/// <summary>What follows the end of a run: its result goes to the server, the popups come in turn, and the scene is left.</summary>
public sealed class ResultChain(
    AdventureModel adventure,
    ModelContainer model,
    SheetContainer sheet,
    NetworkLogic network,
    AnalyticsLogic analytics,
    LocaleManager locale,
    RewardLogic rewardLogic,
    Transition transition,
    BwPopupManager popups,
    YesNoPopup.Loader yesNoPopup,
    ScorePopup.Loader scorePopup,
    RankingResultPopup.Loader rankingResultPopup,
    RewardWheelPopup.Loader rewardWheelPopup,
    WheelResultPopup.Loader wheelResultPopup,
    AdventureResultPopup.Loader resultPopup,
    PvpResultPopup.Loader pvpResultPopup
)
{
    private UserModel User => model.User;

    /// <summary>Something else, such as a refused login, is taking the scene away, and has closed the popups with it.</summary>
    private bool IsLeaving => transition.IsShowing;

    /// <summary>
    /// Zero without a current pass. It is read before and after sending, so that analytics can
    /// compare the two.
    /// </summary>
    private int MissionIndex => User.CurrentSuperPass.Value?.MissionIndex.Value ?? 0;

    public async Task ShowAdventureResult(bool didPlayerWin)
    {
        var stage = User.Stages.GetOrCreate(adventure.StageId);
        if (didPlayerWin)
            analytics.StageClear(adventure.StageId);

        // A loss keeps its plain score, with each bonus left at zero.
        var score = didPlayerWin ? ScoreWin() : new RunScore(adventure.Score.Value);
        // The seed, the mission index and the best score must be read before sending, since a paid
        // result changes the player's data. The old seed is the one that this run's loot belongs
        // to.
        var lastSeed = User.AdventureSeed.Value;
        var prevMissionIndex = MissionIndex;
        var prevTotalScore = stage.Score.Value;
        if (await Send(Describe(didPlayerWin, score)) is not { } reward)
            return;

        // Lines that grant nothing would otherwise reach the reward popups.
        reward.Items.RemoveAll(line => line.Amount <= 0);
        if (didPlayerWin && stage.Row.AllowStarReward)
            await ShowScore(stage.Row, score, prevTotalScore);

        analytics.CompleteSuperpassMission(prevMissionIndex, MissionIndex);
        if (!IsLeaving && didPlayerWin && stage.Row.WheelReward.Ref is not null)
            await ShowWheel();
        if (IsLeaving)
            return;

        await rewardLogic.ShowRecruit(reward);
        var replays = await resultPopup.ShowAsync(new(reward, adventure.StageId, didPlayerWin, lastSeed));
        // True means that the replay is already paid for, so only the room is left to load.
        if (!IsLeaving)
            await (replays ? Replay() : ReturnToMap());
    }

    public async Task ShowColosseumResult(bool didPlayerWin)
    {
        await pvpResultPopup.ShowAsync(new(didPlayerWin));
        if (!IsLeaving)
            await transition.ProcessLoadSceneAsync(SceneKeys.Town, null, 0, 1);
    }

    /// <summary>
    /// A missing leader, or one without recorded attacks, earns no accuracy bonus.
    /// </summary>
    private RunScore ScoreWin() =>
        RunScore.OfWin(
            adventure.Score.Value,
            adventure.RemainTime.Value,
            adventure.Deck.Values,
            adventure.GetCatModel(adventure.CatLeader.Value?.CombatAgent),
            sheet.Constants
        );

    /// <summary>
    /// ClearedAt stays null after a loss. Score is the rounded total: 100.4 with a time bonus of
    /// 20.3 is sent as 121, while the bonuses go unrounded.
    /// </summary>
    private AdventureResultDto Describe(bool didPlayerWin, RunScore score) =>
        new()
        {
            StageId = adventure.StageId,
            ClearedAt = didPlayerWin ? TimeModel.Now : null,
            ParticipatedCatIds = [.. adventure.Deck.Keys],
            ClearedRoomCount = adventure.ReportedRoomCount,
            KilledEnemyCount = adventure.KilledEnemyCount.Value,
            KilledBossCount = adventure.KilledBossCount.Value,
            SuperPassSeasonId = sheet.SuperPass.GetCurrentEvent(TimeModel.Now)?.Id ?? "",
            TotalCombo = adventure.TotalComboCounter.Value,
            MaxCombo = adventure.MaxComboCounter.Value,
            UseSpecialCount = adventure.UseSpecialCount.Value,
            EatAppleCount = adventure.EatAppleCount.Value,
            Score = score.Total,
            DamageReceived = adventure.DamageReceived.Value,
            CurrentCatIds = [.. adventure.Cats.Select(cat => cat.ResourceId).OfType<string>()],
            TimeBonus = score.TimeBonus,
            PerfectBonus = score.PerfectBonus,
            AccuracyBonus = score.AccuracyBonus,
            SpecialAccuracyBonus = score.SpecialAccuracyBonus,
            AutoFreeWheel = true,
        };

    /// <summary>Sends the result for as long as the player wants to try. Null means that the room has been left.</summary>
    private async Task<RewardPackageDto?> Send(AdventureResultDto result)
    {
        // Kept from before the first try, so that every failure can be compared with it.
        var seed = User.AdventureSeed.Value;
        while (true)
        {
            try
            {
                return await network.AdventureResult(result);
            }
            catch (NetworkException failure)
            {
                // The failure itself leads back to the start screen, so the map is not loaded
                // here.
                if (failure.ReturnToStartScreen)
                    return null;
            }

            // The run stays paused while the alert and the question are open, and goes on only for
            // another try.
            adventure.IsPause.Value = true;
            await WaitForAlert();

            // A new seed means that the result was paid and a later call failed: sending it again would pay twice.
            if (User.AdventureSeed.Value != seed || !await yesNoPopup.ShowAsync(locale.GetText("T_Result_Retry")!))
            {
                await ReturnToMap();
                return null;
            }
            adventure.IsPause.Value = false;
        }
    }

    private async Task ShowScore(StageSheet.Row stage, RunScore score, double prevTotalScore)
    {
        await scorePopup.ShowAsync(new(stage, score, prevTotalScore));
        // Only a score above the old best asks for a ranking; equalling it does not.
        if (IsLeaving || !network.isOnline || score.Total <= prevTotalScore)
            return;

        try
        {
            await rankingResultPopup.ShowAsync(await network.RankingResult(stage.Id, score.Total));
        }
        catch (NetworkException failure) when (!failure.ReturnToStartScreen)
        {
            // A failed ranking call costs only its own popup: once the alert is read, the chain
            // goes on to the wheel and the rewards.
            await WaitForAlert();
        }
    }

    private async Task ShowWheel()
    {
        // No prize, or an empty one, skips the result popup.
        if (await rewardWheelPopup.ShowAsync(adventure.StageId) is { Items.Count: > 0 } prize)
            await wheelResultPopup.ShowAsync(prize);
    }

    /// <summary>Lets the player read why a call failed before the next popup covers it.</summary>
    private async Task WaitForAlert()
    {
        // The frame's wait gives the alert time to be registered; without it the count could still
        // be zero and the wait would end at once.
        await Wait.NextFrame();
        await Wait.Until(() => popups.OpenPopupCount == 0 && !popups.IsMakingPopup);
    }

    /// <summary>
    /// The new request clones the player's generator as it stands now, after the finished run.
    /// </summary>
    private Task Replay() =>
        transition.LoadRoomScene(new RoomLoadRequest_Adventure(sheet, User, adventure.StageId, adventure.Metadata));

    private Task ReturnToMap()
    {
        var request = new TownLoadRequest { LastPlayedStageId = adventure.StageId };
        return transition.ProcessLoadSceneAsync(SceneKeys.Town, bind => bind.Instance(request), 0, 1);
    }
}
