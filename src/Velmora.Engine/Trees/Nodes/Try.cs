namespace Velmora.Engine.Trees.Nodes;

/// <summary>Succeeds when its child ends, however it does.</summary>
internal sealed class Try : Decorator
{
    protected override Status Run(TreeNode child, bool isStarting) =>
        child.Tick() == Status.Running ? Status.Running : Status.Success;
}
