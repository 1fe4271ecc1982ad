using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// Fades a group's opacity each time it is enabled. Switched off during its fade (an endless pulse above all), it
/// stops at once at its end value rather than going on or freezing part-way.
/// </summary>
[Authored]
public class TweenCanvasAlpha : UITween
{
    public float from;
    public float to = 1;
    public CanvasGroup? m_canvasGroup;

    protected override void OnEnable()
    {
        if (!m_canvasGroup.IsAlive())
            return;
        Tweens.Kill(m_canvasGroup);
        m_canvasGroup.Alpha = from;
        Shape(m_canvasGroup.DOFade(to, m_durationTime), m_canvasGroup);
    }

    protected override void OnDisable()
    {
        if (!m_canvasGroup.IsAlive() || Tweens.Kill(m_canvasGroup) == 0)
            return;
        m_canvasGroup.Alpha = to;
    }
}
