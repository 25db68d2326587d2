using Velmora.Client.Town.Buildings;

namespace Velmora.Client.Cats.Upgrades;

/// <summary>One requirement of a cat's level. It behaves as a building's does.</summary>
public sealed class CatUpgradeUnlockConditionItem : BuildingUnlockConditionItem;
