using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The missions that the steps of a season ask for.</summary>
public sealed class SuperPassMissionSheet : Sheet<string, SuperPassMissionSheet.Row>
{
    public sealed class Row : SheetRow<string>
    {
        public Reference<LocalizationSheet.Row> Description { get; init; }
        public MissionType Type { get; init; }
        public string Specifier { get; init; } = "";
        public double Goal { get; init; }
    }
}
