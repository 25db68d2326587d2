namespace Velmora.Client.Combat.Buffs.Stats;

/// <summary>A buff that adds to one stat while it lasts. A negative factor makes it a weakness.</summary>
public abstract class StatBuff(string stat) : Buff
{
    protected abstract float Delta { get; }

    protected virtual void OnStatChanged() { }

    protected sealed override void Apply() => Change(Delta);

    protected sealed override void Restore() => Change(-Delta);

    private void Change(float delta)
    {
        Target.AddStat(stat, delta);
        OnStatChanged();
    }
}
