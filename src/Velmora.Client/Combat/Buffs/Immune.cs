namespace Velmora.Client.Combat.Buffs;

/// <summary>Ends the bearer's buffs of some names, and keeps new ones from taking effect.</summary>
public sealed class Immune : Buff
{
    /// <summary>Values of <see cref="Buff.buffName"/>.</summary>
    public List<string> immuneBuffNames = [];

    protected override void Apply() => WatchBuffs(CheckBuffImmune);

    private void CheckBuffImmune(Buff buff)
    {
        if (immuneBuffNames.Contains(buff.buffName))
            buff.Finish();
    }
}
