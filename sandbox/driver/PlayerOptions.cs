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

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The design canvas that the game's screens are laid out on.</summary>
    public static readonly (int Width, int Height) DesignSize = (1280, 720);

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
