using System.Diagnostics;
using System.Globalization;
using Hearth;

namespace Ostrel;

/// <summary>
/// The levelled logger. Every line reaches the facade; while <see cref="GameApp.m_isDebugLog"/> is on it also goes,
/// marked with the entry routine of its call chain, to the debug console. The facade's lines reach the run's log file
/// in the data folder (<see cref="ClientLogFile"/>).
/// </summary>
public class LogHelper
{
    public enum LogLevels
    {
        Log = 0,
        Debug = 1,
        Warning = 2,
        Error = 3,
    }

    public const int NAME_WIDTH = 15;
    public const string LINE_END = "\r\n\0";
    public const string FILE_NAME_PATTERN = "yyyyMMdd_HHhmmss";
    public const string FILE_NAME_SUFFIX = "_Log.Log";
    public const string FILE_ENTRY_FORMAT = "[{0}] {1} - {2}";
    public const string FILE_TIME_PATTERN = "yyyyMMdd hh:mm:ss";

    public UI_DebugConsole? debugConsole;
    public StreamWriter? m_Writer;

    public LogHelper()
    {
        debugConsole = NDebugConsole.GetInstance();
    }

    public static LogHelper instance => Singleton<LogHelper>.instance;

    public void DebugLog(string text) => Levelled(LogLevels.Log, text);

    public void DebugMessage(string text) => Levelled(LogLevels.Debug, text);

    public void DebugWarning(string text) => Levelled(LogLevels.Warning, text);

    public void DebugError(string text) => Levelled(LogLevels.Error, text);

    /// <summary>The formatted form logs nothing.</summary>
    public void DebugLog(string text, params object?[] arguments)
    {
    }

    /// <summary>Writes to the debug console and the facade whether or not debug logging is on; the Debug level writes nothing.</summary>
    public void DebugLogWithNConsole(string log, LogLevels level)
    {
        switch (level)
        {
            case LogLevels.Error:
                NDebugConsole.WriteLine(log, Color.Red);
                Ostrel.Debug.LogError(log);
                break;
            case LogLevels.Warning:
                NDebugConsole.WriteLine(log, Color.Yellow);
                Ostrel.Debug.LogWarning(log);
                break;
            case LogLevels.Log:
                NDebugConsole.WriteLine(log, Color.White);
                Ostrel.Debug.Log(log);
                break;
        }
    }

    /// <summary>Appends one entry to the log file, with no line end of its own; nothing while there is no file.</summary>
    public void WriteLog(LogLevels level, string message)
    {
        if (GetStreamWriter() is not { } writer)
            return;
        writer.Write(string.Format(CultureInfo.InvariantCulture, FILE_ENTRY_FORMAT, level, LocalNow().ToString(FILE_TIME_PATTERN, CultureInfo.InvariantCulture), message));
    }

    /// <summary>The run's log file in the data folder, once the client has opened it.</summary>
    public StreamWriter? GetStreamWriter() => m_Writer ?? ClientLogFile.Writer;

    /// <summary>The file name for a run started at that local time: 13:05:09 on 18 December 2026 gives 20261218_1310509_Log.Log.</summary>
    public static string LogFileName(DateTime start) => start.ToString(FILE_NAME_PATTERN, CultureInfo.InvariantCulture) + FILE_NAME_SUFFIX;

    /// <summary>The console line of a levelled message, named after the entry routine of its call chain.</summary>
    public static string FormatLine(string routine, LogLevels level, string loginId, string text)
    {
        var middle = level == LogLevels.Log ? " [" + loginId + "]" : " ";
        return "(" + (routine + Mark(level)).PadRight(NAME_WIDTH) + ")" + middle + text + LINE_END;
    }

    private static string Mark(LogLevels level) => level switch
    {
        LogLevels.Log => ":L",
        LogLevels.Debug => ":D",
        LogLevels.Warning => ":W",
        _ => ":E",
    };

    private void Levelled(LogLevels level, string text)
    {
        if (GameApp.m_isDebugLog)
        {
            var line = FormatLine(EntryRoutine(), level, UserDataStorage.AccountInfo.Value.LoginID, text);
            NDebugConsole.Write(line);
        }
        switch (level)
        {
            case LogLevels.Warning:
                Ostrel.Debug.LogWarning(text);
                break;
            case LogLevels.Error:
                Ostrel.Debug.LogError(text);
                break;
            default:
                Ostrel.Debug.Log(text);
                break;
        }
    }

    // The outermost frame names the routine that started the call chain.
    private static string EntryRoutine()
    {
        var frames = new StackTrace(false).GetFrames();
        return frames.Length == 0 ? "" : frames[^1].GetMethod()?.Name ?? "";
    }

    private static DateTime LocalNow() => Engine.IsRunning ? Time.WallTime.LocalDateTime : DateTime.UnixEpoch;
}
