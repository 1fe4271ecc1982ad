using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hearth.Audio;

/// <summary>
/// Mixes every sounding source into interleaved stereo at <see cref="SampleRate"/>. Once a frame it hands the device
/// what it can take; with no device the sound clock still runs on the real clock, so clips end and delays expire
/// the same in silence. Tests render with <see cref="Render"/> and measure the buffer.
/// </summary>
public static class AudioEngine
{
    public const int DEFAULT_SAMPLE_RATE = 48000;

    private static readonly List<AudioVoice> s_voices = [];
    private static readonly List<AudioVoice> s_ranked = [];
    private static readonly List<AudioMixer> s_mixers = [];
    private static float[] s_block = [];
    private static (float Left, float Right)[] s_gains = [];
    private static double s_silentCarry;

#pragma warning disable CA2255 // the stage must be in place before any frame runs
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        Engine.RegisterStage(FramePhase.EndOfFrame, Step);
        Engine.RegisterReset(Clear);
    }

    /// <summary>Output frames a second: the device's rate when there is one.</summary>
    public static int SampleRate { get; private set; } = DEFAULT_SAMPLE_RATE;

    /// <summary>At most this many voices sound at once; the rest run on silently.</summary>
    public static int MaxVoices { get; set; } = 32;

    /// <summary>Output frames produced since the engine started.</summary>
    public static long FrameNow { get; private set; }

    /// <summary>The sound clock in seconds, for <see cref="AudioSource.PlayScheduled"/>.</summary>
    public static double DspTime => (double)FrameNow / SampleRate;

    /// <summary>Voices sounding or waiting to start.</summary>
    public static int VoiceCount => s_voices.Count;

    /// <summary>
    /// Raised whenever a source starts a clip, main or one-shot: what a listener outside the game (a test, a
    /// recording) hears of it even without a device.
    /// </summary>
    public static event Action<AudioSource, AudioClip>? Started;

    internal static void Track(AudioMixer mixer) => s_mixers.Add(mixer);

    internal static void Start(AudioVoice voice)
    {
        Started?.Invoke(voice.Source, voice.Clip);
        s_voices.Add(voice);
        voice.Source.m_voices++;
    }

    internal static void End(AudioVoice voice)
    {
        if (voice.Finished) return;
        voice.Finished = true;
        s_voices.Remove(voice);
        voice.Source.m_voices--;
        voice.Source.Ended(voice);
    }

    internal static void StopAll(AudioSource source)
    {
        for (int i = s_voices.Count - 1; i >= 0; i--)
            if (s_voices[i].Source == source) End(s_voices[i]);
    }

    /// <summary>Mixes the next frames into <paramref name="stereo"/> (left, right, left, ...) and moves the clock on.</summary>
    public static void Render(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        if (frames == 0) return;
        DropDead();
        if (!AudioListener.Pause)
        {
            Rank();
            for (int i = 0; i < s_voices.Count; i++)
            {
                var voice = s_voices[i];
                if (voice.Audible) Mix(voice, s_gains[i], stereo[..(frames * 2)], frames);
                else Skip(voice, frames);
            }
            EndFinished();
        }
        FrameNow += frames;
    }

    /// <summary>Moves the clock and every voice on without producing sound.</summary>
    public static void Advance(int frames)
    {
        if (frames <= 0) return;
        DropDead();
        if (!AudioListener.Pause)
        {
            foreach (var voice in s_voices) Skip(voice, frames);
            EndFinished();
        }
        FrameNow += frames;
    }

    private static void Step()
    {
        float dt = Time.UnscaledDeltaTime;
        foreach (var mixer in s_mixers) mixer.Advance(dt);
        if (Engine.Host?.Audio is IAudioOutput output)
        {
            SampleRate = output.SampleRate > 0 ? output.SampleRate : DEFAULT_SAMPLE_RATE;
            int wanted = output.FramesWanted;
            if (wanted <= 0) return;
            if (s_block.Length < wanted * 2) s_block = new float[wanted * 2];
            var block = s_block.AsSpan(0, wanted * 2);
            Render(block);
            output.Submit(block);
            return;
        }
        double frames = dt * SampleRate + s_silentCarry;
        int whole = (int)frames;
        s_silentCarry = frames - whole;
        Advance(whole);
    }

    private static void DropDead()
    {
        for (int i = s_voices.Count - 1; i >= 0; i--)
            if (!s_voices[i].Source.IsAlive() || !s_voices[i].Source.IsActiveAndEnabled) End(s_voices[i]);
    }

    private static void EndFinished()
    {
        for (int i = s_voices.Count - 1; i >= 0; i--)
            if (s_voices[i].Finished) { s_voices[i].Finished = false; End(s_voices[i]); }
    }

    /// <summary>Works out each voice's gains and lets only the <see cref="MaxVoices"/> most important ones sound.</summary>
    private static void Rank()
    {
        if (s_gains.Length < s_voices.Count) s_gains = new (float, float)[Math.Max(16, s_voices.Count * 2)];
        s_ranked.Clear();
        for (int i = 0; i < s_voices.Count; i++)
        {
            var voice = s_voices[i];
            s_gains[i] = Gains(voice);
            voice.Audible = !voice.Paused;
            if (voice.Audible) s_ranked.Add(voice);
        }
        if (s_ranked.Count <= MaxVoices) return;
        s_ranked.Sort(static (a, b) => a.Source.Priority != b.Source.Priority
            ? a.Source.Priority.CompareTo(b.Source.Priority)
            : Loudness(b).CompareTo(Loudness(a)));
        for (int i = MaxVoices; i < s_ranked.Count; i++) s_ranked[i].Audible = false;
    }

    private static float Loudness(AudioVoice v) { var (l, r) = Gains(v); return Math.Max(l, r); }

    /// <summary>Left and right gain of a voice: volumes, mixer groups, distance and side to the active listener.</summary>
    internal static (float Left, float Right) Gains(AudioVoice voice)
    {
        var source = voice.Source;
        if (source.Mute) return (0, 0);
        float gain = source.Volume * voice.VolumeScale * AudioListener.Volume * (source.OutputAudioMixerGroup?.Gain ?? 1f);
        float blend = source.SpatialBlend;
        float pan = source.StereoPan * (1 - blend);
        // Without a listener nothing is placed: every source is heard flat rather than not at all.
        if (blend > 0 && AudioListener.Active is var listener && listener.IsAlive())
        {
            var offset = source.Transform.Position - listener.Transform.Position;
            float distance = offset.Length();
            gain *= 1 - blend + blend * Rolloff(source, distance);
            if (distance > 1e-5f) pan += blend * Vector3.Dot(offset / distance, listener.Transform.Right);
        }
        pan = Math.Clamp(pan, -1f, 1f);
        return (gain * Math.Min(1f, 1f - pan), gain * Math.Min(1f, 1f + pan));
    }

    /// <summary>The distance fade of a spatial source: 1 up to the minimum distance.</summary>
    public static float Rolloff(AudioSource source, float distance)
    {
        float min = source.MinDistance, max = Math.Max(source.MaxDistance, min);
        if (distance <= min) return 1f;
        return source.RolloffMode switch
        {
            AudioRolloffMode.Linear => max <= min ? 0f : Math.Clamp(1f - (distance - min) / (max - min), 0f, 1f),
            _ => min / Math.Min(distance, max),
        };
    }

    private static void Mix(AudioVoice voice, (float Left, float Right) gains, Span<float> stereo, int frames)
    {
        long wait = voice.StartFrame - FrameNow;
        if (wait >= frames) return;
        var clip = voice.Clip;
        var samples = clip.Samples;
        int length = clip.Frames, channels = clip.Channels;
        double rate = voice.Source.Pitch * clip.Frequency / SampleRate;
        bool loop = voice.Main && voice.Source.Loop;
        double pos = voice.Position;
        for (int f = (int)Math.Max(0, wait); f < frames; f++)
        {
            if (pos >= length)
            {
                if (!loop || length == 0) { voice.Finished = true; break; }
                pos %= length;
            }
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1 < length ? i0 + 1 : loop ? 0 : i0;
            float left = Lerp(samples[i0 * channels], samples[i1 * channels], frac);
            float right = channels == 2 ? Lerp(samples[i0 * 2 + 1], samples[i1 * 2 + 1], frac) : left;
            stereo[f * 2] += left * gains.Left;
            stereo[f * 2 + 1] += right * gains.Right;
            pos += rate;
        }
        voice.Position = pos;
        if (!loop && pos >= length) voice.Finished = true;
    }

    private static void Skip(AudioVoice voice, int frames)
    {
        if (voice.Paused) return;
        long wait = voice.StartFrame - FrameNow;
        if (wait >= frames) return;
        var clip = voice.Clip;
        double rate = voice.Source.Pitch * clip.Frequency / SampleRate;
        double pos = voice.Position + (frames - Math.Max(0, wait)) * rate;
        if (voice.Main && voice.Source.Loop && clip.Frames > 0) pos %= clip.Frames;
        else if (pos >= clip.Frames) voice.Finished = true;
        voice.Position = pos;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static void Clear()
    {
        s_voices.Clear();
        s_ranked.Clear();
        s_mixers.Clear();
        s_silentCarry = 0;
        FrameNow = 0;
        SampleRate = DEFAULT_SAMPLE_RATE;
        MaxVoices = 32;
        AudioListener.ResetAll();
    }
}
