/*
 * Checks how tiers are laid out in every cost and reward, then forbids them in the costs of
 * stages, upgrades, the wheel and carts. The layout test reads costs and rewards alike through
 * TierElem. Forbid takes the costs of one kind of user and reports any that has a tiered line.
 */
using Velmora.Core.Data.Sheets;
using Velmora.Core.Data.Tables;

namespace Velmora.Content.Checking.Sheets;

/// <summary>Tiers cover every star count, and stay out of the prices that the game adds up line by line.</summary>
public sealed class TierRule : SheetRule
{
    private const string CartPrefix = "Cart_";

    protected override void Inspect()
    {
        foreach (var row in Sheets.Costs.Concat<SheetRow>(Sheets.Rewards))
        {
            // Lines without a level are left out, so a row may mix them with tiers.
            var tiers = row.Elements.Cast<TierElem>().Where(line => line.GrowingLevel is not null).ToList();
            // A row without tiers passes. Otherwise the first must be 0, as a start at 1 would
            // leave level 0 uncovered.
            Require(tiers is [] or [{ GrowingLevel: 0 }, ..], row, "the first tier must start at level 0");
            // Equal levels fail as well: 0, 2, 2 is reported at the last line.
            foreach (var (before, tier) in tiers.Zip(tiers.Skip(1)))
                Require(before.GrowingLevel < tier.GrowingLevel, tier, "the levels of tiers must rise");
        }

        Forbid("a stage", Sheets.Stages.SelectMany(stage => new[] { stage.Cost.Ref, stage.ReplayableCost.Ref }));
        Forbid("a cat's level", Sheets.CatUpgrades.SelectMany(table => table).Select(level => level.UpgradeCost.Ref));
        Forbid(
            "a building's level",
            Sheets.BuildingUpgrades.SelectMany(table => table).Select(level => level.UpgradeCost.Ref)
        );
        Forbid("the wheel", [Sheets.Costs.Find(Sheets.Constants.GetString(GameConstants.WheelCost))]);
        Forbid(
            "a cart",
            Sheets
                .Purchase.Where(offer => offer.Id.StartsWith(CartPrefix, StringComparison.Ordinal))
                .SelectMany(offer => offer)
                .Select(tier => tier.Cost.Ref)
        );
    }

    /// <summary>
    /// Costs that are not set or not found arrive as null and are dropped.
    /// </summary>
    private void Forbid(string user, IEnumerable<CostSheet.Row?> costs)
    {
        foreach (var cost in costs.OfType<CostSheet.Row>())
            Require(cost.All(line => line.GrowingLevel is null), cost, $"the cost of {user} cannot have tiers");
    }
}
