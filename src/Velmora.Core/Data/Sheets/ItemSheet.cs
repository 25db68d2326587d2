/*
 * Describes each item's texts, looks and place in lists.
 */
using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The things that a player can hold a number of.</summary>
public sealed class ItemSheet : Sheet<string, ItemSheet.Row>
{
    public sealed class Row : SheetRow<string>
    {
        public Reference<LocalizationSheet.Row> Name { get; init; }
        public int Order { get; init; }
        public Reference<LocalizationSheet.Row> Description { get; init; }
        public bool ShowInInventory { get; init; }
        /// <summary>
        /// Read by RewardSheet: in a roll with a season-pass effect set, an item line is given only
        /// if this is true, and its amount is multiplied.
        /// </summary>
        public bool MultipliedBySuperPass { get; init; }

        [SpriteAsset]
        public string Icon { get; init; } = "";
        public string Frame { get; init; } = "";
    }
}
