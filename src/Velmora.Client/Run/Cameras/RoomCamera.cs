using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;

namespace Velmora.Client.Run.Cameras;

/// <summary>
/// A camera rig: one camera for each quality level on an anchor that shakes, and a still picture that stands in for them
/// while a popup hides the world.
/// </summary>
public sealed class RoomCamera : Component
{
    public Node cameraAnchor = null!;

    /// <summary>In the order of the quality levels.</summary>
    public List<Node> availableCameras = [];

    /// <summary>What shows the still picture.</summary>
    public Node disabledCamera = null!;
    public Image disabledImage = null!;

    /// <inheritdoc cref="RenderSystem.GlobalSkew"/>
    public float skewValue = 0.7f;

    /// <inheritdoc cref="RenderSystem.GlobalSkewY"/>
    public float skewHeightMultiplier = -0.5f;

    /// <summary>The vertical field of view on a screen that is at least as wide as the reference.</summary>
    public float referenceFov = 60;
    public float referenceAspect = 0.5625f;

    [Inject(Optional = true)]
    private readonly NavigationManager? _navigation = null;

    private int _cameraIndex;
    private Node? _followTarget;
    private CameraFollow? _cameraFollow;
    private float _originalSmoothSpeed;
    private bool _visible;
    private float _aspect;
    private Focus? _focus;

    public Camera Current => availableCameras[_cameraIndex].RequireComponent<Camera>();

    private static float ScreenAspect => Device.Current.Display.Size.X / Device.Current.Display.Size.Y;

    public void InitCamera(Node? followTarget)
    {
        RestoreFocus();
        var rendering = Runtime.Current.System<RenderSystem>();
        (rendering.GlobalSkew, rendering.GlobalSkewY) = (skewValue, skewHeightMultiplier);
        if (followTarget is not null)
        {
            _followTarget = followTarget;
            if (_navigation is not null && _cameraFollow is not null)
            {
                _cameraFollow.followTarget = followTarget;
                _cameraFollow.Init(_navigation.WorldBoundary);
            }
        }
        Show(world: true);
    }

    /// <summary>An index that has no camera keeps the current one.</summary>
    public Node SetCamera(int index)
    {
        if (availableCameras.IsInBound(index))
        {
            Current.Node.SetActive(false);
            _cameraIndex = index;
        }
        Current.Node.SetActive(true);
        UpdateFov();
        return Current.Node;
    }

    public Node SwitchCamera() => SetCamera((_cameraIndex + 1) % availableCameras.Count);

    public void ShakeCamera(Vector3 shakeVector, float duration)
    {
        // A shake ends where it began, so one that began in the middle of another would leave the anchor displaced.
        Tween.Complete(cameraAnchor);
        cameraAnchor.ShakePosition(shakeVector, duration);
    }

    /// <summary>A narrow screen gets a wider angle, so that the sides of the room stay in view.</summary>
    public void UpdateFov()
    {
        _aspect = ScreenAspect;
        Current.fieldOfView = referenceFov * MathF.Max(1, referenceAspect / _aspect);
    }

    /// <summary>Looks at each target for an equal share of the duration, and then returns to the one it follows.</summary>
    public void MultiFocus(
        IReadOnlyList<Node> targets,
        float delay,
        float duration,
        float smoothSpeed,
        IFocusObserver? observer = null
    )
    {
        RestoreFocus();
        _focus = new Focus(targets, GameTime.Now + delay, duration, smoothSpeed, observer);
    }

    public void RestoreFocus()
    {
        if (_focus is not { } focus)
            return;

        _focus = null;
        Follow(_followTarget, _originalSmoothSpeed);
        focus.Observer?.OnEnded();
    }

    public void UpdateVisibility(bool visible)
    {
        if (visible != _visible)
            Show(visible);
    }

    protected override void OnCreated()
    {
        _cameraFollow = GetComponent<CameraFollow>();
        _originalSmoothSpeed = _cameraFollow?.smoothSpeed ?? 0;
        availableCameras.ForEach(camera => camera.SetActive(false));
    }

    protected override void OnUpdate()
    {
        if (ScreenAspect != _aspect)
            UpdateFov();
        if (_focus is not { } focus || GameTime.Now < focus.StartsAt)
            return;

        var progress = (GameTime.Now - focus.StartsAt) / focus.Duration;
        if (progress < 1 && focus.Targets.Count > 0)
        {
            Follow(focus.Targets[(int)(progress * focus.Targets.Count)], focus.SmoothSpeed);
            focus.Observer?.OnProgress(progress);
        }
        else
        {
            RestoreFocus();
        }
    }

    protected override void OnDestroyed() => RestoreFocus();

    private void Follow(Node? target, float smoothSpeed)
    {
        _cameraFollow?.followTarget = target;
        _cameraFollow?.smoothSpeed = smoothSpeed;
    }

    private void Show(bool world)
    {
        _visible = world;
        disabledImage.Sprite = world ? null : Current.Capture();
        cameraAnchor.SetActive(world);
        disabledCamera.SetActive(!world);
    }

    private sealed record Focus(
        IReadOnlyList<Node> Targets,
        float StartsAt,
        float Duration,
        float SmoothSpeed,
        IFocusObserver? Observer
    );
}
