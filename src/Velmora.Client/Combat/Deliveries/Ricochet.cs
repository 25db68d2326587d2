/*
 * Chases one target at a time and, after each hit, picks the next from the agents of
 * _adventureModel. _affectedTargets serves both as the hit count and as the list of agents to
 * leave out, so it is cleared at each spawn. The flight ends when the count is used up, no agent
 * qualifies or the target dies.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>Hits its target, then jumps on to the nearest agent that it has not hit yet.</summary>
public sealed class Ricochet : EffectDelivery
{
    /// <summary>How many agents it hits at most, the first included.</summary>
    public int bounceCount;
    public float bounceRange;
    public float speed;

    /// <summary>Whether it passes through walls.</summary>
    public bool isPiercing;

    private readonly HashSet<CombatAgent> _affectedTargets = [];

    protected override void OnSpawn()
    {
        base.OnSpawn();
        _affectedTargets.Clear();
    }

    protected override void Tick()
    {
        if (LivingTarget is not { } aim)
        {
            Despawn();
            return;
        }

        Node.Rotation = CalcRotation(aim.Node);
        MoveTowards(aim.Center, speed * GameTime.Delta);
    }

    /// <summary>
    /// Both contact events share one path, so that a target chosen while already in contact can
    /// still be hit.
    /// </summary>
    protected override void OnTouch(CombatAgent? victim) => OnStay(victim);

    protected override void OnStay(CombatAgent? victim)
    {
        if (victim is null && !isPiercing)
            DespawnWithDestroyEffect();
        if (victim != target || !IsEffectable(victim) || !_affectedTargets.Add(victim))
            return;

        ApplyEffectToTarget(victim);
        // The set already holds this victim: with a bounceCount of 3, the counts 1 and 2 go on and
        // the third hit ends it. At 0 the first target is still hit.
        target = _affectedTargets.Count < bounceCount ? FindNextTarget() : null;
        if (target is null)
            Despawn();
    }

    private CombatAgent? FindNextTarget()
    {
        CombatAgent? nearest = null;
        // Squared to match DistanceSquared. Each closer agent lowers the bar, and one exactly at
        // bounceRange is left out.
        var least = bounceRange * bounceRange;
        foreach (var agent in _adventureModel.AllAgents)
        {
            var distance = Vector3.DistanceSquared(agent.Node.Position, Node.Position);
            if (distance < least && IsEffectable(agent) && !_affectedTargets.Contains(agent))
                (nearest, least) = (agent, distance);
        }
        return nearest;
    }
}
