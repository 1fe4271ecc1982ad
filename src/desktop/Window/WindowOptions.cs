namespace Hearth.Desktop.Window;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Ostrel";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Resizable { get; init; } = true;

    /// <summary>Where the window's top-left corner opens on the screen, in pixels; centred on the screen when unset.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>Frames per second at most; 0 for no cap.</summary>
    public int FrameCap { get; init; } = 60;

    /// <summary>Whether the window starts hidden (tests that only read pixels back).</summary>
    public bool Hidden { get; init; }

    /// <summary>
    /// When set, the window's clocks stand still between frames and start at this wall time: each frame moves them on
    /// by the seconds <see cref="DesktopHost.Frame(double)"/> is given, as a headless host's do.
    /// </summary>
    public DateTimeOffset? SteppedFrom { get; init; }
}
