/*
 * SetData picks the reward and the claimed list of one track, free or premium, and binds them.
 * UpdateUI redraws the buttons, lock and check when a claim, the mission index or the purchase
 * changes, while a change of stars builds the reward view again. HandleClaim sends the claim for
 * the stored pass, track and index.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Shop.Pass;

/// <summary>The reward of one mission on one of the two tracks.</summary>
public sealed class SuperPassMissionInventoryItemPiece : BwUI
{
    public Button BTN_Claim = null!;
    public Label TXT_Claim = null!;
    public Button BTN_GetSuperPass = null!;
    public PossessionItem UI_Reward = null!;
    public Image IMG_Lock = null!;
    public Node OBJ_Complete = null!;

    /// <summary>
    /// Holds the bindings of the present mission. The constructor ties it to this component, so
    /// they also end with it.
    /// </summary>
    private readonly CompositeDisposable _disposables = [];

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SuperPassBuyPopup.Loader _superPassPopup = null!;

    private SuperPassModel _superPassModel = null!;
    private bool _isPremium;
    private int _index;

    public SuperPassMissionInventoryItemPiece() => _disposables.AddTo(this);

    public void SetData(int index, SuperPassSheet.Elem elem, SuperPassModel superPassModel, bool isPremium)
    {
        // Drops the bindings of the former mission, which would otherwise go on updating this
        // piece. Clear, unlike Dispose, leaves the set ready for new ones.
        _disposables.Clear();
        (_index, _superPassModel, _isPremium) = (index, superPassModel, isPremium);
        var reward = (isPremium ? elem.PremiumReward : elem.NormalReward).Row;
        var claimed = isPremium ? superPassModel.PremiumRewards : superPassModel.NormalRewards;
        // Unlike a single view, a list shows a box as a box, and not as one of the things that may be in it.
        Disposable
            .Combine(
                _model
                    .User.Star.Select(_ => _possession.CreateList(reward).FirstOrDefault())
                    .WhereNotNull()
                    .Subscribe(view => UI_Reward.UpdateData(view)),
                claimed.MergeUnit(superPassModel.MissionIndex, superPassModel.IsPurchased).Subscribe(_ => UpdateUI()),
                BTN_Claim.OnClick(HandleClaim),
                BTN_GetSuperPass.OnClick(() => _superPassPopup.Show())
            )
            .AddTo(_disposables);
    }

    private void UpdateUI()
    {
        // Only the premium track can need the pass, so a free piece shows the claim button in each
        // case.
        var needsPass = _isPremium && !_superPassModel.IsPurchased.Value;
        var isClaimed = _superPassModel.IsMissionClaimed(_index, _isPremium);
        BTN_GetSuperPass.SetActive(needsPass);
        BTN_Claim.SetActive(!needsPass);
        BTN_Claim.Interactable = _superPassModel.IsMissionClaimable(_index, _isPremium);
        TXT_Claim.Localize(isClaimed ? "T_Reward_Claimed" : "T_Reward_Claim");
        // With the current index at 3, pieces 0 to 3 have no lock and 4 onwards do. No lock does
        // not mean claimable; the line for Interactable decides that.
        IMG_Lock.SetActive(_superPassModel.MissionIndex.Value < _index);
        UI_Reward.ShowAmountPanel(!isClaimed);
        OBJ_Complete.SetActive(isClaimed);
    }

    /// <summary>
    /// The server's package is logged before it is shown; the button's new state comes from the
    /// model through UpdateUI.
    /// </summary>
    private async Task HandleClaim()
    {
        var track = _isPremium ? SuperPassClaimType.Premium : SuperPassClaimType.Normal;
        var package = await _network.SuperPassClaim(_superPassModel.Id.Value, track, _index);
        _analytics.Acquired("SuperPassMission", package);
        await _reward.Show(package, skipChest: false);
    }
}
