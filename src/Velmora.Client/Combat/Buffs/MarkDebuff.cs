/*
 * Adds a product to the damage multiplier that the owner keeps for the bearer and subtracts it at
 * the end; nothing changes unless the owner is a CombatAgent.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Makes the owner's hits on the bearer harder.</summary>
public sealed class MarkDebuff : Buff
{
    public float DamageMultiplier;

    protected override void Apply() => Change(DamageMultiplier * multiplier);

    protected override void Restore() => Change(-DamageMultiplier * multiplier);

    private void Change(float delta) => (Owner as CombatAgent)?.GetTargetInfo(Target)?.damageMultiplier += delta;
}
