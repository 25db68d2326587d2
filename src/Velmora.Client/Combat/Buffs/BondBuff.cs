using Velmora.Client.Combat.Effects;

namespace Velmora.Client.Combat.Buffs;

/// <summary>When the bearer dies, applies effects to everyone who carries a buff of the same name.</summary>
public sealed class BondBuff : Buff
{
    public Effect[] effectsOnDeath = [];

    protected override void Apply()
    {
        effectsOnDeath = effectsOnDeath.OrThoseOn(Node);
        WatchDeath(HandleDeath);
    }

    private void HandleDeath()
    {
        // Copied first, because the effects may kill.
        foreach (var bonded in Target.adventureModel.AllAgents.Where(agent => agent.HasBuffWithName(buffName)).ToList())
            effectsOnDeath.ApplyAll(EffectParameter.On(bonded, Target, multiplier, silent: false));
    }
}
