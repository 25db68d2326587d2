namespace Velmora.Client.Combat.Buffs;

/// <summary>Keeps all damage from a cat. It does nothing for an enemy.</summary>
public sealed class InvincibleBuff : Buff
{
    protected override void Apply() => Target.invincible = true;

    protected override void Restore() => Target.invincible = false;
}
