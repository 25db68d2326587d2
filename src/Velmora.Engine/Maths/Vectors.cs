using System.Numerics;

namespace Velmora.Engine.Maths;

/// <summary>Vector operations for a world with y up and +z forward.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Right => Vector3.UnitX;
    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;

    /// <summary>The vector laid on the ground plane.</summary>
    public static Vector3 Flat(this Vector3 vector) => new(vector.X, 0f, vector.Z);

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector2 XZ(this Vector3 vector) => new(vector.X, vector.Z);

    /// <summary>Reads x and y as a place on the ground plane.</summary>
    public static Vector3 OnGround(this Vector2 vector, float height = 0f) => new(vector.X, height, vector.Y);

    public static Vector3 ClampLength(this Vector3 vector, float max) =>
        vector.LengthSquared() > max * max ? vector.Normalized() * max : vector;

    public static Vector2 ClampLength(this Vector2 vector, float max) =>
        vector.LengthSquared() > max * max ? vector.Normalized() * max : vector;

    /// <summary>Interpolates with <paramref name="t"/> held between 0 and 1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Scalar.Clamp01(t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var distance = Vector3.Distance(current, target);
        return distance <= maxDistance || distance == 0f
            ? target
            : current + (target - current) / distance * maxDistance;
    }

    /// <summary>Turns a vector towards another's direction and keeps its length. Opposite ones turn about the up axis.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegrees)
    {
        var axis = Vector3.Cross(current.Normalized(), target.Normalized()).Normalized();
        var angle = MathF.Min(Angle(current, target), maxDegrees);
        return Rotations.AngleAxis(angle, axis == Vector3.Zero ? Up : axis).Rotate(current);
    }

    /// <summary>The unsigned angle between two directions; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        return lengths < 1e-15f
            ? 0f
            : MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)) * Scalar.RadToDeg;
    }

    /// <summary>The heading of a direction on the ground: 0 along +z, 90 along +x.</summary>
    public static float Yaw(this Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Scalar.RadToDeg;
}
