using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>Prices of timed building work. Part of the sheet archive, though the game reads none of it.</summary>
public sealed class BuildingTimerSheet : Sheet<string, BuildingTimerSheet.Row>
{
    public sealed class Elem : SheetElem
    {
        public Reference<CostSheet.Row> Cost { get; init; }
        public int Level { get; init; }
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        public int Time { get; init; }
        public Reference<BuildingSheet.Row> Building { get; init; }
    }
}
