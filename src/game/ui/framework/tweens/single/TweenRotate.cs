using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>Turns an element between two sets of world Euler angles.</summary>
[Authored]
public class TweenRotate : RectTween
{
    public RotateMode rotateMode;

    protected override Tween Begin(RectTransform target)
    {
        target.EulerAngles = from;
        return target.DORotate(to, m_durationTime, rotateMode);
    }
}
