/*
 * Passes the order on to the bound agent's own SpawnGold, and does nothing when no agent is bound.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Makes an agent drop its gold.</summary>
public sealed class SpawnGold : InstantTask<ICombatManagerProvider>
{
    [BoundTo("self")]
    public Param<CombatAgent> target;

    public override string Summary => "Spawn Gold";

    protected override void Execute() => target.Value?.SpawnGold();
}
