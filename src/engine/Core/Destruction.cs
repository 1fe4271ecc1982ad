namespace Hearth;

/// <summary>Destructions waiting for the end of the frame or for their delay in game seconds.</summary>
internal static class Destruction
{
    private static readonly List<EngineObject> s_atFrameEnd = [];
    private static readonly List<(EngineObject Target, double Due)> s_delayed = [];

    public static void Schedule(EngineObject obj, float delay)
    {
        obj.IsDestroyPending = true;
        if (delay > 0f)
            s_delayed.Add((obj, Time.FrameGameTime + delay));
        else
            s_atFrameEnd.Add(obj);
    }

    /// <summary>Runs at the end of the frame. Destructions asked for by destroyed hooks are done in the same pass.</summary>
    public static void Process()
    {
        var now = Time.FrameGameTime;
        var kept = 0;
        for (var i = 0; i < s_delayed.Count; i++)
        {
            if (s_delayed[i].Due <= now + TaskScheduler.TimeTolerance)
                s_atFrameEnd.Add(s_delayed[i].Target);
            else
                s_delayed[kept++] = s_delayed[i];
        }
        s_delayed.RemoveRange(kept, s_delayed.Count - kept);
        for (var i = 0; i < s_atFrameEnd.Count; i++)
        {
            var target = s_atFrameEnd[i];
            if (!target.IsDestroyed)
                target.DestroyNow();
        }
        s_atFrameEnd.Clear();
    }

    public static void Clear()
    {
        s_atFrameEnd.Clear();
        s_delayed.Clear();
    }
}
