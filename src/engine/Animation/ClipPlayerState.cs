namespace Hearth.Animation;

/// <summary>One clip of a clip player: where it is, how fast it runs and how much of the pose it has.</summary>
public sealed class ClipPlayerState
{
    internal float m_targetWeight;
    internal float m_fadeSpeed;
    internal bool m_fresh = true;
    internal bool m_stopWhenFaded;

    internal ClipPlayerState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; internal set; }

    /// <summary>Seconds since the start, loops included.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Clip.Length;
        set => Time = value * Clip.Length;
    }

    public float Length => Clip.Length;

    public float Speed { get; set; } = 1f;

    public float Weight { get; set; }

    /// <summary>The clip's own wrap mode unless set here.</summary>
    public WrapMode? WrapMode { get; set; }

    public bool Enabled { get; set; }

    internal WrapMode EffectiveWrap(WrapMode playerDefault) => WrapMode ?? (Clip.WrapMode == Animation.WrapMode.Once ? playerDefault : Clip.WrapMode);
}
