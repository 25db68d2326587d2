/*
 * Fills the shop page with package cells, scrolls to a section on request and switches off blocks
 * that are out of view. Each activation empties the remembered list, which forces UpdatePackages
 * into a Rebuild; after that, a completed purchase rebuilds only if a displayed offer is gone.
 * Rebuild loads the cells asynchronously while _isUpdating holds back scrolling and visibility
 * checks, then does both itself at the end. A scroll asked for too early waits in _scrollTarget
 * until then.
 */
using Velmora.Client.Services.Notices;
using Velmora.Client.Shop.Offers;
using Velmora.Client.Shop.Rewards;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shop;

/// <summary>The hub's shop page. It lists the packages that are on display; all other cells wire themselves.</summary>
public sealed class ShopTabUI : BwTab
{
    private const float ScrollDelay = 0.1f;
    private const float ScrollTime = 0.5f;

    public Button BTN_Close = null!;
    public Button BTN_Refund = null!;
    public Button BTN_PaymentService = null!;
    public Button BTN_Commercial = null!;
    public Node OBJ_Contents = null!;
    public Node OBJ_Packages = null!;
    public Node OBJ_HEADER_Deals = null!;
    public Node OBJ_HeroJourneyPackage = null!;
    public Node OBJ_StaticPackages = null!;
    public Node OBJ_SHOP_ItemGems = null!;
    public Node OBJ_SHOP_ItemGold = null!;

    [Field]
    private readonly ScrollView _shopScroll = null!;

    [Inject]
    private readonly Config _config = null!;

    [Inject]
    private readonly PurchaseLogic _purchase = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly Container _diContainer = null!;

    /// <summary>
    /// Besides holding the rows on display, the list instance marks the latest rebuild: Rebuild
    /// compares references after loading to learn whether it has been overtaken.
    /// </summary>
    private List<PurchaseSheet.Row> _displayPackages = [];
    private bool _isUpdating;
    private string _scrollTarget = "";

    public Observable<Unit> WhenReturn => BTN_Close.WhenClicked;

    public override void OnActivate()
    {
        base.OnActivate();
        _displayPackages = [];
        UpdatePackages();
        // A scroll still running from an earlier request would go on moving the content after the
        // position is reset.
        Tween.Kill(_shopScroll.Content);
        _shopScroll.NormalizedPosition = 1;
        _purchase.WhenPurchaseComplete.Subscribe(_ => UpdatePackages()).AddTo(_deactivateDisposables);
    }

    /// <summary>Rebuilds the list when an offer has left it. One that joins waits for the next visit.</summary>
    public void UpdatePackages()
    {
        var candidates = _sheet
            .Purchase.Select(row => _model.User.ShopPurchases.GetOrCreate(row.ProductID))
            .Where(record => record.IsPackageDisplaying)
            .Select(record => record.Row!)
            .OrderBy(row => row.Order)
            .ToList();
        // With A, B and C on display, candidates A and C cause a rebuild, while A, B, C and D do
        // not. An empty display list causes one whatever the candidates are.
        if (_displayPackages.Count == 0 || !_displayPackages.TrueForAll(candidates.Contains))
            Rebuild(candidates).Forget();
    }

    /// <param name="target">"Gold" or "Gem". While the page is not ready, it is kept for later.</param>
    public void ScrollTo(string target)
    {
        // Positions mean nothing while the page is inactive or its cells are being replaced.
        // Rebuild takes up the stored target when it ends; a second request before then replaces
        // the first.
        if (!Node.ActiveInHierarchy || _isUpdating)
        {
            _scrollTarget = target;
            return;
        }

        var section = target switch
        {
            "Gold" => OBJ_SHOP_ItemGold,
            "Gem" => OBJ_SHOP_ItemGems,
            _ => null,
        };
        if (section is null)
            return;

        var content = _shopScroll.Content;
        // Depth is how far the section's top lies below the content's top, and range is how far
        // the content can scroll. With content 2000 high in a viewport of 800, range is 1200: a
        // section at depth 900 comes to the top, one at 1500 stops at 1200.
        var depth = content.Rect.YMax - section.UiRect().BoundsIn(content.Node).YMax;
        var range = MathF.Max(0, content.Size.Y - _shopScroll.Viewport.Size.Y);
        Tween.Kill(content);
        content.TweenAnchoredY(Math.Clamp(depth, 0, range), ScrollTime).After(ScrollDelay).Eased(Ease.OutQuad);
    }

    /// <summary>Draws only the blocks that are in view, and counts their offers as seen.</summary>
    public void UpdateVisibility()
    {
        var viewport = _shopScroll.Viewport;
        foreach (var block in OBJ_Contents.Children)
        {
            if (block.GetComponent<Canvas>() is not { } canvas)
                continue;

            var bounds = block.UiRect().BoundsIn(viewport.Node);
            // A block counts as in view when it overlaps the viewport vertically; one that merely
            // touches an edge does not.
            canvas.Enabled = bounds.YMax > viewport.Rect.Y && bounds.Y < viewport.Rect.YMax;
            if (canvas.Enabled)
                block.GetComponent<ShopContainer>()?.OnShow();
        }
    }

    protected override void OnFirstFrame()
    {
        Disposable
            .Combine(
                BTN_Refund.OpensPage(_locale, "T_Url_RefundCancellationPolicy"),
                BTN_PaymentService.OpensPage(_locale, "T_Url_PaymentServicesAct"),
                BTN_Commercial.OpensPage(_locale, "T_Url_ActOnSpecifiedCommercialTransactions"),
                _shopScroll.WhenScrolled.Where(_ => !_isUpdating).Subscribe(_ => UpdateVisibility())
            )
            .AddTo(this);

        if (!_config.IsChinaBuild)
            return;
        OBJ_HeroJourneyPackage.SetActive(false);
        OBJ_StaticPackages.SetActive(false);
        OBJ_SHOP_ItemGems.SetActive(false);
    }

    private async Task Rebuild(List<PurchaseSheet.Row> packages)
    {
        // The page is made transparent rather than inactive, so the content stays in place while
        // the cells load.
        var group = _shopScroll.RequireComponent<CanvasGroup>();
        (_displayPackages, _isUpdating, group.Alpha) = (packages, true, 0);
        OBJ_Packages.ClearChildren();

        // Select passes each row's position to MakeCell as its index, and OfType drops cells that
        // came back null.
        var cells = (await Task.WhenAll(packages.Select(MakeCell))).OfType<ShopItem>().ToList();
        // A later rebuild has taken over.
        if (IsDestroyed || packages != _displayPackages)
        {
            cells.ForEach(static cell => cell.Node.Destroy());
            return;
        }

        // Templates may finish loading in any order, so the cells are put back in the order of
        // their rows.
        foreach (var cell in cells.OrderBy(cell => cell.Index))
            cell.Node.SetAsLastSibling();
        group.Alpha = 1;
        OBJ_HEADER_Deals.SetActive(cells.Count > 0);
        // This clears the new mark on all purchase records, also those without a cell here. It
        // comes after the cells have received their data.
        foreach (var record in _model.User.ShopPurchases.Values)
            record.IsNew.Value = false;

        // The old cells take up room until the end of the frame.
        await Wait.NextFrame(this);
        _isUpdating = false;
        UpdateVisibility();
        (var target, _scrollTarget) = (_scrollTarget, "");
        // The stored target was emptied before this call because ScrollTo may store it again, if
        // the page has become inactive meanwhile.
        if (target != "")
            ScrollTo(target);
    }

    private async Task<ShopItem?> MakeCell(PurchaseSheet.Row row, int index)
    {
        var cell = await _asset.InitTemplate(
            $"{row.Prefab}.prefab",
            template => _diContainer.Instantiate(template.RequireComponent<ShopItem>(), OBJ_Packages)
        );
        if (cell.IsAlive())
            cell.SetData(index, row);
        return cell;
    }
}
