namespace Hearth.Tweening;

public static partial class Tweens
{
    /// <summary>
    /// Kills the tweens whose target is <paramref name="targetOrId"/> (the same object) or whose id equals it; with
    /// <paramref name="complete"/> each first jumps to its end and runs its completion. Gives how many were killed.
    /// </summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var killed = 0;
        var all = TweenRunner.All;
        // Completion may make new tweens; those are not matched.
        var count = all.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = all[i];
            if (!IsOwn(tween) || !Matches(tween, targetOrId))
                continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static int KillAll(bool complete = false)
    {
        var killed = 0;
        var all = TweenRunner.All;
        var count = all.Count;
        for (var i = 0; i < count; i++)
        {
            if (!IsOwn(all[i]))
                continue;
            all[i].Kill(complete);
            killed++;
        }
        return killed;
    }

    public static int Complete(object targetOrId) => ForEach(targetOrId, static t => t.Complete());

    public static int Pause(object targetOrId) => ForEach(targetOrId, static t => t.Pause());

    public static int Play(object targetOrId) => ForEach(targetOrId, static t => t.Play());

    public static int Restart(object targetOrId) => ForEach(targetOrId, static t => t.Restart());

    public static int Rewind(object targetOrId) => ForEach(targetOrId, static t => t.Rewind());

    /// <summary>Whether a live tween has this target or id; with <paramref name="playing"/>, one that is not paused.</summary>
    public static bool IsTweening(object targetOrId, bool playing = false)
    {
        foreach (var tween in TweenRunner.All)
        {
            if (IsOwn(tween) && Matches(tween, targetOrId) && (!playing || tween.m_playing))
                return true;
        }
        return false;
    }

    /// <summary>Live tweens that play on their own (not inside a sequence).</summary>
    public static int ActiveCount()
    {
        var count = 0;
        foreach (var tween in TweenRunner.All)
        {
            if (IsOwn(tween))
                count++;
        }
        return count;
    }

    private static int ForEach(object targetOrId, Action<Tween> action)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        var done = 0;
        var all = TweenRunner.All;
        var count = all.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = all[i];
            if (!IsOwn(tween) || !Matches(tween, targetOrId))
                continue;
            action(tween);
            done++;
        }
        return done;
    }

    private static bool IsOwn(Tween tween) => tween.m_active && tween.m_parent is null;

    private static bool Matches(Tween tween, object targetOrId) =>
        ReferenceEquals(tween.Target, targetOrId) || (tween.Id is { } id && id.Equals(targetOrId));
}
