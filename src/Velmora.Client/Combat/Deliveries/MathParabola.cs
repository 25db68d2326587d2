using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Deliveries;

/// <summary>The arc of whatever is thrown.</summary>
public static class MathParabola
{
    /// <summary>The line from start to end, lifted by a height at its middle. Past 1 it sinks straight down.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        Vectors.Lerp(start, end, t) + Vector3.UnitY * (-4 * height * t * t + 4 * height * t);

    /// <inheritdoc cref="Parabola(Vector3, Vector3, float, float)"/>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        Parabola(new Vector3(start, 0), new Vector3(end, 0), height, t).XY();

    public static Vector2 GetUnitOnCircle(float angleDegrees, float radius) =>
        new Vector2(float.CosPi(angleDegrees / 180), float.SinPi(angleDegrees / 180)) * radius;
}
