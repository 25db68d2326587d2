/*
 * Ticks its condition and answers running for everything but success, so a condition that fails or
 * reports an error keeps the node waiting.
 */
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Trees.Nodes;

/// <summary>Asks a condition in every tick until it holds.</summary>
internal sealed class WaitUntilNode : TreeNode
{
    [Field]
    private TreeNode? Condition { get; set; }

    protected override Status Run(bool isStarting)
    {
        if (Condition is not null)
            return Condition.Tick() == Status.Success ? Status.Success : Status.Running;
        Log.Error("There is no Conidition on the Dialoge Condition Node");
        return Status.Error;
    }

    /// <summary>
    /// The condition may itself be running, so an interruption has to reach it too.
    /// </summary>
    protected override void OnInterrupted() => Condition?.Interrupt();
}
