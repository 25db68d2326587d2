/*
 * Reads the node's position afresh in every tick, so the charge bends after a moving target.
 */
using System.Numerics;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Charges;

/// <summary>Charges at an object.</summary>
public sealed class ChargeTowards : HomingChargeTask
{
    [BoundTo(nameof(BehaviourTreeHelper.CurrentTarget))]
    public Param<Node> target;

    protected override Vector3? Goal => target.Value?.Position;
}
