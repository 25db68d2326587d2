using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>A guard: asks a condition in every tick, and interrupts its child and fails as soon as it does not hold.</summary>
internal sealed class While : Decorator
{
    [Field]
    private TreeNode? When { get; set; }

    protected override Status Run(TreeNode child, bool isStarting)
    {
        if (Holds(When))
            return child.Tick();
        child.Interrupt();
        return Status.Failure;
    }
}
