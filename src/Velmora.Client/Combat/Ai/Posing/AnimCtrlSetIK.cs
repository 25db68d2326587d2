using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Posing;

/// <summary>Makes a hand or a foot reach for a point; a weight of 0 lets go.</summary>
public sealed class AnimCtrlSetIK : FigureGoalTask
{
    public FigureGoal IKGoal;
    public Param<Vector3> goal;
    public Param<float> weight;

    protected override void SetGoal(Figure figure) => figure.SetGoal(IKGoal, goal.Value, weight.Value);
}
