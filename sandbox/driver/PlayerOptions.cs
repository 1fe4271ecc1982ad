namespace Ostrel.Driver;

/// <summary>How a player's client runs.</summary>
public sealed record PlayerOptions
{
    /// <summary>Seconds each frame moves the realm's clock on, in the window as headless.</summary>
    public double FrameTime { get; init; } = 1d / 60d;

    /// <summary>Plays in the real window (only one per process) instead of the headless host.</summary>
    public bool Window { get; init; }

    /// <summary>
    /// Opens the real window beside the one another player of the realm holds, with a copy of the window library of
    /// its own, so that one scenario can play two windows at once; the player holding the process's window must
    /// have joined first.
    /// </summary>
    public bool Beside { get; init; }

    /// <summary>Where the real window's top-left corner stands on the screen, in pixels; centred when unset.</summary>
    public (int X, int Y)? WindowAt { get; init; }

    /// <summary>
    /// The client's screen in pixels. Unset, a headless client has the design canvas's 1280 x 720 and the real window
    /// <see cref="ScenarioWindow"/>; the tour and the bench ask for the design size, as their pictures and figures are
    /// the game's look at it.
    /// </summary>
    public int? Width { get; init; }

    /// <inheritdoc cref="Width"/>
    public int? Height { get; init; }

    /// <summary>The design canvas that the game's screens are laid out on.</summary>
    public static readonly (int Width, int Height) DesignSize = (1280, 720);

    /// <summary>
    /// The real window's size when none is asked for: half the design canvas each way. Drawing each frame in software
    /// is most of what a window scenario costs, and the canvas scales whole to the window, so a quarter of the pixels
    /// still shows every screen as it is laid out.
    /// </summary>
    public static readonly (int Width, int Height) ScenarioWindow = (640, 360);

    /// <summary>The screen's size, the asked one or the default of the client's host.</summary>
    public (int Width, int Height) ScreenSize()
    {
        var fallback = Window ? ScenarioWindow : DesignSize;
        return (Width ?? fallback.Width, Height ?? fallback.Height);
    }

    /// <summary>An <see cref="IClientSetup"/> type to run inside the client before its first frame.</summary>
    public Type? Setup { get; init; }

    /// <summary>
    /// Whether the client ships its built-in resources (the start-up scene among them) although a setup runs: for a
    /// setup that only adds to the game. Without a setup they always ship.
    /// </summary>
    public bool BuiltIns { get; init; }

    /// <summary>The data folder; a fresh one below the realm's folder when none is given.</summary>
    public string? DataFolder { get; init; }
}
