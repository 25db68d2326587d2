using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The buildings' level tables.</summary>
public sealed class BuildingUpgradeSheet : Sheet<string, BuildingUpgradeSheet.Row>
{
    /// <summary>A level, with what it takes to reach it and what it produces.</summary>
    public sealed class Elem : SheetElem
    {
        public Reference<CostSheet.Row> UpgradeCost { get; init; }
        public Reference<BuildingSheet.Row> RequiredBuilding { get; init; }

        /// <summary>What one unit of production gives.</summary>
        public Reference<RewardSheet.Row> Reward { get; init; }
        public int Level { get; init; }
        public int RequiredBuildingLevel { get; init; }
        public int? RequiredStar { get; init; }
        public int MaxStack { get; init; }

        /// <summary>Seconds for each unit of production.</summary>
        public int ProductionInterval { get; init; }

        /// <summary>The number of the building's graphic at this level.</summary>
        public int Prefab { get; init; }

        [SpriteAsset]
        public string Image { get; init; } = "";
    }

    public sealed class Row : LevelTableRow<Elem>;
}
