/*
 * Moves a node, by default the task's own, to a given point. A node with a NavAgent goes through
 * Warp so that the walker is moved too, and others get their position set directly. A missing node
 * or an empty point leaves everything where it is.
 */
using System.Numerics;
using Velmora.Engine.Navigation;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Objects;

/// <summary>Puts an object at a point, or where another object is.</summary>
public sealed class SetPosition : InstantTask
{
    public Param<Vector3> targetPositionTransform;

    [BoundTo("self")]
    public Param<Node> targetTransform;

    public override string Summary => $"Move {targetTransform} to {targetPositionTransform}";

    protected override void Execute()
    {
        if (targetTransform.Value is not { } moved || targetPositionTransform.IsEmpty)
            return;
        if (moved.GetComponent<NavAgent>() is { } walker)
            walker.Warp(targetPositionTransform.Value);
        else
            moved.Position = targetPositionTransform.Value;
    }
}
