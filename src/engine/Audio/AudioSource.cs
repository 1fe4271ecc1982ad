using Hearth.Graph;

namespace Hearth.Audio;

/// <summary>
/// Plays a clip from a scene object: one main clip (which <see cref="Play"/> restarts) plus any number of overlapping
/// one-shots. Volume, pitch, mute and the output group apply to all of them as they sound. A spatial source
/// (<see cref="SpatialBlend"/> 1) fades with its distance to the active listener between <see cref="MinDistance"/>
/// and <see cref="MaxDistance"/> and pans to its side; 0 is heard flat, as UI sounds are.
/// </summary>
[Authored]
public sealed class AudioSource : Behaviour
{
    private AudioVoice? m_main;
    internal int m_voices;

    [field: AuthoredField]
    public AudioClip? Clip { get; set; }

    /// <summary>Gain in [0, 1].</summary>
    [field: AuthoredField]
    public float Volume { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    /// <summary>Playback speed; 2 is an octave up. Negative values are not played backwards but held at 0.</summary>
    [field: AuthoredField]
    public float Pitch { get; set => field = Math.Clamp(value, 0f, 3f); } = 1f;

    [field: AuthoredField]
    public bool Loop { get; set; }

    [field: AuthoredField]
    public bool Mute { get; set; }

    /// <summary>0 is the most important, 256 the least; when too many sources sound, the least important go quiet.</summary>
    [field: AuthoredField]
    public int Priority { get; set => field = Math.Clamp(value, 0, 256); } = 128;

    /// <summary>0 is flat (no distance or side), 1 is fully placed in the world.</summary>
    [field: AuthoredField]
    public float SpatialBlend { get; set => field = Math.Clamp(value, 0f, 1f); }

    /// <summary>Left -1 to right 1 for the flat part of the sound.</summary>
    [field: AuthoredField]
    public float StereoPan { get; set => field = Math.Clamp(value, -1f, 1f); }

    [field: AuthoredField]
    public float MinDistance { get; set => field = Math.Max(0.01f, value); } = 1f;

    [field: AuthoredField]
    public float MaxDistance { get; set => field = Math.Max(0.01f, value); } = 500f;

    [field: AuthoredField]
    public AudioRolloffMode RolloffMode { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the source is enabled (a sound object that plays when shown).</summary>
    [field: AuthoredField]
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The mixer group the source is heard through; none goes straight to the output.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True while the main clip or a one-shot sounds or waits to start.</summary>
    public bool IsPlaying => m_voices > 0 && !(m_main?.Paused ?? false);

    /// <summary>Seconds into the main clip.</summary>
    public float Time
    {
        get => m_main is { } v ? (float)(v.Position / v.Clip.Frequency) : 0f;
        set
        {
            if (m_main is { } v) v.Position = Math.Clamp(value, 0f, v.Clip.Length) * (double)v.Clip.Frequency;
        }
    }

    public void Play() => PlayAt(AudioEngine.FrameNow);

    /// <summary>Starts the main clip after <paramref name="seconds"/> of sound time.</summary>
    public void PlayDelayed(float seconds) => PlayAt(AudioEngine.FrameNow + (long)Math.Round(Math.Max(0, seconds) * AudioEngine.SampleRate));

    /// <summary>Starts the main clip at an absolute time of the sound clock (<see cref="AudioEngine.DspTime"/>).</summary>
    public void PlayScheduled(double dspTime) => PlayAt(Math.Max(AudioEngine.FrameNow, (long)Math.Round(dspTime * AudioEngine.SampleRate)));

    /// <summary>Lays <paramref name="clip"/> over whatever the source plays; it ends on its own and with <see cref="Stop"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        AudioEngine.Start(new AudioVoice(this, clip, main: false, volumeScale) { StartFrame = AudioEngine.FrameNow });
    }

    /// <summary>Ends the main clip and every one-shot.</summary>
    public void Stop()
    {
        AudioEngine.StopAll(this);
        m_main = null;
    }

    public void Pause()
    {
        if (m_main is { } v) v.Paused = true;
    }

    public void UnPause()
    {
        if (m_main is { } v) v.Paused = false;
    }

    private void PlayAt(long frame)
    {
        if (m_main is { } old) AudioEngine.End(old);
        m_main = null;
        if (Clip is null || !IsActiveAndEnabled) return;
        m_main = new AudioVoice(this, Clip, main: true, 1f) { StartFrame = frame };
        AudioEngine.Start(m_main);
    }

    internal void Ended(AudioVoice voice)
    {
        if (voice == m_main) m_main = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable() => Stop();
}
