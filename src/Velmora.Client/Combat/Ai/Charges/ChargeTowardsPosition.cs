/*
 * Supplies a goal that is never null, so a missing goal cannot end the charge.
 */
using System.Numerics;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Charges;

/// <summary>Charges at a point.</summary>
public sealed class ChargeTowardsPosition : HomingChargeTask
{
    public Param<Vector3> targetPosition;

    protected override Vector3? Goal => targetPosition.Value;
}
