namespace Hearth.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Tweens placed in it stop playing on their own;
/// their delays become gaps before them, and an endless child counts as one loop (loop the sequence to repeat it).
/// A sequence is built before it starts, that is within the frame it was made in. It eases linearly unless told
/// otherwise.
/// </summary>
public sealed class Sequence : Tween, IPooledTween<Sequence>
{
    private readonly List<SequenceItem> m_items = [];
    private float m_lastInsertTime;
    // The sequence time last shown; below 0 before the first frame of a cycle.
    private float m_cursor = -1f;
    private int m_renderedLoop = -1;

    internal Sequence()
    {
    }

    static Sequence IPooledTween<Sequence>.Create() => new();

    /// <summary>Places a tween at the end of the sequence as it stands.</summary>
    public Sequence Append(Tween tween) => Place(m_duration, tween);

    /// <summary>Places a tween at the same time as the one placed last.</summary>
    public Sequence Join(Tween tween) => Place(m_lastInsertTime, tween);

    /// <summary>Places a tween at <paramref name="atPosition"/> seconds; the sequence grows to hold it.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Place(Math.Max(0f, atPosition), tween);

    /// <summary>Adds a pause of <paramref name="interval"/> seconds at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (CanBuild())
            m_duration += Math.Max(0f, interval);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(m_duration, callback);

    /// <summary>Runs <paramref name="callback"/> whenever the sequence passes <paramref name="atPosition"/>, either way.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanBuild())
            return this;
        atPosition = Math.Max(0f, atPosition);
        m_items.Add(new SequenceItem(atPosition, null, callback));
        m_duration = Math.Max(m_duration, atPosition);
        return this;
    }

    internal override void Render(int loop, float position)
    {
        var length = m_duration;
        var yoyo = m_loopType == LoopType.Yoyo;
        if (loop != m_renderedLoop)
        {
            if (m_renderedLoop >= 0 && loop > m_renderedLoop)
            {
                MoveTo(yoyo && m_renderedLoop % 2 == 1 ? 0f : length, true);
                if (!yoyo)
                    StartCycleAgain();
            }
            else if (m_renderedLoop >= 0)
            {
                StartCycleAgain();
            }
            m_renderedLoop = loop;
        }
        var u = length <= 0f ? 1f : position / length;
        if (yoyo && loop % 2 == 1)
            u = 1f - u;
        MoveTo(length <= 0f ? 0f : EasedProgress(u) * length, true);
    }

    internal override void RenderStart()
    {
        StartCycleAgain();
        m_renderedLoop = -1;
    }

    internal override void OnKilled()
    {
        foreach (var item in m_items)
            item.Tween?.KillNow();
    }

    internal override void Recycle()
    {
        foreach (var item in m_items)
        {
            if (item.Tween is { m_recyclable: true } child)
                child.Recycle();
        }
        TweenPool<Sequence>.Return(this);
    }

    internal override void Clear()
    {
        base.Clear();
        m_items.Clear();
        m_lastInsertTime = 0f;
        m_cursor = -1f;
        m_renderedLoop = -1;
    }

    // Children go back to their start values without callbacks, and the next cycle passes time 0 again.
    private void StartCycleAgain()
    {
        MoveTo(0f, false);
        m_cursor = -1f;
    }

    private void MoveTo(float to, bool fire)
    {
        var from = m_cursor;
        if (to >= from)
        {
            for (var i = 0; i < m_items.Count && m_active; i++)
                StepItem(m_items[i], from, to, fire, forward: true);
        }
        else
        {
            for (var i = m_items.Count - 1; i >= 0 && m_active; i--)
                StepItem(m_items[i], to, from, fire, forward: false);
        }
        m_cursor = to;
    }

    private static void StepItem(in SequenceItem item, float low, float high, bool fire, bool forward)
    {
        if (item.Tween is not { } child)
        {
            var passed = forward ? item.Time > low && item.Time <= high : item.Time >= low && item.Time < high;
            if (fire && passed)
                Fire(item.Callback);
            return;
        }
        var begin = item.Time + child.m_delay;
        var end = begin + child.m_duration * child.EffectiveLoops;
        if (end < low || begin > high || (!forward && !child.m_started))
            return;
        if (child.Target is EngineObject target && !target.IsAlive())
            return;
        var at = forward ? high : low;
        child.GotoElapsed(Math.Clamp(at - begin, 0f, end - begin));
    }

    private Sequence Place(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanBuild())
            return this;
        if (!tween.m_active || tween.m_parent is not null || tween.m_started || ReferenceEquals(tween, this) || Contains(tween, this))
        {
            Log.Error("A tween that was killed, has started or already sits in a sequence cannot be placed in another.");
            return this;
        }
        tween.m_parent = this;
        m_items.Add(new SequenceItem(time, tween, null));
        m_lastInsertTime = time;
        m_duration = Math.Max(m_duration, time + tween.SpanInSequence);
        return this;
    }

    // Whether placing the candidate would make the sequence its own descendant.
    private static bool Contains(Tween candidate, Sequence sequence)
    {
        if (candidate is not Sequence nested)
            return false;
        for (var s = sequence.m_parent; s is not null; s = s.m_parent)
        {
            if (ReferenceEquals(s, nested))
                return true;
        }
        return false;
    }

    private bool CanBuild()
    {
        if (m_active && !m_started && m_parent is null)
            return true;
        Log.Error("A sequence is built before it starts and before it is placed in another.");
        return false;
    }
}
