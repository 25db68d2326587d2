using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Gives the bearer another look.</summary>
public sealed class PolymorphBuff : Buff
{
    public AgentHolder Appearance = null!;

    private AgentHolder? appearanceInst;

    protected override void Apply()
    {
        if (Target.AgentHolder?.Node is not { } look)
            return;

        appearanceInst = Target.combatManager.Spawn(Appearance, look.LocalPosition, look.LocalRotation, look.Parent);
        look.SetActive(false);
        Target.overrideAgentHolder = appearanceInst;
    }

    protected override void Restore()
    {
        if (!appearanceInst.IsAlive())
            return;

        if (Target.overrideAgentHolder == appearanceInst)
            Target.overrideAgentHolder = null;

        // The pool takes back only what is switched on, and a later change of shape has hidden this one.
        appearanceInst.Node.SetActive(true);
        Target.combatManager.Despawn(appearanceInst.Node);
        appearanceInst = null;
        Target.AgentHolder?.Node.SetActive(true);
    }
}
