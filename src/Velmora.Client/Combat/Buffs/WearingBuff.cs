using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Buffs;

/// <summary>A bonus for some types of damage, which may wear off after a number of hits of those types.</summary>
public abstract class WearingBuff(string physicalStat, string magicalStat) : Buff
{
    /// <summary>Read as a set.</summary>
    public DamageType damageType = DamageType.Physical | DamageType.Magical;

    private int _hitsLeft;

    protected abstract float Delta { get; }

    /// <summary>At 0 or less it never wears off.</summary>
    protected abstract int HitCount { get; }
    protected abstract Observable<DamageParameter> Hits { get; }

    protected sealed override void Apply()
    {
        Change(Delta);
        _hitsLeft = HitCount;
        if (_hitsLeft > 0)
            Watch(Hits.Subscribe(this, static (hit, buff) => buff.Count(hit)));
    }

    protected sealed override void Restore() => Change(-Delta);

    private void Count(DamageParameter hit)
    {
        if ((hit.damageType & damageType) != 0 && --_hitsLeft <= 0)
            Finish();
    }

    private void Change(float delta)
    {
        if ((damageType & DamageType.Physical) != 0)
            Target.AddStat(physicalStat, delta);
        if ((damageType & DamageType.Magical) != 0)
            Target.AddStat(magicalStat, delta);
    }
}
