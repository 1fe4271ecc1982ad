namespace Hearth;

/// <summary>The requests in flight, polled once a frame at the end of the Update phase, before tasks wait on them.</summary>
internal static class WebRequests
{
    private static readonly List<WebRequest> s_running = [];
    private static bool s_registered;

    public static void Add(WebRequest request)
    {
        if (!s_registered)
        {
            s_registered = true;
            Engine.RegisterStage(FramePhase.Update, Poll);
            Engine.RegisterReset(Reset);
        }
        s_running.Add(request);
    }

    private static void Poll()
    {
        for (var i = 0; i < s_running.Count; i++)
        {
            if (!s_running[i].Poll())
                s_running.RemoveAt(i--);
        }
    }

    private static void Reset()
    {
        foreach (var request in s_running.ToArray())
            request.Abort();
        s_running.Clear();
    }
}
