using Velmora.Core.NetTypes.Responses;
using Velmora.Core.Rules;

namespace Velmora.Client.Net;

// Stages, decks and the tutorial: the calls that are played out on the device when the server is out of reach.
public sealed partial class NetworkLogic
{
    /// <summary>Pays for a stage. Offline, a refusal is shown like the server's and then fails the task.</summary>
    public async Task AdventureEnter(string stageId)
    {
        if (await api.AdventureEnter(new() { StageId = stageId }) is not null)
            return;

        var stage = User.Stages.GetOrCreate(stageId);
        var cost = stage.IsCleared.Value ? stage.Row.ReplayableCost : stage.Row.Cost;
        User.PayCostOffline(cost.Row, textKey => api.Report(new ServerError(textKey)));
        User.PaidEntryOffline.Value = true;
        model.Save();
    }

    public Task AdventureDaily(string dailyDungeonId, int difficulty) =>
        api.AdventureDaily(new() { DailyDungeonId = dailyDungeonId, Difficulty = difficulty });

    /// <summary>Ends a run and gives what it earned. Offline, the result waits for the next upload.</summary>
    public async Task<RewardPackageDto> AdventureResult(AdventureResultDto result)
    {
        var answer = await api.AdventureResult(new() { Result = result });
        User.ClearResumeData();

        RewardPackageDto reward;
        try
        {
            reward = answer is null ? ApplyResultOffline(result) : answer.Reward;
        }
        finally
        {
            // A queued result is progress even when a local rule has failed: the server will still pay it.
            model.Save();
        }

        analytics.Acquired("StageClear", reward);
        await AutoAssignCats(reward);
        return reward;
    }

    /// <summary>Spins the wheel. The free spin was made with the result, and is only revealed.</summary>
    public Task<AdventureWheelResponse> AdventureWheel(string stageId, bool isFree)
    {
        if (!isFree || User.Wheels.Values.FirstOrDefault(slot => slot.Received.Value) is not { } won)
            return api.AdventureWheel(new() { StageId = stageId });

        var line = new RewardDto
        {
            Type = won.Type.Value,
            Specifier = won.Specifier.Value,
            Amount = won.Amount.Value,
        };
        return Task.FromResult(
            new AdventureWheelResponse
            {
                selectedWheelId = won.Id.Value,
                Reward = new() { Items = [line] },
            }
        );
    }

    public async Task CompleteTutorial(string tutorialId)
    {
        if (await api.AdventureTutorial(new() { TutorialId = tutorialId }) is null)
        {
            User.Tutorials.GetOrCreate(tutorialId);
            User.FinishedTutorialOffline.Value = true;
        }
        model.Save();
    }

    public async Task CatAssign(int deckIndex, DeckType deckType, IEnumerable<DeckCatModel> cats)
    {
        var team = cats.ToArray();
        var answer = await api.CatAssign(
            new()
            {
                DeckIndex = deckIndex,
                DeckType = deckType,
                Cats = [.. team.Select(cat => cat.ToDto())],
            }
        );
        if (answer is not null)
            return;

        var deck = User.Decks.GetOrCreate(DeckModel.KeyOf(deckType, deckIndex));
        deck.DeckIndex.Value = deckIndex;
        deck.DeckType.Value = deckType;
        deck.Cats.Value = team;
        deck.OfflineChanged.Value = true;
        model.Save();
    }

    /// <summary>Puts newly received cats into the free follower slots of the current deck. A leader ends it.</summary>
    public async Task AutoAssignCats(RewardPackageDto reward)
    {
        var slots = sheet.Constants.GetInt(GameConstants.MaxCatCount);
        foreach (var line in reward.Items.Where(line => line.Type == RewardType.Cat))
        {
            var team = User.CurrentNormalDeck.Cats.Value;
            var slot = Enumerable.Range(1, team.Count + 1).First(index => team.All(cat => cat.Index != index));
            if (slot >= slots || User.Cats.GetOrCreate(line.Specifier!).IsLeader)
                return;

            // The server refuses a cat twice in one deck.
            if (team.All(cat => cat.CatId != line.Specifier))
                await CatAssign(
                    User.CurrentNormalDeckIndex.Value,
                    DeckType.Normal,
                    [.. team, new(line.Specifier!, slot)]
                );
        }
    }

    // The server replays the result on the same generator, so the order of the draws is part of the protocol.
    private RewardPackageDto ApplyResultOffline(AdventureResultDto result)
    {
        User.OfflineResults.Add(result);
        var stage = User.Stages.GetOrCreate(result.StageId);
        var reward = new RewardPackageDto();

        foreach (var deed in MissionScore.OfRun(result))
            User.IncreaseMissionScoreOffline(deed);

        var random = User.AdventureRandom.Value;
        var option = new RewardOption
        {
            goldMultiplier = User.CalcGoldMultiplierOffline(result.ParticipatedCatIds),
            random = random,
        };
        User.ReceiveDropRewardOffline(stage.Row, result.ClearedRoomCount, reward, option);
        if (result.ClearedAt is not null)
            ClearStageOffline(stage, result, reward, option);
        User.InitWheelOffline(stage.Row, random);
        return reward;
    }

    private void ClearStageOffline(
        StageModel stage,
        AdventureResultDto result,
        RewardPackageDto reward,
        RewardOption option
    )
    {
        var row = stage.Row;
        var gainedStars = Math.Max(0, RunLoot.Stars(row, result.Score) - stage.Star.Value);
        stage.Star.Value += gainedStars;
        stage.Score.Value = Math.Max(stage.Score.Value, result.Score);
        User.Star.Value += gainedStars;

        foreach (var deed in MissionScore.OfClear(sheet, row, result))
            User.IncreaseMissionScoreOffline(deed);

        var rewardRow = (stage.ClearedAt.HasValue ? row.ReplayableReward.Ref : null) ?? row.Reward.Ref;
        stage.ClearedAt.Value = TimeModel.Now;

        // The stages that this one unlocks listen to the collection, not to the stage.
        User.Stages.NotifyUpdate();
        if (rewardRow is null)
            return;

        if (
            result.SuperPassSeasonId is { Length: > 0 } season
            && User.SuperPasses.GetOrCreate(season).IsPurchased.Value
        )
        {
            var bonus = new RewardPackageDto();
            var effect = sheet.Constants.GetFloat(GameConstants.SuperPassRewardMultiplier);
            User.ReceiveRewardOffline(rewardRow.Id, 1, bonus, sheet, option with { superPassEffect = effect });
            foreach (var line in bonus.Items)
                line.Tag = RewardTag.SuperPass;
            reward.Items.AddRange(bonus.Items);
        }
        User.ReceiveRewardOffline(rewardRow.Id, 1, reward, sheet, option);
    }
}
