using Velmora.Engine.Timing;

namespace Velmora.Engine.Trees;

/// <summary>A leaf that takes time. Its first update comes in the tick of its start, unless the start ends it.</summary>
public abstract class ActionTask : TreeNode
{
    private bool _hasStarted;
    private float _startTime;

    /// <summary>Game time since its start.</summary>
    protected float Elapsed => GameTime.Now - _startTime;

    protected virtual Status OnStart() => Status.Running;

    protected virtual Status OnUpdate() => Status.Running;

    /// <summary>After every end: success, failure or interruption.</summary>
    protected virtual void OnStop() { }

    protected sealed override Status Run(bool isStarting)
    {
        var status = Status.Running;
        if (!_hasStarted)
        {
            _startTime = GameTime.Now;
            status = OnStart();
            _hasStarted = true;
        }
        if (status == Status.Running)
            status = OnUpdate();
        if (status != Status.Running)
            OnInterrupted();
        return status;
    }

    protected sealed override void OnInterrupted()
    {
        _hasStarted = false;
        OnStop();
    }
}

/// <summary>An action that works on a component of the tree's node.</summary>
public abstract class ActionTask<TAgent> : ActionTask, IAgentTask<TAgent>
    where TAgent : class
{
    protected TAgent Agent { get; private set; } = null!;

    internal sealed override void Attach() => Agent = Owner.RequireComponent<TAgent>();
}
