/*
 * Presents one building's state as a label that follows it on screen. Init must come first, as it
 * stores the building that the other methods read, and for an interactable building it ties the
 * widgets to the model until this component goes. Changes to level, requirements, stars or
 * upgradability all lead to UpdateLock, while automatic payouts go to HandleAutoCollect.
 * OnLateUpdate places the label anew from the current camera.
 */
using Velmora.Client.Run.Cameras;
using Velmora.Engine.Animation;
using Velmora.Engine.Maths;

namespace Velmora.Client.Town.Buildings;

/// <summary>The label that floats with a building: its name, level, stock and what still locks it.</summary>
public sealed class WorldBuildingInfo : BwUI
{
    public Image IMG_Unlock_Glow = null!;
    public Image IMG_BuildingProduction = null!;
    public Image IMG_Stock = null!;

    /// <summary>Only the place at which the tutorial points; the tap itself is the layer's.</summary>
    public UiRect BTN_Tutorial = null!;
    public Label TXT_ProductionStack = null!;
    public Label TXT_ProductionTime = null!;
    public Label TXT_BuildingName = null!;
    public Label TXT_Level = null!;
    public Label TXT_StarRequirement = null!;
    public Label TXT_BuildingProduction = null!;
    public Node OBJ_LevelUpIndicator_Arrow = null!;
    public Node OBJ_BuildingLockPanel = null!;
    public Node OBJ_Lock = null!;
    public Node OBJ_LockStar = null!;
    public Node OBJ_Indicator = null!;
    public Node OBJ_BuildingUnlock = null!;
    public Node OBJ_Stock = null!;
    public Animator ANI_BuildingProduction = null!;
    public Slider SLI_Production = null!;

    /// <summary>
    /// Holds the subscriptions of the latest payout only: assigning a new one disposes the one
    /// before, so an older payout cannot write to the same image and text.
    /// </summary>
    private readonly SerialDisposable _payout = new();

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    [Inject]
    private readonly Possession.Factory _possession = null!;

    private TownBuilding _townBuilding = null!;

    /// <summary>
    /// Shared by Init, which names the node, and WorldBuildingPanel, which publishes its UI event
    /// under this name, so both must keep using it.
    /// </summary>
    public static string NameFor(TownBuilding building) => $"WorldBuildingInfo_{building.buildingId}";

    public void Init(TownBuilding building)
    {
        _townBuilding = building;
        Node.Name = NameFor(building);
        // A building the sheet does not know still gets its name and position, but no model
        // subscriptions.
        if (!building.Interactable)
            return;

        var model = building.Model;
        // A stack of 4 shows the stock only if the building is collected by hand; with AutoCollect
        // it stays hidden at any stack.
        var hasStock = model.ProductionStack.Select(stack => stack > 0 && !model.Row.AutoCollect);
        Disposable
            .Combine(
                _payout,
                model.Name.SubscribeToText(TXT_BuildingName),
                model.Level.Select(_locale.LevelText).Switch().SubscribeToText(TXT_Level),
                model.ProductionStack.Select(static stack => $"x{stack}").SubscribeToText(TXT_ProductionStack),
                model.ProductionStatus.SubscribeToText(TXT_ProductionTime),
                model.SubscribeToProgress(SLI_Production),
                hasStock.SubscribeToActive(OBJ_Stock),
                _possession.Create(model.ShownLevel().Product()).Icon.SubscribeToImage(IMG_Stock),
                model
                    .Level.MergeUnit(model.SatisfiesAllRequirements, model.HasRequiredStar, model.CanUpgrade)
                    .Subscribe(_ => UpdateLock()),
                model.WhenAutoCollect.Subscribe(HandleAutoCollect)
            )
            .AddTo(this);
    }

    public void UpdateLock()
    {
        var model = _townBuilding.Model;
        var isBuilt = model.Level.Value >= 1;
        var isMet = model.SatisfiesAllRequirements.Value;
        var hasStars = model.HasRequiredStar.Value;

        // At level 0 with unmet requirements the lock panel shows; at level 0 with them met, the
        // glow, unlock and indicator objects do. From level 1 on the glow stays, and the level
        // text and slider appear.
        OBJ_BuildingLockPanel.SetActive(!isBuilt && !isMet);
        IMG_Unlock_Glow.SetActive(isBuilt || isMet);
        OBJ_BuildingUnlock.SetActive(!isBuilt && isMet);
        OBJ_Indicator.SetActive(!isBuilt && isMet);
        // While requirements are unmet exactly one of these two is active: OBJ_LockStar if stars
        // are lacking, OBJ_Lock if something else is. Neither looks at isBuilt.
        OBJ_Lock.SetActive(!isMet && hasStars);
        OBJ_LockStar.SetActive(!isMet && !hasStars);
        OBJ_LevelUpIndicator_Arrow.SetActive(isBuilt && model.CanUpgrade.Value);
        TXT_Level.SetActive(isBuilt);
        SLI_Production.SetActive(isBuilt);

        // Without a next upgrade there is no star count to show, and the text keeps its last
        // value.
        if (model.NextUpgrade?.RequiredStar is { } stars)
            TXT_StarRequirement.Text = $"{stars}";
    }

    public void HandleAutoCollect(RewardPackageDto package)
    {
        // An empty package shows nothing; of several lines, only the first is displayed.
        if (package.Items is not [var line, ..])
            return;

        var goods = _possession.Create(line);
        _payout.Disposable = Disposable.Combine(
            goods.Icon.SubscribeToImage(IMG_BuildingProduction),
            goods.Amount.SubscribeToText(TXT_BuildingProduction)
        );
        ANI_BuildingProduction.SetTrigger("Produce");
    }

    protected override void OnLateUpdate()
    {
        if (_cameraManager.Current is not { } camera)
            return;

        // The building's world position becomes a screen point and then a point local to the
        // parent, since the label is placed within its parent. A building without infoAnchor uses
        // its own node.
        var onScreen = camera.WorldToScreenPoint((_townBuilding.infoAnchor ?? _townBuilding.Node).Position).XY();
        Node.UiRect().AnchoredPosition = Node.Parent!.UiRect().ScreenToLocal(onScreen);
    }
}
