/*
 * Ties a building to its texts and, through Upgrade, to its level table in BuildingUpgradeSheet,
 * whose lines can in turn demand a certain level of another building.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The buildings of the town.</summary>
public sealed class BuildingSheet : Sheet<string, BuildingSheet.Row>
{
    public sealed class Row : SheetRow<string>
    {
        public Reference<LocalizationSheet.Row> Name { get; init; }
        public Reference<LocalizationSheet.Row> Description { get; init; }
        public Reference<BuildingUpgradeSheet.Row> Upgrade { get; init; }
        public int Order { get; init; }

        /// <summary>Its production is collected without a tap.</summary>
        public bool AutoCollect { get; init; }
        public bool ShowUnlockMessage { get; init; }
    }
}
