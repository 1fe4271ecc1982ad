using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Tests.Game;

/// <summary>
/// The account book on a disk that fills up while the servers save: a small file system made for the test, where the
/// machine lets it mount one (elsewhere the test has nothing to run on and says so). The save that finds no room
/// fails by the store's name, later saves are refused, and the file opens again with every save made before.
/// </summary>
public sealed class FullDiskStoreTests : IDisposable
{
    private readonly string _mount = Path.Combine(Path.GetTempPath(), "ostrel-fullstore-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly bool _mounted;

    public FullDiskStoreTests()
    {
        Directory.CreateDirectory(_mount);
        _mounted = Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", _mount);
    }

    private string Folder => Path.Combine(_mount, "data");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        if (_mounted)
            Run("umount", _mount);
        Directory.Delete(_mount, recursive: true);
    }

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

    [Fact]
    public void ASaveThatFindsTheDiskFullFailsByNameAndTheSavesBeforeItStay()
    {
        Assert.SkipUnless(_mounted, "this machine lets no test mount a small file system");
        long lastKept;
        using (var book = AccountBook.Open(Folder))
        {
            var account = book.FindOrCreate("debug:archer");
            var character = book.AddCharacter(book.AddUser(account, 1), new CharacterRow { CharIndex = 1000002, Nick = "archer", Coin = 1000 },
                new DateTime(2026, 12, 29));
            book.Save();
            lastKept = character.Coin;
            using (var filler = new FileStream(Path.Combine(_mount, "filler"), FileMode.Create, FileAccess.Write))
            {
                try
                {
                    while (true)
                        filler.Write(new byte[4096]);
                }
                catch (IOException)
                {
                    // The disk is full.
                }
            }
            InvalidOperationException? refused = null;
            for (int i = 0; i < 200 && refused is null; i++)
            {
                // Each save carries a long row, so that the log needs room the disk no longer has.
                character.Coin += 1;
                character.Nick = "archer" + new string('x', 2000 + i);
                try
                {
                    book.Save();
                    lastKept = character.Coin;
                }
                catch (InvalidOperationException e)
                {
                    refused = e;
                }
            }
            Assert.NotNull(refused);
            Assert.Contains(AccountBook.FILE_NAME, refused.Message, StringComparison.Ordinal);
            Assert.Throws<InvalidOperationException>(book.Save);
            File.Delete(Path.Combine(_mount, "filler"));
        }
        using var reopened = AccountBook.Open(Folder);
        var kept = reopened.FindByLogin("debug:archer")!.Users[0].Characters[0];
        Assert.InRange(kept.Coin, lastKept, lastKept + 1);
    }
}
