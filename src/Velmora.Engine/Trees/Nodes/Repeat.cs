using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>
/// Runs its child a number of times, and fails if it does. Without a number it runs for ever, whatever the child
/// answers, and at most once in a tick.
/// </summary>
internal sealed class Repeat : Decorator
{
    private int _done;

    [Field]
    private Param<int> Times { get; set; }

    protected override Status Run(TreeNode child, bool isStarting)
    {
        if (!Times.IsSet)
        {
            child.Tick();
            return Status.Running;
        }

        for (_done = isStarting ? 0 : _done; _done < Times.Value; _done++)
        {
            if (child.Tick() is not (Status.Success or Status.Optional) and var status)
                return status;
        }
        return Status.Success;
    }
}
