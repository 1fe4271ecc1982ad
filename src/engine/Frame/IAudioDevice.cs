namespace Hearth;

/// <summary>The host's sound output. The audio module extends what it offers; the core only needs to know one exists.</summary>
public interface IAudioDevice
{
    int SampleRate { get; }
}
