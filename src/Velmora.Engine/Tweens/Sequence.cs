namespace Velmora.Engine.Tweens;

/// <summary>Tweens on one time line. Without a target of its own it keeps the first one's clock and lives while any of theirs does.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _items = [];
    private float _lastStart;
    private float _time;
    private int _loop;

    internal Sequence()
        : base(0) => Ease = Ease.Linear;

    internal override bool IsOrphan =>
        base.IsOrphan || (_items.Count > 0 && _items.TrueForAll(static item => item.Tween.IsOrphan));

    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Starts it together with the one that was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.IsEndless)
            throw new ArgumentException("A tween that loops for ever cannot be part of a sequence.", nameof(tween));

        tween.IsNested = true;
        _items.Insert(_items.FindLastIndex(item => item.Start <= time) + 1, (time, tween));
        Duration = MathF.Max(Duration, time + tween.TotalTime);
        return this;
    }

    private protected override void Apply(float progress, int loop)
    {
        if (loop > _loop && !IsYoyo)
        {
            ShowAt(Duration);
            ShowAt(-1);
        }
        _loop = loop;
        ShowAt(progress * Duration);
    }

    private void ShowAt(float time)
    {
        // Going back, the earliest tween of a value must have the last word.
        var backwards = time < _time;
        _time = time;
        for (var i = 0; i < _items.Count && IsPlaying; i++)
        {
            var (start, tween) = _items[backwards ? _items.Count - 1 - i : i];
            if (tween.Show(time >= Duration ? tween.TotalTime : time - start))
                tween.RaiseCompleted();
        }
    }

    private protected override bool ChoosesRealTime() =>
        Target is null ? _items.Count > 0 && _items[0].Tween.UsesRealTime : base.ChoosesRealTime();
}
