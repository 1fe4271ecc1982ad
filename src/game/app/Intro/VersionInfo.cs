/*
 * Keeps the app, asset and table versions read from an XML document and joins them with a base URL
 * into download addresses. One shared instance, created on first use, holds this state. SetBaseURL
 * and a successful LoadVersionInfo must both come before a download address is read, because the
 * addresses are formatted anew on each read from whatever the fields then hold.
 */
using System.Xml;
using AssetBundles;

namespace Ostrel;

/// <summary>What the asset patch server's version file says, and where the archives of that version lie.</summary>
public sealed class VersionInfo
{
    public const string m_assetFolderName = "asset";
    public const string m_tableFolderName = "table";
    private const string PLATFORM_NODE = "platform";

    private static VersionInfo? s_instance;

    private string m_appVersion = "";
    private string m_assetVersion = "";
    private string m_tableVersion = "";
    private readonly string m_nextAssetVersion = "";
    private readonly string m_nextTableVersion = "";
    private string m_baseUrl = "";

    public static VersionInfo Instance => s_instance ??= new VersionInfo();

    public string AppVersion => m_appVersion;
    public string AssetVersion => m_assetVersion;
    public string TableVersion => m_tableVersion;
    public string NextAssetVersion => m_nextAssetVersion;
    public string NextTableVersion => m_nextTableVersion;

    /// <summary>
    /// The base URL is joined on without a separator, so it must bring its own trailing slash.
    /// </summary>
    public string AssetDownloadUrl => string.Format("{0}{1}/{2}/{3}/", m_baseUrl, m_assetFolderName, m_assetVersion, Utility.GetPlatformName());
    public string TableDownloadUrl => string.Format("{0}{1}/{2}/", m_baseUrl, m_tableFolderName, m_tableVersion);

    public void SetBaseURL(string baseurl) => m_baseUrl = baseurl;

    /// <summary>Reads the three versions in order; stops at the first that is missing and reports false.</summary>
    public bool LoadVersionInfo(XmlDocument document)
    {
        var root = string.Format("/main/{0}", PLATFORM_NODE);
        // The chain stops at the first missing node: that field becomes empty, while the fields
        // after it keep their earlier values.
        return GetNodeText(document, string.Format("{0}/appversion", root), out m_appVersion)
            && GetNodeText(document, string.Format("{0}/assetversion", root), out m_assetVersion)
            && GetNodeText(document, string.Format("{0}/tableversion", root), out m_tableVersion);
    }

    private static bool GetNodeText(XmlDocument document, string path, out string text)
    {
        var node = document.SelectSingleNode(path);
        // An element that is present but empty yields "" and still counts as found.
        text = node?.InnerText ?? "";
        return node is not null;
    }
}
