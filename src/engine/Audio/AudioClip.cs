namespace Hearth.Audio;

/// <summary>
/// A sound held in memory as interleaved float samples in [-1, 1] (PCM decoded from the content build, or made in code).
/// <see cref="Frames"/> counts one sample per channel; a clip has one or two channels.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] m_samples;

    public AudioClip(string name, int channels, int frequency, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        if (samples.Length % channels != 0) throw new ArgumentException("the samples do not divide into whole frames", nameof(samples));
        Name = name;
        Channels = channels;
        Frequency = frequency;
        m_samples = samples;
    }

    public string Name { get; set; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Frequency { get; }

    public int Frames => m_samples.Length / Channels;

    public float Length => (float)Frames / Frequency;

    internal ReadOnlySpan<float> Samples => m_samples;

    /// <summary>Copies the samples from frame <paramref name="offset"/> on into <paramref name="into"/>.</summary>
    public int GetData(Span<float> into, int offset = 0)
    {
        var from = m_samples.AsSpan(Math.Clamp(offset * Channels, 0, m_samples.Length));
        int n = Math.Min(from.Length, into.Length);
        from[..n].CopyTo(into);
        return n;
    }

    /// <summary>A mono sine tone: a sound for tests and placeholders that needs no file.</summary>
    public static AudioClip Tone(string name, float hertz, float seconds, int frequency = 48000, float amplitude = 1f)
    {
        var samples = new float[(int)Math.Round(seconds * frequency)];
        for (int i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(2 * MathF.PI * hertz * i / frequency);
        return new AudioClip(name, 1, frequency, samples);
    }

    /// <summary>A mono clip that holds one value throughout: mixes of it are easy to measure.</summary>
    public static AudioClip Constant(string name, float value, float seconds, int frequency = 48000)
    {
        var samples = new float[(int)Math.Round(seconds * frequency)];
        Array.Fill(samples, value);
        return new AudioClip(name, 1, frequency, samples);
    }

    /// <summary>A clip from 16-bit little-endian PCM, the form the content build stores.</summary>
    public static AudioClip FromPcm16(string name, int channels, int frequency, ReadOnlySpan<byte> pcm)
    {
        var samples = new float[pcm.Length / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = System.Buffers.Binary.BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]) / 32768f;
        return new AudioClip(name, channels, frequency, samples);
    }

    /// <summary>The samples as 16-bit little-endian PCM, clipped to the range.</summary>
    public byte[] ToPcm16()
    {
        var bytes = new byte[m_samples.Length * 2];
        for (int i = 0; i < m_samples.Length; i++)
        {
            var s = (short)Math.Clamp(MathF.Round(m_samples[i] * 32767f), short.MinValue, short.MaxValue);
            System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), s);
        }
        return bytes;
    }

    public override string ToString() => Name;
}
