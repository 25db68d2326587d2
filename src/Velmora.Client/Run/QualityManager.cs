/*
 * Sets shadow casting on the meshes below two named root nodes. It does so when the player's
 * setting changes, and again when a room reports that it is created, because the meshes of a new
 * room were not there for the last change.
 */
using Velmora.Client.Run.Rooms;
using Velmora.Engine.Rendering.Meshes;

namespace Velmora.Client.Run;

/// <summary>Applies the player's choice of environment shadows to the level's meshes.</summary>
public sealed class QualityManager : Component
{
    [Inject]
    private readonly SettingModel _setting = null!;

    [Inject(Optional = true)]
    private readonly AdventureModel? _adventureModel = null;

    public static void UpdateEnvironmentShadow(bool show)
    {
        foreach (var root in (string[])[RoomConfig.levelName, RoomConfig.combinedMeshName])
        foreach (var renderer in Scene.Find(root)?.GetComponentsInChildren<MeshRenderer>() ?? [])
            renderer.castsShadow = show;
    }

    protected override void OnFirstFrame()
    {
        _setting.ShowEnvironmentShadow.Subscribe(UpdateEnvironmentShadow).AddTo(this);
        // The model is injected optionally, so without one only the setting is followed.
        _adventureModel
            ?.IsRoomCreated.Where(isCreated => isCreated)
            .Subscribe(_ => UpdateEnvironmentShadow(_setting.ShowEnvironmentShadow.Value))
            .AddTo(this);
    }
}
