using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>
/// One step of a step-list popup: the start value (open list) or the end value (close list) of a scale, an opacity
/// or a vertical offset. The ease is carried but not applied: the steps run with the default ease.
/// </summary>
[Authored]
public struct PopupTweenParam
{
    public PopupTweenType type;
    public float value;
    public float duration;
    public Ease easeType;
}
