using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Flow;

/// <summary>Runs an action after its child, however that ends. After an interruption the action gets a single tick.</summary>
public sealed class Finally : Decorator
{
    [Field]
    public TreeNode? action;

    private Status _outcome;

    protected override Status Run(TreeNode child, bool isStarting)
    {
        if (isStarting)
            _outcome = Status.Running;
        if (_outcome == Status.Running)
            _outcome = child.Tick();
        return _outcome == Status.Running || action?.Tick() == Status.Running ? Status.Running : _outcome;
    }

    protected override void OnInterrupted()
    {
        base.OnInterrupted();
        if (_outcome == Status.Running)
            action?.Tick();
        action?.Interrupt();
    }
}
