using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tweens;

/// <summary>Tweens of a node's place and size. The node is their target.</summary>
public static class NodeTweens
{
    public static Tween TweenMove(this Node node, Vector3 to, float duration) =>
        Tween.To(() => node.Position, value => node.Position = value, to, duration).For(node);

    public static Tween TweenLocalX(this Node node, float to, float duration) =>
        Tween
            .To(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, duration)
            .For(node);

    public static Tween TweenLocalY(this Node node, float to, float duration) =>
        Tween
            .To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, duration)
            .For(node);

    public static Tween TweenScale(this Node node, Vector3 to, float duration) =>
        Tween.To(() => node.LocalScale, value => node.LocalScale = value, to, duration).For(node);

    public static Tween TweenScale(this Node node, float to, float duration) =>
        node.TweenScale(new Vector3(to), duration);

    /// <summary>One arc of a given height to a local position.</summary>
    public static Tween Jump(this Node node, Vector3 to, float height, float duration) =>
        MoveAlong(node, (from, t) => Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * t * (1 - t)), duration)
            .Eased(Ease.Linear);

    /// <summary>Swells by <paramref name="punch"/> and wobbles back to the scale it had.</summary>
    /// <param name="vibrato">Swings a second; there are at least two.</param>
    /// <param name="elasticity">How far it swings to the other side, from 0 to 1.</param>
    public static Tween PunchScale(
        this Node node,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1
    )
    {
        var offsets = Swings(vibrato, duration, swing => punch * (swing % 2 == 0 ? 1 : -elasticity));
        return new ValueTween<Vector3>(
            () => node.LocalScale,
            value => node.LocalScale = value,
            (from, t) => from + Along(offsets, t),
            duration
        ).For(node);
    }

    /// <summary>Jolts from side to side, less and less, and ends where it was.</summary>
    /// <param name="vibrato">Jolts a second; there are at least two.</param>
    /// <param name="randomness">The degrees by which each jolt may differ from the opposite of the one before.</param>
    public static Tween ShakePosition(
        this Node node,
        Vector3 strength,
        float duration,
        int vibrato = 10,
        float randomness = 90
    )
    {
        var angle = Dice.Range(0f, 360f);
        var offsets = Swings(
            vibrato,
            duration,
            _ =>
            {
                angle += 180 + Dice.Range(-randomness, randomness);
                var (sin, cos) = MathF.SinCos(angle * Scalar.DegToRad);
                return strength * new Vector3(cos, sin, Dice.Range(-1f, 1f));
            }
        );
        return MoveAlong(node, (from, t) => from + Along(offsets, t), duration);
    }

    private static Tween MoveAlong(Node node, Func<Vector3, float, Vector3> path, float duration) =>
        new ValueTween<Vector3>(() => node.LocalPosition, value => node.LocalPosition = value, path, duration).For(
            node
        );

    /// <summary>Turning points that fade out, between a first and a last one of zero.</summary>
    private static Vector3[] Swings(int vibrato, float duration, Func<int, Vector3> fullSwing)
    {
        var count = Math.Max(2, (int)(vibrato * duration));
        var offsets = new Vector3[count + 1];
        for (var i = 0; i < count - 1; i++)
            offsets[i + 1] = fullSwing(i) * (1 - (float)i / count);
        return offsets;
    }

    private static Vector3 Along(Vector3[] points, float t)
    {
        var position = Scalar.Clamp01(t) * (points.Length - 1);
        var index = Math.Min((int)position, points.Length - 2);
        return Vector3.Lerp(points[index], points[index + 1], Ease.InOutSine.Apply(position - index));
    }
}
