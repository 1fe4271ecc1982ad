using System.Text;

namespace QarnLib;

/// <summary>
/// The library's own log for hosts that keep one, such as a server: the newest lines in two bounded queues, one
/// taken for display and one appended to a daily text file.
/// </summary>
public static partial class Log
{
    public const int MAX_LOG = 500;

    private static bool _isInit;
    private static int _lastDay;
    private static readonly Queue<LogMsg> _queueFile = new(MAX_LOG);
    private static readonly Queue<LogMsg> _queueMsg = new(MAX_LOG);
    private static readonly object _queueFileLock = new();
    private static readonly object _queueMsgLock = new();
    private static string _logFileName = "";
    private static string _logFolderName = "";
    private static Level _logLevelMsg = Level.None;
    private static Level _logLevelFile = Level.None;

    public static bool IsUseMsg { get; private set; }

    public static bool IsUseFile { get; private set; }

    public static Level LogLevelMsg => _logLevelMsg;

    public static Level LogLevelFile => _logLevelFile;

    /// <summary>Takes effect once until <see cref="Release"/>; <paramref name="writeFileInterval"/> is not used.</summary>
    public static void Init(Level logLevelMsg, Level logLevelFile, bool isUseMsg, bool isUseFile, int writeFileInterval)
    {
        _ = writeFileInterval;
        if (_isInit)
            return;
        _isInit = true;
        _logLevelMsg = logLevelMsg;
        _logLevelFile = logLevelFile;
        IsUseMsg = isUseMsg;
        IsUseFile = isUseFile;
        if (_logFolderName.Length == 0)
            CreateFolder(DefaultFolder);
    }

    /// <summary>
    /// The folder Log in the current directory, ending in the platform's separator: a backslash written into the
    /// path would name a stray folder beside the current directory wherever the separator is a slash.
    /// </summary>
    internal static string DefaultFolder => Path.Combine(Directory.GetCurrentDirectory(), "Log") + Path.DirectorySeparatorChar;

    public static void Release() => _isInit = false;

    public static void SetFolder(string folderName) => CreateFolder(folderName);

    private static void CreateFolder(string folderName)
    {
        _logFolderName = folderName;
        if (!Directory.Exists(folderName))
            Directory.CreateDirectory(folderName);
    }

    public static void Add(Level logLevel, string strMsg, bool isStackTrace)
    {
        bool toDisplay = IsUseMsg && (logLevel & _logLevelMsg) != 0;
        bool toFile = IsUseFile && (logLevel & _logLevelFile) != 0;
        if (!toDisplay && !toFile)
            return;
        var line = new LogMsg(logLevel, strMsg);
        if (isStackTrace)
            line.AddStackTrace();
        if (toDisplay)
            Enqueue(_queueMsg, _queueMsgLock, line);
        if (toFile)
            Enqueue(_queueFile, _queueFileLock, line);
    }

    private static void Enqueue(Queue<LogMsg> queue, object gate, LogMsg line)
    {
        lock (gate)
        {
            if (queue.Count >= MAX_LOG)
                queue.Dequeue();
            queue.Enqueue(line);
        }
    }

    /// <summary>Takes every line waiting for display, oldest first.</summary>
    public static LogMsg[] GetLog()
    {
        if (!IsUseMsg || _queueMsg.Count == 0)
            return [];
        return TakeAll(_queueMsg, _queueMsgLock);
    }

    private static LogMsg[] TakeAll(Queue<LogMsg> queue, object gate)
    {
        lock (gate)
        {
            var lines = queue.ToArray();
            queue.Clear();
            return lines;
        }
    }

    /// <summary>Appends every line waiting for the file to today's file, in UTF-16LE; shaped as a timer callback.</summary>
    public static void WriteLog(object? obj)
    {
        _ = obj;
        if (!IsUseFile || _queueFile.Count == 0)
            return;
        var lines = TakeAll(_queueFile, _queueFileLock);
        SetLogFileName();
        using var file = new FileStream(_logFileName, FileMode.Append, FileAccess.Write);
        // A new file begins with the byte-order mark; appending to an old one must not repeat it.
        using var writer = new StreamWriter(file, new UnicodeEncoding(false, file.Length == 0));
        foreach (var line in lines)
            writer.Write(line.ToString() + Environment.NewLine);
    }

    private static void SetLogFileName()
    {
        var now = DateTime.Now;
        if (now.Day == _lastDay)
            return;
        _lastDay = now.Day;
        _logFileName = $"{_logFolderName}Log{now:yyyyMMdd}.txt";
    }
}
