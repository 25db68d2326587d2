/*
 * Checks reward lines one by one, then the rewards that stages and rooms hand out. Wheels and
 * drops are gathered first, because each has rules of its own. Both then join the stage rewards in
 * one set, whose lines must all be payable offline. WithPackages opens nested packages, so a
 * forbidden line is found at any depth.
 */
using Velmora.Core.Data.Sheets;

namespace Velmora.Content.Checking.Sheets;

/// <summary>Every reward can be rolled, and those of a run also without the server.</summary>
public sealed class RewardRule : SheetRule
{
    // The wheel's colour pattern is drawn for this many.
    private const int WheelSlots = 8;

    protected override void Inspect()
    {
        foreach (var reward in Sheets.Rewards)
        {
            // The search starts from the packages inside the reward, since WithPackages includes
            // the rows it is given and would otherwise find every reward in itself. If A holds B
            // and B holds A, both are reported; a C that merely holds A is not.
            Require(
                !WithPackages(PackagesIn(reward)).Contains(reward),
                reward,
                $"the package '{reward}' contains itself"
            );
            foreach (var line in reward)
            {
                Require(Enum.IsDefined(line.Type) && line.Amount > 0, line, "a reward line needs a type and an amount");
                // No weight is fine here, though a wheel's slot needs one.
                Require(line.Probability is null or > 0, line, "a weight must be above 0");
            }
        }

        // A set, so a wheel shared by several stages is checked once.
        var wheels = Sheets.Stages.Select(stage => stage.WheelReward.Ref).OfType<RewardSheet.Row>().ToHashSet();
        foreach (var wheel in wheels)
        {
            Require(wheel.Count == WheelSlots, wheel, $"a wheel has {WheelSlots} slots");
            foreach (var slot in wheel)
                Require(IsOnePrize(slot), slot, "a wheel's slot must be one weighted prize");
        }

        var drops = WithPackages([
            .. Sheets.StageRooms.SelectMany(plan => plan).Select(step => step.DropRewards.Ref),
            .. Sheets.Rooms.SelectMany(pool => pool).Select(variant => variant.OverrideDropRewards.Ref),
        ]);
        // Offline, drops are paid at the first tier whatever the room had shown.
        foreach (var drop in drops)
            Require(drop.All(line => line.GrowingLevel is null), drop, "a room's drop cannot have tiers");

        var ofRuns = WithPackages([
            .. wheels,
            .. drops,
            .. Sheets.Stages.SelectMany(stage => new[] { stage.Reward.Ref, stage.ReplayableReward.Ref }),
        ]);
        foreach (var line in ofRuns.SelectMany(reward => reward))
        {
            var needsServer = line.Type is RewardType.SuperPass or RewardType.Wheel or RewardType.Purchase;
            Require(!needsServer, line, $"a run cannot give {line.Type}: it could not be paid offline");
        }
    }

    /// <summary>
    /// A package is refused because it could hold several prizes, or none, for a single slot.
    /// </summary>
    private static bool IsOnePrize(RewardSheet.Elem slot) =>
        slot is { Probability: not null, Percentage: null, GrowingLevel: null, Type: not RewardType.Package };
}
