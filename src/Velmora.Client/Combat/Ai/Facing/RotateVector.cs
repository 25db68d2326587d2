/*
 * Writes the rotated copy of a vector to a variable and leaves the input variable alone.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Trees;

namespace Velmora.Client.Combat.Ai.Facing;

/// <summary>Turns a vector about an axis.</summary>
public sealed class RotateVector : InstantTask
{
    public Param<Vector3> original;
    /// <summary>
    /// The default keeps the height: 180 degrees turn (1, 2, 0) into (-1, 2, 0).
    /// </summary>
    public Param<Vector3> axis = Vector3.UnitY;
    public Param<float> angle;
    public Output<Vector3> target;

    public override string Summary => $"{target} = Rotate {original} {angle} degree";

    protected override void Execute() =>
        target.Set(Rotations.AngleAxis(angle.Value, axis.Value).Rotate(original.Value));
}
