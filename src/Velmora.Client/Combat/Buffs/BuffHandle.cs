namespace Velmora.Client.Combat.Buffs;

/// <summary>One application of a buff, safe to keep after the pool has given the instance to somebody else.</summary>
public readonly record struct BuffHandle(Buff Buff, int Application)
{
    public void Finish()
    {
        if (Buff.IsAlive() && Buff.Handle == this)
            Buff.Finish();
    }
}
