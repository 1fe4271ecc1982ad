namespace Hearth;

/// <summary>
/// The clocks, all from the host. Game time is scaled and stands still within a frame; real time is read live;
/// wall time is the host's calendar clock. Inside a fixed step, game time and delta are the fixed clock's.
/// </summary>
public static class Time
{
    private static float s_timeScale = 1f;
    private static float s_fixedDeltaTime = 0.02f;

    internal static double s_gameTime;
    internal static double s_deltaTime;
    internal static double s_unscaledTime;
    internal static double s_unscaledDeltaTime;
    internal static double s_fixedTime;
    internal static double s_realStart;
    internal static bool s_inFixedStep;

    /// <summary>Game seconds since start at the start of this frame (the fixed clock inside a fixed step).</summary>
    public static float GameTime => (float)GameTimeAsDouble;

    public static double GameTimeAsDouble => s_inFixedStep ? s_fixedTime : s_gameTime;

    /// <summary>Game seconds of this frame, scaled (the fixed step inside a fixed step).</summary>
    public static float DeltaTime => s_inFixedStep ? s_fixedDeltaTime : (float)s_deltaTime;

    /// <summary>Unscaled seconds since start at the start of this frame.</summary>
    public static float UnscaledTime => (float)s_unscaledTime;

    public static float UnscaledDeltaTime => (float)s_unscaledDeltaTime;

    /// <summary>Unscaled seconds since start, read now: it moves within a frame.</summary>
    public static float RealTime => (float)RealTimeAsDouble;

    public static double RealTimeAsDouble => Engine.Host is { } host ? host.RealSeconds - s_realStart : 0d;

    /// <summary>The host's calendar clock.</summary>
    public static DateTimeOffset WallTime =>
        Engine.Host?.WallTime ?? throw new InvalidOperationException("The engine has no host: start it with Engine.Start.");

    public static float FixedTime => (float)s_fixedTime;

    public static bool InFixedStep => s_inFixedStep;

    /// <summary>0 pauses game time; 1 is normal speed.</summary>
    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of at least 0.");
    }

    /// <summary>Game seconds between fixed steps.</summary>
    public static float FixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set => s_fixedDeltaTime = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step is a positive number of seconds.");
    }

    /// <summary>The most game time one frame's fixed steps catch up with; after a long hitch the fixed clock skips
    /// ahead instead of running hundreds of steps.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>The frame cap in frames per second; 0 or less runs as fast as the host allows.</summary>
    public static int TargetFrameRate { get; set; }

    public static int FrameCount { get; internal set; }

    /// <summary>
    /// The frame under way, or none between frames: what background work or the network brings in during a frame waits
    /// for a later one.
    /// </summary>
    public static int? RunningFrame => Engine.InFrame ? FrameCount : null;

    /// <summary>The game time of the frame, also inside fixed steps: what waits and delayed calls are measured by.</summary>
    internal static double FrameGameTime => s_gameTime;

    internal static void Reset()
    {
        s_timeScale = 1f;
        s_fixedDeltaTime = 0.02f;
        s_gameTime = s_deltaTime = s_unscaledTime = s_unscaledDeltaTime = s_fixedTime = 0d;
        s_realStart = 0d;
        s_inFixedStep = false;
        MaximumDeltaTime = 1f / 3f;
        TargetFrameRate = 0;
        FrameCount = 0;
    }
}
