namespace Hearth;

/// <summary>Runs a hook so that its exception is logged and the caller goes on.</summary>
internal static class HookGuard
{
    public static void Run<T>(T target, Action<T> hook) where T : EngineObject
    {
        try
        {
            hook(target);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"in {target}");
        }
    }

    public static void Run(Action action, string context)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, context);
        }
    }
}
