namespace Ostrel.Driver;

/// <summary>What a client session starts with: its folders, its host and, optionally, a preparation to run first.</summary>
/// <param name="Window">The real window (with its real clock) instead of the headless host.</param>
/// <param name="Setup">Assembly-qualified name of an <see cref="IClientSetup"/> loaded into the client's context.</param>
public sealed record SessionStart(string DataFolder, string ServerListFile, bool Window, int Width, int Height, string? Setup);
