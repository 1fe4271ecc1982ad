/*
 * Tests ProcessFolders, which puts the number of the owning process into a name after its kind, so
 * that leftovers can be told from folders in use. The sweeping tests fill a temporary root with
 * entries for a process that has ended, one still running and the test process itself, then check
 * what remains. They start the commands sleep and true, so both must be available on the machine.
 * The other tests cover how the number is read from a name and where a headless platform puts its
 * data.
 */
using System.Diagnostics;

namespace Hearth.Tests.Services;

/// <summary>Folders named after their process: those of ended processes are swept, those of running ones kept.</summary>
public sealed class ProcessFoldersTests : IDisposable
{
    /// <summary>
    /// Each test gets a new root, which keeps the sweeps it asks for away from the shared temporary
    /// folder.
    /// </summary>
    private readonly string m_root = Directory.CreateTempSubdirectory("hearth-sweep-").FullName;

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Fact]
    public void SweepingRemovesOnlyWhatEndedProcessesLeft()
    {
        var ended = EndedProcess();
        // Thirty seconds is meant to outlast the sweep; the finally block ends the process sooner.
        using var running = Process.Start(new ProcessStartInfo("sleep", "30"))!;
        try
        {
            // Holds a file, so the sweep has to delete a folder that is not empty.
            var dead = Folder($"ostrel-realm-{ended}-3fa2c1d0", withFile: true);
            var deadFile = Path.Combine(m_root, $"ostrel-realm-{ended}-lock");
            File.WriteAllText(deadFile, "");
            var alive = Folder($"ostrel-realm-{running.Id}-9b1e4a77", withFile: true);
            var mine = Folder($"ostrel-realm-{Environment.ProcessId}-0c0ffee0", withFile: false);
            // Carries the ended process's number but another kind, so a sweep for ostrel-realm
            // must pass it by.
            var otherKind = Folder($"ostrel-content-{ended}-plain-3fa2c1d0", withFile: false);
            // Names of the old form carry no process, so nothing tells whether one still uses them.
            var unnamed = Folder("ostrel-realm-0332e68f5b1d", withFile: false);
            // Begins with the same letters as the kind, but no dash follows them, so it is a
            // different kind.
            var longer = Folder($"ostrel-realmx-{ended}-3fa2c1d0", withFile: false);

            // The two are the folder and the plain file of the ended process.
            Assert.Equal(2, ProcessFolders.Sweep("ostrel-realm", m_root));

            Assert.False(Directory.Exists(dead));
            Assert.False(File.Exists(deadFile));
            Assert.All(new[] { alive, mine, otherKind, unnamed, longer }, folder => Assert.True(Directory.Exists(folder), folder));
            Assert.True(File.Exists(Path.Combine(alive, "servers.json")));
        }
        finally
        {
            running.Kill();
        }
    }

    [Fact]
    public void TheFirstNewPathOfAKindSweepsAndNamesTheFolderAfterThisProcess()
    {
        var dead = Folder($"hearth-probe-{EndedProcess()}-12345678", withFile: true);

        var path = ProcessFolders.NewPath("hearth-probe", "dev-", m_root);

        Assert.False(Directory.Exists(dead));
        // NewPath only hands out a name; creating the folder is left to the caller.
        Assert.False(Directory.Exists(path));
        Assert.Equal(m_root, Path.GetDirectoryName(path));
        Assert.Equal(Environment.ProcessId, ProcessFolders.Owner(Path.GetFileName(path), "hearth-probe"));
        Assert.StartsWith($"hearth-probe-{Environment.ProcessId}-dev-", Path.GetFileName(path), StringComparison.Ordinal);
    }

    /// <summary>
    /// The number must stand between the kind with its dash and a further dash, in digits only,
    /// above zero and within an int. So 4242 is read, while an empty place, 0, +12 and 99999999999
    /// give null, as does a name of another kind.
    /// </summary>
    [Theory]
    [InlineData("ostrel-realm-4242-a1b2c3d4", 4242)]
    [InlineData("ostrel-realm-4242-", 4242)]
    [InlineData("ostrel-realm-a1b2c3d4e5f6", null)]
    [InlineData("ostrel-realm--a1b2", null)]
    [InlineData("ostrel-realm-0-a1b2", null)]
    [InlineData("ostrel-realm-+12-a1b2", null)]
    [InlineData("ostrel-realm-99999999999-a1b2", null)]
    [InlineData("ostrel-realmy-4242-a1b2", null)]
    [InlineData("hearth-4242-a1b2", null)]
    public void TheOwnerIsTheNumberAfterTheKind(string name, int? owner) =>
        Assert.Equal(owner, ProcessFolders.Owner(name, "ostrel-realm"));

    [Fact]
    public void AHeadlessDataFolderLiesInAFolderOfThisProcess()
    {
        var folder = new HeadlessPlatform().DataFolder;

        var parent = Path.GetDirectoryName(folder)!;
        Assert.Equal(Environment.ProcessId, ProcessFolders.Owner(Path.GetFileName(parent), "hearth"));
        Assert.True(Directory.Exists(parent));
        // Two platforms in one process get different data folders, while a folder passed in is
        // used as it stands.
        Assert.NotEqual(folder, new HeadlessPlatform().DataFolder);
        Assert.Equal("given", new HeadlessPlatform(dataFolder: "given").DataFolder);
    }

    /// <summary>
    /// Makes a folder under the test's root and returns its full path; the optional file gives the
    /// sweep something to delete or to leave.
    /// </summary>
    private string Folder(string name, bool withFile)
    {
        var folder = Path.Combine(m_root, name);
        Directory.CreateDirectory(folder);
        if (withFile)
            File.WriteAllText(Path.Combine(folder, "servers.json"), "{}");
        return folder;
    }

    /// <summary>The number of a process that has run and ended.</summary>
    private static int EndedProcess()
    {
        using var process = Process.Start(new ProcessStartInfo("true"))!;
        // Waiting makes sure the process has ended before its number is used as that of a dead
        // owner.
        process.WaitForExit();
        return process.Id;
    }
}
