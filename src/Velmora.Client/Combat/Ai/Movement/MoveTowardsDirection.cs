/*
 * Sets the navigation agent's velocity anew in each tick and never finishes by itself.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Movement;

/// <summary>Walks along a direction until the tree moves on.</summary>
public sealed class MoveTowardsDirection : ActionTask<WorldAgent>
{
    public Param<Vector3> direction;
    public Param<float> speed = 2;

    protected override Status OnUpdate()
    {
        // The direction is not normalised, so its length counts too: a length of 2 doubles the
        // pace.
        Agent.NavAgent?.Velocity = direction.Value * Agent.MoveSpeed * speed.Value;
        return Status.Running;
    }
}
