using System.Numerics;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Attacks;

/// <summary>Launches a delivery at a point, with or without a target.</summary>
public sealed class AttackTargetPosition : LaunchTask
{
    public Param<Vector3> currentTargetPosition;

    public override string Summary => $"Launch {delivery} to {currentTargetPosition}";

    protected override void Execute() => Launch(currentTargetPosition.Value);
}
