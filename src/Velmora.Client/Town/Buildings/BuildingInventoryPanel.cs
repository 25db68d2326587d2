/*
 * Rebuilds the list whenever the user's buildings emit, and opens the info popup for the row that
 * is clicked.
 */
namespace Velmora.Client.Town.Buildings;

/// <summary>The list of all buildings.</summary>
public sealed class BuildingInventoryPanel : InventoryPanel<BuildingInventoryItem, BuildingModel>
{
    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly BuildingInfoPopup.Loader _buildingInfoPopup = null!;

    private List<BuildingModel> _buildings = [];

    protected override void Init() =>
        _model
            .User.Buildings.Subscribe(_ => Refresh(_buildings = _model.User.BuildingsInOrder(_sheet), animate: true))
            .AddTo(this);

    /// <summary>
    /// The popup gets the same ordered list that filled the rows, so item.Index points at the
    /// clicked building; _buildings is read at click time, not when the row is added.
    /// </summary>
    protected override void OnItemAdded(BuildingInventoryItem item) =>
        item.WhenClick.Subscribe(_ => _buildingInfoPopup.Show(new(_buildings, item.Index))).AddTo(item);
}
