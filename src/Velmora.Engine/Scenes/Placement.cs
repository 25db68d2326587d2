using System.Numerics;

namespace Velmora.Engine.Scenes;

/// <summary>Where a copy goes. Without a world position or rotation it keeps the original's local one.</summary>
public readonly record struct Placement(Node? Parent = null, Vector3? Position = null, Quaternion? Rotation = null)
{
    /// <summary>Leaves the copy switched off, so that its creation step waits for its first activation.</summary>
    public bool Inactive { get; init; }

    public static implicit operator Placement(Node? parent) => new(parent);
}
