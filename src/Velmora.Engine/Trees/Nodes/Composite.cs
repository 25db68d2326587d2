using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>A node with a list of children.</summary>
internal abstract class Composite : TreeNode
{
    [Field]
    protected TreeNode[] Do { get; set; } = [];

    protected override void OnInterrupted()
    {
        foreach (var child in Do)
            child.Interrupt();
    }

    /// <summary>Ends the children that still run, and passes a status on.</summary>
    protected Status EndWith(Status status)
    {
        OnInterrupted();
        return status;
    }
}
