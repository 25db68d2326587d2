using System.Numerics;

namespace Velmora.Engine.Tweens;

/// <summary>Follows a target like a critically damped spring, the same at any frame rate.</summary>
public static class Smoothing
{
    private const float ShortestTime = 0.0001f;

    /// <summary>One step towards the target. The caller keeps <paramref name="velocity"/> between steps.</summary>
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2 / MathF.Max(ShortestTime, smoothTime);
        var decay = MathF.Exp(-omega * deltaTime);
        var offset = current - target;
        var drift = (velocity + omega * offset) * deltaTime;
        var nextOffset = (offset + drift) * decay;
        velocity = (velocity - omega * drift) * decay;

        // Speed carried in from an earlier target must not fling the value past this one.
        if (offset * nextOffset < 0)
        {
            velocity = 0;
            return target;
        }
        return target + nextOffset;
    }

    /// <inheritdoc cref="Damp(float, float, ref float, float, float)"/>
    public static Vector3 Damp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float deltaTime
    ) =>
        new(
            Damp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
            Damp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
            Damp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime)
        );
}
