using Velmora.Engine.Assets;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Animation;

/// <summary>A cut-out skeleton with its parts. The packer makes it from the groups of one drawing, X.skin.svg.</summary>
[AssetKind(Addresses.Skin)]
public sealed class Skin : Asset
{
    /// <summary>The bone that every skin has, at its feet, and that moves all the others.</summary>
    public const string Root = "root";

    /// <summary>Back to front.</summary>
    public List<Bone> bones = [];

    public float unitsPerMetre = 100;

    /// <summary>For each bone the index of its parent; -1 for the root.</summary>
    internal int[] Parents { get; private set; } = [];

    /// <summary>The bones' indices, with every parent ahead of its children.</summary>
    internal int[] SolveOrder { get; private set; } = [];

    public override void Read(DataNode data, FieldReader reader)
    {
        reader.Populate(this, data);
        bones.Insert(0, new Bone { name = Root });
        Parents = [.. bones.Select((bone, index) => index == 0 ? -1 : ParentOf(bone, data))];
        SolveOrder = [.. Enumerable.Range(0, bones.Count).OrderBy(index => DepthOf(index, data))];
    }

    internal int IndexOf(string name)
    {
        for (var i = 0; i < bones.Count; i++)
        {
            if (bones[i].name == name)
                return i;
        }
        return -1;
    }

    private int ParentOf(Bone bone, DataNode data) =>
        IndexOf(bone.parent.Length > 0 ? bone.parent : Root) is >= 0 and var index
            ? index
            : throw data.Fault($"'{bone.name}' hangs from '{bone.parent}', which does not exist");

    private int DepthOf(int bone, DataNode data)
    {
        var depth = 0;
        for (var above = bone; above >= 0; above = Parents[above])
        {
            if (++depth > bones.Count)
                throw data.Fault($"the parents of '{bones[bone].name}' form a circle");
        }
        return depth;
    }
}
