namespace Velmora.Client.Data.Entities;

/// <summary>What the upgrade engine needs of a cat or a building.</summary>
public interface IUpgradable
{
    ReactiveProperty<int> Level { get; }

    /// <summary>The price of the next level; none at the top level.</summary>
    CostSheet.Row? NextUpgradeCost { get; }

    bool CanUpgrade { get; }
}
