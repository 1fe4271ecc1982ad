namespace Hearth;

/// <summary>
/// A host without window or sound, on a manual clock: a test steps it, so a ten-minute wait costs no time. Input is
/// queued through <see cref="Queue"/>.
/// </summary>
public sealed class HeadlessHost : IHost
{
    private double m_seconds;

    public HeadlessHost(int screenWidth = 1280, int screenHeight = 720, DateTimeOffset? wallStart = null)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        WallStart = wallStart ?? new DateTimeOffset(2026, 1, 1, 9, 0, 0, TimeSpan.FromHours(9));
        Platform = new HeadlessPlatform(this);
    }

    public HeadlessPlatform Platform { get; }

    IPlatform IHost.Platform => Platform;

    /// <summary>The wall time at real second 0.</summary>
    public DateTimeOffset WallStart { get; set; }

    public double RealSeconds => m_seconds;

    public DateTimeOffset WallTime => WallStart + TimeSpan.FromSeconds(m_seconds);

    public InputQueue Queue { get; } = new();

    public IInputSource Input => Queue;

    public IGraphicsDevice? Graphics { get; set; }

    public IAudioDevice? Audio { get; set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public float DpiScale { get; set; } = 1f;

    /// <summary>Moves the clock on without running a frame.</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        m_seconds += seconds;
    }

    public void Sleep(double seconds)
    {
        if (seconds > 0)
            m_seconds += seconds;
    }

    /// <summary>Moves the clock on by <paramref name="seconds"/> and runs one frame.</summary>
    public void Step(double seconds)
    {
        Advance(seconds);
        Engine.Frame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void StepFrames(int frames, double dt = 1d / 60d)
    {
        for (var i = 0; i < frames; i++)
            Step(dt);
    }

    /// <summary>Runs frames of <paramref name="dt"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds, double dt = 1d / 60d)
    {
        var frames = (int)Math.Ceiling(seconds / dt - 1e-9);
        StepFrames(frames, dt);
    }
}
