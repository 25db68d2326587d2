using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>What each rarity spends on upgrades, and where it sorts.</summary>
public sealed class CatRaritySheet : Sheet<CatRarity, CatRaritySheet.Row>
{
    public sealed class Row : SheetRow<CatRarity>
    {
        public Reference<ItemSheet.Row> UpgradeItem { get; init; }
        public int Order { get; init; }
    }
}
