namespace Velmora.Engine.Tweens;

/// <summary>Writes a value that is worked out from the progress and from what the value was at the start.</summary>
internal sealed class ValueTween<T>(Func<T> get, Action<T> set, Func<T, float, T> valueAt, float duration)
    : Tween(duration)
    where T : struct
{
    private T? _start;

    private protected override void Apply(float progress, int loop) => set(valueAt(_start ??= get(), progress));
}
