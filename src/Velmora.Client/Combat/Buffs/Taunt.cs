using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Turns the bearer on the owner.</summary>
public sealed class Taunt : Buff
{
    protected override void Apply() => Target.TauntTarget.Value = Owner as CombatAgent;

    protected override void Restore() => Target.TauntTarget.Value = null;
}
