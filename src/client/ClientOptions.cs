namespace Ostrel.Client;

/// <summary>
/// Where one client keeps its files: its data folder (one per profile, so that two players can share a machine) and
/// the built-in server list and resources. Nothing here changes how the game behaves.
/// </summary>
public sealed record ClientOptions(string DataFolder, string ServerListFile)
{
    public const string DefaultProfile = "default";

    /// <summary>The file name of the archive of resources built into the application.</summary>
    public const string BuiltInArchiveName = "builtin.archive";

    /// <summary>
    /// The archive of what ships inside the application (the start-up scene and the screens it opens before anything
    /// is patched); beside the executable unless the content build's own copy is named.
    /// </summary>
    public string BuiltInArchive { get; init; } = Path.Combine(AppContext.BaseDirectory, BuiltInArchiveName);

    /// <summary>The per-user folder that holds every profile and the server list beside them.</summary>
    public static string UserFolder => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Ostrel");

    /// <summary>The server list that a locally started sandbox writes for every profile.</summary>
    public static string UserServerListFile => Path.Combine(UserFolder, "servers.json");

    /// <summary>The data folder of a named profile in the user's folder.</summary>
    public static ClientOptions ForProfile(string profile)
    {
        if (!IsProfileName(profile))
            throw new ArgumentException($"'{profile}' is not a profile name: use letters, digits, '-' and '_'.", nameof(profile));
        return new ClientOptions(Path.Combine(UserFolder, "profiles", profile), UserServerListFile);
    }

    // The name becomes a folder name: nothing in it may climb out of the profiles folder.
    public static bool IsProfileName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
