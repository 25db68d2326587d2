using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Client.Run.Cameras;

/// <summary>Holds its node part of the way to the camera and shrinks it to match, so that it covers what stands near.</summary>
public sealed class CameraSpan : Component
{
    public float spanRatio = 0.5f;

    [Inject]
    private readonly CameraManager _cameraManager = null!;

    private Vector3 _origin;
    private Vector3 _scale;

    protected override void OnCreated() => (_origin, _scale) = (Node.LocalPosition, Node.LocalScale);

    protected override void OnUpdate()
    {
        if (_cameraManager.CameraTransform.Value.OrNull() is not { } camera)
            return;

        var home = (Node.Parent?.Position ?? Vector3.Zero) + _origin;
        Node.Position = Vectors.Lerp(home, camera.Position, spanRatio);
        Node.LocalScale = _scale * (1 - spanRatio);
    }
}
