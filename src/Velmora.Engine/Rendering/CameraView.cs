using System.Numerics;

namespace Velmora.Engine.Rendering;

/// <summary>Where a perspective camera stands and what it sees. Screen points are pixels from the lower left corner.</summary>
public readonly struct CameraView
{
    private const float Near = 0.5f;
    private const float Far = 200f;

    private readonly Vector2 _screenSize;

    /// <summary>Half the width and height of the view, one metre in front of the camera.</summary>
    private readonly Vector2 _spread;

    public CameraView(Vector3 position, Quaternion rotation, float fieldOfView, Vector2 screenSize)
    {
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _screenSize = screenSize;
        var halfHeight = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        _spread = new Vector2(halfHeight * screenSize.X / screenSize.Y, halfHeight);
    }

    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }

    /// <summary>From the world to clip space, whose depth runs from -1 to 1 and whose w is the distance ahead.</summary>
    public Matrix4x4 WorldToClip
    {
        get
        {
            var ahead = Plane(Forward);
            var depth = ahead * ((Far + Near) / (Far - Near)) - Vector4.UnitW * (2 * Far * Near / (Far - Near));
            return Matrix4x4.Transpose(Matrix4x4.Create(Plane(Right) / _spread.X, Plane(Up) / _spread.Y, depth, ahead));
        }
    }

    public float DistanceAhead(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>How many pixels a metre at the point spans when it faces the camera; more than enough for one that does not.</summary>
    public float PixelsPerMetre(Vector3 point) =>
        _screenSize.Y / (2 * _spread.Y * MathF.Max(DistanceAhead(point), Near));

    /// <summary>The pixel of a point, with its distance ahead as z: negative for a point behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var ahead = DistanceAhead(point);
        var centred = Across(point) / (_spread * (ahead == 0 ? float.Epsilon : ahead));
        return new Vector3((centred + Vector2.One) * _screenSize / 2, ahead);
    }

    /// <summary>The point under a pixel that lies z metres ahead.</summary>
    public Vector3 ScreenToWorld(Vector3 screenPoint)
    {
        var across = (new Vector2(screenPoint.X, screenPoint.Y) * 2 / _screenSize - Vector2.One) * _spread;
        return Position + (Forward + Right * across.X + Up * across.Y) * screenPoint.Z;
    }

    /// <summary>Whether any of a sphere may be in view.</summary>
    public bool CanSee(Vector3 centre, float radius)
    {
        if (float.IsPositiveInfinity(radius))
            return true;

        var ahead = DistanceAhead(centre);
        var outside = Vector2.Abs(Across(centre)) - _spread * ahead;
        var allowed = radius * Vector2.SquareRoot(Vector2.One + _spread * _spread);
        return ahead + radius > Near && outside.X <= allowed.X && outside.Y <= allowed.Y;
    }

    private Vector2 Across(Vector3 point) =>
        new(Vector3.Dot(point - Position, Right), Vector3.Dot(point - Position, Up));

    private Vector4 Plane(Vector3 axis) => new(axis, -Vector3.Dot(axis, Position));
}
