/*
 * Adds to the slippery stat and scales the bearer's drag, then reverses both at the end.
 */
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Makes the bearer slide on after it has stopped walking.</summary>
public sealed class SlipperyBuff : Buff
{
    public float slipperyMultiplier = 1;
    public float dragMultiplier = 1;

    protected override void Apply()
    {
        Target.AddStat(CombatStat.MoveSlippery, slipperyMultiplier);
        // Restore divides by the same factor, so it must not be 0 or change while the buff lasts.
        Target.Drag *= dragMultiplier;
    }

    protected override void Restore()
    {
        Target.AddStat(CombatStat.MoveSlippery, -slipperyMultiplier);
        Target.Drag /= dragMultiplier;
    }
}
