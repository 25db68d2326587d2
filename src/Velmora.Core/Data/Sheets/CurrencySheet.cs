/*
 * Maps a currency's id to its display data: name and description are references into the
 * localization sheet, while the icon names a sprite.
 */
using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>Names and icons of the currencies.</summary>
public sealed class CurrencySheet : Sheet<string, CurrencySheet.Row>
{
    public sealed class Row : SheetRow<string>
    {
        public Reference<LocalizationSheet.Row> Name { get; init; }
        public Reference<LocalizationSheet.Row> Description { get; init; }

        [SpriteAsset]
        public string Icon { get; init; } = "";
    }
}
