using Velmora.Client.Net;

namespace Velmora.Client.Data;

/// <summary>A reactive, optional UTC time that can count down to itself and refill a counter as time passes.</summary>
public sealed class TimeModel : ReactiveProperty<DateTime?>
{
    /// <summary>Game time: the device's clock, corrected by the server's last answer.</summary>
    public static DateTime Now => TimeUtils.UtcNow + NetworkStub.ServerTimeDiff;

    public bool HasValue => Value.HasValue;

    /// <summary>Ticks at once, and then in the first frame of every new second of game time.</summary>
    public static Observable<Unit> SyncedTime() =>
        Frames.Update.Prepend(Unit.Default).Select(static _ => Now.Second).DistinctUntilChanged().AsUnitObservable();

    /// <summary>On every tick, the time until this one; zero once it has passed, and while it is unset.</summary>
    public Observable<TimeSpan> TimeLeft() =>
        SyncedTime().Select(_ => Value - Now is { Ticks: > 0 } left ? left : TimeSpan.Zero);

    /// <summary>Refills <paramref name="target"/> while subscribed, and gives the time to its next unit.</summary>
    public Observable<TimeSpan> ProcessCharge(ReactiveProperty<int> target, int maximum, TimeSpan interval) =>
        SyncedTime().Select(_ => Refresh(target, maximum, interval));

    /// <summary>Offers the whole intervals that have passed to <paramref name="action"/> while subscribed.</summary>
    public Observable<TimeSpan> ProcessCharge(Func<int, bool> action, TimeSpan interval) =>
        SyncedTime().Select(_ => Refresh(action, interval));

    public TimeSpan Refresh(ReactiveProperty<int> target, int maximum, TimeSpan interval)
    {
        if (target.Value >= maximum || Value is not { } since)
            return TimeSpan.Zero;

        var now = Now;
        var units = WholeIntervals(now - since, interval);
        var isFull = units >= maximum - target.Value;
        var chargedAt = isFull ? now : since + units * interval;

        target.Value = isFull ? maximum : target.Value + units;
        Value = chargedAt;
        return chargedAt + interval - now;
    }

    /// <summary>The time moves on only when the action says that it has consumed the intervals.</summary>
    public TimeSpan Refresh(Func<int, bool> action, TimeSpan interval)
    {
        if (Value is not { } since)
            return TimeSpan.Zero;

        var now = Now;
        var units = WholeIntervals(now - since, interval);
        if (units > 0 && action(units))
        {
            since += units * interval;
            Value = since;
        }
        return since + interval - now;
    }

    /// <summary>None while the stored time lies ahead, as after the clock was set back: a charge never takes away.</summary>
    private static int WholeIntervals(TimeSpan elapsed, TimeSpan interval) => Math.Max(0, (int)(elapsed / interval));
}
