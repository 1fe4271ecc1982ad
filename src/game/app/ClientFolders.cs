namespace Ostrel;

/// <summary>
/// Where this client keeps its files, set once by the executable before the first frame: the private data folder
/// (downloaded data, preferences) and the file that holds the built-in server list.
/// </summary>
public static class ClientFolders
{
    public static string DataFolder { get; set; } = "";

    /// <summary>Empty when the client was given none.</summary>
    public static string ServerListFile { get; set; } = "";
}
