namespace Velmora.Engine.Trees;

/// <summary>
/// A step of one agent's tree. Tree files name it by its class, less a trailing "Node", and set its public fields and the
/// members marked as fields; the first of them takes a bare value. Its services are injected like a component's.
/// </summary>
public abstract class TreeNode
{
    public Status Status { get; private set; } = Status.Resting;

    /// <summary>The name of the tree file that it was written in.</summary>
    public string TreeName { get; internal set; } = "";

    /// <summary>Its kind and its line in that file.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>One line on what it does, for error messages.</summary>
    public virtual string Summary => GetType().Name;

    protected internal TreeOwner Owner { get; internal set; } = null!;

    public Status Tick()
    {
        var isStarting = Status != Status.Running;

        // Set first, so that a branch in which a task threw can still be interrupted.
        Status = Status.Running;
        Owner.LastNode = this;
        return Status = Run(isStarting);
    }

    /// <summary>Ends it and everything below it, if it is running.</summary>
    public void Interrupt()
    {
        if (Status != Status.Running)
            return;
        Status = Status.Resting;
        OnInterrupted();
    }

    /// <summary>Once, when its fields are set.</summary>
    internal virtual void Attach() { }

    protected static Status Result(bool succeeded) => succeeded ? Status.Success : Status.Failure;

    protected abstract Status Run(bool isStarting);

    protected virtual void OnInterrupted() { }
}
