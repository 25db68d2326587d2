/*
 * Adds to the maximum health stat while it lasts, and has the bearer update its health after each
 * change.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Raises the bearer's maximum health, and its health in proportion.</summary>
public sealed class MaxHealthBuff : Buff
{
    public float maxHealthMultiplier;

    protected override void Apply()
    {
        Target.AddStat(CombatStat.MaxHealth, multiplier * maxHealthMultiplier);
        // With multiplier 1 and a factor of 0.2, a health of 50 becomes 60; Restore does not
        // subtract this gain.
        Target.CurrentHealth.Value += Target.CurrentHealth.Value * maxHealthMultiplier * multiplier;
        Target.UpdateHealth();
    }

    protected override void Restore()
    {
        Target.AddStat(CombatStat.MaxHealth, -multiplier * maxHealthMultiplier);
        Target.UpdateHealth();
    }
}
