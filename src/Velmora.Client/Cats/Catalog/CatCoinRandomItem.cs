/*
 * Finds the coin through the offer that spends it, then binds its count, indicator, icon and
 * button. It fills itself on the first frame from purchaseId, or is told the offer through
 * UpdateItem, as CatCoinRandomPopup does.
 */
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Cats.Catalog;

/// <summary>A kind of random coin, and how many the player holds.</summary>
[AutoMapping]
public sealed class CatCoinRandomItem : BwUI
{
    public Button BTN_Info = null!;
    public Label TXT_Count = null!;

    /// <summary>Has a child for each offer, named after it.</summary>
    public Node OBJ_Bg = null!;
    public Node OBJ_Indicator = null!;
    public Image IMG_Icon = null!;

    /// <summary>The offer that uses the coin up.</summary>
    [RowId(typeof(PurchaseSheet))]
    public string purchaseId = "";

    /// <summary>
    /// When set, purchaseId must name an offer by the first frame.
    /// </summary>
    public bool InitOnStart = true;
    /// <summary>
    /// Read inside UpdateItem, so a change takes effect at the next call.
    /// </summary>
    public bool enableButton = true;

    /// <summary>
    /// Assigning a new set disposes the last one, so repeated calls to UpdateItem don't stack click
    /// handlers.
    /// </summary>
    private readonly SerialDisposable _bindings = new();

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly CatCoinRandomPopup.Loader _randomPopup = null!;

    public CatCoinRandomItem() => _bindings.AddTo(this);

    public void UpdateItem(string offer)
    {
        var coin = _model.User.CoinOf(_sheet.Purchase.Get(offer));
        OBJ_Bg.SelectChild(offer);
        _bindings.Disposable = Disposable.Combine(
            enableButton ? BTN_Info.OnClick(() => _randomPopup.Show(offer)) : Disposable.Empty,
            coin.SubscribeToCount(TXT_Count),
            coin.HasItem.SubscribeToActive(OBJ_Indicator),
            ShowSprite(IMG_Icon, coin.Row.Icon)
        );
    }

    protected override void OnFirstFrame()
    {
        if (InitOnStart)
            UpdateItem(purchaseId);
    }
}
