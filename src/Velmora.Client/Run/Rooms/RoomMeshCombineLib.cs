using System.Numerics;
using Velmora.Engine.Rendering.Meshes;

namespace Velmora.Client.Run.Rooms;

/// <summary>Merges meshes that never move into one for each material.</summary>
public static class RoomMeshCombineLib
{
    /// <summary>Switches the meshes below the parents off, and gives a new root node that draws them all.</summary>
    /// <param name="newMat">For each parent, what replaces the materials that match; it may be short.</param>
    /// <param name="applyMaterialName">What the name of a material must contain to be replaced.</param>
    public static Node Combine(
        string combinedObjectName,
        IReadOnlyList<Node> parentObjects,
        IReadOnlyList<Material?> newMat,
        string applyMaterialName
    )
    {
        var groups = new OrderedDictionary<string, RoomCombineInstance>();
        foreach (var (index, parent) in parentObjects.Index())
        {
            foreach (var renderer in parent.GetComponentsInChildren<MeshRenderer>().Where(IsCombinable))
                Collect(renderer, newMat.ElementAtOrDefault(index));
        }

        var combined = new Node(combinedObjectName);
        foreach (var (name, group) in groups)
        {
            new Node(name, combined).AddComponent<MeshRenderer>(renderer =>
                (renderer.mesh, renderer.materials) = (Mesh.Merge(group.CombineInstance), [group.Material])
            );
        }
        return combined;

        void Collect(MeshRenderer renderer, Material? replacement)
        {
            foreach (var (subMesh, own) in renderer.materials.Index())
            {
                if (own is null)
                {
                    Log.Info("material not found");
                    continue;
                }

                var material = own.Name.Contains(applyMaterialName, StringComparison.Ordinal)
                    ? replacement ?? own
                    : own;
                groups.TryAdd(material.Name, new RoomCombineInstance(material));
                groups[material.Name].AddMesh(renderer, subMesh);
            }
            renderer.Enabled = false;
        }
    }

    // The ground is drawn in a pass of its own, under the shadows.
    private static bool IsCombinable(MeshRenderer renderer) =>
        renderer is { Enabled: true, isGround: false }
        && renderer.GetComponent<RoomMeshCombineIgnore>() is null
        && renderer.GetComponent<RoomMeshCombiner>() is null;

    /// <summary>The pieces that are drawn with one material.</summary>
    private sealed record RoomCombineInstance(Material Material)
    {
        public List<(Mesh Mesh, Matrix4x4 Placement)> CombineInstance { get; } = [];

        public void AddMesh(MeshRenderer renderer, int subMesh)
        {
            if (renderer.mesh?.GetSubmesh(subMesh) is { } piece)
                CombineInstance.Add((piece, renderer.Node.LocalToWorld));
        }
    }
}
