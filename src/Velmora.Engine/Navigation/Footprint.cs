using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;

namespace Velmora.Engine.Navigation;

/// <summary>
/// A convex patch of the ground plane, held as the lines of its sides in counter-clockwise order. Obstacles are grown
/// by the agent radius when their footprint is taken, so that an agent can be treated as a point from then on.
/// </summary>
internal sealed class Footprint
{
    private const int BoxSides = 8;
    private const int RoundSides = 12;

    private readonly Vector2[] _normals;
    private readonly float[] _offsets;

    private Footprint(Vector2[] normals, Func<Vector2, float> offset, NavAreas area)
    {
        _normals = normals;
        _offsets = [.. normals.Select(offset)];
        Area = area;
        Min = new Vector2(float.MaxValue);
        Max = new Vector2(float.MinValue);
        for (var i = 0; i < Sides; i++)
        {
            var corner = Corner(i, Terrain.Skin);
            Min = Vector2.Min(Min, corner);
            Max = Vector2.Max(Max, corner);
        }
    }

    public NavAreas Area { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }
    public int Sides => _normals.Length;

    public static Footprint Rectangle(Vector2 center, Vector2 size) =>
        new(
            [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY],
            normal => Vector2.Dot(normal, center) + Vector2.Dot(Vector2.Abs(normal), size) / 2,
            NavAreas.Walkable
        );

    /// <summary>The ground under a shape and within a margin of it, with bevelled corners.</summary>
    public static Footprint Around(Shape shape, float margin, NavAreas area)
    {
        var side = shape.Axis(0);
        var start = MathF.Atan2(side.Z, side.X);
        var normals = new Vector2[shape.IsRound ? RoundSides : BoxSides];
        for (var i = 0; i < normals.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(start + MathF.Tau * i / normals.Length);
            normals[i] = new Vector2(cos, sin);
        }
        return new Footprint(
            normals,
            normal => Vector2.Dot(normal, shape.Center.XZ()) + shape.Reach(normal.OnGround()) + margin,
            area
        );
    }

    public Vector2 Normal(int side) => _normals[side % Sides];

    /// <summary>Where a side meets the next, with both moved outwards by a margin.</summary>
    public Vector2 Corner(int side, float margin)
    {
        var next = (side + 1) % Sides;
        var (a, b) = (_normals[side], _normals[next]);
        var (u, v) = (_offsets[side] + margin, _offsets[next] + margin);
        return new Vector2(u * b.Y - v * a.Y, v * a.X - u * b.X) / (a.X * b.Y - a.Y * b.X);
    }

    /// <summary>Whether the box around the footprint meets another box.</summary>
    public bool IsNear(Vector2 min, Vector2 max) =>
        min.X <= Max.X && max.X >= Min.X && min.Y <= Max.Y && max.Y >= Min.Y;

    public bool Contains(Vector2 point)
    {
        if (!IsNear(point, point))
            return false;
        for (var i = 0; i < _normals.Length; i++)
            if (Vector2.Dot(_normals[i], point) > _offsets[i])
                return false;
        return true;
    }

    /// <summary>Finds the stretch of a segment that lies in the footprint grown by a margin.</summary>
    public bool Clip(Vector2 from, Vector2 delta, float margin, out Crossing crossing)
    {
        crossing = new Crossing(0, 1, -1, -1);
        for (var i = 0; i < _normals.Length; i++)
        {
            var outside = Vector2.Dot(_normals[i], from) - _offsets[i] - margin;
            var rate = Vector2.Dot(_normals[i], delta);
            if (outside > 0)
            {
                if (outside + rate > 0)
                    return false;
                if (-outside / rate > crossing.Enter)
                    (crossing.Enter, crossing.EnterSide) = (-outside / rate, i);
            }
            else if (outside + rate > 0 && -outside / rate < crossing.Exit)
                (crossing.Exit, crossing.ExitSide) = (-outside / rate, i);
        }
        return crossing.Enter <= crossing.Exit;
    }

    /// <summary>Fractions of a segment, and the sides crossed there; a side is -1 where that end lies inside.</summary>
    public record struct Crossing(float Enter, float Exit, int EnterSide, int ExitSide);
}
