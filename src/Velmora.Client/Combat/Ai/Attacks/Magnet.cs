/*
 * Replaces ranged shots that can affect the agent with magnet deliveries aimed at it. A start
 * collects the colliders within the distance, filters them and, for each shot that passes, spawns
 * a replacement that carries over its range, effect and owner. The replaced shot lingers briefly,
 * so the list of caught shots is kept between starts to stop it from being replaced twice.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Deliveries;
using Velmora.Engine.Physics;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Draws the hostile shots around the agent onto itself, weakened. It fails when there are none.</summary>
public sealed class Magnet : ActionTask<CombatAgent>
{
    private const float CaughtShotLifetime = 0.01f;

    public Param<Straight_Magnet> magnetDelivery;
    public Param<LayerMask> layer = LayerMask.All;
    public Param<float> distance;
    public Param<float> damageModifier;

    private readonly List<Collider> _near = [];
    private readonly List<EffectDelivery> _caught = [];
    private float _lastCatch;

    public override string Summary =>
        $"Retarget delivery in {distance} to {Agent.Node.Name}, Takes {damageModifier.Value * 100}% damage";

    protected override Status OnStart()
    {
        PhysicsWorld.Current.OverlapSphere(Agent.Node.Position, distance.Value, _near, layer.Value);

        // A caught shot lives on for a moment, which in slow motion lasts several ticks.
        if (GameTime.Now > _lastCatch + CaughtShotLifetime)
            _caught.Clear();
        // Shots kept from an earlier start do not count, so only a new catch makes this one
        // succeed.
        var earlier = _caught.Count;
        foreach (var collider in _near)
        {
            // Magnet deliveries are left out, or a later start would catch the replacements, which
            // copy the range of the shot.
            if (
                collider.GetComponent<EffectDelivery>() is { range: DeliveryRange.Ranged } shot and not Straight_Magnet
                && shot.IsEffectable(Agent)
                && !_caught.Contains(shot)
            )
                Catch(shot);
        }
        return Result(_caught.Count > earlier);
    }

    private void Catch(EffectDelivery shot)
    {
        var pulled = Agent.combatManager.Spawn(magnetDelivery.Required, shot.Node.Position, Quaternion.Identity);
        pulled.range = shot.range;
        pulled.effect = shot.effect;
        pulled.original = shot;
        pulled.Init(shot.owner, Agent, "");
        pulled.MultiplyEffectModifier(damageModifier.Value);
        shot.Despawn(CaughtShotLifetime);
        _caught.Add(shot);
        _lastCatch = GameTime.Now;
    }
}
