/*
 * Writes a server list as JSON, reads it with ServerListFile.Read, copies it into a
 * ServerInformations component with ApplyTo and checks the lookups by name. For a missing or
 * broken file Read still returns an object, with empty lists, and logs an error naming the path.
 * Each test instance has its own temporary folder, deleted when the instance is disposed.
 */
using Hearth;

namespace Ostrel.Tests.App;

public sealed class ServerListFileTests : EngineTest, IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("ostrel-servers-").FullName;

    /// <summary>
    /// The login names clash on purpose: "Dev" twice and "dev" once. Looking up "Dev" must give the
    /// first entry, port 9100 and not 9102, and "dev" must give its own. The chatting list is empty
    /// so that a lookup there finds nothing.
    /// </summary>
    private const string Document = """
        {
          "LoginServerInfoList": [
            { "m_Name": "Dev", "m_IP": "127.0.0.1", "m_Port": 9100, "m_BoardAddressPrefix": "http://127.0.0.1:9200/board/" },
            { "m_Name": "dev", "m_IP": "127.0.0.2", "m_Port": 9101, "m_BoardAddressPrefix": "" },
            { "m_Name": "Dev", "m_IP": "127.0.0.3", "m_Port": 9102, "m_BoardAddressPrefix": "" }
          ],
          "TablePatchServerInfoList": [ { "m_Name": "Dev", "m_UploadUrl": "", "m_DownloadUrl": "http://127.0.0.1:9300/table/" } ],
          "AssetBundlePatchServerInfoList": [ { "m_Name": "Dev", "m_Url": "http://127.0.0.1:9300/" } ],
          "ChattingServerInfoList": [],
          "LoginButtonInfos": [ { "LoginServerName": "Dev", "TablePatchServerName": "Dev", "AssetBundlePatchServerName": "Dev" } ]
        }
        """;

    [Fact]
    public void ReadsTheListsAndTheButtonsAndLooksNamesUpExactly()
    {
        var path = Path.Combine(m_folder, "servers.json");
        File.WriteAllText(path, Document);
        var file = ServerListFile.Read(path);
        var servers = new SceneObject("Servers").AddComponent<ServerInformations>();
        file.ApplyTo(servers);

        Assert.Equal(3, servers.LoginServerInfoList.Length);
        var dev = servers.GetLoginServerInfo("Dev");
        Assert.NotNull(dev);
        Assert.Equal(("127.0.0.1", 9100, "http://127.0.0.1:9200/board/"), (dev.m_IP, dev.m_Port, dev.m_BoardAddressPrefix));
        Assert.Equal("127.0.0.2", servers.GetLoginServerInfo("dev")?.m_IP);
        Assert.Null(servers.GetLoginServerInfo("DEV"));
        Assert.Equal("http://127.0.0.1:9300/table/", servers.GetTablePatchServerInfo("Dev")?.m_DownloadUrl);
        Assert.Equal("http://127.0.0.1:9300/", servers.GetAssetBundlePatchServerInfo("Dev")?.m_Url);
        Assert.Null(servers.GetChattingServerInfo("Dev"));
        var button = Assert.Single(file.Buttons());
        Assert.Equal(("Dev", "Dev", "Dev"), (button.LoginServerName, button.TablePatchServerName, button.AssetBundlePatchServerName));
    }

    /// <summary>
    /// The cases are no file at all, JSON that breaks off in the middle, and valid JSON with an
    /// array where an object belongs.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"LoginServerInfoList\": [ { \"m_Name\": ")]
    [InlineData("[]")]
    public void AMissingOrBrokenFileGivesAnEmptyListAndSaysWhy(string? text)
    {
        var path = Path.Combine(m_folder, "servers.json");
        if (text is not null)
            File.WriteAllText(path, text);
        var file = ServerListFile.Read(path);
        var servers = new SceneObject("Servers").AddComponent<ServerInformations>();
        file.ApplyTo(servers);

        Assert.Empty(servers.LoginServerInfoList);
        Assert.Empty(file.Buttons());
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(path, StringComparison.Ordinal));
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and the folder
    /// goes too. An explicit implementation cannot be reached by its plain name, so the Dispose
    /// call below goes to the inherited method and does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(m_folder, recursive: true);
        Dispose();
    }
}
