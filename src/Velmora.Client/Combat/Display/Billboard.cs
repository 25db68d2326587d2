/*
 * Copies the camera's rotation in the late update, so the node lies parallel to the view instead
 * of facing the camera's position.
 */
using Velmora.Client.Run.Cameras;

namespace Velmora.Client.Combat.Display;

/// <summary>Keeps its node turned to the camera.</summary>
public sealed class Billboard : Component
{
    public bool isBillboard = true;

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    protected override void OnLateUpdate()
    {
        // Without a camera the node keeps its last rotation.
        if (
            isBillboard
            && _cameraManager.CameraTransform.Value.OrNull() is { } camera
            && Node.Rotation != camera.Rotation
        )
            Node.Rotation = camera.Rotation;
    }
}
