using System.Numerics;

namespace Velmora.Client.Run;

/// <summary>The rectangle of a room on the ground. Navigation and the camera keep within it.</summary>
public sealed class WorldBoundary : Component
{
    /// <summary>The world's x and z, wherever the node is.</summary>
    public Vector2 center;
    public Vector2 size;

    public Vector2 min => center - size / 2;
    public Vector2 max => center + size / 2;
}
