using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>Scales an element between two local scales.</summary>
[Authored]
public class TweenScale : RectTween
{
    protected override Tween Begin(RectTransform target)
    {
        target.LocalScale = from;
        return target.DOScale(to, m_durationTime);
    }
}
