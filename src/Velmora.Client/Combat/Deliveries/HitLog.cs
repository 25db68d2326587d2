using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>When a delivery last hit each agent.</summary>
internal sealed class HitLog
{
    private readonly Dictionary<CombatAgent, float> _lastHit = [];

    public void Clear() => _lastHit.Clear();

    /// <summary>Notes a hit, unless the last one was less than an interval ago.</summary>
    public bool TryRecord(CombatAgent victim, float interval)
    {
        if (_lastHit.TryGetValue(victim, out var last) && GameTime.Now < last + interval)
            return false;

        _lastHit[victim] = GameTime.Now;
        return true;
    }
}
