/*
 * Adds the crystal price of a cat's next level to the base class's check and payment, and sends
 * the number of levels to the server.
 */
namespace Velmora.Client.Cats.Upgrades;

/// <summary>The upgrade engine of the cats, some of whose levels also cost crystals.</summary>
public sealed class CatUpgradeLogic : UpgradeLogicBase<CatModel>
{
    protected override Task SendUpgrade(CatModel target, int count) => _network.CatUpgrade(target.Id.Value, count);

    /// <summary>
    /// A level without a crystal price passes on the base cost alone.
    /// </summary>
    protected override bool CheckCost(CatModel target) =>
        base.CheckCost(target)
        && (
            target.NextUpgrade?.RequiredCrystal is not { } crystals
            || Holds(CostType.Item, target.CatUpgradeCrystal.Id, crystals)
        );

    protected override void PayCost(CatModel target)
    {
        base.PayCost(target);
        // NextUpgrade must still describe the level being bought, as the crystal price is read
        // from it.
        if (target.NextUpgrade?.RequiredCrystal is { } crystals)
            Pay(CostType.Item, target.CatUpgradeCrystal.Id, crystals);
    }
}
