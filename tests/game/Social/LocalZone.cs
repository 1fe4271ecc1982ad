namespace Ostrel.Tests.Social;

/// <summary>
/// Runs the process in another local time zone until disposed, as a device set to that zone would: the zone is read
/// from TZ and the cached local zone is dropped, both ways.
/// </summary>
internal sealed class LocalZone : IDisposable
{
    private readonly string? m_previous = Environment.GetEnvironmentVariable("TZ");

    private LocalZone(string zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
    }

    public static LocalZone Use(string zone) => new(zone);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", m_previous);
        TimeZoneInfo.ClearCachedData();
    }
}
