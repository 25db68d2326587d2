using Velmora.Client.Combat.Agents;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Calls an agent to the owner's side where the bearer dies.</summary>
public sealed class SummonOnDeath : Buff
{
    public Node summonObject = null!;
    public bool isPersistent;

    public CombatAgent summonAgentTemplate => summonObject.RequireComponent<CombatAgent>();

    protected override void Apply() => WatchDeath(OnDeath);

    private void OnDeath() =>
        Owner.combatManager.Summon(summonAgentTemplate, Owner, Node.Position.Flat(), isPersistent);
}
