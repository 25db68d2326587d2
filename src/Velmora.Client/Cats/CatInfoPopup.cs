/*
 * Shows one cat of the parameter's list at a time and lets the player page through the rest.
 * OnFirstFrame wires the buttons once, and their handlers read _catModel at the click, so paging
 * needs no rewiring. OnPrepare and each completed shift lead to UpdateModel, which drops the
 * bindings of the cat being left and binds the one at Index. Those bindings live in
 * _modelDisposables, which is cleared on hiding too.
 */
using Velmora.Client.Cats.Decks;
using Velmora.Client.Cats.Talents;
using Velmora.Client.Progression.Rankings;
using Velmora.Client.Run.Requests;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Cats;

/// <summary>Everything about one cat, paged over a list: its figure, level and talents, or how to recruit it.</summary>
[Popup("UI/Town/CatInfoPopup.prefab")]
public sealed partial class CatInfoPopup : CatInfoPopupBase<CatInfoPopup.Parameter, Unit, CatInfoPopup>
{
    public Image IMG_Role = null!;
    public Button BTN_Left = null!;
    public Button BTN_Right = null!;
    public Button BTN_SkeletonAnchor = null!;
    public Button BTN_Ranking = null!;
    public Button BTN_Story = null!;
    public Button BTN_Recruit = null!;
    public Button BTN_Test = null!;
    public Button BTN_Catbox_Small = null!;
    public Label TXT_CatName = null!;
    public Label TXT_Rarity = null!;

    /// <summary>Has a child for each rarity, named after it.</summary>
    public Node OBJ_Header = null!;
    public Node OBJ_Owned = null!;
    public Node OBJ_PvPOnly = null!;
    public SwipeToShift UI_Swipe = null!;
    public CatTalentPanel UI_CatTalentPanel = null!;
    public PossessionItem UI_Cost = null!;

    /// <summary>
    /// Holds what is bound to the cat on show. ShiftIndex also reads an empty set as the sign that
    /// the popup is no longer shown.
    /// </summary>
    private readonly CompositeDisposable _modelDisposables = [];
    /// <summary>
    /// Fires on hiding and at the start of UpdateModel, while _catModel is still the cat being
    /// left, or null the first time.
    /// </summary>
    private readonly Subject<Unit> _modelChanged = new();

    [Inject]
    private readonly CatBackgroundStoryPopup.Loader _storyPopup = null!;

    [Inject]
    private readonly RankingPopup.Loader _rankingPopup = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    [Inject]
    private readonly Transition _transition = null!;

    /// <summary>
    /// Null until the first OnPrepare; UpdateModel replaces it on each page.
    /// </summary>
    private CatModel _catModel = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Disposable
            .Combine(
                ListenToUpgradeButton(),
                BTN_Ranking.OnClick(() =>
                    _rankingPopup.Show(new() { type = RankingPopup.OpenType.Cat, catId = _catModel.Id.Value })
                ),
                BTN_SkeletonAnchor.OnClick(PlayRandomAnimation),
                BTN_Left.OnClick(() => UI_Swipe.Shift(-1)),
                BTN_Right.OnClick(() => UI_Swipe.Shift(1)),
                UI_Swipe.WhenShift.Subscribe(ShiftIndex),
                BTN_Story.OnClick(() => _storyPopup.Show(_catModel)),
                BTN_Recruit.OnClick(Recruit),
                BTN_Test.OnClick(TryOut)
            )
            .AddTo(this);
    }

    protected override void OnPrepare(AssetSync sync)
    {
        WhileShown(Disposable.Create(_modelDisposables.Clear));
        UpdateModel(sync);
    }

    protected override void OnShowing()
    {
        VFX_LevelUpFail.SetActive(false);
        WhileShown(currentBattlePower.SubscribeToPower(TXT_BattlePower));
    }

    protected override void OnHiding()
    {
        // The base destroys the effects in _vfxList, so this call has to stay.
        base.OnHiding();
        _modelChanged.OnNext(Unit.Default);
    }

    private void ShiftIndex(int dir)
    {
        // The slide may end while the popup is already fading out.
        if (_modelDisposables.Count == 0)
        {
            UI_Swipe.Recover();
            return;
        }

        // The clamp keeps the index in the list: with 5 cats, a shift of 1 from index 4 stays at 4
        // and binds the same cat again.
        _parameter = _parameter with { Index = Math.Clamp(_parameter.Index + dir, 0, _parameter.CatModels.Count - 1) };
        // The story was opened for the cat that is being left.
        _storyPopup.Hide();
        // Joining the cat's bindings means that hiding the popup disposes a recovery still under
        // way.
        UI_Swipe.RecoverAfter(UpdateModel).AddTo(_modelDisposables);
    }

    private void UpdateModel(AssetSync sync)
    {
        // The old bindings must go first, or the previous cat could still write to the labels and
        // images that the new one shares with it.
        _modelDisposables.Clear();
        _modelChanged.OnNext(Unit.Default);

        var (cats, index, immutable) = _parameter;
        // Must be set before ShowCatalogCost runs below, which reads the field.
        var cat = _catModel = cats[index];
        var (isOwned, rarity) = (cat.IsOwnedValue, cat.Row.Rarity.Row.Id);
        // Button and swipe share one limit: of 3 cats, index 0 can only go right, 1 both ways and
        // 2 only left.
        BTN_Left.Interactable = UI_Swipe.activeLeft = index > 0;
        BTN_Right.Interactable = UI_Swipe.activeRight = index < cats.Count - 1;
        BTN_Ranking.Interactable = isOwned && !immutable;
        BTN_Catbox_Small.SetActive(isOwned && !immutable);
        BTN_Recruit.SetActive(!isOwned);
        BTN_Test.SetActive(!isOwned && cat.IsLeader);
        UI_Cost.SetActive(!isOwned);
        OBJ_Owned.SetActive(isOwned);
        OBJ_LevelUpPanel.SetActive(isOwned);
        OBJ_PvPOnly.SetActive(!cat.IsLeader);
        OBJ_Header.SelectChild(rarity.ToString());
        TXT_Rarity.Localize($"T_{rarity}");

        // The loads for name, icon, figure and talents join the sync. Clearing the level bindings
        // is part of the set, so they end with the cat they belong to.
        _modelDisposables.Add(
            Disposable.Combine(
                Disposable.Create(_levelDisposables.Clear),
                cat.Name.SyncWith(sync).SubscribeToText(TXT_CatName),
                cat.RoleIcon.SyncWith(sync).SubscribeToImage(IMG_Role),
                LoadSkeleton(cat.Row.Prefab, BTN_SkeletonAnchor.Node, sync),
                UI_CatTalentPanel.UpdateData(cat, immutable, sync),
                isOwned ? FollowRequirements() : ShowCatalogCost(sync)
            )
        );
        // Paging onto an owned cat counts as seeing it; a cat not yet owned keeps its mark.
        if (isOwned)
            cat.IsNew.Value = false;
    }

    private IDisposable ShowCatalogCost(AssetSync sync)
    {
        // Only the first line of the cost is shown and checked against what the player holds.
        var line = _catModel.Row.CatalogCost.Row[0];
        var cost = _possession.Create(line.Type, line.Specifier, line.Amount);
        UI_Cost.UpdateData(cost, sync);

        // The cat may join by another way while its offer shows, and the server refuses to sell it a second time.
        return cost
            .IsInsufficient.CombineLatest(_catModel.IsOwned, static (isShort, isOwned) => !isShort && !isOwned)
            .SubscribeToInteractable(BTN_Recruit);
    }

    /// <summary>
    /// Hides only once the purchase has returned, so a call that throws leaves the offer open. The
    /// rewards follow after the popup has gone.
    /// </summary>
    private async Task Recruit()
    {
        var package = await _network.PurchaseCatalog(_catModel.Id.Value);
        Hide();
        await _reward.Show(package, skipChest: false);
    }

    private Task TryOut() =>
        _transition.LoadRoomScene(
            new RoomLoadRequest_CatTest(_sheet, _catModel.Row, _model.User.CurrentNormalTeamBattlePower.Value)
        );

    /// <param name="Immutable">For looking only: no level-up and no ranking.</param>
    public readonly record struct Parameter(IReadOnlyList<CatModel> CatModels, int Index, bool Immutable);
}
