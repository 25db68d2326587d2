using Velmora.Engine.Diagnostics;

namespace Velmora.Engine.Timing;

/// <summary>A clock that the frame loop advances. Its timers fire on the main thread, at most once a frame each.</summary>
internal sealed class Timeline : TimeProvider
{
    /// <summary>Sums of frame lengths fall just short of round numbers; without this a wait would last a frame too long.</summary>
    private const double Tolerance = 1e-5;

    private readonly List<Timer> _timers = [];

    public double Seconds { get; set; } = 1;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public bool HasReached(double seconds) => Seconds + Tolerance >= seconds;

    public override long GetTimestamp() => (long)(Seconds * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        _timers.Add(timer);
        return timer;
    }

    public void FireTimers()
    {
        for (int i = 0, count = _timers.Count; i < count; i++)
            _timers[i].FireIfDue();
        _timers.RemoveAll(static timer => timer.IsDisposed);
    }

    private sealed class Timer(Timeline timeline, TimerCallback callback, object? state) : ITimer
    {
        private double _due;
        private double _period;

        public bool IsDisposed { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            _due =
                dueTime == Timeout.InfiniteTimeSpan ? double.PositiveInfinity : timeline.Seconds + dueTime.TotalSeconds;
            _period = period > TimeSpan.Zero ? period.TotalSeconds : double.PositiveInfinity;
            return !IsDisposed;
        }

        public void FireIfDue()
        {
            if (IsDisposed || !timeline.HasReached(_due))
                return;

            // Ticks that a long frame skipped are dropped, not made up for.
            _due = _due + _period > timeline.Seconds ? _due + _period : timeline.Seconds + _period;
            try
            {
                callback(state);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        public void Dispose() => IsDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
