using Velmora.Server.Players;

namespace Velmora.Server.Runs;

/// <summary>The wheel that follows a won stage: one free spin, then paid ones up to a limit.</summary>
internal static class RewardWheel
{
    public static AdventureWheelResponse Spin(Player player, AdventureWheelRequest request)
    {
        var (state, user) = (player.State, player.User);
        var stage = Refusal.Known(player.Sheets.Stages.Find(request.StageId), "stage");
        Refusal.Unless(state.WheelStageId == stage.Id, Errors.NotAvailable, "The stage has no wheel set.");
        Refusal.Unless(
            user.WheelCount < Math.Min(player.Constant(GameConstants.WheelMax), user.Wheels.Count),
            Errors.LimitReached,
            "The wheel has no spins left."
        );

        if (user.WheelCount > 0 && state.SpareSpins > 0)
            state.SpareSpins--;
        else if (user.WheelCount > 0)
            player.Pay(player.Sheets.Costs.Find(player.ConstantText(GameConstants.WheelCost)));

        var slot =
            Pick(user.Wheels, stage, player.Random)
            ?? throw new Refusal(Errors.LimitReached, "No slot is left to win.");
        return new()
        {
            selectedWheelId = slot.Id,
            Reward = new RewardPackageDto { Items = Win(player, slot) },
        };
    }

    public static void Set(Player player, StageSheet.Row stage, SeededRandom generator, bool spinAtOnce)
    {
        Clear(player);
        player.User.Wheels = Roll(player, stage, generator);
        if (player.User.Wheels.Count == 0)
            return;

        player.State.WheelStageId = stage.Id;
        if (spinAtOnce && Pick(player.User.Wheels, stage, generator) is { } slot)
            Win(player, slot);
    }

    /// <summary>
    /// Makes a wheel's draws without setting it, to stay in step with a client that never got the answer, and returns
    /// what that client's free spin won: offline, it spins after a loss too.
    /// </summary>
    public static OwedSpin? Skip(Player player, StageSheet.Row stage, SeededRandom generator) =>
        Roll(player, stage, generator) is { Count: > 0 } slots && Pick(slots, stage, generator) is { } slot
            ? new OwedSpin(stage.Id, slots, slot.Id)
            : null;

    /// <summary>Sets the wheel that a client spun for a run whose answer it never got, and pays that spin.</summary>
    public static void Settle(Player player, OwedSpin owed)
    {
        Clear(player);
        player.User.Wheels = owed.Slots;
        player.State.WheelStageId = owed.StageId;
        Win(player, owed.Slots.First(slot => slot.Id == owed.WonId));
    }

    public static void Clear(Player player)
    {
        player.State.WheelStageId = null;
        player.User.WheelCount = 0;
        player.User.Wheels = [];
    }

    private static List<WheelDto> Roll(Player player, StageSheet.Row stage, SeededRandom generator) =>
        RunLoot.RollWheel(
            player.Sheets,
            stage,
            new RewardOption { growingLevel = player.User.Star, random = generator }
        );

    private static WheelDto? Pick(List<WheelDto> slots, StageSheet.Row stage, SeededRandom random) =>
        slots
            .Where(slot => stage.WheelAllowDuplication || !slot.Received)
            .WeightedPick(slot => slot.Probability, random);

    private static List<RewardDto> Win(Player player, WheelDto slot)
    {
        slot.Received = true;
        player.User.WheelCount++;
        return player.Grant([new RolledReward(slot.Type, slot.Specifier ?? "", slot.Amount, "")], RewardTag.Wheel);
    }
}

/// <summary>The wheel of a lost or given-up run, as a client that paid the run to itself offline has spun it.</summary>
internal sealed record OwedSpin(string StageId, List<WheelDto> Slots, string WonId);
