using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>
/// The base of the single-tween components: one property of one element from a start to an end value. Every play
/// first kills the element's running tweens, so replaying never stacks.
/// </summary>
[Authored]
public abstract class UITween : Behaviour
{
    /// <summary>0 plays once, -1 loops for ever.</summary>
    public int m_loopCount;
    public LoopType m_loopType = LoopType.Restart;
    public Ease m_easeType = Ease.Linear;
    public float m_durationTime = 1;
    public float m_delayime;

    /// <summary>Gives a new tween of the element this component's delay, ease, loops and target.</summary>
    protected T Shape<T>(T tween, object target) where T : Tween
    {
        tween.SetDelay(m_delayime).SetEase(m_easeType).SetTarget(target);
        if (m_loopCount != 0)
            tween.SetLoops(m_loopCount, m_loopType);
        return tween;
    }
}
