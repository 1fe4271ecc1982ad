namespace Hearth.Audio;

/// <summary>
/// A tree of groups under one master, snapshots of their volumes with timed transitions, and exposed parameters: named
/// group volumes in dB that code sets. A set parameter wins over snapshots until it is cleared. Transitions run on
/// the real clock, so a paused game still fades its music.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> m_groups = [];
    private readonly List<AudioMixerSnapshot> m_snapshots = [];
    private readonly Dictionary<string, AudioMixerGroup> m_exposed = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioMixerGroup, float> m_set = [];
    private Dictionary<AudioMixerGroup, float> m_from = [];
    private Dictionary<AudioMixerGroup, float> m_to = [];
    private float m_transitionLength;
    private float m_transitionElapsed;

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        m_groups.Add(Master);
        AudioEngine.Track(this);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => m_groups;

    public IReadOnlyList<AudioMixerSnapshot> Snapshots => m_snapshots;

    /// <summary>The names of the exposed parameters.</summary>
    public IEnumerable<string> ExposedParameters => m_exposed.Keys;

    /// <summary>A mixer with the groups every game has: Music, Effects and Voice under the master, and a "Snapshot".</summary>
    public static AudioMixer CreateStandard(string name)
    {
        var mixer = new AudioMixer(name);
        foreach (var group in (string[])["Music", "Effects", "Voice"]) mixer.AddGroup(group);
        mixer.AddSnapshot("Snapshot");
        return mixer;
    }

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent is not null && parent.Mixer != this) throw new ArgumentException($"'{parent.Path}' belongs to another mixer", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        m_groups.Add(group);
        return group;
    }

    /// <summary>The first snapshot added is where the mixer starts.</summary>
    public AudioMixerSnapshot AddSnapshot(string name)
    {
        var snapshot = new AudioMixerSnapshot(this, name);
        m_snapshots.Add(snapshot);
        return snapshot;
    }

    /// <summary>Lets code set <paramref name="group"/>'s volume as the parameter <paramref name="name"/>.</summary>
    public void ExposeVolume(string name, AudioMixerGroup group)
    {
        if (group.Mixer != this) throw new ArgumentException($"'{group.Path}' belongs to another mixer", nameof(group));
        m_exposed[name] = group;
    }

    public AudioMixerSnapshot? FindSnapshot(string name) => m_snapshots.Find(s => s.Name == name);

    /// <summary>The group under the master (at any depth) with that name, the master itself for "Master".</summary>
    public AudioMixerGroup? FindGroup(string name) => m_groups.Find(g => g.Name == name);

    /// <summary>The group an exposed parameter sets, if the mixer exposes that name.</summary>
    public AudioMixerGroup? ExposedGroup(string name) => m_exposed.GetValueOrDefault(name);

    /// <summary>The groups whose path contains <paramref name="subPath"/> ("Master" and "" give them all).</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        [.. m_groups.Where(g => g.Path.Contains(subPath, StringComparison.OrdinalIgnoreCase))];

    /// <summary>Sets an exposed parameter in dB; false (and nothing changes) when no parameter has that name.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!m_exposed.TryGetValue(name, out var group)) return false;
        m_set[group] = value;
        return true;
    }

    /// <summary>The parameter's value now, whether set by code or by the snapshots.</summary>
    public bool GetFloat(string name, out float value)
    {
        value = 0;
        if (!m_exposed.TryGetValue(name, out var group)) return false;
        value = VolumeOf(group);
        return true;
    }

    /// <summary>Hands the parameter back to the snapshots.</summary>
    public bool ClearFloat(string name) => m_exposed.TryGetValue(name, out var group) && m_set.Remove(group);

    /// <summary>
    /// Moves every group towards the weighted blend of the snapshots (weights are normalised) over
    /// <paramref name="seconds"/>, from wherever it is now; 0 seconds jumps.
    /// </summary>
    public void TransitionToSnapshots(AudioMixerSnapshot[] snapshots, float[] weights, float seconds)
    {
        if (snapshots.Length != weights.Length) throw new ArgumentException("one weight for each snapshot", nameof(weights));
        float total = 0;
        foreach (var w in weights) total += Math.Max(0, w);
        if (total <= 0) return;
        var from = new Dictionary<AudioMixerGroup, float>();
        var to = new Dictionary<AudioMixerGroup, float>();
        foreach (var group in m_groups)
        {
            from[group] = SnapshotVolume(group);
            float sum = 0;
            for (int i = 0; i < snapshots.Length; i++)
                sum += snapshots[i].VolumeOf(group) * Math.Max(0, weights[i]) / total;
            to[group] = sum;
        }
        m_from = from;
        m_to = to;
        m_transitionLength = Math.Max(0, seconds);
        m_transitionElapsed = 0;
    }

    internal float VolumeOf(AudioMixerGroup group) => m_set.TryGetValue(group, out var v) ? v : SnapshotVolume(group);

    private float SnapshotVolume(AudioMixerGroup group)
    {
        if (!m_to.TryGetValue(group, out var to))
            return m_snapshots.Count > 0 ? m_snapshots[0].VolumeOf(group) : 0f;
        if (m_transitionElapsed >= m_transitionLength) return to;
        float from = m_from.GetValueOrDefault(group);
        return from + (to - from) * (m_transitionElapsed / m_transitionLength);
    }

    internal void Advance(float realSeconds)
    {
        if (m_transitionElapsed < m_transitionLength) m_transitionElapsed = Math.Min(m_transitionLength, m_transitionElapsed + realSeconds);
    }

    public override string ToString() => Name;
}
