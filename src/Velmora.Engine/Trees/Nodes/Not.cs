/*
 * Passes running, error and optional through unchanged, so a child that is set up wrongly does not
 * count as a success.
 */
namespace Velmora.Engine.Trees.Nodes;

/// <summary>Swaps its child's success and failure.</summary>
internal sealed class Not : Decorator
{
    protected override Status Run(TreeNode child, bool isStarting) =>
        child.Tick() switch
        {
            Status.Success => Status.Failure,
            Status.Failure => Status.Success,
            var other => other,
        };
}
