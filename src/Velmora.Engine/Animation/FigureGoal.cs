namespace Velmora.Engine.Animation;

/// <summary>The parts of a figure that can be turned towards a point. A skin says which bone serves each.</summary>
public enum FigureGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
    Look,
}
