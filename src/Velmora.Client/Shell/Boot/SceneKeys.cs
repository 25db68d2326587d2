namespace Velmora.Client.Shell.Boot;

/// <summary>The game's scenes. The first two are built in; the others come from the downloaded bundles.</summary>
public static class SceneKeys
{
    public const string PreLoading = "PreLoading";
    public const string Empty = "Empty";
    public const string Town = "Scenes/Town.scene";
    public const string Room = "Scenes/Room.scene";
}
