using System.Numerics;

namespace Velmora.Engine.Animation;

/// <summary>How one figure's bone differs from the drawing.</summary>
internal sealed class BonePose(bool visible)
{
    public Vector2 Offset;
    public Vector2 Scale = Vector2.One;
    public float Angle;
    public float Alpha = 1;
    public bool Visible = visible;
    public Vector3 Goal;
    public float GoalWeight;

    /// <summary>From the bone's space to the drawing's, as last solved.</summary>
    public Matrix3x2 Matrix;

    /// <summary>Its alpha times those of the bones above it, as last solved.</summary>
    public float Opacity;
}
