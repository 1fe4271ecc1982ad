/*
 * Checks the table patch: where a listed table may be stored, which local files are swept away,
 * how downloads fail or stop, and when the new list replaces the old one. The first tests call
 * single steps of Main_Intro directly. The later ones go through PatchTables, which sets up what a
 * server choice would have left behind, runs the whole patch task against a loopback file server
 * and returns its result. Tables are read and written in a temporary folder that belongs to one
 * test, and an error shows up as a message in the result rather than as an exception.
 */
using System.Net;
using System.Net.Sockets;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel.Tests.App;

public sealed class TablePatchTests : EngineTest, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly string m_data = Directory.CreateTempSubdirectory("ostrel-tables-").FullName;

    /// <summary>
    /// Leaves the hash unset, which is enough for tests that look at paths alone.
    /// </summary>
    private static TableFileInfo Entry(string subDirectory, string fileName) => new() { SubDirectory = subDirectory, FileName = fileName };

    /// <summary>
    /// Null means the entry is refused. Dots are fine as long as the resolved path stays inside:
    /// Quest/../Shop becomes Shop, whereas Quest/../.. climbs out. Rooted paths are refused, as
    /// combining them would discard the data folder. A file name of two dots turns harmlessly into
    /// ...bytes once the extension is added, and backslashes are expected to count as ordinary
    /// characters in a folder name.
    /// </summary>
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
    [InlineData("", "Item\0Data", null)]
    [InlineData("Qu\0est", "QuestData", null)]
    [InlineData("", "..", "...bytes")]
    [InlineData("Quest\\..\\..", "Outside", "Quest\\..\\../Outside.bytes")]
    public void ListedTablesStayInsideTheDataFolder(string subDirectory, string fileName, string? expected)
    {
        var path = Main_Intro.LocalTablePath(m_data, Entry(subDirectory, fileName));
        Assert.Equal(expected is null ? null : Path.GetFullPath(Path.Combine(m_data, expected)), path);
    }

    [Fact]
    public void TheSweepDeletesOnlyUnlistedTablesAndMatchesWholeFolders()
    {
        // Creates missing parent folders as well, so nested tables can be set up in one call.
        string Touch(string relative)
        {
            var path = Path.Combine(m_data, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "x");
            return path;
        }
        var list = new TableFileInfoCollection { Entry("", "ItemData"), Entry("Quest/Daily", "DailyData") };
        // The list file is not an entry of the list itself, so the sweep has to spare it by its
        // path.
        var listPath = Touch(TableFileInfoCollection.FileName);
        // The preferences file is unlisted too, but it is no table and must survive.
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
        // A folder sits where the downloaded file should go, so the target cannot be opened for
        // writing and the download fails before it starts.
        var blocked = Directory.CreateDirectory(Path.Combine(m_data, "Blocked.bytes")).FullName;
        foreach (var (url, path) in new[] { ($"http://127.0.0.1:{LoopbackPorts.Closed}/1/ItemData.bytes", Path.Combine(m_data, "ItemData.bytes")), ("http://127.0.0.1:1/1/Blocked.bytes", blocked) })
        {
            var queue = new Queue<TableInstDownLoadInfo>([new TableInstDownLoadInfo(Entry("", "x"), path, url)]);
            var task = new TableDownloadTask(queue);
            var progress = new TableDownloadInfo([task]) { AllFileCount = 1 };
            intro.StartTask(intro.CO_ProcessDownloadTask(task, progress));
            // The refusal comes back through the pool's socket completions, which a busy machine can hold back far
            // longer than a few hundred frames: the limit only keeps a download that never fails from hanging.
            var until = DateTime.UtcNow.AddSeconds(30);
            while (!progress.IsError && DateTime.UtcNow < until)
            {
                Host.StepFrames(1);
                Thread.Sleep(1);
            }
            Assert.True(progress.IsError, url);
            Assert.Equal(Main_Intro.MSG_TABLE_DOWNLOAD, progress.Error);
            // A failed task must take itself off the list and leave the count alone, so that the
            // patch neither waits for it nor counts it as done.
            Assert.Empty(progress.Tasks);
            Assert.Equal(0, progress.DownloadFileCount);
        }
    }

    [Fact]
    public void AStoppedDownloadTaskAbandonsItsDownload()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var intro = new SceneObject("Intro").AddComponent<Main_Intro>();
        var url = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/1/ItemData.bytes";
        var task = new TableDownloadTask(new Queue<TableInstDownLoadInfo>([new TableInstDownLoadInfo(Entry("", "ItemData"), Path.Combine(m_data, "ItemData.bytes"), url)]));
        var running = intro.StartTask(intro.CO_ProcessDownloadTask(task, new TableDownloadInfo([task]) { AllFileCount = 1 }));
        // Waits until the client has connected, for at most 600 frames, since the accept below
        // would block the thread that steps them.
        for (var frame = 0; frame < 600 && !silent.Pending(); frame++)
        {
            Host.StepFrames(1);
            Thread.Sleep(1);
        }
        using var connection = silent.AcceptSocket();
        // If the stopped task kept its connection open, the final receive would throw after five
        // seconds and fail the test instead of hanging it.
        connection.ReceiveTimeout = 5000;
        // Only a connection that already carries the request belongs to it: one still being opened when the request
        // is stopped goes idle into the shared pool instead of closing.
        var head = new List<byte>();
        var buffer = new byte[4096];
        // A blank line ends the headers of an HTTP request, so reading up to it proves that the
        // request has fully arrived.
        while (!System.Text.Encoding.ASCII.GetString(head.ToArray()).Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = connection.Receive(buffer);
            Assert.True(read > 0, "the connection closed before the request arrived");
            head.AddRange(buffer.AsSpan(0, read).ToArray());
        }

        intro.StopTask(running);

        // The server sees the request go away instead of a client that waits on.
        while (connection.Receive(buffer) > 0)
        {
        }
    }

    /// <summary>
    /// Runs CoPatchTable for table version 7 and returns once the task is done, whether the patch
    /// succeeded or not; callers judge it by the result. Files must be put on the server under
    /// /table/7/, the download address followed by the version.
    /// </summary>
    private (Main_Intro Intro, Main_Intro.PatchEventArgs Result) PatchTables(LoopbackFiles files, TableFileInfoCollection list)
    {
        TableHelper.PersistentDataPath = m_data;
        var intro = new SceneObject("Intro").AddComponent<Main_Intro>();
        intro.m_ServerInfos = intro.SceneObject.AddComponent<ServerInformations>();
        intro.m_ServerInfos.TablePatchServerInfoList = [new TablePatchServerInfo { m_Name = "Local", m_DownloadUrl = files.Root + "table/" }];
        intro.m_ServerOptions.LoginButtonInfos = [new UI_DummyLogin.LoginButtonInfo { LoginServerName = "Local", TablePatchServerName = "Local" }];
        // Selects the one login button, whose names lead to the Local table server. The selection
        // is static, so it is set on each run.
        Main_Intro.PropertyCollection_ServerOptions.SelectedIndex = 0;
        var result = new Main_Intro.PatchEventArgs(null);
        var info = new Main_Intro.TablePatchInfoEventArgs { Version = "7", TableFileInfo = list };
        var task = intro.StartTask(intro.CoPatchTable(result, info));
        for (var frame = 0; frame < 3000 && !task.IsDone; frame++)
        {
            Host.StepFrames(1);
            Thread.Sleep(1);
        }
        Assert.True(task.IsDone);
        return (intro, result);
    }

    /// <summary>
    /// Hashes the content the server is meant to deliver, so a local file with the same bytes
    /// counts as up to date.
    /// </summary>
    private static TableFileInfo Listed(string subDirectory, string fileName, byte[] content) =>
        new() { SubDirectory = subDirectory, FileName = fileName, Hash = TableFileInfo.GetMD5Hash(content) };

    [Fact]
    public void OnlyChangedTablesAreFetchedFromTheVersionFolderAndTheListIsWrittenAfterThem()
    {
        using var files = new LoopbackFiles();
        // The three tables cover the three cases: ItemData exists with other bytes, QuestData is
        // missing locally, and SameData already matches and must not be fetched.
        byte[] item = [1, 2, 3], quest = [4, 5], same = [6];
        files.Put("/table/7/ItemData.bytes", item);
        files.Put("/table/7/QuestData.bytes", quest);
        File.WriteAllBytes(Path.Combine(m_data, "SameData.bytes"), same);
        File.WriteAllBytes(Path.Combine(m_data, "ItemData.bytes"), [9, 9]);
        File.WriteAllBytes(Path.Combine(m_data, "Gone.bytes"), [0]);
        var list = new TableFileInfoCollection { Listed("", "ItemData", item), Listed("Quest", "QuestData", quest), Listed("", "SameData", same) };

        var (_, result) = PatchTables(files, list);

        Assert.Equal(item, File.ReadAllBytes(Path.Combine(m_data, "ItemData.bytes")));
        Assert.Equal(quest, File.ReadAllBytes(Path.Combine(m_data, "Quest", "QuestData.bytes")));
        // Sorted first, so the check does not depend on the order in which the downloads ran.
        // QuestData is requested without its subfolder, although it is stored in one.
        Assert.Equal(["/table/7/ItemData.bytes", "/table/7/QuestData.bytes"], files.Requested.Order());
        Assert.False(File.Exists(Path.Combine(m_data, "Gone.bytes")));
        using (var reader = new BinaryReader(File.OpenRead(Path.Combine(m_data, TableFileInfoCollection.FileName))))
            Assert.Equal(["ItemData", "QuestData", "SameData"], TableFileInfoCollection.Create(reader).Select(i => i.FileName));
        // The fixture's tables are no real tables, so loading them is what fails last.
        Assert.Equal(Main_Intro.MSG_5_3, result.Message);
    }

    [Fact]
    public void OneMissingTableFailsThePatchAndKeepsThePreviousList()
    {
        using var files = new LoopbackFiles();
        byte[] item = [1, 2, 3];
        files.Put("/table/7/ItemData.bytes", item);
        var previous = Path.Combine(m_data, TableFileInfoCollection.FileName);
        // A single byte stands in for the old list, so any rewrite would be noticed.
        File.WriteAllBytes(previous, [42]);
        var list = new TableFileInfoCollection { Listed("", "ItemData", item), Listed("", "Missing", [7]) };

        var (_, result) = PatchTables(files, list);

        Assert.True(result.Cancel);
        Assert.Equal(Main_Intro.MSG_5_1, result.Message);
        // Keeping the old list matters because a new one would claim tables that never arrived.
        Assert.Equal([42], File.ReadAllBytes(previous));
    }

    [Fact]
    public void AListedNameThatLeadsOutOfTheDataFolderFailsBeforeAnyDownload()
    {
        using var files = new LoopbackFiles();
        var (_, result) = PatchTables(files, [Listed("..", "Outside", [1])]);
        Assert.Equal(Main_Intro.MSG_5_1, result.Message);
        // No request at all shows that paths are checked before the first download, not table by
        // table.
        Assert.Empty(files.Requested);
    }

    /// <summary>
    /// The first row names a folder where a plain file already lies. The second uses a folder name
    /// of 300 characters, more than common file systems allow for one name.
    /// </summary>
    [Theory]
    [InlineData("Taken.bytes", "QuestData")]
    [InlineData("", "TooLong")]
    public void AListedTableWhoseFolderCannotBeMadeFailsThePatchInsteadOfStoppingIt(string subDirectory, string fileName)
    {
        using var files = new LoopbackFiles();
        File.WriteAllBytes(Path.Combine(m_data, "Taken.bytes"), [1]);
        // Attribute arguments must be constants, so the long name is built here and TooLong merely
        // marks the row.
        if (fileName == "TooLong")
            subDirectory = new string('q', 300);
        var (_, result) = PatchTables(files, [Listed(subDirectory, fileName, [1])]);
        Assert.True(result.Cancel);
        Assert.Equal(Main_Intro.MSG_5_1, result.Message);
        Assert.Empty(files.Requested);
    }

    [Fact]
    public void TwoListedNamesForOneFileFetchItOnce()
    {
        using var files = new LoopbackFiles();
        byte[] item = [1, 2, 3];
        files.Put("/table/7/ItemData.bytes", item);
        // All three entries resolve to ItemData.bytes in the data folder. Fetching each would have
        // several downloads writing to one file.
        var (_, result) = PatchTables(files, [Listed("", "ItemData", item), Listed("Quest/..", "ItemData", item), Listed("", "ItemData", item)]);
        Assert.Equal(item, File.ReadAllBytes(Path.Combine(m_data, "ItemData.bytes")));
        Assert.Single(files.Requested);
        // This message belongs to the loading step, so the patch got past its downloads.
        Assert.Equal(Main_Intro.MSG_5_3, result.Message);
    }

    void IDisposable.Dispose()
    {
        Directory.Delete(m_data, recursive: true);
        Dispose();
    }
}
