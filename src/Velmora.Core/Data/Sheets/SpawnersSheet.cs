using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>What a room variant is made of: its data file and the looks that replace the file's own.</summary>
public sealed class SpawnersSheet : Sheet<string, SpawnersSheet.Row>
{
    public sealed class Row : SheetRow<string>
    {
        [JsonAsset("Room/Data/")]
        public string Data { get; init; } = "";

        [TemplateAsset("Room/Wall/")]
        public string OverrideWall { get; init; } = "";

        [TemplateAsset("Room/Floor/")]
        public string OverrideFloor { get; init; } = "";

        [TemplateAsset("Room/Light/")]
        public string OverrideLightning { get; init; } = "";

        [TemplateAsset("Room/Contents/")]
        public string OverrideDialogue { get; init; } = "";
        public bool SpecialAllowed { get; init; }
    }
}
