using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Cats.Boxes;

/// <summary>Makes the button on its node show what an offer may give.</summary>
public sealed class CatBoxHelpButton : BwUI
{
    [RowId(typeof(PurchaseSheet))]
    public string purchaseId = "";

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly PossibleRewardsPopup.Loader _possibleRewardsPopup = null!;

    protected override void OnFirstFrame() =>
        RequireComponent<Button>()
            .OnClick(() => _possibleRewardsPopup.Show(_sheet.Purchase.Get(purchaseId).Reward.Row))
            .AddTo(this);
}
