using Velmora.Client.Cats.Upgrades;

namespace Velmora.Client.Town;

/// <summary>The upgrade engine of the town's buildings.</summary>
public sealed class BuildingUpgradeLogic : UpgradeLogicBase<BuildingModel>
{
    protected override Task SendUpgrade(BuildingModel target, int count) =>
        _network.BuildingUpgrade(target.Id.Value, count);
}
