using Hearth.Graph;

namespace Ostrel;

/// <summary>One asset patch server of the built-in server list.</summary>
[Authored]
public sealed class AssetBundlePatchServerInfo
{
    public string m_Name = "";

    /// <summary>Address prefix of "version.xml" and of the asset archives.</summary>
    public string m_Url = "";
}
