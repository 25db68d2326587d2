namespace Velmora.Engine.Trees;

/// <summary>An action that succeeds in the tick in which it starts.</summary>
public abstract class InstantTask : TreeNode
{
    protected abstract void Execute();

    protected sealed override Status Run(bool isStarting)
    {
        Execute();
        return Status.Success;
    }
}

/// <summary>An instant action that works on a component of the tree's node.</summary>
public abstract class InstantTask<TAgent> : InstantTask, IAgentTask<TAgent>
    where TAgent : class
{
    protected TAgent Agent { get; private set; } = null!;

    internal sealed override void Attach() => Agent = Owner.RequireComponent<TAgent>();
}
