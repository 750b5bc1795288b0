namespace Amberlane.Testing;

/// <summary>A calendar that moves only when told to. The game and its server may share it across threads.</summary>
public sealed class SteppedClock : TimeProvider
{
    private long _ticks = new DateTimeOffset(2027, 3, 3, 10, 0, 0, TimeSpan.Zero).UtcTicks;

    /// <summary>The device's time zone; universal time unless a test moves the device.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref _ticks, time.Ticks);
}
