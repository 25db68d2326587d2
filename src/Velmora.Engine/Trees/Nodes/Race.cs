namespace Velmora.Engine.Trees.Nodes;

/// <summary>Runs its children side by side and ends as the first of them does.</summary>
internal sealed class Race : Composite
{
    protected override Status Run(bool isStarting)
    {
        foreach (var child in Do)
        {
            if (child.Tick() is not (Status.Running or Status.Optional) and var status)
                return EndWith(status);
        }
        return Status.Running;
    }
}
