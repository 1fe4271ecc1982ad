using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Scenarios.Net;

namespace Ostrel.Scenarios.Startup;

/// <summary>A player's first and later starts against the sandbox's patch server, as the start-up screen shows them.</summary>
public sealed class PatchScenarios : RealmScenario
{
    private const string NoticeLine = "TableText";
    private const string DownloadQuestion = "추가 리소스를 다운받습니다";

    private string Published => ContentBuild.PatchFolder(Path.Combine(Realm.Folder, "content"));

    // The start-up gives up on a server after seconds of its own clock while the downloads run on real sockets, so
    // the start is played at real pace.
    private Player Start(string? dataFolder = null) =>
        Realm.Join(new PlayerOptions { Setup = typeof(TableProbe), BuiltIns = true, DataFolder = dataFolder });

    /// <summary>The platform's guest login and the server choice, up to the moment the patch begins.</summary>
    private static void ChooseServer(Player player)
    {
        // The platform asks for its guest login only when it has no account of the device yet.
        var login = player.Until(screen =>
        {
            if (screen.HasText("게스트로 시작"))
                player.Click("게스트로 시작");
            return screen.Shows("All/Server0") || screen.Shows("Recent/Login");
        }, timeout: 30);
        player.Click(login.Shows("Recent/Login") ? "Recent/Login" : "All/Server0");
    }

    /// <summary>Plays the start-up to its end, agreeing to a download when asked; gives what the question said, if it came.</summary>
    private static (string? Asked, Screen End) PlayStartup(Player player)
    {
        ChooseServer(player);
        string? asked = null;
        var end = player.Until(screen =>
        {
            if (screen.Text(NoticeLine).StartsWith("글: ", StringComparison.Ordinal))
                return true;
            if (screen.Text("Message").Contains(DownloadQuestion, StringComparison.Ordinal))
            {
                asked = screen.Text("Message");
                player.Click("확인");
            }
            return false;
        }, timeout: 60);
        return (asked, end);
    }

    private List<string> Downloads(int from) => [.. Realm.Servers.Patch.Sent.Skip(from).Where(IsDownload)];

    /// <summary>Archives and tables, not the version files and lists that every start reads.</summary>
    private static bool IsDownload(string path) =>
        path.StartsWith("/asset/", StringComparison.Ordinal) && !path.EndsWith("version.xml", StringComparison.Ordinal)
            && !path.EndsWith("_file_info.byte", StringComparison.Ordinal) && !path.EndsWith("/Linux", StringComparison.Ordinal)
        || path.StartsWith("/table/", StringComparison.Ordinal) && path.EndsWith(".bytes", StringComparison.Ordinal)
            && !path.EndsWith("dbfilelist.bytes", StringComparison.Ordinal);

    /// <summary>Every published table and archive is on the device byte for byte.</summary>
    private void AssertHealed(string device)
    {
        foreach (var table in Directory.EnumerateFiles(Path.Combine(Published, "table", ContentBuild.TableVersion), "TBL_*.bytes"))
            Assert.Equal(File.ReadAllBytes(table), File.ReadAllBytes(Path.Combine(device, Path.GetFileName(table))));
        var platform = AssetBundles.Utility.GetPlatformName()!;
        foreach (var archive in Directory.EnumerateFiles(Path.Combine(Published, "asset", ContentBuild.AssetVersion, platform)))
        {
            var name = Path.GetFileName(archive);
            if (name == platform || name == AssetBundles.Utility.ASSET_BUNDLE_FILE_INFO_FILE)
                continue;
            Assert.Equal(File.ReadAllBytes(archive), File.ReadAllBytes(Path.Combine(device, "data", name + AssetBundles.Utility.ArchiveFileSuffix)));
        }
    }

    /// <summary>Publishes the sample content again with one cell of the text table changed.</summary>
    private void EditNoticeText(string text)
    {
        var source = Path.Combine(Realm.Folder, "edited");
        var tables = Directory.CreateDirectory(Path.Combine(source, "tables")).FullName;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content", "tables")))
            File.Copy(file, Path.Combine(tables, Path.GetFileName(file)), overwrite: true);
        var textTable = Path.Combine(tables, "TBL_TEXT.txt");
        File.WriteAllText(textTable, File.ReadAllText(textTable).Replace("3|Common_Notice|알림", "3|Common_Notice|" + text, StringComparison.Ordinal));
        var built = ContentBuild.Build(source, Path.Combine(Realm.Folder, "content"));
        Assert.Empty(built.Errors);
        Assert.Equal(2, built.Written);
    }

    [Fact]
    public void AFirstStartAsksAboutTheSizeAndASecondDownloadsNothing()
    {
        var first = Start();
        var (asked, end) = PlayStartup(first);
        Assert.Matches(@"^\d+\.\d\d [kM]B의 추가 리소스를 다운받습니다\. 진행하시겠습니까\?", asked);
        Assert.Equal("글: 알림", end.Text(NoticeLine));
        var device = first.DataFolder;
        first.Dispose();
        AssertHealed(device);

        var before = Realm.Servers.Patch.Sent.Count;
        var second = Start(device);
        (asked, end) = PlayStartup(second);
        Assert.Null(asked);
        Assert.Equal("글: 알림", end.Text(NoticeLine));
        Assert.Empty(Downloads(before));
    }

    [Fact]
    public void EditingOneCellFetchesThatTableAgainAndTheGameShowsTheChange()
    {
        var first = Start();
        PlayStartup(first);
        var device = first.DataFolder;
        first.Dispose();

        EditNoticeText("공지");
        var before = Realm.Servers.Patch.Sent.Count;
        var second = Start(device);
        var (asked, end) = PlayStartup(second);
        Assert.Null(asked);
        Assert.Equal("글: 공지", end.Text(NoticeLine));
        Assert.Equal(["/table/" + ContentBuild.TableVersion + "/TBL_TEXT.bytes"], Downloads(before));
    }

    [Fact]
    public void ATruncatedArchiveAndACorruptTableAreFetchedAgain()
    {
        var first = Start();
        PlayStartup(first);
        var device = first.DataFolder;
        first.Dispose();

        var archive = Path.Combine(device, "data", "ui_common" + AssetBundles.Utility.ArchiveFileSuffix);
        File.WriteAllBytes(archive, File.ReadAllBytes(archive)[..^10]);
        var table = Path.Combine(device, "TBL_TEXT.bytes");
        var corrupt = File.ReadAllBytes(table);
        Array.Reverse(corrupt);
        File.WriteAllBytes(table, corrupt);

        var before = Realm.Servers.Patch.Sent.Count;
        var second = Start(device);
        var (asked, end) = PlayStartup(second);
        Assert.NotNull(asked);
        Assert.Equal("글: 알림", end.Text(NoticeLine));
        Assert.Equal(2, Downloads(before).Count);
        second.Dispose();
        AssertHealed(device);
    }

    [Fact]
    public void AClientKilledInMidPatchLosesNothingTheNextStartCannotMend()
    {
        var first = Start();
        ChooseServer(first);
        first.Until(screen => screen.Text("Message").Contains(DownloadQuestion, StringComparison.Ordinal), timeout: 60);
        first.Click("확인");
        first.Frames(2);
        var device = first.DataFolder;
        // The client ends with its downloads: each drops its partial file as it is aborted, and the end waits for
        // their transfers, so nothing of them lands after it.
        first.Dispose();

        var second = Start(device);
        var (_, end) = PlayStartup(second);
        Assert.Equal("글: 알림", end.Text(NoticeLine));
        second.Dispose();
        AssertHealed(device);
    }

    private const int SEED = 27;

    /// <summary>
    /// The game in a process of its own, its download agreed to on its window and the process killed as it writes an
    /// archive, at a write the seed picks: the next start fetches again what the kill left unfinished and plays.
    /// </summary>
    [Fact]
    public void AGameKilledAsItWritesAnArchiveLeavesNothingTheNextStartCannotMend()
    {
        // A start in the driver logs the device's guest in; a second shows where the login and the answer to the
        // download question stand, as large a window at the screen's corner shows them too.
        var first = Start();
        ChooseServer(first);
        first.Until(screen => screen.Text("Message").Contains(DownloadQuestion, StringComparison.Ordinal), timeout: 60);
        var device = first.DataFolder;
        first.Dispose();
        var probe = Start(device);
        var choice = probe.Until(screen => screen.Shows("Recent/Login") || screen.Shows("All/Server0"), timeout: 30);
        var server = choice.Shows("Recent/Login") ? "Recent/Login" : "All/Server0";
        var login = choice.Find(server)!;
        probe.Click(server);
        var agree = probe.Until(screen => screen.Text("Message").Contains(DownloadQuestion, StringComparison.Ordinal), timeout: 60).Find("확인")!;
        probe.Dispose();

        int killAt = new System.Random(SEED).Next(1, 12);
        int before = Realm.Servers.Patch.Sent.Count;
        using (var game = ClientChild.Start(device, Realm.ServerListFile, Realm.BuiltInArchive))
        using (var kill = new ClientChild.WriteKill(game.Process, Path.Combine(device, "data"), killAt, AssetBundles.Utility.ArchiveFileSuffix))
        {
            for (var waited = System.Diagnostics.Stopwatch.StartNew(); !game.Process.HasExited; Thread.Sleep(700))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(120), "the game never wrote its downloads");
                // The archives' list is read once the server is chosen: before it the login is due, after it the answer.
                bool patching = Realm.Servers.Patch.Sent.Skip(before).Any(p => p.EndsWith(AssetBundles.Utility.ASSET_BUNDLE_FILE_INFO_FILE, StringComparison.Ordinal));
                ClickOnScreen(patching ? agree : login);
            }
            Assert.True(kill.Caught, $"the game ended by itself before its write {killAt}");
            TestContext.Current.SendDiagnosticMessage($"the game was killed at its write {killAt}, of {kill.KilledAt}");
            Assert.Contains(AssetBundles.Utility.ArchiveFileSuffix, kill.KilledAt, StringComparison.Ordinal);
        }

        var second = Start(device);
        var (_, end) = PlayStartup(second);
        Assert.Equal("글: 알림", end.Text(NoticeLine));
        second.Dispose();
        AssertHealed(device);
    }

    /// <summary>A click of the display's pointer at an element's centre, as a user's mouse gives it.</summary>
    private static void ClickOnScreen(ScreenElement element)
    {
        var at = FormattableString.Invariant($"{MathF.Round(element.CenterX)} {MathF.Round(element.CenterY)}");
        using var click = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("xdotool", "mousemove --sync " + at + " click 1")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        click.WaitForExit();
    }

    // The sample field's object file: its start, two NPCs, three monsters, five harvest nodes, two roaming points, a
    // field boss's warp point, four event objects (the waterway's portal among them) and three escorts' start and end points.
    private const string MapObjects = "지도 물체: 24";

    [Fact]
    public void ACorruptMapFileTakesThePlayerBackToTheStartupWhichHealsIt()
    {
        var player = Start();
        PlayStartup(player);
        player.Click("지도 열기");
        player.Until(screen => screen.HasText(MapObjects));

        var map = Path.Combine(player.DataFolder, "MapDataTables", "Field_01_Obj.bytes");
        var intact = File.ReadAllBytes(map);
        File.WriteAllBytes(map, intact[..^7]);
        player.Click("지도 열기");
        player.Until(screen => screen.Shows("Recent/Login"), timeout: 30);
        Assert.False(File.Exists(map));

        PlayStartup(player);
        Assert.Equal(intact, File.ReadAllBytes(map));
        player.Click("지도 열기");
        player.Until(screen => screen.HasText(MapObjects));
    }
}
