using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Client.Shell.Ui;

// Vectors, and angles in degrees.
public static partial class Extension
{
    /// <summary>The turn about the vertical axis that faces from one point to another; along +x when they coincide.</summary>
    public static Quaternion CalcRotation(this Vector3 from, Vector3 to) =>
        Quaternion.CreateFromAxisAngle(Vectors.Up, MathF.PI / 2 - MathF.Atan2(to.Z - from.Z, to.X - from.X));

    /// <summary>Turns it anticlockwise.</summary>
    public static Vector2 Rotate(this Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(degrees * Scalar.DegToRad));

    public static Vector3 Invert(this Vector3 vector) => Vector3.One / vector;

    /// <summary>1 when the target lies to the right of forward, -1 to its left, 0 in line with it.</summary>
    public static int AngleDir(this Vector3 forward, Vector3 target, Vector3 up) =>
        MathF.Sign(Vector3.Dot(Vector3.Cross(forward, target), up));

    /// <summary>The clockwise angle from forward to the target, from 0 up to 360.</summary>
    public static float ContAngle(this Vector3 forward, Vector3 target)
    {
        var angle = Vectors.Angle(forward, target);
        angle = forward.AngleDir(target, Vectors.Up) < 0 ? 360 - angle : angle;
        return angle > 359.9999f ? angle - 360 : angle;
    }
}
