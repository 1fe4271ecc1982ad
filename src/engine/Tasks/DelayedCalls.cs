/*
 * Keeps the calls of all behaviours in one list and runs those that are due against the frame's
 * game time. Cancelling only clears IsPending; Run drops such entries after its loop, so actions
 * may add or cancel calls while it walks the list.
 */
namespace Hearth;

/// <summary>The scheduled delayed and repeating calls, run in the Tasks phase after the tasks. They run on inactive
/// objects too and end with their behaviour.</summary>
internal static class DelayedCalls
{
    private static readonly List<DelayedCall> s_calls = [];

    public static void Add(DelayedCall call) => s_calls.Add(call);

    public static void Run()
    {
        var now = Time.FrameGameTime;
        // Calls added by an action land past this count and wait for the next pass, even with no
        // delay.
        var count = s_calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = s_calls[i];
            // A late repeating call catches up: due at 1.0 with interval 0.5, it runs three times
            // at 2.1 and is next due at 2.5.
            while (call.IsPending && call.m_due <= now + TaskScheduler.TimeTolerance)
            {
                // Updated before the action runs, so a throw cannot leave the call due again at
                // the same time.
                if (call.IsRepeating)
                    call.m_due += call.m_interval;
                else
                    call.IsPending = false;
                try
                {
                    call.m_action();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"in a delayed call {call.MethodName ?? call.m_action.Method.Name} of {call.Owner}");
                }
            }
        }
        s_calls.RemoveAll(static c => !c.IsPending);
    }

    /// <summary>
    /// A null filter matches every call of the owner.
    /// </summary>
    public static void CancelWhere(Behaviour owner, string? methodName, Delegate? action)
    {
        foreach (var call in s_calls)
        {
            if (call.Owner != owner || !call.IsPending)
                continue;
            if (methodName is not null && call.MethodName != methodName)
                continue;
            if (action is not null && !Equals(call.Target, action))
                continue;
            call.IsPending = false;
        }
    }

    public static bool Any(Behaviour owner, string? methodName)
    {
        foreach (var call in s_calls)
        {
            if (call.IsPending && call.Owner == owner && (methodName is null || call.MethodName == methodName))
                return true;
        }
        return false;
    }

    public static void Clear() => s_calls.Clear();
}
