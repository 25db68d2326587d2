/*
 * Fades the glow, spawns the spirit at the agent, parents it there so that it moves along, makes
 * the agent its leader, then disables and destroys itself. The spirit must carry a CombatAgent.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Behaviours;

/// <summary>Gives the leader a spirit that rides along.</summary>
public sealed class Totem : Blessing
{
    public Node SpiritGO = null!;
    public Node? VFX;

    protected override void Bless(CatController leader, CombatAgent agent)
    {
        PutOut(VFX);
        var spirit = agent.combatManager.Spawn(SpiritGO, agent.Node.Position, SpiritGO.LocalRotation);
        spirit.SetParent(agent.Node);
        spirit.RequireComponent<CombatAgent>().Leader.Value = agent;
        Enabled = false;
        Destroy();
    }
}
