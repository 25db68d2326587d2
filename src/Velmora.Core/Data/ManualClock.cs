namespace Velmora.Core.Data;

/// <summary>A clock that stands still until it is set or advanced. It may be read from any thread.</summary>
public sealed class ManualClock(DateTime utcNow) : TimeProvider
{
    private long _ticks = utcNow.Ticks;

    public DateTime UtcNow
    {
        get => new(Interlocked.Read(ref _ticks), DateTimeKind.Utc);
        set => Interlocked.Exchange(ref _ticks, value.Ticks);
    }

    public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks, span.Ticks);

    public override DateTimeOffset GetUtcNow() => UtcNow;
}
