/*
 * Rebuilds the grid from the portrait sheet whenever the player's portrait collection reports a
 * change.
 */
namespace Velmora.Client.Services.Profile;

/// <summary>Every portrait of the game, the acquired ones first.</summary>
public sealed class PortraitInventoryPanel : InventoryPanel<PortraitInventoryItem, PortraitModel>
{
    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    protected override void Init() => _model.User.Portraits.Subscribe(Refresh).AddTo(this);

    /// <summary>
    /// False sorts before true, hence the negation. OrderBy is stable, so the sheet's order
    /// survives within both halves.
    /// </summary>
    private void Refresh(ModelCollection<string, PortraitModel> portraits) =>
        Refresh(_sheet.Portraits.Select(row => portraits.GetOrCreate(row.Id)).OrderBy(model => !model.IsAcquiredValue));
}
