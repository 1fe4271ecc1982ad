namespace Hearth.Audio;

/// <summary>One clip sounding from one source: the source's main clip or one of its one-shots.</summary>
internal sealed class AudioVoice(AudioSource source, AudioClip clip, bool main, float volumeScale)
{
    public readonly AudioSource Source = source;
    public readonly AudioClip Clip = clip;
    public readonly bool Main = main;
    public readonly float VolumeScale = volumeScale;

    /// <summary>Frames of the clip already played (fractional when the pitch or rates differ).</summary>
    public double Position;

    /// <summary>The output frame at which it starts; before that it waits in silence.</summary>
    public long StartFrame;

    public bool Paused;

    public bool Finished;

    /// <summary>Whether the mix gives it a channel this block (the least important are left out when too many sound).</summary>
    public bool Audible;
}
