/*
 * Shows one building as a row and lets the player collect its stock. Refresh ties the widgets to
 * the observables of Data and keeps the subscriptions in _disposables, so later model changes
 * reach the row without another call. A press on BTN_Collect goes through the network call to the
 * reward display, while a click on the row itself is only exposed as WhenClick, which
 * BuildingInventoryPanel handles.
 */
using Velmora.Client.Net;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Client.Town.Buildings;

/// <summary>One building of the list, with its production and a button to collect it.</summary>
public sealed class BuildingInventoryItem : InventoryItem<BuildingModel>
{
    public Image IMG_Building = null!;
    public Button BTN_Collect = null!;
    public Label TXT_BuildingName = null!;
    public Label TXT_Production = null!;
    public Label TXT_Level = null!;
    public Node OBJ_LevelUpIndicator = null!;
    public Node OBJ_BuildingLockPanel = null!;
    public Slider SLI_Production = null!;
    public PossessionItem UI_ProductionItem = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    public Observable<Unit> WhenClick => RequireComponent<Button>().WhenClicked;

    protected override void Refresh()
    {
        // Drives two widgets in opposite ways: a stack of 3 shows the collect button and hides the
        // slider, a stack of 0 does the reverse.
        var hasStock = Data.ProductionStack.Select(static stack => stack > 0);
        // Level 0 with unmet requirements shows the lock; once they are met, or from level 1 on,
        // it is hidden.
        var isLocked = Data.Level.CombineLatest(
            Data.SatisfiesAllRequirements,
            static (level, met) => level == 0 && !met
        );
        _disposables.Add(
            Disposable.Combine(
                Data.Name.SubscribeToText(TXT_BuildingName),
                Data.Image.SubscribeToImage(IMG_Building),
                Data.Level.Switch(_locale.LevelText).SubscribeToText(TXT_Level),
                Data.Level.Subscribe(_ =>
                    UI_ProductionItem.UpdateData(_possession.Create(Data.ShownLevel().Product()), null)
                ),
                Data.ProductionStatus.SubscribeToText(TXT_Production),
                Data.SubscribeToProgress(SLI_Production),
                Data.CanUpgrade.SubscribeToActive(OBJ_LevelUpIndicator),
                isLocked.SubscribeToActive(OBJ_BuildingLockPanel),
                hasStock.SubscribeToActive(BTN_Collect),
                hasStock.Select(static any => !any).SubscribeToActive(SLI_Production),
                BTN_Collect.OnClick(Collect)
            )
        );
    }

    private async Task Collect()
    {
        var id = Data.Id.Value;
        // A null reply ends the method, so neither the analytics nor the reward display runs
        // without a package.
        if (await _network.BuildingCollect([id]) is not { } package)
            return;

        _analytics.Acquired(id, package);
        await _reward.Show(package, skipChest: false);
    }
}
