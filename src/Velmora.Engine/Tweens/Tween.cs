using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tweens;

/// <summary>
/// A change over time. It plays from the moment it is made, so it is set up in the same statement, and it ends with its
/// target. Disposing it kills it.
/// </summary>
public abstract partial class Tween : IDisposable
{
    private Action? _updated;
    private Action? _completed;
    private bool? _usesRealTime;
    private float _elapsed;
    private float _shownTime = -1;

    private protected Tween(float duration)
    {
        Duration = MathF.Max(0, duration);
        System.Add(this);
    }

    /// <summary>What it animates, and the handle by which it is killed or completed.</summary>
    public object? Target { get; private set; }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    /// <summary>How many times it plays, a way back counting as one; negative for ever.</summary>
    public int Loops { get; private set; } = 1;

    public bool IsEndless => Loops < 0;

    public bool IsPlaying { get; private set; } = true;

    /// <summary>The node that its target is, or is attached to.</summary>
    public Node? TargetNode => Target as Node ?? (Target as Component)?.Node;

    internal float TotalTime => IsEndless ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Whether a sequence drives it in place of the system.</summary>
    internal bool IsNested { get; set; }

    internal bool UsesRealTime => _usesRealTime ??= ChoosesRealTime();

    /// <summary>Whether what it animates has been destroyed.</summary>
    internal virtual bool IsOrphan => Target is Entity { IsDestroyed: true };

    private protected bool IsYoyo { get; private set; }

    private protected Ease Ease { get; set; } = Ease.OutQuad;

    private float Overshoot { get; set; }

    private static TweenSystem System => Runtime.Current.System<TweenSystem>();

    public Tween For(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Replaces the default ease, which is <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        (Ease, Overshoot) = (ease, overshoot);
        return this;
    }

    /// <summary>Waits first. The value that it starts from is read when the wait is over.</summary>
    public Tween After(float delay)
    {
        Delay = MathF.Max(0, delay);
        return this;
    }

    public Tween Looping(int loops = -1, bool yoyo = false)
    {
        (Loops, IsYoyo) = (loops == 0 ? 1 : loops, yoyo);
        return this;
    }

    /// <summary>Without this it follows the nearest <see cref="ITweenClock"/> above its target, or else game time.</summary>
    public Tween InRealTime(bool realTime = true)
    {
        _usesRealTime = realTime;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _updated += action;
        return this;
    }

    /// <summary>Runs when it reaches its end or is completed, never when it is killed.</summary>
    public Tween OnComplete(Action action)
    {
        _completed += action;
        return this;
    }

    /// <summary>Stops it where it is.</summary>
    public void Kill() => IsPlaying = false;

    /// <summary>Jumps to its end. One that loops for ever has no end, and plays on.</summary>
    public void Complete()
    {
        if (!IsEndless)
            MoveTo(TotalTime);
    }

    /// <summary>Jumps to a time counted from the end of its delay, and plays on from there.</summary>
    public void Seek(float time) => MoveTo(Delay + time);

    void IDisposable.Dispose() => Kill();

    internal void Advance(float seconds) => MoveTo(_elapsed + seconds);

    /// <summary>Shows the state at a time, and says whether its end has been reached just now.</summary>
    internal bool Show(float elapsed)
    {
        if (IsOrphan)
            Kill();

        var total = TotalTime;
        var time = Math.Clamp(elapsed, 0, total);
        var waiting = elapsed < Delay;
        if (!IsPlaying || (waiting ? _shownTime < 0 : time == _shownTime))
            return false;
        _shownTime = waiting ? -1 : time;

        var ended = elapsed >= total;
        var loops = Duration > 0 ? MathF.Max(0, time - Delay) / Duration : 0;
        var loop = ended ? Loops - 1 : (int)loops;
        var progress = ended ? 1 : loops - loop;
        if (IsYoyo && loop % 2 == 1)
            progress = 1 - progress;

        Apply(Ease.Apply(progress, Overshoot), loop);
        _updated?.Invoke();
        return ended && IsPlaying;
    }

    internal void RaiseCompleted() => _completed?.Invoke();

    /// <param name="progress">Eased, so it may lie outside 0 to 1.</param>
    /// <param name="loop">Counted from 0.</param>
    private protected abstract void Apply(float progress, int loop);

    private protected virtual bool ChoosesRealTime() =>
        TargetNode?.GetComponentInParent<ITweenClock>()?.UsesRealTime ?? false;

    private void MoveTo(float elapsed)
    {
        _elapsed = elapsed;
        if (!Show(elapsed))
            return;
        Kill();
        RaiseCompleted();
    }
}
