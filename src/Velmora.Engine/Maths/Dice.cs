using System.Numerics;

namespace Velmora.Engine.Maths;

/// <summary>The runtime's shared randomness, for what need not be saved: scatter, wandering, critical hits. The host seeds it.</summary>
public static class Dice
{
    public static Random Generator => Runtime.Current.Random;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Generator.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; <paramref name="min"/> for an empty range.</summary>
    public static int Range(int min, int max) => max > min ? Generator.Next(min, max) : min;

    public static Vector2 OnUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new(cos, sin);
    }

    public static Vector2 InsideUnitCircle() => OnUnitCircle() * MathF.Sqrt(Value);

    public static Vector3 InsideUnitSphere()
    {
        var height = Range(-1f, 1f);
        return (OnUnitCircle() * MathF.Sqrt(1f - height * height)).OnGround(height) * MathF.Cbrt(Value);
    }
}
