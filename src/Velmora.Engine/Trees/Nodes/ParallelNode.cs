namespace Velmora.Engine.Trees.Nodes;

/// <summary>Runs its children side by side until all have succeeded or one has failed.</summary>
internal sealed class ParallelNode : Composite
{
    protected override Status Run(bool isStarting)
    {
        var result = Status.Success;
        foreach (var child in Do)
        {
            if (!isStarting && child.Status != Status.Running)
                continue;
            var status = child.Tick();
            if (status is Status.Failure or Status.Error)
                return EndWith(status);
            if (status == Status.Running)
                result = status;
        }
        return result;
    }
}
