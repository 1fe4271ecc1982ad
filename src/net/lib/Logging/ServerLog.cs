namespace QarnLib;

/// <summary>A sink that keeps the library's lines in <see cref="Log"/>, for display only.</summary>
public sealed class ServerLog : ILog
{
    public void Init() => Log.Init(Log.Level.All, Log.Level.All, true, false, 1000);

    public void Debug(string str) => Log.Add(Log.Level.Info, str, false);

    public void Error(string str) => Log.Add(Log.Level.Error, str, false);
}
