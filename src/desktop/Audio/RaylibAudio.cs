using Hearth.Audio;
using AudioStream = Raylib_cs.AudioStream;
using Raylib = Raylib_cs.Raylib;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace Hearth.Desktop.Audio;

/// <summary>
/// The engine's mix, played through a raylib audio stream of 32-bit float stereo. Raylib's stream plays two buffers
/// in turn; each frame the engine fills the one that has finished, so sound lags the game by at most two buffers.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>About 43 ms at 48 kHz: enough for a frame rate down to about 24 frames a second without gaps.</summary>
    public const int BUFFER_FRAMES = 2048;

    private AudioStream m_stream;
    private bool m_open;

    private RaylibAudio(AudioStream stream)
    {
        m_stream = stream;
        m_open = true;
    }

    public int SampleRate => AudioEngine.DEFAULT_SAMPLE_RATE;

    public int FramesWanted => m_open && Raylib.IsAudioStreamProcessed(m_stream) ? BUFFER_FRAMES : 0;

    /// <summary>Opens the default sound device; without one the game runs silently, and one log line says so.</summary>
    public static RaylibAudio? Open()
    {
        // Raylib reports a missing device in lines of its own; the one line below says all the player needs.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Info("No sound device was found: the game runs silently.");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BUFFER_FRAMES);
            var stream = Raylib.LoadAudioStream(AudioEngine.DEFAULT_SAMPLE_RATE, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                Log.Info("The sound device refused a stereo stream: the game runs silently.");
                return null;
            }
            Raylib.PlayAudioStream(stream);
            return new RaylibAudio(stream);
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    public void Submit(ReadOnlySpan<float> stereo)
    {
        if (!m_open) return;
        int frames = Math.Min(stereo.Length / 2, BUFFER_FRAMES);
        fixed (float* data = stereo) Raylib.UpdateAudioStream(m_stream, data, frames);
    }

    public void Dispose()
    {
        if (!m_open) return;
        m_open = false;
        Raylib.UnloadAudioStream(m_stream);
        m_stream = default;
        Raylib.CloseAudioDevice();
    }
}
