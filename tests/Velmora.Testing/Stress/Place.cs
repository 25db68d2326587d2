/*
 * Sums up where the game stands as a small value, which callers compare to tell whether an action
 * led anywhere and use as a dictionary key.
 */
using Velmora.Client.Run;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Town;

namespace Velmora.Testing.Stress;

/// <summary>Where a player is: the scene, the town's page or the run's room, and the topmost popup.</summary>
public readonly record struct Place(string Scene, string? Part, string? Popup)
{
    public static Place Of(HeadlessGame game)
    {
        var top = game.TopPopup()?.GetType().Name;
        // Asked before the scenes are searched, so that a loading screen counts as a place of its
        // own whatever lies behind it.
        if (game.Resolve<Transition>().IsShowing)
            return new(SceneKeys.Empty, null, top);
        if (Find<TownUI>() is [var town])
            return new(SceneKeys.Town, town.ActiveTab?.Node.Name, top);
        // With neither a town nor a run present, it is taken for the start screen.
        return Find<GameManager>() is []
            ? new(SceneKeys.PreLoading, null, top)
            : new(SceneKeys.Room, game.Resolve<AdventureModel>().CurrentStageRoom.SpawnerId, top);
    }

    /// <summary>
    /// OfType drops nulls, so a missing part leaves no empty segment, and a default Place gives an
    /// empty string.
    /// </summary>
    public override string ToString() =>
        string.Join('/', new[] { Path.GetFileNameWithoutExtension(Scene), Part, Popup }.OfType<string>());

    private static List<T> Find<T>()
        where T : class => Engine.Scenes.Scene.FindComponents<T>();
}
