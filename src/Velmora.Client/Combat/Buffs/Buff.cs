using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Deliveries;
using Velmora.Engine.Rendering;

namespace Velmora.Client.Combat.Buffs;

/// <summary>A timed or permanent change to an agent. It is a pooled child of its bearer for as long as it lasts.</summary>
public abstract class Buff : Component
{
    /// <summary>What stacking, immunity and removal go by.</summary>
    public string buffName = "";
    public Sprite? buffIcon;

    /// <summary>Text keys, as is <see cref="statusText"/>, the word that floats over the bearer.</summary>
    public string buffTitle = "",
        buffDescription = "";
    public string statusText = "";
    public bool isBuffVisibleToPlayerUI;
    public Node? buffVFX;
    public DeliverPositions buffVFXpos = DeliverPositions.attachedToTargetOrigin;

    /// <summary>At 0 or less it lasts until something ends it.</summary>
    public float duration = -1;
    public bool isStacking;

    /// <summary>When above 0, a further one of a stacking buff ends the oldest.</summary>
    public int maxStack = -1;
    public bool affectedByPassiveUpgrade;

    private readonly ReactiveProperty<bool> isFinished = new();
    private float? _templateDuration;
    private float timeLeft;
    private float appliedAt = -1;
    private int _applications;
    private Node? _vfx;

    public CombatAgent Target { get; private set; } = null!;
    public ICombatAgent Owner { get; private set; } = null!;
    public ReadOnlyReactiveProperty<bool> IsFinished => isFinished;
    public bool IsInfinite => duration <= 0;

    /// <summary>The share of its time that is left; 0 when it has no end.</summary>
    public float Progress => IsInfinite ? 0 : timeLeft / duration;
    public BuffHandle Handle => new(this, _applications);

    /// <summary>The strength of this application.</summary>
    protected float multiplier { get; private set; }

    /// <summary>The new instance; none when it does not stack and the target has one already.</summary>
    public static Buff? Apply(CombatAgent? target, ICombatAgent? owner, Buff buff, float multiplier)
    {
        if (owner is null || !target.IsAlive() || !buff.MakeRoomOn(target))
            return null;

        if (buff.affectedByPassiveUpgrade)
            multiplier *= owner.GetStat(CombatStat.PassiveEffeciency);
        var instance = target.combatManager.Spawn(buff, Vector3.Zero, Quaternion.Identity, target.Node);
        instance.Init(owner, target, multiplier);

        // Whoever watches the list may end the newcomer or stretch it.
        target.AddBuff(instance);
        if (instance.isFinished.Value)
            return instance;

        instance.appliedAt = GameTime.Now;
        instance.timeLeft = instance.duration;
        instance.Apply();
        if (instance.statusText.Length > 0)
            target.SpawnStatusText(instance.statusText);
        return instance;
    }

    public void Init(ICombatAgent owner, CombatAgent target, float multiplier)
    {
        (Owner, Target, this.multiplier, appliedAt) = (owner, target, multiplier, -1);
        timeLeft = duration = _templateDuration ??= duration;
        _applications++;
        isFinished.Value = false;
        if (buffVFX is null)
            return;

        var isAtEffectPoint = buffVFXpos is DeliverPositions.attachedToTarget or DeliverPositions.atTarget;
        var parent = buffVFXpos == DeliverPositions.attachedToTarget ? target.EffectPosition : target.Node;
        _vfx = target.combatManager.Spawn(buffVFX, Vector3.Zero, buffVFX.LocalRotation, parent);
        _vfx.Position = (isAtEffectPoint ? target.EffectPosition : target.Node).Position;
    }

    public virtual void Tick()
    {
        if (!IsInfinite && (timeLeft -= GameTime.Delta) < 0)
            Finish();
    }

    /// <summary>Ends it; harmless when it has ended already.</summary>
    public void Finish()
    {
        if (isFinished.Value)
            return;

        isFinished.Value = true;
        if (Target.IsAlive() && appliedAt > 0)
            Restore();
        if (_vfx.IsAlive())
            Target.combatManager.Despawn(_vfx);
        _vfx = null;
        Target.combatManager.Despawn(Node);
    }

    public void MultiplyDuration(float value)
    {
        timeLeft *= value;
        duration *= value;
    }

    protected abstract void Apply();

    /// <summary>Undoes <see cref="Apply()"/>, as long as the bearer still exists.</summary>
    protected virtual void Restore() { }

    /// <summary>Keeps a subscription until the buff ends, which the first value may already have brought about.</summary>
    protected void Watch(IDisposable subscription)
    {
        if (isFinished.Value)
            subscription.Dispose();
        else
            subscription.UntilDisabled(this);
    }

    /// <summary>Acts on the bearer's buffs, and on each that it gains before that one is applied.</summary>
    protected void WatchBuffs(Action<Buff> act)
    {
        foreach (var buff in Target.BuffList.ToArray())
            act(buff);
        Watch(Target.BuffList.ObserveAdd().Subscribe(act, static (added, act) => act(added.Value)));
    }

    protected void WatchDeath(Action act) =>
        Watch(Target.IsDead.Where(static isDead => isDead).Subscribe(act, static (_, act) => act()));

    protected sealed override void OnUpdate()
    {
        if (_applications > 0)
            Tick();
    }

    private bool MakeRoomOn(CombatAgent target)
    {
        if (!isStacking)
            return !target.HasBuffWithName(buffName);
        if (maxStack <= 0)
            return true;

        // One that ended in this frame is still listed, and ending it again would make no room.
        var running = 0;
        Buff? oldest = null;
        foreach (var other in target.BuffList)
        {
            if (other.buffName != buffName || other.isFinished.Value)
                continue;
            running++;
            oldest ??= other;
        }
        if (running >= maxStack)
            oldest?.Finish();
        return true;
    }
}
