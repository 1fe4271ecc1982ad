/*
 * Checks the static Log through its in-memory queue and its file, then the fixed-size text fields
 * of NCCConvert and the default log folder. Log must be released before a new Init takes effect,
 * and the first test walks through that cycle in order. GetLog hands over the queued lines and
 * empties the queue, while WriteLog moves waiting lines to the file.
 */
using QarnLib;

namespace Net.Tests.Logging;

// The library's log is static, so its cases run one after another in this one class.
public class LibraryLogTests
{
    [Fact]
    public void TheServerSinkKeepsBothLevelsForDisplayOnlyAndTheQueueKeepsTheNewestFiveHundred()
    {
        Log.Release();
        var folder = Path.Combine(Path.GetTempPath(), "qarn-log-" + Guid.NewGuid().ToString("N")) + Path.DirectorySeparatorChar;
        Log.SetFolder(folder);
        var sink = new ServerLog();
        sink.Init();
        // Throws away whatever was queued before, so the two lines below are the whole next
        // result.
        Log.GetLog();
        sink.Debug("debug line");
        sink.Error("error line");
        var lines = Log.GetLog();
        Assert.Equal(["debug line", "error line"], lines.Select(l => l.Msg));
        Assert.Equal([Log.Level.Info, Log.Level.Error], lines.Select(l => l.LogLevel));
        Assert.Matches(@"^\d{4}/\d{2}/\d{2}\(\d{2}:\d{2}:\d{2}\) \[Error\] error line$", lines[1].ToString());
        Assert.False(Log.IsUseFile);

        for (int i = 0; i < 501; i++)
            Log.Add(Log.Level.Info, $"line {i}", false);
        lines = Log.GetLog();
        Assert.Equal(500, lines.Length);
        Assert.Equal("line 1", lines[0].Msg);
        Assert.Empty(Log.GetLog());

        // The log is already running, so this Init changes nothing and the level stays All.
        Log.Init(Log.Level.None, Log.Level.None, false, false, 0);
        Assert.Equal(Log.Level.All, Log.LogLevelMsg);
        Log.Release();
        // The queue now takes errors alone and the file takes Info upward, so an Info line reaches
        // the file and not GetLog.
        Log.Init(Log.Level.Error, Log.Level.Info, true, true, 0);
        Log.Add(Log.Level.Info, "shown nowhere but the file", true);
        Assert.Empty(Log.GetLog());
        Log.WriteLog(null);
        Log.Add(Log.Level.Info, "second", false);
        // The second write must append to the same file without another byte order mark.
        Log.WriteLog(null);
        var file = Directory.GetFiles(folder).Single();
        var bytes = File.ReadAllBytes(file);
        Assert.Equal([0xFF, 0xFE], bytes[..2]);
        // Decoding starts after the two mark bytes, so any U+FEFF found below would be a second
        // mark inside the text.
        var text = System.Text.Encoding.Unicode.GetString(bytes, 2, bytes.Length - 2);
        Assert.Contains("[Info] shown nowhere but the file [StackTrace] : ", text, StringComparison.Ordinal);
        Assert.Contains("[Info] second" + Environment.NewLine, text, StringComparison.Ordinal);
        Assert.Equal(-1, text.IndexOf('\uFEFF'));
        Assert.Matches(@"Log\d{8}\.txt$", file);
        Log.Release();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Short text is padded with zeros, long text is cut with no closing zero, and a character
    /// outside ASCII becomes 3F, a question mark.
    /// </summary>
    [Theory]
    [InlineData("abc", 5, "61 62 63 00 00")]
    [InlineData("abcdef", 4, "61 62 63 64")]
    [InlineData("가", 2, "3F 00")]
    public void TextsBecomeZeroPaddedAsciiFields(string text, int size, string bytes) =>
        Assert.Equal(bytes, Hex.Of(NCCConvert.StringToByteArray(text, size)));

    [Fact]
    public void FieldsReadToTheirFirstZero()
    {
        // "AB" needs four bytes in UTF-16. Cut to three, it ends in half a character, and the
        // reader below drops such an odd last byte.
        Assert.Equal("41 00 42", Hex.Of(NCCConvert.StringToByteArray_Unicode("AB", 3)));
        Assert.Equal("AB", NCCConvert.MultiByteToString(Hex.Bytes("41 42 00 43")));
        Assert.Equal("AB", NCCConvert.UnicodeToString(Hex.Bytes("41 00 42 00 00 00 43 00")));
        Assert.Equal("A", NCCConvert.UnicodeToString(Hex.Bytes("41 00 42")));
        Assert.Equal("", NCCConvert.UnicodeToString([]));
        Assert.Equal("", NCCConvert.MultiByteToString([]));
    }

    [Fact]
    public void TheDefaultFolderIsLogInsideTheCurrentDirectory()
    {
        var folder = Log.DefaultFolder;
        Assert.EndsWith(Path.DirectorySeparatorChar.ToString(), folder, StringComparison.Ordinal);
        // The trailing separator is trimmed first, as GetDirectoryName would otherwise return the
        // log folder itself and not its parent.
        Assert.Equal(Directory.GetCurrentDirectory(), Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder)));
        Assert.Equal("Log", Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)));
    }
}
