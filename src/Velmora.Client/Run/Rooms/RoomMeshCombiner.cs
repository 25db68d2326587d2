namespace Velmora.Client.Run.Rooms;

/// <summary>Combines the meshes below its node.</summary>
public sealed class RoomMeshCombiner : Component
{
    protected override void OnFirstFrame() =>
        RoomMeshCombineLib.Combine($"{RoomConfig.combinedMeshName}_{Node.Name}", [Node], [], "").SetParent(Node);
}
