namespace Hearth.Audio;

/// <summary>
/// A sound device that the engine feeds once a frame on the main thread: it says how many frames its buffers can take
/// and gets them as interleaved stereo floats.
/// </summary>
public interface IAudioOutput : IAudioDevice
{
    /// <summary>Frames the device can take now without running ahead of what it plays.</summary>
    int FramesWanted { get; }

    void Submit(ReadOnlySpan<float> stereo);
}
