/*
 * Triggers death through the combat manager for a whole side, or directly on a single agent. The
 * choice is read when the task executes.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.State;

/// <summary>Kills the agent, another one or a whole side, at once.</summary>
public sealed class SetDeath : InstantTask<CombatAgent>
{
    public Param<DeathTargets> targetSelect;
    public Param<CombatAgent> currentTarget;

    public enum DeathTargets
    {
        Self,
        AllCatsInRoom,
        AllEnemiesInRoom,
        SpecificTarget,
    }

    public override string Summary => $"Trigger Death to {targetSelect.Value}";

    protected override void Execute()
    {
        if (targetSelect.Value == DeathTargets.AllCatsInRoom)
            Agent.combatManager.TriggerDeath_AllCats();
        else if (targetSelect.Value == DeathTargets.AllEnemiesInRoom)
            Agent.combatManager.TriggerDeath_AllEnemies();
        else
            (targetSelect.Value == DeathTargets.Self ? Agent : currentTarget.Value)?.TriggerDeath();
    }
}
