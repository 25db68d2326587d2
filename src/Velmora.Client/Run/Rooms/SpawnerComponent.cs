using System.Numerics;

namespace Velmora.Client.Run.Rooms;

/// <summary>One object that a room places.</summary>
public sealed class SpawnerComponent
{
    public string template = "";
    public Vector3 position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;
    public Vector3 scale;
}
