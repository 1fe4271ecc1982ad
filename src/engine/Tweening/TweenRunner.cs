namespace Hearth.Tweening;

/// <summary>
/// Steps every tween that plays on its own, once a frame in the Tweens phase. Tweens made during a frame start in
/// the next one. Killed tweens leave the list after the step, and recyclable ones go back to their pools.
/// </summary>
internal static class TweenRunner
{
    private static readonly List<Tween> s_tweens = new(256);
    private static bool s_registered;
    private static bool s_stepping;

    /// <summary>Every tween made and not yet removed, sequence children included until the next step.</summary>
    public static List<Tween> All => s_tweens;

    public static void Add(Tween tween)
    {
        if (!s_registered)
        {
            s_registered = true;
            Engine.RegisterStage(FramePhase.Tweens, Step);
            Engine.RegisterReset(Reset);
        }
        s_tweens.Add(tween);
    }

    public static void Step()
    {
        if (s_stepping)
            return;
        s_stepping = true;
        try
        {
            var game = Time.DeltaTime;
            var real = Time.UnscaledDeltaTime;
            var frame = Time.FrameCount;
            var count = s_tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = s_tweens[i];
                if (!tween.m_active || tween.m_parent is not null || tween.m_createdFrame == frame)
                    continue;
                StepOne(tween, tween.m_ignoreTimeScale ? real : game);
            }
        }
        finally
        {
            s_stepping = false;
        }
        Compact();
    }

    private static void StepOne(Tween tween, float deltaTime)
    {
        // A tween whose target was destroyed would write into a dead object.
        if (tween.Target is EngineObject target && !target.IsAlive())
        {
            tween.KillNow();
            return;
        }
        try
        {
            tween.Advance(deltaTime);
        }
        catch (Exception e)
        {
            Log.Exception(e, "in a tween, which was killed");
            tween.KillNow();
        }
    }

    private static void Compact()
    {
        var kept = 0;
        for (var i = 0; i < s_tweens.Count; i++)
        {
            var tween = s_tweens[i];
            if (tween.m_active && tween.m_parent is null)
            {
                s_tweens[kept++] = tween;
                continue;
            }
            if (!tween.m_active && tween.m_parent is null && tween.m_recyclable)
                tween.Recycle();
        }
        s_tweens.RemoveRange(kept, s_tweens.Count - kept);
    }

    private static void Reset()
    {
        // Handles kept across a reset must not look alive: they could otherwise be placed in new sequences.
        foreach (var tween in s_tweens)
        {
            tween.m_active = false;
            tween.m_playing = false;
        }
        s_tweens.Clear();
        s_stepping = false;
        TweenDefaults.Reset();
    }
}
