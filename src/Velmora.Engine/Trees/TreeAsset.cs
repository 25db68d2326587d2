using Velmora.Engine.Assets;
using Velmora.Engine.Templates;
using Velmora.Engine.Trees.Loading;

namespace Velmora.Engine.Trees;

/// <summary>A behaviour or dialogue tree, with its subtrees written into it. It is read once and shared by its owners.</summary>
[AssetKind(Addresses.Tree)]
public sealed class TreeAsset : Asset
{
    /// <summary>The file as written, for trees that use it as a subtree and for the content check. Null while it is being read.</summary>
    public DataMap? Source { get; private set; }

    internal NodePlan Root { get; private set; } = null!;
    internal VariablePlans Variables { get; } = new();

    /// <summary>The components that its tasks work on.</summary>
    internal HashSet<Type> AgentTypes { get; } = [];

    public override void Read(DataNode data, FieldReader reader)
    {
        Root = new TreeReader(this, reader).ReadFile(data.AsMap(), Addresses.NameOf(reader.Address));
        Variables.ReadInitialValues(reader);
        Source = data.AsMap();
    }
}
