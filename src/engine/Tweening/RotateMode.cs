namespace Hearth.Tweening;

/// <summary>
/// How a rotation tween reaches its Euler angles: by the shortest turn, by turning through every degree of the
/// difference (so 720 turns twice), or by adding the angles about the world or local axes.
/// </summary>
public enum RotateMode
{
    Fast,
    FastBeyond360,
    WorldAxisAdd,
    LocalAxisAdd,
}
