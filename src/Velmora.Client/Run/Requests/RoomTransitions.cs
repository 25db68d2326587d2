namespace Velmora.Client.Run.Requests;

/// <summary>The way into a run.</summary>
public static class RoomTransitions
{
    /// <summary>The share of the loading bar that the scene takes; building the first room fills the rest.</summary>
    public const float SceneProgress = 0.2f;

    public static Task LoadRoomScene(this Transition transition, IRoomLoadRequest request) =>
        transition.ProcessLoadSceneAsync(SceneKeys.Room, binder => binder.Instance(request), 0, SceneProgress);
}
