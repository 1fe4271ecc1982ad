using System.Diagnostics;
using Ostrel.Client;

namespace Ostrel.Scenarios.Startup;

/// <summary>
/// The game started as a player starts it, on a data folder it cannot use: one it may not write (a read-only file
/// system made for the test, where the machine lets the test mount one, else a file standing where the folder should
/// be) and one on a disk with no room left (a small file system made for the test and filled). The game says which
/// folder and why, and ends with its own code instead of an unhandled error; nothing it found there is touched.
/// </summary>
public sealed class UnusableDataFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ostrel-unusable-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly string _mount;
    private bool _mounted;

    public UnusableDataFolderTests()
    {
        _mount = Path.Combine(_root, "disk");
        Directory.CreateDirectory(_mount);
    }

    public void Dispose()
    {
        if (_mounted)
            Run("umount", _mount);
        Directory.Delete(_root, recursive: true);
    }

    // The folder the game's default profile keeps its data in, under the user folder the test names.
    private string Profile => Path.Combine(_mount, "Ostrel", "profiles", ClientOptions.DefaultProfile);

    private static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheGameSaysWhyItCannotKeepItsDataAndEnds(bool full)
    {
        _mounted = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", _mount);
        if (full)
        {
            Assert.SkipUnless(_mounted, "this machine lets no test mount a small file system to fill");
            Directory.CreateDirectory(Profile);
            using var filler = new FileStream(Path.Combine(_mount, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 1);
            try
            {
                while (true)
                    filler.Write(new byte[1024]);
            }
            catch (IOException)
            {
                // The disk is full.
            }
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Profile)!);
            if (_mounted)
                Assert.True(Run("mount", "-o", "remount,ro", _mount), "the small file system would not turn read-only");
            else
                File.WriteAllText(Profile, "in the way");
        }
        var before = Directory.GetFileSystemEntries(_mount, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();

        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Ostrel")) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["XDG_DATA_HOME"] = _mount;
        using var game = Process.Start(start)!;
        _ = game.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var said = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill();
            Assert.Fail("the game went on with a data folder it cannot use");
        }
        Assert.Equal(Program.UNUSABLE_DATA_FOLDER, game.ExitCode);
        Assert.StartsWith($"Ostrel: the game cannot keep its data in '{Profile}': ", await said, StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFileSystemEntries(_mount, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal));
    }
}
