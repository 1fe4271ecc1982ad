namespace QarnLib;

/// <summary>The library's log front: every line goes to the one installed sink, or nowhere before one is installed.</summary>
public static class NLogger
{
    private static ILog? _log;

    public static void Init(ILog log)
    {
        _log = log;
        log.Init();
    }

    public static void Debug(string str) => _log?.Debug(str);

    public static void Error(string str) => _log?.Error(str);
}
