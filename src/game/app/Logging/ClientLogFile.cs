using System.Globalization;
using System.Text;
using Hearth;

namespace Ostrel;

/// <summary>
/// The run's log file in the player's data folder, on every desktop: each line the engine logs, warnings and errors
/// with their exceptions included, one entry a line in the levelled logger's file format, written as it comes.
/// </summary>
public static class ClientLogFile
{
    private static readonly Lock s_lock = new();
    private static StreamWriter? s_writer;

    /// <summary>The open file, or none before <see cref="Open"/> and after <see cref="Close"/>.</summary>
    public static StreamWriter? Writer
    {
        get
        {
            lock (s_lock)
                return s_writer;
        }
    }

    /// <summary>Opens the file named from the run's start time in <paramref name="dataFolder"/> and starts writing the log into it.</summary>
    public static void Open(string dataFolder, DateTime start)
    {
        lock (s_lock)
        {
            if (s_writer is not null)
                return;
            var path = Path.Combine(dataFolder, LogHelper.LogFileName(start));
            try
            {
                s_writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without its file the game still runs and logs to the console; the line below says why.
                Log.Warning($"The log file '{path}' cannot be written: {e.Message}");
                return;
            }
        }
        Log.Written += Write;
    }

    public static void Close()
    {
        Log.Written -= Write;
        lock (s_lock)
        {
            s_writer?.Dispose();
            s_writer = null;
        }
    }

    private static void Write(LogEntry entry)
    {
        var time = Engine.IsRunning ? Time.WallTime.LocalDateTime : DateTime.UnixEpoch;
        var text = entry.Exception is null ? entry.Message : entry.Message + Environment.NewLine + entry.Exception;
        lock (s_lock)
        {
            s_writer?.WriteLine(string.Format(CultureInfo.InvariantCulture, LogHelper.FILE_ENTRY_FORMAT, entry.Level,
                time.ToString(LogHelper.FILE_TIME_PATTERN, CultureInfo.InvariantCulture), text));
        }
    }
}
