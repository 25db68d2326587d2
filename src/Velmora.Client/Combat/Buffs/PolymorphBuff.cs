using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Gives the bearer another look.</summary>
public sealed class PolymorphBuff : Buff
{
    public AgentHolder Appearance = null!;

    private AgentHolder? appearanceInst;

    protected override void Apply()
    {
        if (Target.IsDead.Value || Target.AgentHolder is not { Node: var look } former)
            return;

        appearanceInst = Target.combatManager.Spawn(Appearance, look.LocalPosition, look.LocalRotation, look.Parent);
        appearanceInst.TakeOverFrom(former);
        look.SetActive(false);
        Target.overrideAgentHolder = appearanceInst;
    }

    protected override void Restore()
    {
        var shape = appearanceInst;
        appearanceInst = null;

        // The dead dissolve in the shape that they fell in, which is then of no use to the pool.
        if (Target.IsDead.Value || !shape.IsAlive())
            return;

        if (Target.overrideAgentHolder == shape)
        {
            Target.overrideAgentHolder = null;
            Target.AgentHolder?.TakeOverFrom(shape);
        }

        // The pool takes back only what is switched on, and a later change of shape has hidden this one.
        shape.Node.SetActive(true);
        Target.combatManager.Despawn(shape.Node);
        Target.AgentHolder?.Node.SetActive(true);
    }
}
