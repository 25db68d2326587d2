namespace Velmora.Engine.Trees;

/// <summary>A leaf that succeeds or fails at once, each time it is reached.</summary>
public abstract class ConditionTask : TreeNode
{
    protected abstract bool Check();

    protected sealed override Status Run(bool isStarting) => Result(Check());
}

/// <summary>A condition on a component of the tree's node.</summary>
public abstract class ConditionTask<TAgent> : ConditionTask, IAgentTask<TAgent>
    where TAgent : class
{
    protected TAgent Agent { get; private set; } = null!;

    internal sealed override void Attach() => Agent = Owner.RequireComponent<TAgent>();
}
