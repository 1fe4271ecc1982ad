namespace Hearth.Animation;

/// <summary>
/// Keyed curves on paths relative to the animated object, and timed events. Built by the content build or at run
/// time with <see cref="SetCurve(string, Type, string, AnimationCurve)"/>. Its name is the slot that an override
/// controller replaces.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<ClipCurve> m_curves = [];
    private AnimationEvent[] m_events = [];
    private float? m_length;

    public AnimationClip(string name = "")
    {
        Name = name;
    }

    public IReadOnlyList<ClipCurve> Curves => m_curves;

    /// <summary>Events sorted by time; the order of events at the same time is the order they were added.</summary>
    public AnimationEvent[] Events => m_events;

    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    public float FrameRate { get; set; } = 30f;

    /// <summary>Seconds; the last key's time unless set. Never below one frame, so time can always move.</summary>
    public float Length
    {
        get
        {
            var length = m_length ?? LastKeyTime();
            return MathF.Max(length, 1f / MathF.Max(1f, FrameRate));
        }
        set => m_length = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A clip's length is a finite number of seconds.");
    }

    /// <summary>Bumped by every change to curves or events, so bindings know to look again.</summary>
    internal int Version { get; private set; }

    internal override float LengthAt(Animator animator) => Length;

    internal override bool IsLoopingMotion => IsLooping;

    /// <summary>Sets (or with no curve removes) the curve of one property; a later call for the same property replaces it.</summary>
    public void SetCurve(string path, string typeName, string property, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        ArgumentException.ThrowIfNullOrEmpty(property);
        m_curves.RemoveAll(c => c.Path == path && c.TypeName == typeName && c.Property == property);
        if (curve is not null)
            m_curves.Add(new ClipCurve(path, typeName, property, curve));
        Version++;
    }

    public void SetCurve(string path, Type type, string property, AnimationCurve? curve) =>
        SetCurve(path, ClipTypes.NameOf(type), property, curve);

    public void ClearCurves()
    {
        m_curves.Clear();
        Version++;
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        ArgumentException.ThrowIfNullOrEmpty(animationEvent.FunctionName);
        var index = 0;
        while (index < m_events.Length && m_events[index].Time <= animationEvent.Time)
            index++;
        m_events = [.. m_events.AsSpan(0, index), animationEvent, .. m_events.AsSpan(index)];
        Version++;
    }

    public void SetEvents(IEnumerable<AnimationEvent> events)
    {
        m_events = [];
        foreach (var e in events)
            AddEvent(e);
        Version++;
    }

    /// <summary>A copy with the same curves (shared, they are not changed in place) and copies of the events.</summary>
    public AnimationClip Copy(string? name = null)
    {
        var copy = new AnimationClip(name ?? Name) { WrapMode = WrapMode, FrameRate = FrameRate, m_length = m_length };
        copy.m_curves.AddRange(m_curves);
        copy.m_events = [.. m_events.Select(e => new AnimationEvent(e.Time, e.FunctionName, e.StringParameter, e.FloatParameter, e.IntParameter))];
        return copy;
    }

    /// <summary>Seconds into the clip at a normalised time: wrapped for looping clips, held at the ends otherwise.</summary>
    internal float LocalTime(float normalizedTime)
    {
        var length = Length;
        switch (WrapMode)
        {
            case WrapMode.Loop:
                return (normalizedTime - MathF.Floor(normalizedTime)) * length;
            case WrapMode.PingPong:
                var cycle = normalizedTime - 2f * MathF.Floor(normalizedTime * 0.5f);
                return (cycle <= 1f ? cycle : 2f - cycle) * length;
            default:
                return Math.Clamp(normalizedTime, 0f, 1f) * length;
        }
    }

    private float LastKeyTime()
    {
        var end = 0f;
        foreach (var curve in m_curves)
            end = MathF.Max(end, curve.Curve.EndTime);
        if (m_events.Length > 0)
            end = MathF.Max(end, m_events[^1].Time);
        return end;
    }

    public override string ToString() => $"clip '{Name}'";
}
