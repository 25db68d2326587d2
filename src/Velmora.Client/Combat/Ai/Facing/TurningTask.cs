using System.Numerics;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Facing;

/// <summary>Turns something towards a target: once, or in every tick until the tree moves on.</summary>
public abstract class TurningTask : ActionTask
{
    public Param<Vector3> target;
    public bool repeat;

    /// <summary>False when there is nothing to turn, which ends the task.</summary>
    protected abstract bool Turn();

    protected sealed override Status OnUpdate() =>
        !target.IsEmpty && Turn() && repeat ? Status.Running : Status.Success;
}
