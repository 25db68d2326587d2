using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Movement;

/// <summary>A task that gives navigation orders in its own name, and takes them back when it ends.</summary>
public abstract class MovementTask<TAgent> : ActionTask<TAgent>
    where TAgent : WorldAgent
{
    /// <summary>Multiplied by the agent's move speed.</summary>
    public Param<float> speed = 2;

    protected float Pace => speed.Value * Agent.MoveSpeed;

    protected override void OnStop() => Agent.ResetNavigationPath(this);
}
