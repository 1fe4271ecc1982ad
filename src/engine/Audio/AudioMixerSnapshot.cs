namespace Hearth.Audio;

/// <summary>A stored set of group volumes (dB) that the mixer can move to over time. Groups it does not name keep 0 dB.</summary>
public sealed class AudioMixerSnapshot
{
    private readonly Dictionary<AudioMixerGroup, float> m_volumes = [];

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerSnapshot SetVolume(AudioMixerGroup group, float decibels)
    {
        if (group.Mixer != Mixer) throw new ArgumentException($"'{group.Path}' belongs to another mixer", nameof(group));
        m_volumes[group] = decibels;
        return this;
    }

    public float VolumeOf(AudioMixerGroup group) => m_volumes.GetValueOrDefault(group);

    /// <summary>The groups this snapshot names, with their levels.</summary>
    public IReadOnlyDictionary<AudioMixerGroup, float> Volumes => m_volumes;

    /// <summary>Moves the mixer to this snapshot alone over <paramref name="seconds"/> of real time.</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionToSnapshots([this], [1f], seconds);

    public override string ToString() => Name;
}
