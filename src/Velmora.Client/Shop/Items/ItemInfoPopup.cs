/*
 * Shows one possession in two steps: OnPrepare draws it with the given sync, and OnShowing binds
 * its texts while the popup is shown.
 */
namespace Velmora.Client.Shop.Items;

/// <summary>An item's name, and what it is for.</summary>
[Popup("UI/Town/ItemInfoPopup.prefab")]
public sealed class ItemInfoPopup : BwPopup<Possession, Unit, ItemInfoPopup>
{
    public Label TXT_Name = null!;
    public Label TXT_Desc = null!;
    public PossessionItem UI_Item = null!;

    protected override void OnPrepare(AssetSync sync) => UI_Item.UpdateData(_parameter, sync);

    /// <summary>
    /// A missing name or description becomes an empty text, so the label can't keep that of an item
    /// shown earlier.
    /// </summary>
    protected override void OnShowing() =>
        WhileShown(
            (_parameter.Name ?? Observable.Return("")).SubscribeToText(TXT_Name),
            (_parameter.Description ?? Observable.Return("")).SubscribeToText(TXT_Desc)
        );
}
