/*
 * Keeps each talent's texts, icons and type on its row, and its levels as the elements below. Row
 * adds only data; any behaviour over the levels comes from LevelTableRow.
 */
using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The talents and their levels.</summary>
public sealed class TalentSheet : Sheet<string, TalentSheet.Row>
{
    /// <summary>
    /// One level's prices, value and battle power. Level is a column of its own, separate from the
    /// element's position in the row.
    /// </summary>
    public sealed class Elem : SheetElem
    {
        public int Level { get; init; }
        public double RequiredCoin { get; init; }
        public double RequiredCrystal { get; init; }
        public float Value { get; init; }
        public double BattlePower { get; init; }
    }

    public sealed class Row : LevelTableRow<Elem>
    {
        [SpriteAsset]
        public string Icon { get; init; } = "";

        [SpriteAsset]
        public string IconBackground { get; init; } = "";
        public TalentType Type { get; init; }
        public Reference<LocalizationSheet.Row> Name { get; init; }
        public Reference<LocalizationSheet.Row> Unit { get; init; }
        public Reference<LocalizationSheet.Row> Description { get; init; }

        /// <summary>What the talent acts on.</summary>
        public string Specifier { get; init; } = "";
    }
}
