/*
 * Shows one building of a list at a time and lets the player raise its level by tapping or holding
 * the button. OnPrepare picks the page, UpdateModel subscribes to that building, and its level
 * stream calls UpdateLevel, which redraws what depends on the level. Two disposable sets mirror
 * this nesting, one for the page and one for the level. Taps go to the server one by one, while
 * held steps go through the deferred upgrade logic and are reported finished when it flushes.
 */
using Velmora.Client.Cats.Upgrades;
using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Shop.Rewards;
using Velmora.Engine.Maths;

namespace Velmora.Client.Town.Buildings;

/// <summary>What a building makes now and at its next level, with the button that raises it, paged over a list.</summary>
[Popup("UI/Town/BuildingInfoPopup.prefab")]
public sealed class BuildingInfoPopup : BwPopup<BuildingInfoPopup.Parameter, Unit, BuildingInfoPopup>
{
    private const float EffectSeconds = 2;

    public Image IMG_Building = null!;
    public Button BTN_Upgrade = null!;
    public Button BTN_Left = null!;
    public Button BTN_Right = null!;
    public Label TXT_BuildingName = null!;
    public Label TXT_Production = null!;
    public Label TXT_Description = null!;
    public Label TXT_Level = null!;
    public Label TXT_Level_next = null!;
    public Label TXT_ProdBeforeLevelUp = null!;
    public Label TXT_ProdAfterLevelUp = null!;
    public Label TXT_ProdUpgradeValue = null!;
    public Label TXT_ProdPeriodBeforeLevelUp = null!;
    public Label TXT_ProdPeriodAfterLevelUp = null!;
    public Label TXT_UpgradeCaption = null!;
    public Label TXT_UpgradeGold = null!;
    public Node OBJ_RequirementsUpgrade = null!;
    public Node OBJ_UnlockCondition = null!;
    public Node OBJ_VFX = null!;
    public Slider SLI_Production = null!;
    public PossessionPanel UI_RequiredMaterialPanel = null!;
    public SwipeToShift UI_Swipe = null!;
    public PossessionItem UI_ProductionItem = null!;
    public BuildingUnlockConditionItem UI_UnlockCondition_Star = null!;
    public BuildingUnlockConditionItem UI_UnlockCondition_Building = null!;
    public Color InsufficientColor = new(1, 0, 0);
    /// <summary>
    /// Copied into the gesture when it is built in OnFirstFrame, so changing either value later has
    /// no effect on it.
    /// </summary>
    public float deferredUpgardeStartSeconds = 0.5f;
    public float deferredUpgardeRepeatSeconds = 0.25f;

    /// <summary>
    /// The subscriptions of the page on show. Hiding empties the set, so a count of zero also tells
    /// TurnPage that the popup is closing.
    /// </summary>
    private readonly CompositeDisposable _modelDisposables = [];
    /// <summary>
    /// The subscriptions of the level on show, replaced at each call of UpdateLevel.
    /// </summary>
    private readonly CompositeDisposable _levelDisposables = [];
    /// <summary>
    /// Fires on a new page and on hiding. The gesture takes it as it takes a lifted finger, so a
    /// hold cannot carry on past either.
    /// </summary>
    private readonly Subject<Unit> _modelChanged = new();

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    [Inject]
    private readonly PurchaseLogic _purchaseLogic = null!;

    [Inject]
    private readonly CatTutorialManager _tutorial = null!;

    [Inject]
    private readonly BuildingUpgradeLogic _deferredUpgrade = null!;

    private BuildingModel _buildingModel = null!;
    private int _index;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var press = BTN_Upgrade.RequireComponent<ButtonAnimation>();
        // The target is a function because the gesture is built once while the page keeps
        // changing. Flushed receives the building it concerns, which need not be the one on show
        // by then.
        var gesture = new UpgradeGesture<BuildingModel>(_deferredUpgrade)
        {
            Target = () => _buildingModel,
            StartSeconds = deferredUpgardeStartSeconds,
            RepeatSeconds = deferredUpgardeRepeatSeconds,
            Step = Upgrade,
            Flushed = building =>
            {
                // The flush can arrive when the button is already gone, hence the null check
                // before its scale is reset.
                press.OrNull()?.ResetScale();
                building.NotifyFinishUpgrade();
            },
        };

        Disposable
            .Combine(
                gesture.Listen(
                    press.WhenPointerDown,
                    BTN_Upgrade.WhenClicked,
                    press.WhenPointerUp.MergeUnit(_modelChanged)
                ),
                BTN_Left.OnClick(() => UI_Swipe.Shift(-1)),
                BTN_Right.OnClick(() => UI_Swipe.Shift(1)),
                UI_Swipe.WhenShift.Subscribe(TurnPage)
            )
            .AddTo(this);
    }

    protected override void OnPrepare(AssetSync sync)
    {
        // The sets are cleared, not disposed, since a disposed composite would at once dispose
        // whatever the next showing adds to it.
        WhileShown(Disposable.Create(_modelDisposables.Clear), Disposable.Create(_levelDisposables.Clear));
        _index = _parameter.index;
        UpdateModel(sync);
    }

    protected override void OnShowing()
    {
        // Switches off an upgrade effect that may be left from an earlier showing.
        OBJ_VFX.SetActive(false);

        // The lesson points at the upgrade next, which a hall that stands already may refuse for want of stars.
        WhileShown(
            _buildingModel
                .SatisfiesAllRequirements.Where(isMet => !isMet && _tutorial.IsProcessing(TutorialStep.Building))
                .Subscribe(_ => _tutorial.EndTutorial())
        );
    }

    protected override void OnHiding() => _modelChanged.OnNext(Unit.Default);

    private void TurnPage(int direction)
    {
        // The slide may end while the popup is already fading out.
        if (_modelDisposables.Count == 0)
        {
            // Only the slide is undone; index and building stay as they are.
            UI_Swipe.Recover();
            return;
        }

        // The clamp holds the index inside the list: with three buildings, a step of 1 from index
        // 2 stays at 2.
        _index = Math.Clamp(_index + direction, 0, _parameter.buildingModels.Count - 1);
        // The new page is filled by UpdateModel as the swipe recovers. Keeping the handle among
        // the page's subscriptions means that hiding the popup drops a pending page turn.
        UI_Swipe.RecoverAfter(UpdateModel).AddTo(_modelDisposables);
    }

    private void UpdateModel(AssetSync sync)
    {
        // The previous building has to be let go first, or its streams would go on writing to the
        // same labels.
        _modelDisposables.Clear();
        // Button and swipe get the same limit, so neither can leave the list; with a single page
        // both directions are off.
        BTN_Left.Interactable = UI_Swipe.activeLeft = _index > 0;
        BTN_Right.Interactable = UI_Swipe.activeRight = _index < _parameter.buildingModels.Count - 1;

        // The field must be set before the subscriptions below, because the level stream calls
        // UpdateLevel, which reads the building from it.
        var building = _buildingModel = _parameter.buildingModels[_index];
        _modelDisposables.Add(
            Disposable.Combine(
                building.Name.SubscribeToText(TXT_BuildingName),
                building.Image.SyncWith(sync).SubscribeToImage(IMG_Building),
                building.Level.Subscribe(UpdateLevel),
                // Too little gold leaves the button usable, as the tap then offers the gold shop.
                building
                    .SatisfiesAllRequirements.CombineLatest(
                        building.CanAffordUpgradeCostExclusiveSC,
                        (met, affordable) => met && affordable
                    )
                    .SubscribeToInteractable(BTN_Upgrade),
                building.HasRequiredBuilding.Subscribe(UI_UnlockCondition_Building.SetCleared),
                building.HasRequiredStar.Subscribe(UI_UnlockCondition_Star.SetCleared),
                building.ProductionStatus.SubscribeToText(TXT_Production),
                building.SubscribeToProgress(SLI_Production)
            )
        );
        // Ends a hold that began on the previous page.
        _modelChanged.OnNext(Unit.Default);
        UI_ProductionItem.ShowBG(false);
    }

    /// <summary>
    /// Redraws everything that depends on the level. A missing current upgrade means that the
    /// building is unbuilt, a missing next one that it is at its highest level.
    /// </summary>
    private void UpdateLevel(int level)
    {
        _levelDisposables.Clear();
        var (current, next, shown) = (
            _buildingModel.CurrentUpgrade,
            _buildingModel.NextUpgrade,
            _buildingModel.ShownLevel()
        );

        _buildingModel
            .SatisfiesAllRequirements.Subscribe(isMet =>
            {
                // Of these two, the conditions show while any is unmet and the materials once all
                // are met; the materials also need a next level to pay for.
                OBJ_UnlockCondition.SetActive(!isMet);
                OBJ_RequirementsUpgrade.SetActive(isMet && next is not null);
            })
            .AddTo(_levelDisposables);

        UI_ProductionItem.UpdateData(_possession.Create(shown.Product()), null);
        _locale.LevelText(level).SubscribeToText(TXT_Level).AddTo(_levelDisposables);
        // The interval is in seconds and the text takes hours, so 7200 is passed as 2.
        TXT_Description.Localize(
            _buildingModel.Row.Description.Id,
            Format(shown.Product().Amount),
            shown.ProductionInterval / 3600
        );
        ShowProduction(current, TXT_ProdBeforeLevelUp, TXT_ProdPeriodBeforeLevelUp);
        ShowProduction(next, TXT_ProdAfterLevelUp, TXT_ProdPeriodAfterLevelUp);

        BTN_Upgrade.SetActive(next is not null);
        TXT_ProdUpgradeValue.SetActive(next is not null);
        var nextName = next is null ? _locale.GetTextObserver("T_MaxLevel") : _locale.LevelText(next.Level);
        nextName.SubscribeToText(TXT_Level_next).AddTo(_levelDisposables);
        if (next is null)
        {
            // At the highest level there is no cost or condition to draw, so the panel is emptied
            // and the rest is skipped.
            UI_RequiredMaterialPanel.Clear();
            return;
        }

        // An unbuilt building counts as producing 0, so a first level of 50 shows a gain of 50,
        // and a step from 50 to 80 one of 30.
        TXT_ProdUpgradeValue.Text = $"+{Format(Math.Abs(next.Product().Amount - (current?.Product().Amount ?? 0)))}";
        TXT_UpgradeCaption.Localize(current is null ? "T_Building_Build" : "T_Building_Upgrade");
        ShowCost(next.UpgradeCost.Row);
        ShowRequirements(next);
    }

    private void ShowProduction(BuildingUpgradeSheet.Elem? level, Label amount, Label period)
    {
        amount.Text = level is null ? "-" : Format(level.Product().Amount);
        // The period is written once, in the language of the moment, and is not redrawn until the
        // level or page changes.
        period.Text = level is null ? "" : _locale.ToTimeFormat(TimeSpan.FromSeconds(level.ProductionInterval));
    }

    private void ShowCost(CostSheet.Row cost)
    {
        UI_RequiredMaterialPanel.UpdateData(_possession.CreateList(cost, null, [CostType.SoftCurrency]), null);
        TXT_UpgradeGold.Text = Format(cost.GetSC());
        // The colour follows the player's gold while the level is on show, so the price changes as
        // soon as enough is earned or spent.
        _possession
            .Create(CostType.SoftCurrency, "", cost.GetSC())
            .IsInsufficient.Subscribe(isShort => TXT_UpgradeGold.Color = isShort ? InsufficientColor : Color.White)
            .AddTo(_levelDisposables);
    }

    private void ShowRequirements(BuildingUpgradeSheet.Elem next)
    {
        // Each condition is shown only when the next level asks for it; UpdateModel's
        // subscriptions mark it as cleared or not.
        UI_UnlockCondition_Building.SetActive(next.RequiredBuilding.Ref is not null);
        if (next.RequiredBuilding.Ref is { } building)
        {
            // The building's name is itself a localised text, so it is looked up first and then
            // put into the sentence.
            var name = _locale.GetText(building.Name.Id);
            UI_UnlockCondition_Building.SetText(
                _locale.GetText("T_BuildingUnlockCondition_Building", name, next.RequiredBuildingLevel)
            );
        }

        UI_UnlockCondition_Star.SetActive(next.RequiredStar is not null);
        if (next.RequiredStar is { } stars)
            UI_UnlockCondition_Star.SetText(_locale.GetText("T_BuildingUnlockCondition_Star", stars));
    }

    private async Task Upgrade(BuildingModel building, bool isHeld)
    {
        // Stops at the highest level, which has no cost, and when the currency check fails, before
        // the tutorial or the building is touched.
        if (building.NextUpgradeCost is not { } cost || !_purchaseLogic.CheckEnoughCurrency(cost))
            return;
        if (_tutorial.IsProcessing(TutorialStep.Building))
            _tutorial.EndTutorial();

        // A held step is handed to the deferred logic without waiting, while a tap waits for the
        // server's answer. If that request throws, the analytics and the effect below are skipped.
        if (isHeld)
            _deferredUpgrade.Perform(building);
        else
            await _network.BuildingUpgrade(building.Id.Value, 1);

        _analytics.LevelUpBuilding(building.Id.Value, building.Level.Value);
        Celebrate();
        // A held upgrade is reported by the gesture's Flushed handler instead, so notifying here
        // too would announce it twice.
        if (!isHeld)
            building.NotifyFinishUpgrade();
    }

    private void Celebrate()
    {
        animator?.SetTrigger("Upgrade");
        OBJ_VFX.ShowFor(EffectSeconds);
    }

    private static string Format(double amount) => amount.FormatBigNumber(floor: false);

    /// <summary>The pages, and the one to start on.</summary>
    public sealed record Parameter(IReadOnlyList<BuildingModel> buildingModels, int index);
}
