namespace Ironlark.Engine;

/// <summary>A wall clock that moves only when told to. It may be read from any thread.</summary>
public sealed class ManualClock : TimeProvider
{
    private readonly Ticks _ticks;
    private readonly TimeZoneInfo? _zone;

    /// <summary>Starts on a Wednesday morning, far from any change of day or week.</summary>
    public ManualClock()
        : this(new DateTimeOffset(2026, 6, 10, 10, 0, 0, TimeSpan.Zero)) { }

    public ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null)
        : this(new Ticks { Value = start.UtcTicks }, zone) { }

    private ManualClock(Ticks ticks, TimeZoneInfo? zone) => (_ticks, _zone) = (ticks, zone);

    public override TimeZoneInfo LocalTimeZone => _zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks.Value), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks.Value, span.Ticks);

    /// <summary>
    /// The same clock, read in another time zone: whichever of the two is advanced, both move, as the time of a player
    /// far from the server is the server's time.
    /// </summary>
    public ManualClock InZone(TimeZoneInfo zone) => new(_ticks, zone);

    private sealed class Ticks
    {
        public long Value;
    }
}
