/*
 * Keeps a button's visibility in step with whether one package can be bought, and sends a tap to
 * the town's shop tab. The wiring is done once, in the first frame.
 */
using Velmora.Client.Shop.Rewards;
using Velmora.Client.Town;
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Shop.Offers;

/// <summary>A shortcut to the shop, which is there while the daily package can be bought.</summary>
public sealed class DailySpecialUI : BwUI
{
    [RowId(typeof(PurchaseSheet))]
    private const string DailyPackage = "Package_Daily";

    [Field]
    private readonly Button _button = null!;

    [Field]
    [RowId(typeof(PurchaseSheet))]
    private readonly string _purchaseId = DailyPackage;

    [Inject(Optional = true)]
    private readonly TownUI? _townUI = null;

    [Inject]
    private readonly Config _config = null!;

    [Inject]
    private readonly PurchaseLogic _purchase = null!;

    protected override void OnFirstFrame()
    {
        if (_config.IsChinaBuild)
        {
            _button.SetActive(false);
            return;
        }
        // TownUI is an optional injection; without it there is no tab to open, so nothing is
        // wired.
        if (_townUI is null)
            return;

        // The time only triggers the check; its value is dropped.
        TimeModel
            .SyncedTime()
            .Select(_ => _purchase.IsPossiblePurchase(_purchaseId))
            .SubscribeToActive(Node)
            .AddTo(this);
        _button.OnClick(() => _townUI.ChangeUI(_townUI.ShopTab)).AddTo(this);
    }
}
