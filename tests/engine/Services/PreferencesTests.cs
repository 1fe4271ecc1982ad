/*
 * Tests the preference store through its file in the host's data folder. Values live in memory and
 * reach the file on Save, on a pause or on quitting, so the tests set values, have them written,
 * call Restart and read them back from disk. Files that cannot be read must be moved aside with
 * their bytes intact, leaving the store empty but usable.
 */
using System.Text;
using Hearth.Tests.Core;

namespace Hearth.Tests.Services;

public sealed class PreferencesTests : EngineTest, IDisposable
{
    private string Folder => Host.Platform.DataFolder;

    private string StoreFile => Path.Combine(Folder, Preferences.FileName);

    /// <summary>
    /// The class names IDisposable again so that disposing through the interface reaches this
    /// method and not the base one. Folder is read from Host, so the deletion comes before the base
    /// is disposed.
    /// </summary>
    public new void Dispose()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void ValuesKeepTheirKindAndSurviveARestart()
    {
        Preferences.SetInt("LoginID", 7);
        Preferences.SetFloat("Config_BgmvVolume", 0.25f);
        // JSON has no number for NaN, so this value needs a form of its own in the file.
        Preferences.SetFloat("Odd", float.NaN);
        Preferences.SetString("Config_LastUsedCharSerial", "-1");
        Preferences.SetString("이름", "궁수");
        Preferences.Save();

        Restart();
        Assert.Equal(7, Preferences.GetInt("LoginID"));
        Assert.Equal(0.25f, Preferences.GetFloat("Config_BgmvVolume"));
        Assert.True(float.IsNaN(Preferences.GetFloat("Odd")));
        // Text that looks like a number must come back as text.
        Assert.Equal("-1", Preferences.GetString("Config_LastUsedCharSerial"));
        Assert.Equal("궁수", Preferences.GetString("이름"));
        // Another kind under the key reads as missing.
        Assert.Equal(3, Preferences.GetInt("Config_BgmvVolume", 3));
        Assert.False(Preferences.HasKey("Absent"));
    }

    [Fact]
    public void DeletedKeysStayDeletedAfterSaving()
    {
        Preferences.SetInt("a", 1);
        Preferences.SetInt("b", 2);
        // Deleted before the first save, so the key must not reach the file at all; DeleteAll
        // below covers a key that is already in it.
        Preferences.DeleteKey("a");
        Preferences.Save();
        Restart();
        Assert.Equal((false, true), (Preferences.HasKey("a"), Preferences.HasKey("b")));
        Preferences.DeleteAll();
        Preferences.Save();
        Restart();
        Assert.False(Preferences.HasKey("b"));
    }

    [Fact]
    public void AWriteReplacesTheFileWhole()
    {
        Preferences.SetInt("first", 1);
        Preferences.Save();
        var before = File.ReadAllText(StoreFile);
        // A temporary file left by a crash in the middle of a write changes nothing that is read.
        File.WriteAllText(StoreFile + ".tmp", "{\"half");
        Restart();
        Assert.Equal(1, Preferences.GetInt("first"));
        Preferences.SetInt("second", 2);
        Preferences.Save();
        Assert.NotEqual(before, File.ReadAllText(StoreFile));
        // The data folder must hold the store file alone, so the save has also done away with the
        // leftover temporary file.
        Assert.Equal([Preferences.FileName], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Reading can fail in different ways: JSON cut short, a list where an object belongs, an
    /// unknown kind, a value that does not fit its kind, text that is no JSON, and bytes that are
    /// no UTF-8.
    /// </summary>
    public static TheoryData<byte[]> UnreadableFiles => new()
    {
        Encoding.UTF8.GetBytes("{\"LoginID\": {\"int\": 7"),
        Encoding.UTF8.GetBytes("[1, 2]"),
        Encoding.UTF8.GetBytes("{\"LoginID\": {\"colour\": 7}}"),
        Encoding.UTF8.GetBytes("{\"LoginID\": {\"int\": \"seven\"}}"),
        Encoding.UTF8.GetBytes("\u0001\u0002garbage"),
        // Not UTF-8: a lone continuation byte and a truncated three-byte sequence inside a string.
        new byte[] { (byte)'{', (byte)'"', 0x80, (byte)'"', (byte)':', (byte)'{', (byte)'"', (byte)'s', 0xEA, 0xB6, (byte)'"', (byte)'}', (byte)'}' },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileIsSetAsideNotOverwritten(byte[] content)
    {
        // Nothing has been saved yet, so the folder is made by hand to hold the prepared file.
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(StoreFile, content);
        // This read meets the bad file. It gives the default of 0 and a logged warning instead of
        // an exception.
        Assert.Equal(0, Preferences.GetInt("LoginID"));
        Assert.Contains(Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("unreadable"));

        Preferences.SetInt("LoginID", 9);
        Preferences.Save();
        // The end of the name varies, so the file is found by pattern. There must be exactly one,
        // with the same bytes as before.
        var aside = Directory.GetFiles(Folder, Preferences.FileName + ".unreadable-*");
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(aside)));
        Restart();
        // The new value went into a fresh file under the usual name, which reads normally after
        // the restart.
        Assert.Equal(9, Preferences.GetInt("LoginID"));
    }

    /// <summary>The name an unreadable file would be set aside under is taken by a folder: the start-up goes on all the same.</summary>
    [Fact]
    public void AnUnreadableFileWhoseAsideNameIsTakenStillLetsTheStartUpGoOn()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(StoreFile, [(byte)'{', 0x80]);
        // Builds the name the store would choose, down to the second, from the engine's clock, so
        // that the folder made next occupies it.
        var taken = $"{StoreFile}.unreadable-{Time.WallTime.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture)}";
        Directory.CreateDirectory(taken);
        Assert.Equal(0, Preferences.GetInt("LoginID"));
        Assert.Contains(Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("unreadable"));
        // GetFiles leaves folders out, so the one match is a file: the content was set aside under
        // another name that fits the pattern.
        Assert.Equal([(byte)'{', 0x80], File.ReadAllBytes(Assert.Single(Directory.GetFiles(Folder, Preferences.FileName + ".unreadable-*"))));
    }

    [Fact]
    public void ChangesAreSavedWhenTheProgramIsPausedOrQuits()
    {
        Preferences.SetInt("paused", 1);
        // Save is not called in this test; the pause alone has to create the file.
        Application.NotifyPause(true);
        Assert.True(File.Exists(StoreFile));
        Application.NotifyPause(false);
        Preferences.SetInt("quit", 1);
        Application.Quit();
        Restart();
        Assert.Equal((1, 1), (Preferences.GetInt("paused"), Preferences.GetInt("quit")));
    }

    [Fact]
    public void EachHostReadsItsOwnDataFolder()
    {
        Preferences.SetString("LoginID", "first player");
        Preferences.Save();
        // The engine is reset before it starts on the second host, whose data folder differs, so
        // the key saved above must not be seen.
        var other = new HeadlessHost();
        Engine.Reset();
        Engine.Start(other);
        try
        {
            Assert.False(Preferences.HasKey("LoginID"));
            Assert.NotEqual(Folder, Application.DataPath);
        }
        finally
        {
            // Dispose deletes only the folder of the test's own Host, so this host's folder is
            // removed here.
            if (Directory.Exists(other.Platform.DataFolder))
                Directory.Delete(other.Platform.DataFolder, recursive: true);
        }
    }

    // Drops what is in memory, as a new run of the program would, and reads the same folder again.
    private void Restart()
    {
        Engine.Reset();
        Engine.Start(Host);
    }
}
