using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>Asks a condition once and runs one of two branches. It fails when it needs a second one and has none.</summary>
internal sealed class If : Decorator
{
    private TreeNode? _chosen;

    [Field]
    private TreeNode? When { get; set; }

    [Field]
    private TreeNode? Else { get; set; }

    protected override Status Run(TreeNode child, bool isStarting)
    {
        if (isStarting)
            _chosen = Holds(When) ? child : Else;
        return _chosen?.Tick() ?? Status.Failure;
    }

    protected override void OnInterrupted() => _chosen?.Interrupt();
}
