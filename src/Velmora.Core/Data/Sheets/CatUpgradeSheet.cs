/*
 * Lists, level by level, a cat's battle power and the conditions and cost of reaching that level.
 * CatSheet.Row.GetBattlePower looks up a level's line here and falls back to 0 when there is none.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The cats' level tables.</summary>
public sealed class CatUpgradeSheet : Sheet<string, CatUpgradeSheet.Row>
{
    /// <summary>A level, with what it takes to reach it.</summary>
    public sealed class Elem : SheetElem
    {
        public int Level { get; init; }
        public int? RequiredCrystal { get; init; }
        public double BattlePower { get; init; }
        public float? SuccessChance { get; init; }
        public Reference<BuildingSheet.Row> RequiredBuilding { get; init; }
        public int RequiredBuildingLevel { get; init; }
        public Reference<CostSheet.Row> UpgradeCost { get; init; }
        public Reference<StageSheet.Row> RequiredStage { get; init; }
    }

    public sealed class Row : LevelTableRow<Elem>;
}
