namespace Ironlark.Engine;

/// <summary>A wall clock that moves only when told to. It may be read from any thread.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private long _ticks = start.UtcTicks;

    /// <summary>Starts on a Wednesday morning, far from any change of day or week.</summary>
    public ManualClock()
        : this(new DateTimeOffset(2026, 6, 10, 10, 0, 0, TimeSpan.Zero)) { }

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks, span.Ticks);
}
