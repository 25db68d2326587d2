using System.Numerics;
using Velmora.Engine.Physics;

namespace Velmora.Client.Run;

/// <summary>The exit of a room.</summary>
public sealed class Door : Component
{
    public Vector3 DoorPosition => RequireComponent<BoxCollider>().WorldCenter;
}
