namespace Hearth.Audio;

/// <summary>
/// One bus of a mixer: sources routed to it, and the groups under it, are heard at its volume times the volumes of
/// every group above it up to the mixer's master.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> m_children = [];

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        parent?.m_children.Add(this);
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => m_children;

    /// <summary>The level now, after snapshots and exposed parameters, in dB.</summary>
    public float Volume => Mixer.VolumeOf(this);

    /// <summary>"Master/Music/Voice" style path from the master down.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>The linear gain of this group and every group above it.</summary>
    public float Gain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.Parent) gain *= Decibels.ToGain(g.Volume);
            return gain;
        }
    }

    public override string ToString() => Path;
}
