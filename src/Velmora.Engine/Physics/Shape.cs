using System.Numerics;

namespace Velmora.Engine.Physics;

/// <summary>
/// A volume in the world: every point within <see cref="Radius"/> of a turned box, its core. The core of a sphere is a
/// point, that of a capsule an upright segment, and a box has no radius, so one set of tests serves all three.
/// </summary>
internal readonly record struct Shape(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    private const int Bisections = 14;
    private const int RaySteps = 24;
    private const float Touch = 1e-4f;

    /// <summary>Half the size of the smallest world-aligned box around the shape.</summary>
    public Vector3 Extents
    {
        get
        {
            if (Rotation.IsIdentity || HalfSize == Vector3.Zero)
                return HalfSize + new Vector3(Radius);
            return Vector3.Abs(Axis(0)) * HalfSize.X
                + Vector3.Abs(Axis(1)) * HalfSize.Y
                + Vector3.Abs(Axis(2)) * HalfSize.Z
                + new Vector3(Radius);
        }
    }

    /// <summary>Half the shape's least thickness.</summary>
    public float InnerRadius => Radius + MathF.Min(HalfSize.X, MathF.Min(HalfSize.Y, HalfSize.Z));

    /// <summary>Whether the core is a point or a segment.</summary>
    public bool IsRound => HalfSize.X == 0 && HalfSize.Z == 0;

    public static Shape Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    /// <summary>How far the shape reaches from its centre along a unit direction.</summary>
    public float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(Unturn(direction)), HalfSize) + Radius;

    public bool Overlaps(in Shape other)
    {
        if (!IsRound && !other.IsRound)
            return !HasSeparatingAxis(other);
        var reach = Radius + other.Radius;
        var roundIsThis = IsRound && other.HalfSize != Vector3.Zero;
        return (roundIsThis ? other.SquaredGapTo(this) : SquaredGapTo(other)) <= reach * reach;
    }

    /// <summary>Finds where a ray enters the shape. A ray that starts inside never does.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var start = Unturn(origin - Center);
        var heading = Unturn(direction);
        distance = 0;
        normal = default;
        for (var step = 0; step < RaySteps && distance <= maxDistance; step++)
        {
            var offset = FromCore(start + heading * distance);
            var length = offset.Length();
            if (length > Touch)
                normal = offset / length;
            if (length - Radius <= Touch)
            {
                normal = Vector3.Transform(normal, Rotation);
                return step > 0;
            }

            // A convex shape lies wholly behind its tangent plane, so the ray may jump straight to that plane.
            var approach = -Vector3.Dot(normal, heading);
            if (approach <= 0)
                return false;
            distance += (length - Radius) / approach;
        }
        return false;
    }

    public Vector3 Axis(int index) => Vector3.Transform(Vector3.Zero.WithElement(index, 1), Rotation);

    private Vector3 Unturn(Vector3 vector) => Vector3.Transform(vector, Quaternion.Conjugate(Rotation));

    private Vector3 FromCore(Vector3 local) => local - Vector3.Clamp(local, -HalfSize, HalfSize);

    /// <summary>The squared distance from this core to that of a round shape.</summary>
    private float SquaredGapTo(in Shape round)
    {
        var middle = Unturn(round.Center - Center);
        if (round.HalfSize.Y == 0)
            return FromCore(middle).LengthSquared();

        // The distance is convex along the segment, so the sign of its slope says which half holds the minimum.
        var half = Unturn(round.Axis(1)) * round.HalfSize.Y;
        var point = middle;
        for (var i = 0; i < Bisections; i++)
        {
            var slope = Vector3.Dot(FromCore(point), half);
            if (slope == 0)
                break;
            half *= 0.5f;
            point += slope > 0 ? -half : half;
        }
        return FromCore(point).LengthSquared();
    }

    private bool HasSeparatingAxis(in Shape other)
    {
        for (var i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            if (Separates(axis, other) || Separates(other.Axis(i), other))
                return true;
            for (var j = 0; j < 3; j++)
            {
                var across = Vector3.Cross(axis, other.Axis(j));
                if (across.LengthSquared() > 1e-6f && Separates(Vector3.Normalize(across), other))
                    return true;
            }
        }
        return false;
    }

    private bool Separates(Vector3 axis, in Shape other) =>
        MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > Reach(axis) + other.Reach(axis);
}
