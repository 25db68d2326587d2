/*
 * Keeps a building's graphic in line with its model and stages the upgrade show. On the first
 * frame the building looks itself up in the sheet, registers with the town manager and, if it is
 * known, runs Upgrade each time the model reports a finished upgrade. Upgrade hides the
 * surrounding UI, swaps the graphic through UpdateBuildingGraphics between two waits, and then
 * restores the UI. _buildingGraphicIndex remembers which template is standing, which lets Upgrade
 * skip the show when the look stays the same.
 */
using Velmora.Client.Progression.Tutorials;
using Velmora.Core.Data.Annotations;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;

namespace Velmora.Client.Town.Buildings;

/// <summary>A building as it stands in the town: a graphic that follows its level, and the show that swaps it.</summary>
public sealed class TownBuilding : TownInteractable
{
    [RowId(typeof(BuildingSheet))]
    public string buildingId = "";
    public Node buildingLevelAnchor = null!;

    /// <summary>A template for each graphic index; the first is the empty plot.</summary>
    public List<AssetReference> buildingLevelRefs = [];
    public Node? infoAnchor;
    public WorldBuildingInfo? infoTemplateOverride;
    public Node? upgradeVFX;
    public float upgradeTime = 3;
    public float completeBuildingTime = 2;
    public Animator? buildingAnimator;
    public string upgradeAnimationKey = "town_building_upgrade";

    [Inject]
    private readonly TownManager _townManager = null!;

    [Inject]
    private readonly BuildingInfoPopup.Loader _buildingPopup = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly AssetManager _asset = null!;

    [Inject]
    private readonly BwPopupHolder _popupHolder = null!;

    [Inject]
    private readonly TownCanvas _townCanvas = null!;

    [Inject]
    private readonly CatTutorial _catTutorial = null!;

    private int _buildingGraphicIndex;

    public Node? BuildingGraphic { get; private set; }

    /// <summary>The buildings sheet knows this building.</summary>
    public bool Interactable { get; private set; }

    public BuildingModel Model => _model.User.Buildings.GetOrCreate(buildingId);

    /// <summary>
    /// Interactable is tested first, so the model is not consulted for an id the sheet lacks. Such
    /// a building, or one without a current upgrade, gets index 0; any other result must be a valid
    /// index into buildingLevelRefs.
    /// </summary>
    private int GraphicIndex => Interactable ? Model.CurrentUpgrade?.Prefab ?? 0 : 0;

    public Task UpdateBuildingGraphics()
    {
        // Read once before loading, so the index recorded in the callback belongs to the template
        // that was requested, even if the level changes meanwhile.
        var index = GraphicIndex;
        return _asset.InitTemplate(
            buildingLevelRefs[index],
            template =>
            {
                // The town may have been left while the template was on its way.
                if (!buildingLevelAnchor.IsAlive())
                    return null;
                BuildingGraphic?.Destroy();
                _buildingGraphicIndex = index;
                return BuildingGraphic = template.Clone(buildingLevelAnchor);
            }
        );
    }

    public async Task Upgrade()
    {
        // Going from level 2 to 3 with the same prefab index ends here without a show. Level 1
        // passes regardless, so the first construction is always staged.
        if (Model.Level.Value > 1 && GraphicIndex == _buildingGraphicIndex)
            return;

        SetShowRunning(true);
        // The finally block brings the UI back even if a wait or the template load throws;
        // otherwise the popups would stay hidden and IsUpgrading would stay true.
        try
        {
            buildingAnimator?.Play(upgradeAnimationKey);
            await Wait.RealSeconds(upgradeTime, this);
            await UpdateBuildingGraphics();
            await Wait.RealSeconds(completeBuildingTime, this);
        }
        finally
        {
            SetShowRunning(false);
        }
    }

    public override void OnVisited()
    {
        if (Interactable)
            _buildingPopup.Show(new([Model], 0));
    }

    protected override void OnFirstFrame()
    {
        // Settled before registration, because the building's label reads Interactable in its Init
        // to decide whether to subscribe to the model.
        Interactable = _sheet.Buildings.Find(buildingId) is not null;
        _townManager.RegisterBuilding(this);
        if (!Interactable)
            return;

        Model.WhenFinishUpgrade.SubscribeTask(_ => Upgrade()).AddTo(this);
        upgradeVFX?.SetActive(false);
        buildingAnimator?.Enabled = true;
        // A random start point keeps buildings with the same animation from moving in step.
        buildingAnimator?.Seek(Dice.Range(0f, 2f));
    }

    private void SetShowRunning(bool isRunning)
    {
        // The overlay outlives the scene, so it must come back even when the town has gone.
        _catTutorial.SetActive(!isRunning);
        // The objects below belong to the town's show, so they are left alone once this component
        // is destroyed.
        if (IsDestroyed)
            return;

        upgradeVFX?.SetActive(isRunning);
        _popupHolder.SetHidden(isRunning);
        _townCanvas.SetActive(!isRunning);
        _townManager.IsUpgrading.Value = isRunning;
    }
}
