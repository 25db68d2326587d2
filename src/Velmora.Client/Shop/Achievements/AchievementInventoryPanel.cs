/*
 * Rebuilds the list each time the user's achievements emit. It walks the sheet's rows and not the
 * stored models, so GetOrCreate supplies a model for each row.
 */
namespace Velmora.Client.Shop.Achievements;

/// <summary>The list of achievements: first those that can be claimed, last those that are finished.</summary>
public sealed class AchievementInventoryPanel : InventoryPanel<AchievementInventoryItem, AchievementModel>
{
    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    /// <summary>
    /// False sorts before true, so unfinished ones lead; the descending key then lifts the cleared
    /// ones, and the row's order settles ties.
    /// </summary>
    protected override void Init() =>
        _model
            .User.Achievements.Subscribe(models =>
                Refresh(
                    _sheet
                        .Achievements.Select(row => models.GetOrCreate(row.Id))
                        .OrderBy(model => model.IsFinished)
                        .ThenByDescending(model => model.IsClearedValue)
                        .ThenBy(model => model.Row.Order)
                )
            )
            .AddTo(this);
}
