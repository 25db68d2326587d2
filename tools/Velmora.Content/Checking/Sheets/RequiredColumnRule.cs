/*
 * Goes through every entry of every sheet and requires each reference column to hold an id, unless
 * the column is listed as optional. The columns are found by reflection on the entry's type, so a
 * new reference column is required until it is added to Optional. Rows are also checked for
 * elements where their sheet has an element type.
 */
using Velmora.Core.Data.Sheets;
using Velmora.Core.Data.Tables;

namespace Velmora.Content.Checking.Sheets;

/// <summary>The references that the game follows without asking are filled, and lists that it indexes are not empty.</summary>
public sealed class RequiredColumnRule : SheetRule
{
    /// <summary>
    /// Pairs an entry's type with a column name, so the same name can be optional in one sheet and
    /// required in another: RequiredStage is listed once for CatUpgradeSheet and once for
    /// StageSheet.
    /// </summary>
    private static readonly HashSet<(Type Entry, string Column)> Optional =
    [
        (typeof(PurchaseSheet.Row), nameof(PurchaseSheet.Row.Title)),
        (typeof(PurchaseSheet.Row), nameof(PurchaseSheet.Row.Desc)),
        (typeof(PurchaseSheet.Row), nameof(PurchaseSheet.Row.SalePeriod)),
        (typeof(PurchaseSheet.Row), nameof(PurchaseSheet.Row.DisplayPeriod)),
        (typeof(CatTeamPresetsSheet.Elem), nameof(CatTeamPresetsSheet.Elem.Slot)),
        (typeof(CatUpgradeSheet.Elem), nameof(CatUpgradeSheet.Elem.RequiredBuilding)),
        (typeof(CatUpgradeSheet.Elem), nameof(CatUpgradeSheet.Elem.RequiredStage)),
        (typeof(BuildingUpgradeSheet.Elem), nameof(BuildingUpgradeSheet.Elem.RequiredBuilding)),
        (typeof(StageSheet.Row), nameof(StageSheet.Row.RequiredStage)),
        (typeof(StageSheet.Row), nameof(StageSheet.Row.WheelReward)),
        (typeof(StageRoomSheet.Elem), nameof(StageRoomSheet.Elem.DropRewards)),
        (typeof(RoomsSheet.Elem), nameof(RoomsSheet.Elem.OverrideDropRewards)),
        (typeof(AchievementSheet.Elem), nameof(AchievementSheet.Elem.Portrait)),
        (typeof(TutorialSheet.Row), nameof(TutorialSheet.Row.MessageBeforeSelectCatTeam)),
        (typeof(SuperPassSheet.Elem), nameof(SuperPassSheet.Elem.DailyReward)),
    ];

    protected override void Inspect()
    {
        foreach (var sheet in Sheets.All)
        {
            // A sheet without an element type has nothing to count, and in these two sheets a row
            // may be empty.
            var needsElements = sheet.ElemType is not null && sheet is not (RewardSheet or CatTeamPresetsSheet);
            foreach (var row in sheet.UntypedRows)
            {
                Require(!needsElements || row.Elements.Count > 0, row, $"'{row}' needs at least one element");
                foreach (var entry in row.Entries)
                    InspectReferences(entry);
            }
        }
    }

    private void InspectReferences(SheetEntry entry)
    {
        foreach (var column in Column.ReferencesOf(entry.GetType()))
        {
            // Only the presence of an id is tested here, not whether a row with that id exists.
            var isFilled = column.GetValue(entry) is IReference { Id: not null };
            // The lookup uses the exact runtime type, so an entry listed under a base type would
            // not match.
            Require(isFilled || Optional.Contains((entry.GetType(), column.Name)), entry, $"{column.Name} is required");
        }
    }
}
