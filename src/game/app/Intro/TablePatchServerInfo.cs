using Hearth.Graph;

namespace Ostrel;

/// <summary>One table patch server of the built-in server list.</summary>
[Authored]
public sealed class TablePatchServerInfo
{
    public string m_Name = "";

    /// <summary>Kept with the list; the client never uploads.</summary>
    public string m_UploadUrl = "";

    /// <summary>Address prefix of the table files and of their version file.</summary>
    public string m_DownloadUrl = "";
}
