/*
 * Creates a label for each registered building and handles presses on the town. Pointer down casts
 * a ray, remembers the television or building it hits and shrinks its visual; pointer up acts on
 * that selection and clears it. The outcome is the advert popup, a collection or the info popup. A
 * collection asks the network first, then plays the harvest flight, and only then shows the
 * reward.
 */
using Velmora.Client.Net;
using Velmora.Client.Run.Cameras;
using Velmora.Client.Shop;
using Velmora.Client.Shop.Rewards;
using Velmora.Engine.Audio;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Town.Buildings;

/// <summary>The layer that holds the buildings' labels and turns taps on the town into visits.</summary>
public sealed class WorldBuildingPanel : BwUI, IPressHandler
{
    private const float RayLength = 100;

    private readonly ButtonAnimation.Settings _settings = new();

    [Field]
    private readonly WorldBuildingInfo _buildingInfoTemplate = null!;

    [Field]
    private readonly HarvestFlight _harvest = null!;

    [Inject]
    private readonly Container _diContainer = null!;

    [Inject]
    private readonly SheetContainer _sheet = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly NetworkLogic _network = null!;

    [Inject]
    private readonly RewardLogic _reward = null!;

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    [Inject]
    private readonly BuildingInfoPopup.Loader _buildingInfoPopup = null!;

    [Inject]
    private readonly AdBoxPopup.Loader _adBoxPopup = null!;

    private TownBuilding? _selectedBuilding;
    private TownAdvertiseTV? _townAdvertiseTV;

    /// <summary>
    /// The television takes precedence over a building, as it does in OnPointerUp, so the object
    /// that shrinks is the one that gets acted on.
    /// </summary>
    private Node? SelectedVisual => (_townAdvertiseTV?.OBJ_TV ?? _selectedBuilding?.BuildingGraphic).OrNull();

    /// <summary>
    /// Instantiating through the container fills the label's injected fields before Init uses them.
    /// </summary>
    public void RegisterBuilding(TownBuilding building) =>
        _diContainer.Instantiate(building.infoTemplateOverride ?? _buildingInfoTemplate, Node).Init(building);

    public void OnPointerDown(PointerEvent pointer)
    {
        // Drops any selection left from an earlier press, so a ray that hits nothing cannot lead
        // to an action on pointer up.
        ResetSelection();
        if (_cameraManager.Current is not { } camera)
            return;

        var (origin, direction) = camera.ScreenPointToRay(pointer.Position);
        if (!PhysicsWorld.Current.Raycast(origin, direction, RayLength, out var hit))
            return;

        _townAdvertiseTV = hit.Collider.GetComponent<TownAdvertiseTV>();
        // Buildings unknown to the sheet are not selected, so tapping them neither shrinks them
        // nor opens anything.
        if (hit.Collider.GetComponent<TownBuilding>() is { Interactable: true } building)
            _selectedBuilding = building;

        if (SelectedVisual is not null)
            GetComponent<AudioSource>()?.Play();
        ScaleSelection(_settings.ShrinkScale, _settings.ShrinkTime);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_townAdvertiseTV is not null)
            _adBoxPopup.Show();
        else if (_selectedBuilding is { Model: { Row.AutoCollect: false, ProductionStack.Value: > 0 } })
            Collect(_selectedBuilding).Forget();
        else if (_selectedBuilding is not null)
            ShowInfo(_selectedBuilding);
        ResetSelection();
    }

    private void ShowInfo(TownBuilding building)
    {
        var buildings = _model.User.BuildingsInOrder(_sheet);
        // Passes the whole ordered list with this building's position in it, whereas
        // TownBuilding.OnVisited passes that one building alone.
        _buildingInfoPopup.Show(new(buildings, buildings.IndexOf(building.Model)));
        _uiEvent.Publish(WorldBuildingInfo.NameFor(building), nameof(WorldBuildingInfo.BTN_Tutorial));
    }

    private async Task Collect(TownBuilding building)
    {
        // A null or empty package ends here, which also guarantees that Items[0] below exists.
        if (await _network.BuildingCollect([building.buildingId]) is not { Items.Count: > 0 } package)
            return;

        await _harvest.Play(package.Items[0], _cameraManager.Current!.WorldToScreenPoint(building.Node.Position).XY());
        await _reward.Show(package, skipChest: false);
    }

    private void ResetSelection()
    {
        // Must run before the fields are cleared, since ScaleSelection finds its node through
        // them; in the other order the visual would stay shrunk.
        ScaleSelection(1, _settings.ExpandTime)?.Eased(Ease.OutBack, 3);
        (_selectedBuilding, _townAdvertiseTV) = (null, null);
    }

    private Tween? ScaleSelection(float scale, float seconds)
    {
        if (SelectedVisual is not { } visual)
            return null;

        // A quick tap can release while the shrink is still running; killing it first keeps two
        // tweens from driving the same scale.
        Tween.Kill(visual);
        return visual.TweenScale(scale, seconds);
    }
}
