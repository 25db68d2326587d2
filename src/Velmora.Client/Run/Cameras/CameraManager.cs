/*
 * Finds the scene's tagged rig and passes camera switching, shaking and focusing on to it.
 * InitRoomCamera comes first: until it has found a rig, the other calls do nothing or give null.
 * The quality setting serves as the index of the camera to use, and the node of the chosen camera
 * is published through CameraTransform.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Run.Cameras;

/// <summary>A world scene's service in front of its camera rig.</summary>
public sealed class CameraManager : Component
{
    public const string RigTag = "MainCamera";

    private const float SpecialFocusSeconds = 0.5f;
    private const float SpecialFocusSmoothing = 0.1f;

    /// <summary>The node of the active camera.</summary>
    public readonly ReactiveProperty<Node?> CameraTransform = new();

    /// <summary>False while a full-screen popup covers the world.</summary>
    public readonly ReactiveProperty<bool> IsVisible = new(true);

    [Inject]
    private readonly SettingModel _setting = null!;

    /// <summary>
    /// Optional because a scene without a run has no such model.
    /// </summary>
    [Inject(Optional = true)]
    private readonly AdventureModel? _adventureModel = null;

    private RoomCamera? _camera;

    public Camera? Current => Rig?.Current;

    private RoomCamera? Rig => _camera.OrNull();

    /// <summary>Takes the active rig with the <see cref="RigTag"/>, so a scene may swap rigs and call it again.</summary>
    public void InitRoomCamera(Node? target = null)
    {
        _camera = Scene.FindWithTag(RigTag)?.GetComponent<RoomCamera>();
        Rig?.InitCamera(target);
        SetCamera(_setting.QualityLevel.Value);
        // This factor is multiplied into the game's time scale, so a slow value left from an
        // earlier focus would go on slowing the run.
        _adventureModel?.CameraFocusTimeSpeed.Value = 1;
        UpdateVisibility();
    }

    /// <summary>
    /// Without a rig, CameraTransform keeps its previous value.
    /// </summary>
    public Node? SetCamera(int index) => Rig is { } rig ? CameraTransform.Value = rig.SetCamera(index) : null;

    public Node? SwitchCamera() => Rig is { } rig ? CameraTransform.Value = rig.SwitchCamera() : null;

    public void UpdateVisibility() => Rig?.UpdateVisibility(IsVisible.Value);

    public void ShakeCamera(Vector3 shakeVector, float duration) => Rig?.ShakeCamera(shakeVector, duration);

    public void MultiFocusTargets(IReadOnlyList<Node> targets, float delay, float duration, float smoothSpeed) =>
        Rig?.MultiFocus(targets, delay, duration, smoothSpeed);

    public void FocusSpecial(CombatAgent agent) =>
        Rig?.MultiFocus(
            [agent.Node],
            delay: 0,
            SpecialFocusSeconds,
            SpecialFocusSmoothing,
            new SpecialFocus(agent, _adventureModel)
        );

    protected override void OnFirstFrame()
    {
        // Both subscriptions fire at once, perhaps before there is a rig; that is harmless, as
        // InitRoomCamera applies the quality level and visibility again.
        _setting.QualityLevel.Subscribe(level => SetCamera(level)).AddTo(this);
        IsVisible.Subscribe(_ => UpdateVisibility()).AddTo(this);
    }
}
