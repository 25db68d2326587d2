using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs;

/// <summary>Keeps the bearer from acting. Of two that overlap, the first to end frees it.</summary>
public sealed class Stun : Buff
{
    public float jumpAmount;
    public float jumpTime;

    protected override void Apply()
    {
        Target.IsStun.Value = true;
        if (jumpAmount != 0 && jumpTime != 0)
            Target.Jump(jumpAmount, jumpTime);
        MultiplyDuration(Owner.GetStat(CombatStat.StunDuration));
    }

    protected override void Restore() => Target.IsStun.Value = false;
}
