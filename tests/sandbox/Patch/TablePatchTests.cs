/*
 * Builds the sample tables, serves them and follows the client's path: read the version, fetch the
 * file list for it, fetch each table, compare its hash and store it on the device. The tables are
 * then loaded from there and one known value is read from each of four. TableHelper's data path is
 * static, so the class shares a collection with other tests that set it.
 */
using System.Xml;
using Ostrel.Content;
using Ostrel.DataTypes;
using Ostrel.Sandbox.Patch;

namespace Ostrel.Sandbox.Tests.Patch;

/// <summary>The sample tables, built and served, fetched the way the start-up screen fetches them, and loaded.</summary>
[Collection(ClientTablesCollection.Name)]
public sealed class TablePatchTests : IAsyncLifetime
{
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "ostrel-table-patch-" + Guid.NewGuid().ToString("N"));
    private readonly HttpClient m_http = new();
    private PatchServer? m_server;

    private string Device => Path.Combine(m_root, "device");

    public async ValueTask InitializeAsync()
    {
        var output = Path.Combine(m_root, "out");
        // A content error stops the test here, before a server starts on incomplete output.
        Assert.Empty(ContentBuild.Build(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content"), output).Errors);
        m_server = await PatchServer.StartAsync(ContentBuild.PatchFolder(output));
    }

    public async ValueTask DisposeAsync()
    {
        m_http.Dispose();
        if (m_server is not null)
            await m_server.DisposeAsync();
        Directory.Delete(m_root, true);
    }

    [Fact]
    public async Task TheServedTablesMatchTheirListAndLoadAtStartup()
    {
        var token = TestContext.Current.CancellationToken;
        var document = new XmlDocument();
        // An XML declaration must be the very first thing in the text, so white space before it
        // would make LoadXml throw.
        document.LoadXml((await m_http.GetStringAsync(new Uri(m_server!.TableAddress, "version.xml"), token)).Trim());
        var version = document.SelectSingleNode("/main/version")!.InnerText;
        var listBytes = await m_http.GetByteArrayAsync(new Uri(m_server.TableAddress, version + "/dbfilelist.bytes"), token);
        var list = TableFileInfoCollection.Create(new BinaryReader(new MemoryStream(listBytes)));

        // The address uses the file name alone, while the local path also includes the entry's
        // subdirectory. The hash is compared before the file is written.
        foreach (var entry in list)
        {
            var bytes = await m_http.GetByteArrayAsync(new Uri(m_server.TableAddress, version + "/" + entry.FileName + ".bytes"), token);
            Assert.Equal(entry.Hash, TableFileInfo.GetMD5Hash(bytes));
            var local = Path.Combine(Device, entry.SubDirectory, entry.FileName + ".bytes");
            Directory.CreateDirectory(Path.GetDirectoryName(local)!);
            await File.WriteAllBytesAsync(local, bytes, token);
        }

        // Set only once all the files are in place, because LoadPool reads from this folder. The
        // finally block resets it even when an assertion fails, so later tests do not look in a
        // deleted folder.
        TableHelper.PersistentDataPath = Device;
        try
        {
            TableHelper.LoadPool();
            Assert.Equal("서버와 연결이 끊어졌습니다.\n다시 연결하겠습니다.", Singleton<TextDataTable>.instance.GetText(31));
            // The expected text ends in the result's number, which shows that the full description
            // joins message and code.
            Assert.Equal("골드가 부족합니다. (-102)",
                Singleton<ErrorMessageTable>.instance.GetFullDescription(Share.E_RESULT.FAILED_NOT_ENOUGH_COIN));
            Assert.Equal(10, Singleton<CommonConfigDataTable>.instance.GetItemFromPool("QuestDailyLevel").IntValue);
            Assert.Equal(0.3f, Singleton<ClientConfigDataTable>.instance.Get("CamShakeRatio")!.FloatValue);
        }
        finally
        {
            TableHelper.PersistentDataPath = null;
        }
    }
}
