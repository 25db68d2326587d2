/*
 * Pairs the popup's fixed items with the sheet's dungeons, sorted by weekday, and gives each item
 * its model.
 */
namespace Velmora.Client.Progression.Dungeons;

/// <summary>The daily dungeons in the order of the week.</summary>
[Popup("UI/Popup/DailyDungeonPopup.prefab")]
public sealed class DailyDungeonPopup : BwPopup<DailyDungeonPopup>
{
    public DailyDungeonItem[] UI_DailyDungeon = [];

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Zip stops at the shorter side: items beyond the number of dungeons get no model, and
        // surplus dungeons are not shown.
        foreach (var (item, row) in UI_DailyDungeon.Zip(_sheet.DailyDungeons.OrderBy(row => row.DayOfWeek)))
            item.SetModel(_model.User.DailyDungeons.GetOrCreate(row.Id));
    }
}
