using System.Numerics;

namespace Velmora.Engine.Maths;

/// <summary>Rotations in degrees. Euler angles apply in the order z, x, y; a positive yaw turns +z towards +x.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Scalar.DegToRad, x * Scalar.DegToRad, z * Scalar.DegToRad);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Yaw(float degrees) => AngleAxis(degrees, Vector3.UnitY);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Scalar.DegToRad);

    /// <summary>The rotation that points +z along a direction without rolling; none for a zero direction.</summary>
    public static Quaternion Look(Vector3 direction) =>
        direction.Normalized() == Vector3.Zero
            ? Quaternion.Identity
            : Euler(-MathF.Atan2(direction.Y, direction.Flat().Length()) * Scalar.RadToDeg, direction.Yaw(), 0f);

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    public static float Angle(Quaternion from, Quaternion to) =>
        2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f)) * Scalar.RadToDeg;

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle <= maxDegrees || angle == 0f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>The Euler angles of a rotation, each from 0 to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));

        // Looking straight up or down, yaw and roll are the same turn; yaw takes all of it.
        var vertical = MathF.Abs(m.M32) > 0.999999f;
        var yaw = vertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var roll = vertical ? 0f : MathF.Atan2(m.M12, m.M22);
        return new(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    private static float Wrap(float radians) =>
        radians < -1e-6f ? radians * Scalar.RadToDeg + 360f : MathF.Max(0f, radians * Scalar.RadToDeg);
}
