/*
 * Checks what the logging helpers pass on to the engine's log and to the run's log file. Most
 * tests call a helper and compare the captured Logged entries, which Lines reduces to level and
 * text, so order and count matter as much as wording. The debug switch, the open log file and the
 * stopwatch totals are static state, so the tests that touch them restore, close or clear them.
 * Host.Advance supplies the time, which lets the stopwatch figures be compared exactly.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.App;

public class LoggingTests : EngineTest
{
    private List<(LogLevel, string)> Lines() => [.. Logged.Select(e => (e.Level, e.Message))];

    [Fact]
    public void WithDebugLoggingOffALevelledLineIsOnlyTheTextAtItsSeverity()
    {
        LogHelper.instance.DebugError("x");
        LogHelper.instance.DebugWarning("y");
        LogHelper.instance.DebugMessage("z");
        // Relies on m_isDebugLog being false: this call then adds nothing, so four calls leave
        // three entries.
        LogHelper.instance.DebugLog("w", 1, 2);
        Assert.Equal([(LogLevel.Error, "x"), (LogLevel.Warning, "y"), (LogLevel.Info, "z")], Lines());
    }

    [Fact]
    public void WithDebugLoggingOnTheFacadeStillGetsTheTextAlone()
    {
        // The flag is static, so the finally must clear it; left on, it would let the "w" line of
        // the test above through.
        GameApp.m_isDebugLog = true;
        try
        {
            LogHelper.instance.DebugLog("hello");
        }
        finally
        {
            GameApp.m_isDebugLog = false;
        }
        Assert.Equal([(LogLevel.Info, "hello")], Lines());
    }

    /// <summary>
    /// The name, a colon and the level letter are padded together: "Tick:L" is 6 characters and
    /// gets 9 blanks to make 15. A longer name is neither cut nor padded. Only the Log level puts
    /// the user in front of the text.
    /// </summary>
    [Theory]
    [InlineData("Tick", LogHelper.LogLevels.Log, "(Tick:L         ) [user1]hello\r\n\0")]
    [InlineData("Tick", LogHelper.LogLevels.Debug, "(Tick:D         ) hello\r\n\0")]
    [InlineData("Tick", LogHelper.LogLevels.Error, "(Tick:E         ) hello\r\n\0")]
    [InlineData("AVeryLongRoutineName", LogHelper.LogLevels.Warning, "(AVeryLongRoutineName:W) hello\r\n\0")]
    public void AConsoleLineNamesTheRoutinePaddedToFifteen(string routine, LogHelper.LogLevels level, string line)
    {
        Assert.Equal(line, LogHelper.FormatLine(routine, level, "user1", "hello"));
    }

    [Fact]
    public void TheRunsLogFileInTheDataFolderTakesEveryEngineLineInTheFileFormat()
    {
        var folder = Directory.CreateTempSubdirectory("ostrel-log").FullName;
        try
        {
            ClientLogFile.Open(folder, new DateTime(2026, 12, 18, 13, 5, 9));
            try
            {
                LogHelper.instance.DebugWarning("늑대가 보입니다");
                Hearth.Log.Error("a broken row");
            }
            finally
            {
                // Closed before the file is read and its folder deleted, also when a log call
                // throws.
                ClientLogFile.Close();
            }
            var lines = File.ReadAllLines(Path.Combine(folder, "20261218_1310509_Log.Log"));
            Assert.Equal(2, lines.Length);
            // The stamp is matched by shape only, because it is not the start time given to Open.
            Assert.Matches(@"^\[Warning\] \d{8} \d{2}:\d{2}:\d{2} - 늑대가 보입니다$", lines[0]);
            Assert.EndsWith("- a broken row", lines[1]);
            Assert.StartsWith("[Error]", lines[1]);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheLogFileIsNamedFromTheStartTimeWithBothHourForms()
    {
        // After the date come 13 (24-hour), 1 (12-hour, unpadded), 05 and 09, which gives 1310509.
        Assert.Equal("20261218_1310509_Log.Log", LogHelper.LogFileName(new DateTime(2026, 12, 18, 13, 5, 9)));
    }

    [Fact]
    public void TheConsoleAndFacadeLineSkipsTheDebugLevel()
    {
        LogHelper.instance.DebugLogWithNConsole("a", LogHelper.LogLevels.Debug);
        LogHelper.instance.DebugLogWithNConsole("b", LogHelper.LogLevels.Warning);
        LogHelper.instance.DebugLogWithNConsole("c", LogHelper.LogLevels.Error);
        LogHelper.instance.DebugLogWithNConsole("d", LogHelper.LogLevels.Log);
        Assert.Equal([(LogLevel.Warning, "b"), (LogLevel.Error, "c"), (LogLevel.Info, "d")], Lines());
    }

    [Fact]
    public void TheFacadeFormatsNamesItsChannelAndSurvivesABadFormat()
    {
        Debug.ULogChannel("quest", "{0} of {1}", 1, 3);
        Debug.ULogWarning("plain {0}");
        // Index 1 does not exist with a single argument, so formatting fails; the raw text is
        // logged instead, still with its channel in front.
        Debug.ULogErrorChannel("net", "{1}", 5);
        Debug.EngineLogWarning("engine");
        Assert.Equal([(LogLevel.Info, "[quest] 1 of 3"), (LogLevel.Warning, "plain {0}"), (LogLevel.Error, "[net] {1}"), (LogLevel.Warning, "engine")], Lines());
    }

    [Fact]
    public void AStopwatchLogsOnDisposeOrAddsToItsLabelsTotal()
    {
        using (new StopwatchLogger("load", false))
            Host.Advance(0.25);
        Assert.Equal("StopwatchLogger load : 250 milliSec", Assert.Single(Logged).Message);

        // The totals are kept by label in a static map, so an earlier sum must go first or 750
        // would not come out.
        StopwatchLogger.m_totalTime.Remove("sum");
        for (int i = 0; i < 2; i++)
        {
            using (new StopwatchLogger("sum", true))
                Host.Advance(0.375);
        }
        // Still just the "load" entry: with true, disposing adds 375 to the total twice and logs
        // nothing.
        Assert.Single(Logged);
        Assert.Equal(750, StopwatchLogger.TotalLog("sum"));
        Assert.Equal("StopwatchLogger Total sum : 750", Logged[^1].Message);
    }

    [Fact]
    public void TheLogTextControlCollectsOneMessageALine()
    {
        var updator = new SceneObject("Log").AddComponent<LogUpdator>();
        // No Label exists below the updator yet, so this message is dropped rather than kept for
        // later.
        updator.Log("nobody hears this");
        var text = new SceneObject("Text", typeof(RectTransform), typeof(Label));
        text.Transform.SetParent(updator.Transform, false);
        updator.Log("하나");
        updator.Log("둘");
        Assert.Equal("하나\n둘\n", text.GetComponent<Label>()!.Text);
    }
}
