using Velmora.Engine.Templates;

namespace Velmora.Engine.Trees.Loading;

/// <summary>How to make one node of a tree for an agent.</summary>
internal sealed class NodePlan(Type type, string treeName, string name)
{
    /// <summary>The fields that the file sets, each with a way to make its value for one owner.</summary>
    public List<(DataMember Member, Func<TreeOwner, object?> Make)> Fields { get; } = [];

    public TreeNode Build(TreeOwner owner)
    {
        var node = (TreeNode)Activator.CreateInstance(type)!;
        (node.Owner, node.TreeName, node.Name) = (owner, treeName, name);
        foreach (var (member, make) in Fields)
            member.Set(node, make(owner));
        owner.Container?.Inject(node);
        node.Attach();
        return node;
    }
}
