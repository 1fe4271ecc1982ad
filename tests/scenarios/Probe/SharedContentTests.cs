/*
 * Runs SharedContent.Of against a throwaway source, code folder and builds folder, and checks when
 * it builds, which folder it returns and which folders it removes. Hold takes a lease with a build
 * callback that notes its folder in m_built, so the length of that list is the number of builds
 * run. Build takes the same lease and lets it go at once, leaving a path that nothing holds. The
 * tests change a file, call one of the two, then look at the list and the disk.
 */
using Ostrel.DataTypes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Probe;

/// <summary>
/// The content is built once for a source, the code that builds it and a setting of the dev tools, and again once any
/// changes; a build that fails leaves nothing, and only the builds used last stay, with those a process still holds.
/// </summary>
public sealed class SharedContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, filled by the
    /// constructor and deleted by Dispose. The Guid keeps tests running side by side apart.
    /// </summary>
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "ostrel-shared-content-" + Guid.NewGuid().ToString("N"));

    private string Source => Path.Combine(m_folder, "source");

    private string Root => Path.Combine(m_folder, "builds");

    private string Code => Path.Combine(m_folder, "code");

    private readonly List<string> m_built = [];

    public SharedContentTests()
    {
        Directory.CreateDirectory(Path.Combine(Source, "tables"));
        File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), "Id|Name\n1|a\n");
        Directory.CreateDirectory(Code);
        // Plain text is enough: the tests only need the file's content to change.
        File.WriteAllText(Path.Combine(Code, "Ostrel.Content.dll"), "code 1");
        File.WriteAllText(Path.Combine(Code, TableCipher.SettingFileName), "{ \"key\": \"01\" }");
    }

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    /// <summary>The build, as a process that copies from it and ends would use it.</summary>
    private string Build(bool devTools = false)
    {
        // The lease ends as the method returns, so a later build may remove the folder whose path
        // the caller keeps.
        using var held = Hold(devTools);
        return held.Folder;
    }

    private SharedContent.Lease Hold(bool devTools = false, int buildMilliseconds = 0) => SharedContent.Of(Root, Source, Code, devTools, folder =>
    {
        // Leases can be asked for from several threads; without the lock, a second build run by
        // mistake could corrupt the count that should reveal it.
        lock (m_built)
            m_built.Add(folder);
        Directory.CreateDirectory(folder);
        // The pause falls between making the folder and writing its file, which widens the time in
        // which another caller could come upon an unfinished build.
        Thread.Sleep(buildMilliseconds);
        File.WriteAllText(Path.Combine(folder, "built.txt"), File.ReadAllText(Path.Combine(Source, "tables", "TBL_A.txt")));
    });

    [Fact]
    public void OneSourceCodeAndSettingIsBuiltOnceAndAChangeToAnyBuildsAgain()
    {
        var first = Build();
        Assert.Equal(first, Build());
        Assert.Single(m_built);
        Assert.Equal("Id|Name\n1|a\n", File.ReadAllText(Path.Combine(first, "built.txt")));

        var withTools = Build(devTools: true);
        Assert.NotEqual(first, withTools);

        // The new text is as long as the old, so a check of file size alone would miss the change.
        File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), "Id|Name\n1|b\n");
        var changed = Build();
        Assert.NotEqual(first, changed);
        Assert.Equal("Id|Name\n1|b\n", File.ReadAllText(Path.Combine(changed, "built.txt")));
        Assert.Equal(3, m_built.Count);
        Assert.True(Directory.Exists(first), "the build before the change is kept for a process that still copies from it");

        // The code that builds it, and the table cipher's setting beside it, which the tables are enciphered with.
        File.WriteAllText(Path.Combine(Code, "Ostrel.Content.dll"), "code 2");
        var newCode = Build();
        File.WriteAllText(Path.Combine(Code, TableCipher.SettingFileName), "{ \"key\": \"02\" }");
        var newCipher = Build();
        Assert.Equal(5, m_built.Count);
        // Compares the paths only, so it holds whether or not the older folders are still on disk.
        Assert.Equal(5, new[] { first, withTools, changed, newCode, newCipher }.Distinct().Count());
    }

    [Fact]
    public void ProcessesStartingTogetherOnAnEmptyFolderShareOneBuild()
    {
        var folders = new string[4];
        var starts = Enumerable.Range(0, folders.Length).Select(i => new Thread(() =>
        {
            // Each thread writes its own slot of the array, so no lock is needed, and the slots
            // are read only after every thread has been joined.
            using var held = Hold(buildMilliseconds: 300);
            folders[i] = held.Folder;
        })).ToList();
        starts.ForEach(t => t.Start());
        starts.ForEach(t => t.Join());
        Assert.Single(m_built);
        Assert.Single(folders.Distinct());
        Assert.True(File.Exists(Path.Combine(folders[0], "built.txt")));
    }

    [Fact]
    public void ABuildAProcessStillHoldsOutlastsTheLastUsedAndGoesOnceLetGo()
    {
        var held = Hold();
        var first = held.Folder;
        // Runs KEPT + 1 times, each with a new text, so the held build is older than more builds
        // than are kept and only its lease can save it.
        for (int i = 0; i <= SharedContent.KEPT; i++)
        {
            File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), $"Id|Name\n1|{i}\n");
            Build();
        }
        Assert.True(Directory.Exists(first), "a process still copies from it");
        held.Dispose();
        // Another new text brings on one more build after the release; the folder is checked only
        // after that, so it need not vanish at Dispose itself.
        File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), "Id|Name\n1|last\n");
        Build();
        Assert.False(Directory.Exists(first));
    }

    [Fact]
    public void AHalfBuildThatAStoppedProcessLeftGoesAndOneBeingMadeStays()
    {
        var stopped = Path.Combine(Root, "plain-0000000000000001.part");
        var making = Path.Combine(Root, "plain-0000000000000002");
        Directory.CreateDirectory(stopped);
        File.WriteAllText(Path.Combine(stopped, "half.txt"), "");
        Directory.CreateDirectory(making + ".part");
        // An open handle on the ".use" file marks the second build as being made; the first has no
        // such file. The handle must stay open while Build runs, or the two would look alike.
        using (new FileStream(making + ".use", FileMode.OpenOrCreate, FileAccess.Read, FileShare.Read))
        {
            var built = Build();
            Assert.False(Directory.Exists(stopped));
            Assert.True(Directory.Exists(making + ".part"), "its process is still making it");
            Assert.True(Directory.Exists(built));
        }
    }

    [Fact]
    public void ABuildThatFailsLeavesNothingAndTheNextCallBuildsAgain()
    {
        // Calls Of directly, not through Hold, so the failed build is not noted in m_built and the
        // single entry checked below is the later, successful one.
        Assert.Throws<InvalidOperationException>(() => SharedContent.Of(Root, Source, Code, false, folder =>
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "half.txt"), "");
            throw new InvalidOperationException("the build failed");
        }));
        Assert.Empty(Directory.GetDirectories(Root));

        var built = Build();
        Assert.Single(m_built);
        Assert.False(File.Exists(Path.Combine(built, "half.txt")));
    }

    [Fact]
    public void OnlyTheBuildsUsedLastOfEachSettingStay()
    {
        var withTools = Build(devTools: true);
        var plain = new List<string>();
        // Makes KEPT + 1 plain builds, one more than stay, so just plain[0] goes. The build with
        // dev tools is older than all of them yet remains, as each setting is counted apart.
        for (int i = 0; i <= SharedContent.KEPT; i++)
        {
            File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), $"Id|Name\n1|{i}\n");
            plain.Add(Build());
        }
        Assert.False(Directory.Exists(plain[0]), "the build used longest ago goes");
        Assert.All(plain.Skip(1), folder => Assert.True(Directory.Exists(folder)));
        Assert.True(Directory.Exists(withTools), "a build of the other setting stays");

        // Using an old build again makes it one of the last used.
        File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), "Id|Name\n1|1\n");
        // The text is that of round 1 again, freshly written, and gives the same folder: the
        // content decides, not the time of writing. This use also makes plain[2] the oldest, so
        // the next new build removes it.
        Assert.Equal(plain[1], Build());
        File.WriteAllText(Path.Combine(Source, "tables", "TBL_A.txt"), "Id|Name\n1|new\n");
        Build();
        Assert.True(Directory.Exists(plain[1]));
        Assert.False(Directory.Exists(plain[2]));
    }
}
