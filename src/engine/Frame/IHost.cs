namespace Hearth;

/// <summary>
/// What the engine runs on: clocks, input, and the optional graphics and audio devices. The desktop window is one
/// host; <see cref="HeadlessHost"/>, stepped by a test, is the other. Both run the same frame.
/// </summary>
public interface IHost
{
    /// <summary>Monotonic seconds from an arbitrary origin.</summary>
    double RealSeconds { get; }

    /// <summary>The calendar clock.</summary>
    DateTimeOffset WallTime { get; }

    IInputSource Input { get; }

    /// <summary>Null when nothing is drawn.</summary>
    IGraphicsDevice? Graphics { get; }

    /// <summary>Null when nothing is heard.</summary>
    IAudioDevice? Audio { get; }

    /// <summary>Window size in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Pixels per layout unit: above 1 on high-density screens.</summary>
    float DpiScale { get; }

    /// <summary>Waits for about <paramref name="seconds"/> of real time; the frame cap uses it.</summary>
    void Sleep(double seconds);

    /// <summary>The device: data folder, description and display.</summary>
    IPlatform Platform { get; }
}
