using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Tweens;

// Making tweens of plain values, and reaching those that play.
public abstract partial class Tween
{
    public static IEnumerable<Tween> Playing => System.Playing;

    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    /// <summary>From whatever <paramref name="get"/> gives when the tween starts.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration) =>
        new ValueTween<float>(get, set, (from, t) => float.Lerp(from, to, t), duration);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new ValueTween<Vector2>(get, set, (from, t) => Vector2.Lerp(from, to, t), duration);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        new ValueTween<Vector3>(get, set, (from, t) => Vector3.Lerp(from, to, t), duration);

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration) =>
        new ValueTween<Color>(get, set, (from, t) => t >= 1 ? to : Color.Lerp(from, to, t), duration);

    public static Sequence Sequence() => new();

    /// <summary>Kills the tweens of exactly this target: a node's are not those of its components.</summary>
    public static void Kill(object target) => System.ForEachOf(target, static tween => tween.Kill());

    public static void Complete(object target) => System.ForEachOf(target, static tween => tween.Complete());
}
