namespace PonySalon.Engine.Timing;

/// <summary>
/// A calendar clock that only moves when told to, forwards or backwards, like a device whose owner
/// changes the date: tests of day-based rules set it on the runtime's <c>WallClock</c>.
/// </summary>
public sealed class ManualWallClock : TimeProvider
{
    private readonly TimeZoneInfo zone;
    private DateTimeOffset now;

    public ManualWallClock(DateTimeOffset start, TimeZoneInfo? zone = null)
    {
        now = start;
        this.zone = zone ?? TimeZoneInfo.Utc;
    }

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();

    public void Set(DateTimeOffset value) => now = value;

    public void Advance(TimeSpan by) => now += by;
}
