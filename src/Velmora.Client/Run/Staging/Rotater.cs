using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Client.Run.Staging;

/// <summary>Spins its node about its own axes.</summary>
public sealed class Rotater : Component
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 speed;

    protected override void OnUpdate() =>
        Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * Rotations.Euler(speed * GameTime.Delta));
}
