using Velmora.Server.Players;

namespace Velmora.Server.Runs;

/// <summary>Entering a stage or a dungeon, and the result that ends the run.</summary>
internal static class RunHandler
{
    public static AdventureEnterResponse Enter(Player player, AdventureEnterRequest request)
    {
        PayAndBegin(player, Refusal.Known(player.Sheets.Stages.Find(request.StageId), "stage"));
        return new();
    }

    public static AdventureDailyResponse EnterDungeon(Player player, AdventureDailyRequest request)
    {
        var user = player.User;
        var dungeon = Refusal.Known(player.Sheets.DailyDungeons.Find(request.DailyDungeonId), "dungeon");
        var stage = Refusal.Known(dungeon.Arr.ElementAtOrDefault(request.Difficulty)?.Stage.Ref, "difficulty");
        Refusal.Unless(
            player.HasCleared(player.ConstantText(GameConstants.UnlockDailyDungeon))
                && player.HasCleared(stage.RequiredStage.Id),
            Errors.Locked,
            "The dungeon level is not unlocked."
        );
        Refusal.Unless(dungeon.IsAvailable(player.Now), Errors.NotAvailable, "The dungeon is closed today.");

        if (TimeUtils.CheckReset(user.LastDailyDungeonEnteredAt, player.Now, TimeSpan.Zero))
            user.DailyDungeonRewarded = 0;
        Refusal.Unless(
            user.DailyDungeonRewarded < player.Constant(GameConstants.DailyDungeonRewardLimit),
            Errors.LimitReached,
            "Today's dungeon rewards are taken."
        );
        user.LastDailyDungeonEnteredAt = player.Now;
        Begin(player, stage);
        return new();
    }

    public static AdventureResultResponse Finish(Player player, AdventureResultRequest request)
    {
        var result = request.Result;
        var stage = Refusal.Known(player.Sheets.Stages.Find(result.StageId), "stage");
        var generator =
            player.State.EnteredStageId == stage.Id
                ? new SeededRandom(player.User.AdventureSeed)
                : EnterLate(player, stage, result);
        Refusal.Unless(
            RunPayout.IsPossible(player, stage, result, generator),
            Errors.InvalidRun,
            "No run of the stage can end like this."
        );
        var reward = RunPayout.Pay(player, stage, result, generator, wasOffline: false, out var owedSpin);
        Close(player, [result], generator, owedSpin);
        return new() { Reward = reward };
    }

    /// <summary>Whether the player may enter a stage from the map, where no dungeon or practice stage is.</summary>
    public static bool IsOpen(Player player, StageSheet.Row stage) =>
        player.Sheets.Chapters.FindByStage(stage.Id) is { } chapter
        && player.HasCleared(stage.RequiredStage.Id)
        && (
            chapter.Difficulty != DifficultyMode.Hard
            || player.HasCleared(player.ConstantText(GameConstants.UnlockHardMode))
        );

    public static List<Price> EntryPrices(Player player, StageSheet.Row stage) =>
        player.PricesOf(player.HasCleared(stage.Id) ? stage.ReplayableCost.Ref : stage.Cost.Ref);

    /// <summary>Remembers paid results against a repeat, and issues the seed of the next run.</summary>
    public static void Close(
        Player player,
        IEnumerable<AdventureResultDto> results,
        SeededRandom generator,
        OwedSpin? owedSpin = null
    )
    {
        player.State.PaidResults = PaidResults.Of(results, generator) with { OwedSpin = owedSpin };
        player.User.AdventureSeed = player.Random.Next();
    }

    /// <summary>Settles the entry of a run that began offline, and gives the generator that the run was played with.</summary>
    private static SeededRandom EnterLate(Player player, StageSheet.Row stage, AdventureResultDto result)
    {
        var state = player.State;
        Refusal.Unless(
            state.PaidResults?.CountRepeats([result]) is not > 0,
            Errors.InvalidRun,
            "The result is already paid."
        );

        // A run that was under way during an upload is older than the seed which that upload issued.
        var generator = state is { PrepaidStamina: > 0, PaidResults: { } paid }
            ? SeededRandom.FromState(paid.GeneratorState)
            : new SeededRandom(player.User.AdventureSeed);
        player.User.Stamina += state.PrepaidStamina;
        PayAndBegin(player, stage);
        return generator;
    }

    private static void PayAndBegin(Player player, StageSheet.Row stage)
    {
        Refusal.Unless(IsOpen(player, stage), Errors.Locked, "The stage is not unlocked.");
        player.Pay(EntryPrices(player, stage));
        Begin(player, stage);
    }

    private static void Begin(Player player, StageSheet.Row stage)
    {
        player.State.EnteredStageId = stage.Id;
        player.State.PrepaidStamina = 0;
        // The new run is played on the current seed, and its result may well equal the last one.
        player.State.PaidResults = null;
        // Slots are merged by key and never deleted: a smaller wheel would keep the tail of the last one.
        RewardWheel.Clear(player);
    }
}
