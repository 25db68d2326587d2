using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Run.Cameras;

/// <summary>Shakes the camera when its object appears, or when a clip says so.</summary>
public sealed class RoomCameraShake : Component
{
    public Vector3 shakeVector;
    public float duration;
    public float delay;
    public bool autoStart;

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    private float _shakesAt = float.PositiveInfinity;

    [AnimationEvent]
    public void Shake() => _cameraManager.ShakeCamera(shakeVector, duration);

    // Effects are pooled, and each use of one is to shake.
    protected override void OnEnabled() => _shakesAt = autoStart ? GameTime.Now + delay : float.PositiveInfinity;

    protected override void OnUpdate()
    {
        var isDue = GameTime.Now >= _shakesAt;
        if (float.IsFinite(_shakesAt) && !isDue)
            return;

        // A clip may still shake it, but until its next use nothing waits for a frame.
        _shakesAt = float.PositiveInfinity;
        PauseSteps();
        if (isDue)
            Shake();
    }
}
