namespace Velmora.Client.Combat.Buffs;

/// <summary>Makes some of the bearer's buffs last longer.</summary>
public sealed class BuffDurationBuff : Buff
{
    /// <summary>The names of templates, not values of <see cref="Buff.buffName"/>.</summary>
    public List<string> affectedBuffNames = [];
    public float durationMultiplier = 0.1f;

    protected override void Apply() => WatchBuffs(CheckBuffDuration);

    private void CheckBuffDuration(Buff buff)
    {
        if (affectedBuffNames.Contains(buff.Node.Name))
            buff.MultiplyDuration(durationMultiplier * multiplier + 1);
    }
}
