using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// The built-in server list: every login, table patch, asset patch and chat server the client can use. Lookups match
/// names exactly and give the first entry of that name.
/// </summary>
[Authored]
public sealed class ServerInformations : Behaviour
{
    public LoginServerInfo[] LoginServerInfoList = [];
    public TablePatchServerInfo[] TablePatchServerInfoList = [];
    public AssetBundlePatchServerInfo[] AssetBundlePatchServerInfoList = [];
    public ChattingServerInfo[] ChattingServerInfoList = [];

    public LoginServerInfo? GetLoginServerInfo(string name) =>
        Array.Find(LoginServerInfoList, info => string.Equals(info.m_Name, name, StringComparison.Ordinal));

    public TablePatchServerInfo? GetTablePatchServerInfo(string name) =>
        Array.Find(TablePatchServerInfoList, info => string.Equals(info.m_Name, name, StringComparison.Ordinal));

    public AssetBundlePatchServerInfo? GetAssetBundlePatchServerInfo(string name) =>
        Array.Find(AssetBundlePatchServerInfoList, info => string.Equals(info.m_Name, name, StringComparison.Ordinal));

    public ChattingServerInfo? GetChattingServerInfo(string name) =>
        Array.Find(ChattingServerInfoList, info => string.Equals(info.m_Name, name, StringComparison.Ordinal));
}
