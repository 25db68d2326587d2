using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Posing;

/// <summary>Turns the head towards a point; a weight of 0 lets go.</summary>
public sealed class AnimCtrlSetLookAt : FigureGoalTask
{
    public Param<Vector3> targetPosition;
    public Param<float> targetWeight;

    protected override void SetGoal(Figure figure) =>
        figure.SetGoal(FigureGoal.Look, targetPosition.Value, targetWeight.Value);
}
