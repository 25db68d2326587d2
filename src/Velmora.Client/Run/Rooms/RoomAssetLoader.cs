/*
 * Rebuilds the scene from a room's data file. LoadRoomEnv destroys the old pieces, reads the file,
 * loads the new pieces side by side under their RoomConfig parents, then rebakes navigation, moves
 * the start marker and merges the obstacle meshes. Baking and merging come last because they work
 * on what stands in the scene at that moment. Pieces and cats are built through LoadAssetInternal,
 * which turns a failure into a log entry and null, so that one bad template does not stop the
 * rest. A failure to read the data file does reach the caller.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Assets;
using Velmora.Engine.Maths;

namespace Velmora.Client.Run.Rooms;

/// <summary>Turns a room's data file into a playable room, and brings the cats into it.</summary>
public sealed class RoomAssetLoader(
    AssetManager asset,
    Container container,
    NavigationManager navigation,
    Logger<RoomAssetLoader> logger
)
{
    /// <summary>
    /// The parents whose children are replaced with each room. Level/Cats is not among them, so the
    /// cats are left alone, and the start marker is moved instead of rebuilt.
    /// </summary>
    private static readonly string[] RoomParents =
    [
        RoomConfig.contentsParentName,
        RoomConfig.obstacleParentName,
        RoomConfig.wallParentName,
        RoomConfig.floorParentName,
        RoomConfig.lightParentName,
    ];

    public Task<SpawnerData> LoadRoomEnv(SpawnersSheet.Row row, IProgress<float>? progress) =>
        LoadRoomEnv(
            row.Data,
            row.OverrideLightning,
            row.OverrideFloor,
            row.OverrideWall,
            row.OverrideDialogue,
            progress
        );

    /// <summary>Replaces the room. An override is a template's name without its extension, or empty.</summary>
    public async Task<SpawnerData> LoadRoomEnv(
        string dataId,
        string? lighting,
        string? floor,
        string? wall,
        string? dialogue,
        IProgress<float>? progress
    )
    {
        // Held as a list because the wait below asks these same nodes whether they are gone.
        var oldRoom = RoomParents.SelectMany(RoomUtil.FindObjectInLevel).ToList();
        oldRoom.ForEach(piece => piece.Destroy());

        // Destruction lands at the end of the frame, so the old walls would still be baked in.
        await Wait.Until(() => oldRoom.TrueForAll(piece => piece.IsDestroyed), navigation);

        var file = await asset.LoadTextAsset($"{RoomConfig.dataAddress}/{dataId}.json").FirstAsync();
        var data = SpawnerData.FromJson(file.Text);
        progress?.Report(0);

        var hasDialogue = !string.IsNullOrEmpty(dialogue);
        // One step for each object, three for light, floor and wall, and one more for a dialogue.
        // With 5 contents, 4 obstacles and no dialogue that makes 12, so the third finished piece
        // reports 3 / 12 = 0.25.
        var stepCount = data.contents.Count + data.obstacles.Count + (hasDialogue ? 4 : 3);
        var stepsDone = 0f;
        var steps = new ProgressRelay(step => progress?.Report((stepsDone += step) / stepCount));

        // Kept in a variable because its node is needed again after the joint wait, for its
        // RoomMaterial.
        var light = LoadPart(RoomConfig.lightParentName, RoomConfig.lightAddress, lighting, data.lighting);
        await Task.WhenAll(
            light,
            LoadPart(RoomConfig.floorParentName, RoomConfig.floorAddress, floor, data.floor),
            LoadPart(RoomConfig.wallParentName, RoomConfig.wallAddress, wall, data.wall),
            LoadAssets(RoomConfig.obstacleParentName, RoomConfig.obstacleAddress, data.obstacles, steps),
            LoadAssets(RoomConfig.contentsParentName, RoomConfig.contentsAddress, data.contents, steps),
            hasDialogue
                ? LoadPart(RoomConfig.contentsParentName, RoomConfig.contentsAddress, dialogue, "")
                : Task.CompletedTask
        );

        navigation.Rebake();
        Scene.Find(RoomConfig.startPosObjectName)?.LocalPosition = data.startPos;
        // The light has finished by now, so this await only fetches its node. Without a light or a
        // RoomMaterial the obstacles keep their own materials.
        CombineObstacles((await light)?.GetComponent<RoomMaterial>());
        return data;

        // A replacement wins over the room's own template and gets the extension added, while the
        // name from the data file already carries one. A null or empty replacement for the floor
        // thus gives "Room/Floor/" plus data.floor.
        Task<Node?> LoadPart(string parentName, string folder, string? replacement, string own) =>
            LoadAsset(
                parentName,
                $"{folder}/{(string.IsNullOrEmpty(replacement) ? own : replacement + Addresses.Template)}",
                steps
            );
    }

    public Task<Node?> LoadAsset(string parentName, string address, IProgress<float>? progress) =>
        LoadAsset(parentName, address, progress, Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <returns>Null when the template could not be loaded or built.</returns>
    public Task<Node?> LoadAsset(
        string parentName,
        string address,
        IProgress<float>? progress,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale
    )
    {
        var placement = new Placement(Scene.Find(parentName), position, rotation);
        return LoadAssetInternal(address, template => template.Clone(placement, Prepare), progress);

        // Handed to Clone to finish the instance: Placement is given only parent, position and
        // rotation, so the scale is set here, and the container injects the whole tree.
        void Prepare(Node instance)
        {
            instance.LocalScale = scale;
            container.InjectTree(instance);
        }
    }

    /// <summary>
    /// The results stand in the order of the entries, with null where a template failed.
    /// </summary>
    public Task<Node?[]> LoadAssets(
        string parentName,
        string folder,
        IEnumerable<SpawnerComponent> entries,
        IProgress<float>? progress
    ) =>
        Task.WhenAll(
            entries.Select(entry =>
                LoadAsset(
                    parentName,
                    $"{folder}/{entry.template}",
                    progress,
                    entry.position,
                    Rotations.Euler(entry.rotation),
                    entry.scale
                )
            )
        );

    /// <summary>
    /// Unlike room pieces, a cat is instantiated by the container itself, which is also handed the
    /// info.
    /// </summary>
    public Task<Node?> LoadCat(
        string templateName,
        Vector3 startPos,
        IProgress<float>? progress,
        CombatAgent.AdditionalInfo info
    )
    {
        var placement = new Placement(Scene.Find(RoomConfig.catsParentName), startPos, Quaternion.Identity);
        return LoadAssetInternal(
            $"{RoomConfig.catsAddress}/{templateName}{Addresses.Template}",
            template => container.Instantiate(template, placement, info),
            progress
        );
    }

    private async Task<Node?> LoadAssetInternal(string address, Func<Node, Node> build, IProgress<float>? progress)
    {
        try
        {
            return await asset.InitTemplate(address, BuildNamed);
        }
        catch (Exception exception)
        {
            logger.Error($"Cannot place {address}.", exception);
            return null;
        }
        finally
        {
            // Reported after a failure too, or the sum in LoadRoomEnv would stay below its step
            // count.
            progress?.Report(1);
        }

        // Markers and cats are looked up by the names of their templates.
        Node BuildNamed(Node template)
        {
            var instance = build(template);
            instance.Name = template.Name;
            return instance;
        }
    }

    private static void CombineObstacles(RoomMaterial? recolouring)
    {
        // The merged mesh is a root node outside the room's parents, so clearing those does not
        // remove it, and the previous room's obstacles would still be drawn.
        Scene.Find(RoomConfig.combinedMeshName)?.DestroyNow();
        RoomMeshCombineLib.Combine(
            RoomConfig.combinedMeshName,
            [Scene.Find(RoomConfig.obstacleParentName)!],
            [recolouring?.material],
            recolouring?.applyMaterialContain ?? ""
        );
    }
}
