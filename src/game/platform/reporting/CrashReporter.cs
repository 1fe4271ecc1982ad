using Hearth;
using KorvoA;

namespace Ostrel;

/// <summary>
/// The crash and user-flow reporting service of the device: breadcrumbs, user flows, handled exceptions and the
/// session's metadata, sent through the native bridge as "CrashReport." and the method name. Without native
/// services everything is dropped.
/// </summary>
public static class CrashReporter
{
    private static UnhandledExceptionEventHandler? s_crashHandler;

    // The process's event outlives the engine: a reset lets go of the handler, or it would keep this code, and a
    // client made of it, in memory for as long as the process runs.
    static CrashReporter() => Engine.RegisterReset(StopReportingCrashes);

    /// <summary>Reports exceptions that end the process as crashes; once per run.</summary>
    public static void ReportUnhandledExceptionsAsCrashes()
    {
        if (s_crashHandler is not null)
            return;
        s_crashHandler = static (_, e) =>
        {
            if (e.ExceptionObject is Exception exception)
                Send("logCrash", exception.GetType().Name, exception.Message);
        };
        AppDomain.CurrentDomain.UnhandledException += s_crashHandler;
    }

    private static void StopReportingCrashes()
    {
        if (s_crashHandler is null)
            return;
        AppDomain.CurrentDomain.UnhandledException -= s_crashHandler;
        s_crashHandler = null;
    }

    public static void BeginUserflow(string name) => Send("beginUserflow", name);

    public static void EndUserflow(string name) => Send("endUserflow", name);

    public static void FailUserflow(string name) => Send("failUserflow", name);

    public static void CancelUserflow(string name) => Send("cancelUserflow", name);

    public static void LeaveBreadcrumb(string text) => Send("leaveBreadcrumb", text);

    public static void LogHandledException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Send("logHandledException", exception.GetType().Name, exception.Message);
    }

    public static void SetUserName(string name) => Send("setUsername", name);

    public static void SetMetadata(string key, string value) => Send("setMetadata", key, value);

    private static void Send(string method, params object?[] args) => NativeBridge.Call("CrashReport." + method, KorvoArgs.Array(args), "");
}
