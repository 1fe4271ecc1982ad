namespace Hearth.Animation;

/// <summary>Where each curve of one clip writes: a channel index per curve, -1 for a curve whose target is missing.</summary>
internal sealed class ClipBinding(AnimationClip clip, int[] channels)
{
    public AnimationClip Clip { get; } = clip;

    public int[] Channels { get; } = channels;

    public int ClipVersion { get; } = clip.Version;

    /// <summary>Each curve's value at the clip's start: what additive layers measure from.</summary>
    public float[]? Reference { get; set; }
}
