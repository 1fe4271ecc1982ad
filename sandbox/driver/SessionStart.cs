namespace Ostrel.Driver;

/// <summary>What a client session starts with: its folders, its host and, optionally, a preparation to run first.</summary>
/// <param name="Window">The real window instead of the headless host; both run on the stepped clock.</param>
/// <param name="Setup">Assembly-qualified name of an <see cref="IClientSetup"/> loaded into the client's context.</param>
/// <param name="BuiltInArchive">The resources built into the application; empty when the setup brings its own start-up scene.</param>
public sealed record SessionStart(string DataFolder, string ServerListFile, bool Window, int Width, int Height, string? Setup,
    string BuiltInArchive)
{
    /// <summary>The wall time of the client's first instant: its realm's clock when it joins.</summary>
    public DateTimeOffset WallStart { get; init; } = RealmClock.Start;

    /// <summary>Where the real window's top-left corner opens on the screen; centred when unset.</summary>
    public (int X, int Y)? WindowAt { get; init; }

    /// <summary>
    /// Where the client's whole log goes: beside its data folder, not in it, so that the game's own files stay as
    /// the game left them.
    /// </summary>
    public static string LogFileOf(string dataFolder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)) + ".client.log";
}
