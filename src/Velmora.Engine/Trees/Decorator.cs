using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees;

/// <summary>A node that decides when its one child runs and what its result means. Without a child it is optional.</summary>
public abstract class Decorator : TreeNode
{
    [Field]
    protected TreeNode? Do { get; set; }

    /// <summary>Asks a branch that serves as a condition. One that would take time does not hold, and is ended.</summary>
    protected static bool Holds(TreeNode? condition)
    {
        var status = condition?.Tick() ?? Status.Success;
        condition?.Interrupt();
        return status == Status.Success;
    }

    protected abstract Status Run(TreeNode child, bool isStarting);

    protected sealed override Status Run(bool isStarting) => Do is null ? Status.Optional : Run(Do, isStarting);

    protected override void OnInterrupted() => Do?.Interrupt();
}
