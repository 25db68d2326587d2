using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The pictures that a player can wear on the profile.</summary>
public sealed class PortraitSheet : Sheet<string, PortraitSheet.Row>
{
    public sealed class Row : SheetRow<string>
    {
        public Reference<LocalizationSheet.Row> Name { get; init; }
        public Reference<LocalizationSheet.Row> Text { get; init; }

        /// <summary>The soft currency given instead of a portrait that the player already owns.</summary>
        public double DuplicateConvert { get; init; }

        [SpriteAsset]
        public string Icon { get; init; } = "";
    }
}
