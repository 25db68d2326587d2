namespace Velmora.Client.Town;

/// <summary>The upgrade engine of the town's buildings.</summary>
public sealed class BuildingUpgradeLogic
{
    /// <summary>A batch of local steps is open and not yet confirmed by the server.</summary>
    public bool IsPerforming { get; private set; }
}
