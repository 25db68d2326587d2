namespace Velmora.Client.Run.Rooms;

/// <summary>Keeps the mesh of its own node out of any combined mesh, so that it can still move or vanish.</summary>
public sealed class RoomMeshCombineIgnore : Component;
