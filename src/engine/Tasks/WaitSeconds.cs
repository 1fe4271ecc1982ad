namespace Hearth;

/// <summary>Yielded by a task: resume after this many game seconds (scaled). One instance may be yielded again and again.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
