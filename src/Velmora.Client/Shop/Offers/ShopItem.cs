/*
 * Fills a cell from a purchase row and starts the purchase when it is tapped. A list calls SetData
 * itself, while a cell with initOnStart looks up its own row in the first frame; both ways end in
 * the same wiring. From then on the stock overlay, countdowns and rewards follow the model, and
 * the click handlers read the stored Offer. Subclasses override SetData and the handlers to add
 * conditions.
 */
using System.Numerics;
using Velmora.Client.Shop.Pass;
using Velmora.Client.Shop.Rewards;
using Velmora.Core.Data.Annotations;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shop.Offers;

/// <summary>The cell of one package: its picture, texts, contents and price.</summary>
public class ShopItem : BwUI
{
    private const float SlideDistance = 1500;
    private const float SlideTime = 0.75f;
    private const float SlideStagger = 0.25f;

    /// <summary>
    /// The nullable views are optional: SetData skips whatever a template lacks.
    /// </summary>
    public Button? BTN_Container;
    public Button? BTN_Buy;
    public Image? IMG_Offer;
    public Label? TXT_Header;
    public Label? TXT_Desc;
    public Label[] TXT_TimeLeft = [];
    public PriceTag? UI_Price;
    public PossessionPanel? UI_Rewards;
    public PossessionStaticPanel? UI_StaicRewards;
    public Node? OBJ_Indicator;
    public Node? OBJ_OutOfStock;

    /// <summary>For a cell that a template places: it fills itself from <see cref="purchaseID"/>.</summary>
    public bool initOnStart;

    [RowId(typeof(PurchaseSheet))]
    public string purchaseID = "";
    public int index;

    [Inject]
    protected readonly SheetContainer _sheet = null!;

    [Inject]
    protected readonly ModelContainer _model = null!;

    [Inject]
    private readonly PurchaseLogic _purchase = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly SuperPassBuyPopup.Loader _superPassBuyPopup = null!;

    public int Index { get; private set; }

    /// <summary>None until the cell has been filled.</summary>
    public PurchaseSheet.Row Offer { get; private set; } = null!;

    /// <summary>
    /// The subscriptions are tied to the cell and not to the row, so a second filling would add to
    /// the first.
    /// </summary>
    public virtual void SetData(int index, PurchaseSheet.Row? row)
    {
        if (row is null)
            return;

        (Index, Offer) = (index, row);
        var record = _model.User.ShopPurchases.GetOrCreate(row.ProductID);
        SetIndicatorActivate(record.IsNew.Value);
        // Only new offers slide in, and a cell that fills itself stays where its template put it.
        if (record.IsNew.Value && !initOnStart)
            PlayTween(index);
        if (OBJ_OutOfStock is not null)
            record.IsPossiblePurchase.Select(static can => !can).SubscribeToActive(OBJ_OutOfStock).AddTo(this);

        BTN_Container?.OnClick(HandleClickContainer).AddTo(this);
        BTN_Buy?.OnClick(HandleClickBuy).AddTo(this);
        TXT_Header?.Localize(row.Title.Id);
        TXT_Desc?.Localize(row.Desc.Id);
        UI_Price?.Show(row);
        if (IMG_Offer is not null)
            ShowSprite(IMG_Offer, row.Icon).AddTo(this);
        if (row.DisplayPeriod.Ref is { } period)
        {
            foreach (var label in TXT_TimeLeft)
                label.CountDownTo(period.EndTime, _locale).AddTo(this);
        }
        // The rewards are built again when the stars change. This needs Offer, which is set above.
        _model.User.Star.Subscribe(_ => UpdateUI()).AddTo(this);
    }

    public void PlayTween(int position)
    {
        if (BTN_Container?.Node.UiRect() is not { } rect)
            return;

        // A slide still running would fight the new one over the same position.
        Tween.Kill(rect);
        rect.AnchoredPosition = new Vector2(-SlideDistance, 0);
        // Cells arrive one after another: position 0 waits 0.25 seconds, position 3 a full second.
        rect.TweenAnchoredPosition(Vector2.Zero, SlideTime).After((position + 1) * SlideStagger).Eased(Ease.OutBack);
    }

    protected virtual void HandleClickContainer()
    {
        SetIndicatorActivate(false);
        // A reward that holds a season pass is not bought here; its own popup explains and sells
        // it.
        if (Offer.Reward.Ref?.GetSuperPass() is not null)
            _superPassBuyPopup.Show();
        else if (_purchase.IsPossiblePurchase(Offer.Id))
            _purchase.PurchaseAndShow(Offer.Id);
    }

    protected virtual void HandleClickBuy()
    {
        SetIndicatorActivate(false);
        _purchase.PurchaseAndShow(Offer.Id);
    }

    protected override void OnFirstFrame()
    {
        // If no row is found, SetData returns at once and the cell stays unfilled.
        if (initOnStart)
            SetData(index, _sheet.Purchase.Find(purchaseID));
    }

    private void UpdateUI()
    {
        var rewards = _possession.CreateList(Offer.Reward.Ref, checkChest: false);
        UI_Rewards?.UpdateData(rewards);
        UI_StaicRewards?.UpdateData(rewards);
    }

    private void SetIndicatorActivate(bool active) => OBJ_Indicator?.SetActive(active);
}
