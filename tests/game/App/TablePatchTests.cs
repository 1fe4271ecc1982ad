using System.Net;
using System.Net.Sockets;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel.Tests.App;

public sealed class TablePatchTests : EngineTest, IDisposable
{
    private readonly string m_data = Directory.CreateTempSubdirectory("ostrel-tables-").FullName;

    private static TableFileInfo Entry(string subDirectory, string fileName) => new() { SubDirectory = subDirectory, FileName = fileName };

    [Theory]
    [InlineData("", "ItemData", "ItemData.bytes")]
    [InlineData("Quest", "QuestData", "Quest/QuestData.bytes")]
    [InlineData("Quest/Daily", "DailyData", "Quest/Daily/DailyData.bytes")]
    [InlineData("Quest/../Shop", "ShopData", "Shop/ShopData.bytes")]
    [InlineData("..", "Outside", null)]
    [InlineData("Quest/../..", "Outside", null)]
    [InlineData("", "../Outside", null)]
    [InlineData("/etc", "passwd", null)]
    [InlineData("", "/tmp/Outside", null)]
    [InlineData("", "", null)]
    public void ListedTablesStayInsideTheDataFolder(string subDirectory, string fileName, string? expected)
    {
        var path = Main_Intro.LocalTablePath(m_data, Entry(subDirectory, fileName));
        Assert.Equal(expected is null ? null : Path.GetFullPath(Path.Combine(m_data, expected)), path);
    }

    [Fact]
    public void TheSweepDeletesOnlyUnlistedTablesAndMatchesWholeFolders()
    {
        string Touch(string relative)
        {
            var path = Path.Combine(m_data, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "x");
            return path;
        }
        var list = new TableFileInfoCollection { Entry("", "ItemData"), Entry("Quest/Daily", "DailyData") };
        var listPath = Touch(TableFileInfoCollection.FileName);
        var kept = new[] { Touch("ItemData.bytes"), Touch("Quest/Daily/DailyData.bytes"), Touch("preferences.json") };
        // Same last folder name and file name as a listed table, but another folder: stale.
        var stale = new[] { Touch("Daily/DailyData.bytes"), Touch("Old.bytes"), Touch("Quest/ItemData.bytes") };

        Main_Intro.DeleteStaleTables(m_data, listPath, list);

        Assert.True(File.Exists(listPath));
        Assert.All(kept, path => Assert.True(File.Exists(path), path));
        Assert.All(stale, path => Assert.False(File.Exists(path), path));
    }

    [Fact]
    public void AFailedDownloadAndADownloadThatCannotStartBothReportTheError()
    {
        var intro = new SceneObject("Intro").AddComponent<Main_Intro>();
        var blocked = Directory.CreateDirectory(Path.Combine(m_data, "Blocked.bytes")).FullName;
        foreach (var (url, path) in new[] { ($"http://127.0.0.1:{ClosedPort()}/1/ItemData.bytes", Path.Combine(m_data, "ItemData.bytes")), ("http://127.0.0.1:1/1/Blocked.bytes", blocked) })
        {
            var queue = new Queue<TableInstDownLoadInfo>([new TableInstDownLoadInfo(Entry("", "x"), path, url)]);
            var task = new TableDownloadTask(queue);
            var progress = new TableDownloadInfo([task]) { AllFileCount = 1 };
            intro.StartTask(intro.CO_ProcessDownloadTask(task, progress));
            for (var frame = 0; frame < 600 && !progress.IsError; frame++)
            {
                Host.StepFrames(1);
                Thread.Sleep(1);
            }
            Assert.True(progress.IsError, url);
            Assert.Equal(Main_Intro.MSG_TABLE_DOWNLOAD, progress.Error);
            Assert.Empty(progress.Tasks);
            Assert.Equal(0, progress.DownloadFileCount);
        }
    }

    private static int ClosedPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    void IDisposable.Dispose()
    {
        Directory.Delete(m_data, recursive: true);
        Dispose();
    }
}
