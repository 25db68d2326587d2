using Velmora.Engine.Rendering.Meshes;

namespace Velmora.Client.Run.Rooms;

/// <summary>On a room's lighting: the material in which that room's background obstacles are drawn.</summary>
public sealed class RoomMaterial : Component
{
    /// <summary>What the name of a material must contain to be replaced.</summary>
    public string applyMaterialContain = "mat_BG_";
    public Material? material;
}
