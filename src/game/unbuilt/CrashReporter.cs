/*
 * Gives callers one static front for crash reports, breadcrumbs and user flows. Nothing is sent or
 * stored, so the calls have no side effects.
 */
namespace Ostrel;

public static class CrashReporter
{
    public static void ReportUnhandledExceptionsAsCrashes()
    {
    }

    /// <summary>
    /// The name is the only link between a flow's begin call and its end, fail or cancel call, so
    /// it must match exactly.
    /// </summary>
    public static void BeginUserflow(string name)
    {
    }

    public static void EndUserflow(string name)
    {
    }

    public static void FailUserflow(string name)
    {
    }

    public static void CancelUserflow(string name)
    {
    }

    public static void LeaveBreadcrumb(string text)
    {
    }

    public static void LogHandledException(Exception exception)
    {
    }

    public static void SetUserName(string name)
    {
    }

    public static void SetMetadata(string key, string value)
    {
    }
}
