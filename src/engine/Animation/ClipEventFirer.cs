namespace Hearth.Animation;

/// <summary>
/// Fires the events of clips as their time passes, on every component of one object. An event fires once each time
/// its time is passed: a long frame that crosses several events, or several loops, fires each crossing once.
/// </summary>
internal sealed class ClipEventFirer(SceneObject owner)
{
    // Far more loops than any frame should see; a huge speed on a short clip would otherwise fire without end.
    private const int MaxPassesPerStep = 256;

    private readonly AnimationEvent m_event = new();
    private readonly List<Component> m_receivers = [];
    private readonly HashSet<string> m_reportedMissing = [];

    /// <summary>Fires the events between two normalised times of a clip (the start included when
    /// <paramref name="includeStart"/>); a time that runs backwards fires them in reverse order.</summary>
    public void Fire(AnimationClip clip, float from, float to, bool includeStart, float weight, in AnimatorStateInfo state) =>
        Fire(clip, clip.WrapMode, from, to, includeStart, weight, state);

    /// <summary>As <see cref="Fire(AnimationClip, float, float, bool, float, in AnimatorStateInfo)"/>, with the clip
    /// wrapped as its player says rather than as the clip itself does.</summary>
    public void Fire(AnimationClip clip, WrapMode wrap, float from, float to, bool includeStart, float weight, in AnimatorStateInfo state)
    {
        var events = clip.Events;
        if (events.Length == 0 || (to == from && !includeStart))
            return;
        if (to < from)
        {
            FireBackward(clip, wrap, from, to, includeStart, weight, state);
            return;
        }
        var length = clip.Length;
        if (wrap is not (WrapMode.Loop or WrapMode.PingPong))
        {
            if (from > 1f || (from == 1f && !includeStart))
                return;
            FireRange(clip, from * length, MathF.Min(to, 1f) * length, includeStart, false, weight, state);
            return;
        }
        var first = (int)MathF.Floor(from);
        var last = (int)MathF.Floor(to);
        if (last - first >= MaxPassesPerStep)
            first = last - MaxPassesPerStep + 1;
        for (var pass = first; pass <= last; pass++)
        {
            var a = MathF.Max(from, pass) - pass;
            var b = MathF.Min(to, pass + 1) - pass;
            var startIncluded = pass > MathF.Floor(from) || includeStart;
            var reversed = wrap == WrapMode.PingPong && (pass & 1) == 1;
            if (reversed)
                FireRange(clip, (1f - b) * length, (1f - a) * length, pass > MathF.Floor(from) || includeStart, true, weight, state);
            else
                FireRange(clip, a * length, b * length, startIncluded, false, weight, state);
        }
    }

    /// <summary>The mirror of the forward walk: passes from the latest down, the time left behind excluded unless
    /// <paramref name="includeStart"/>, the time arrived at included.</summary>
    private void FireBackward(AnimationClip clip, WrapMode wrap, float from, float to, bool includeStart, float weight, in AnimatorStateInfo state)
    {
        var length = clip.Length;
        if (wrap is not (WrapMode.Loop or WrapMode.PingPong))
        {
            if (from < 0f || (from == 0f && !includeStart))
                return;
            FireRange(clip, MathF.Max(to, 0f) * length, MathF.Min(from, 1f) * length, includeStart || from > 1f, true, weight, state);
            return;
        }
        // A start on a loop boundary belongs to the pass it begins, whose first moment fires when included.
        var top = includeStart ? (int)MathF.Floor(from) : (int)MathF.Ceiling(from) - 1;
        var bottom = (int)MathF.Floor(to);
        if (top - bottom >= MaxPassesPerStep)
            bottom = top - MaxPassesPerStep + 1;
        for (var pass = top; pass >= bottom; pass--)
        {
            var high = MathF.Min(from, pass + 1) - pass;
            var low = MathF.Max(to, pass) - pass;
            var highIncluded = pass < top || includeStart;
            if (wrap == WrapMode.PingPong && (pass & 1) == 1)
                FireRange(clip, (1f - high) * length, (1f - low) * length, highIncluded, false, weight, state);
            else
                FireRange(clip, low * length, high * length, highIncluded, true, weight, state);
        }
    }

    private void FireRange(AnimationClip clip, float from, float to, bool includeStart, bool reversed, float weight, in AnimatorStateInfo state)
    {
        var events = clip.Events;
        if (!reversed)
        {
            for (var i = 0; i < events.Length; i++)
            {
                var t = events[i].Time;
                if ((t > from || (includeStart && t == from)) && t <= to)
                    Raise(clip, events[i], weight, state);
            }
            return;
        }
        for (var i = events.Length - 1; i >= 0; i--)
        {
            var t = events[i].Time;
            if (t >= from && (t < to || (includeStart && t == to)))
                Raise(clip, events[i], weight, state);
        }
    }

    /// <summary>Calls the event's method on every component of the object that has one.</summary>
    public void Raise(AnimationClip clip, AnimationEvent source, float weight, in AnimatorStateInfo state)
    {
        if (!owner.IsAlive() || !owner.ActiveInHierarchy)
            return;
        m_event.CopyAuthored(source);
        m_event.AnimationClip = clip;
        m_event.AnimatorStateInfo = state;
        m_event.Weight = weight;
        m_receivers.Clear();
        m_receivers.AddRange(owner.Components);
        var received = false;
        foreach (var component in m_receivers)
        {
            if (!component.IsAlive())
                continue;
            var call = AnimationEventReceivers.For(component.GetType(), source.FunctionName);
            if (call is null)
                continue;
            received = true;
            try
            {
                call(component, m_event);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"in {component}.{source.FunctionName}, called by an event of {clip}");
            }
        }
        m_receivers.Clear();
        if (!received && m_reportedMissing.Add(source.FunctionName))
            Log.Warning($"'{owner.Name}' has no component with a method '{source.FunctionName}' for an event of {clip}.");
    }
}
