/*
 * Turns the agent's collider on or off from a parameter that is read when the task executes.
 * Nothing here restores the earlier setting.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Physics;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Switches the agent's collider.</summary>
public sealed class SetColliderEnabled : InstantTask<WorldAgent>
{
    public Param<bool> enabled;

    public override string Summary => $"Set Collider Enabled to {enabled.Value}";

    protected override void Execute() => Agent.SetColliderEnabled(enabled.Value);
}
