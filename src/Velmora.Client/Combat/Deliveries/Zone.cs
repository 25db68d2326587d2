using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Buffs;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>A delivery that hits the agents inside it at intervals, and lends them buffs while they stay.</summary>
public abstract class Zone : EffectDelivery
{
    /// <summary>The seconds before the same agent is hit again; at 0, every physics step.</summary>
    public float interval;
    public Buff[] areaBuffs = [];

    private readonly HitLog _affectedTargets = new();
    private readonly List<(CombatAgent Bearer, BuffHandle Buff)> _lent = [];
    private int _affectedCount;

    /// <summary>Whether it has made as many hits as a limit allows; a negative one is no limit.</summary>
    protected bool HasReached(int limit) => limit >= 0 && _affectedCount >= limit;

    protected bool TryHit(CombatAgent? victim)
    {
        if (!IsEffectable(victim) || !_affectedTargets.TryRecord(victim, interval) || !ApplyEffectToTarget(victim))
            return false;

        _affectedCount++;
        return true;
    }

    protected virtual void OnAgentEntered() { }

    protected override void OnSpawn()
    {
        base.OnSpawn();
        _affectedCount = 0;
        _affectedTargets.Clear();
    }

    protected sealed override void OnTouch(CombatAgent? victim)
    {
        OnStay(victim);

        // Had the hit spent it, nothing would be left to take the buffs back.
        if (!IsActiveAndEnabled || !IsEffectable(victim))
            return;

        OnAgentEntered();
        foreach (var template in areaBuffs)
        {
            if (Buff.Apply(victim, owner, template, 1) is { } buff)
                _lent.Add((victim, buff.Handle));
        }
    }

    protected sealed override void OnLeave(CombatAgent? victim)
    {
        if (victim is not null)
            TakeBuffsBack(victim);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        TakeBuffsBack(from: null);
    }

    private void TakeBuffsBack(CombatAgent? from)
    {
        for (var i = _lent.Count - 1; i >= 0; i--)
        {
            var (bearer, buff) = _lent[i];
            if (from is not null && bearer != from)
                continue;
            _lent.RemoveAt(i);
            buff.Finish();
        }
    }
}
