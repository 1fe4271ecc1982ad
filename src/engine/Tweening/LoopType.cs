namespace Hearth.Tweening;

/// <summary>How a tween repeats: from the start again, back and forth, or onwards from where the last loop ended.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
    Incremental,
}
