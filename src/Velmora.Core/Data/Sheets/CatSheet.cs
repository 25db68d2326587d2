using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The cats.</summary>
public sealed class CatSheet : Sheet<string, CatSheet.Row>
{
    public Row? FindRowByTemplate(string template) => Rows.FirstOrDefault(row => row.Prefab == template);

    public sealed class Row : SheetRow<string>
    {
        public string Key { get; init; } = "";
        public Reference<LocalizationSheet.Row> Name { get; init; }
        public Reference<LocalizationSheet.Row> BackgroundStory { get; init; }
        public Reference<CatUpgradeSheet.Row> Upgrade { get; init; }
        public Reference<CostSheet.Row> CatalogCost { get; init; }

        /// <summary>The item given instead of a cat that the player already owns.</summary>
        public Reference<ItemSheet.Row> DuplicateConvert { get; init; }
        public int DuplicateConvertCount { get; init; }
        public bool ShowInRoster { get; init; }
        public Role Roles { get; init; }
        public Reference<CatRaritySheet.Row> Rarity { get; init; }
        public Reference<ExchangeSheet.Row> Exchange { get; init; }
        public Reference<TalentSetSheet.Row> TalentSet { get; init; }

        /// <summary>The cat's factor on the soft currency of a run; 0 or less means none.</summary>
        public float GoldMultiplier { get; init; }
        public Reference<LocalizationSheet.Row> NormalAttackDescription { get; init; }
        public Reference<LocalizationSheet.Row> SpecialDescription { get; init; }
        public Reference<LocalizationSheet.Row> PassiveDescription { get; init; }

        /// <summary>The percentage that scales the cat's passive talent.</summary>
        public float PassiveValue { get; init; }

        [SpriteAsset]
        public string Icon { get; init; } = "";

        [TemplateAsset("Cats/")]
        public string Prefab { get; init; } = "";

        [SpriteAsset]
        public string AbilityIcon { get; init; } = "";

        /// <summary>The battle power at this level; 0 at level 0, where the cat is not owned yet.</summary>
        public double GetBattlePower(int level) => Upgrade.Row.GetCurrentLv(level)?.BattlePower ?? 0;

        public ItemSheet.Row? UpgradeItem() => Rarity.Ref?.UpgradeItem.Ref;
    }
}
