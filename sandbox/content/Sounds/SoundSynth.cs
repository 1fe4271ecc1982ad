using Hearth.Audio;

namespace Ostrel.Content.Sounds;

/// <summary>
/// The sample world's sounds, made from sine waves, noise and envelopes at build time: no recording is used. Every
/// clip is mono; short sounds run at 44.1 kHz, the music loop at 22.05 kHz.
/// </summary>
public static class SoundSynth
{
    private const int RATE = 44100;
    private const int MUSIC_RATE = 22050;

    /// <summary>A dry wooden tick with a bright edge: the button click.</summary>
    public static AudioClip Click(string name) => Make(name, 0.05f, RATE, t =>
        0.55f * MathF.Sin(Tau * 1900f * t) * Decay(t, 0.007f) + 0.25f * Noise(t) * Decay(t, 0.003f));

    /// <summary>Two bright bell partials a fourth apart, the second struck a moment later: a coin landing.</summary>
    public static AudioClip Coin(string name, float pitch) => Make(name, 0.45f, RATE, t =>
    {
        float first = Bell(t, 1568f * pitch, 0.12f);
        float second = t < 0.07f ? 0f : Bell(t - 0.07f, 2093f * pitch, 0.16f);
        return 0.35f * first + 0.4f * second;
    });

    /// <summary>A falling thump under a burst of noise: a blow landing.</summary>
    public static AudioClip Hit(string name) => Make(name, 0.22f, RATE, t =>
    {
        float sweep = 150f - 260f * t;
        return 0.7f * MathF.Sin(Tau * sweep * t) * Decay(t, 0.05f) + 0.35f * Noise(t) * Decay(t, 0.02f);
    });

    /// <summary>A deep, slow thud with a little rumble: a heavy foot landing; a lower pitch sounds farther off.</summary>
    public static AudioClip Stomp(string name, float pitch) => Make(name, 0.5f, RATE, t =>
    {
        float sweep = (70f - 60f * t) * pitch;
        return 0.8f * MathF.Sin(Tau * sweep * t) * Decay(t, 0.12f) + 0.2f * Noise(t) * Decay(t, 0.04f * pitch);
    });

    /// <summary>Noise swelling and fading through a falling band: a blade or hammer cutting the air.</summary>
    public static AudioClip Swing(string name, float pitch) => Make(name, 0.28f, RATE, t =>
    {
        float swell = MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.28f));
        float tone = MathF.Sin(Tau * (520f - 900f * t) * pitch * t);
        return 0.45f * Noise(t) * swell * swell * (0.6f + 0.4f * tone);
    });

    /// <summary>A quick rising chirp with a bright shimmer over it: a spell leaving the hand.</summary>
    public static AudioClip Cast(string name) => Make(name, 0.4f, RATE, t =>
    {
        float chirp = MathF.Sin(Tau * (420f + 900f * t) * t);
        float shimmer = MathF.Sin(Tau * 2400f * t) * MathF.Sin(Tau * 31f * t);
        return (0.4f * chirp + 0.12f * shimmer) * Decay(t, 0.16f) * MathF.Min(1f, t / 0.01f);
    });

    /// <summary>A plucked low string snapping back, with the hiss of the arrow leaving: a bow loosed.</summary>
    public static AudioClip Bow(string name) => Make(name, 0.35f, RATE, t =>
        0.55f * MathF.Sin(Tau * 196f * t + 2f * MathF.Sin(Tau * 6f * t)) * Decay(t, 0.06f) + 0.2f * Noise(t) * Decay(t, 0.09f));

    /// <summary>A low roar of noise that flares and dies: fire catching.</summary>
    public static AudioClip Roar(string name) => Make(name, 0.7f, RATE, t =>
    {
        float flare = MathF.Min(1f, t / 0.05f) * Decay(t, 0.22f);
        return (0.5f * Noise(t) * (0.5f + 0.5f * MathF.Sin(Tau * 23f * t)) + 0.3f * MathF.Sin(Tau * 90f * t)) * flare;
    });

    /// <summary>High bell partials struck close together: ice cracking into shards.</summary>
    public static AudioClip Frost(string name) => Make(name, 0.6f, RATE, t =>
    {
        float sum = 0f;
        float[] notes = [2637f, 3136f, 3951f];
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * 0.035f;
            if (t >= start)
                sum += 0.2f * Bell(t - start, notes[i], 0.12f);
        }
        return sum + 0.15f * Noise(t) * Decay(t, 0.02f);
    });

    /// <summary>A sharp crack of noise, then a low rumble rolling away: a bolt striking.</summary>
    public static AudioClip Thunder(string name) => Make(name, 1.1f, RATE, t =>
        0.75f * Noise(t) * Decay(t, 0.03f) + 0.5f * MathF.Sin(Tau * (55f + 10f * MathF.Sin(Tau * 3f * t)) * t) * Decay(t, 0.35f) * MathF.Min(1f, t / 0.04f));

    /// <summary>A deep thump under a long rumble of noise: the ground struck and shaking.</summary>
    public static AudioClip Quake(string name) => Make(name, 0.9f, RATE, t =>
    {
        float sweep = 60f - 40f * t;
        return 0.8f * MathF.Sin(Tau * sweep * t) * Decay(t, 0.25f) + 0.35f * Noise(t) * Decay(t, 0.3f) * (0.6f + 0.4f * MathF.Sin(Tau * 17f * t));
    });

    /// <summary>A burst of noise over a falling thump, brighter and longer than a blow: an explosion.</summary>
    public static AudioClip Blast(string name) => Make(name, 0.8f, RATE, t =>
        0.6f * Noise(t) * Decay(t, 0.12f) + 0.6f * MathF.Sin(Tau * (110f - 90f * t) * t) * Decay(t, 0.18f));

    /// <summary>A rising major arpeggio with a shimmer: the level-up chime.</summary>
    public static AudioClip Chime(string name) => Make(name, 1.1f, RATE, t =>
    {
        float sum = 0f;
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * 0.09f;
            if (t >= start)
                sum += 0.22f * Bell(t - start, notes[i], 0.35f);
        }
        return sum;
    });

    /// <summary>
    /// A voice without words: a buzz at the speaker's pitch shaped by two vowel bands and cut into syllables, for a
    /// line of talk.
    /// </summary>
    public static AudioClip Murmur(string name, float pitch, float seconds) => Make(name, seconds, RATE, t =>
    {
        float sum = 0f;
        for (int h = 1; h <= 12; h++)
        {
            float f = pitch * h;
            float formants = Band(f, 700f, 260f) + 0.6f * Band(f, 1200f, 300f);
            sum += formants * MathF.Sin(Tau * f * t) / h;
        }
        float syllables = MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * 3.2f * t)), 0.6f);
        float edges = MathF.Min(1f, MathF.Min(t, seconds - t) / 0.04f);
        return 0.5f * sum * syllables * edges;
    });

    /// <summary>
    /// The field's music: a soft four-chord pad with a plucked arpeggio over it, eight seconds that loop. Each chord
    /// swells and fades within its two seconds, so the end meets the start without a click.
    /// </summary>
    public static AudioClip FieldLoop(string name) => Make(name, 8f, MUSIC_RATE, t =>
    {
        float[][] chords = [[261.63f, 329.63f, 392f], [220f, 261.63f, 329.63f], [174.61f, 220f, 261.63f], [196f, 246.94f, 293.66f]];
        int bar = Math.Min(3, (int)(t / 2f));
        float local = t - bar * 2f;
        float swell = MathF.Sin(MathF.PI * local / 2f);
        float pad = 0f;
        foreach (var note in chords[bar])
            pad += MathF.Sin(Tau * note * t) + 0.3f * MathF.Sin(Tau * note * 2.001f * t);
        int step = (int)(local / 0.25f);
        float stepTime = local - step * 0.25f;
        float pluckNote = chords[bar][step % 3] * (step % 4 == 3 ? 4f : 2f);
        float pluck = Bell(stepTime, pluckNote, 0.18f);
        return 0.07f * pad * swell + 0.16f * pluck * MathF.Min(1f, (2f - local) / 0.05f);
    });

    private const float Tau = 2f * MathF.PI;

    private static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    private static float Bell(float t, float hertz, float tau) =>
        (MathF.Sin(Tau * hertz * t) + 0.3f * MathF.Sin(Tau * hertz * 2.76f * t)) * Decay(t, tau) * MathF.Min(1f, t / 0.002f);

    private static float Band(float f, float centre, float width) => MathF.Exp(-(f - centre) * (f - centre) / (2f * width * width));

    // A fixed noise: the same samples at every build, so the archive does not change unless a recipe does.
    private static float Noise(float t)
    {
        uint x = (uint)(t * 1_000_003f) * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return (x & 0xFFFF) / 32768f - 1f;
    }

    private static AudioClip Make(string name, float seconds, int rate, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(wave((float)i / rate), -1f, 1f);
        return new AudioClip(name, 1, rate, samples);
    }
}
