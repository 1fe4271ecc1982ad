/*
 * Runs a chain of tweens on the actor's transform, each completion callback calling Do with the
 * next step number. The size change is worked out once in the constructor and added, then
 * subtracted, by the grow and shrink steps. No expire condition is registered; the component
 * reports itself expired only when the chain reaches step 4, so OnUpdate has nothing to do.
 */
using Hearth;
using System.Numerics;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>Grows the actor by a factor, holds it, shrinks it back, and only then leaves; a second one while it runs is dropped.</summary>
public class PassiveSkillComponentScaling : PassiveSkillComponentBase
{
    private readonly float m_DeltaScaleX;
    private readonly float m_DeltaScaleY;
    private readonly float m_DeltaScaleZ;
    private readonly float m_ChangingTime;
    private readonly float m_DelayTime;
    private readonly float m_ReturningTime;
    private readonly Ease m_ChangingEasy;
    private readonly Ease m_ReturningEasy;

    public PassiveSkillComponentScaling(LivingObject parent, float scale, float changingTime, float delayTime, float returningTime,
        Ease changingEasy, Ease returningEasy)
        : base(parent)
    {
        // The change is taken from the scale at construction: scale 1.5 on a local scale of 2
        // gives a delta of 1, so the actor grows from 2 to 3 and shrinks back to 2.
        var local = parent.IsAlive() ? parent.Transform.LocalScale : Vector3.One;
        m_DeltaScaleX = (scale - 1f) * local.X;
        m_DeltaScaleY = (scale - 1f) * local.Y;
        m_DeltaScaleZ = (scale - 1f) * local.Z;
        m_ChangingTime = changingTime;
        m_DelayTime = delayTime;
        m_ReturningTime = returningTime;
        m_ChangingEasy = changingEasy;
        m_ReturningEasy = returningEasy;
    }

    public override bool AllowDuplicate => false;

    private Vector3 Delta => new(m_DeltaScaleX, m_DeltaScaleY, m_DeltaScaleZ);

    public override void OnInit() => Do(1);

    public override void OnUpdate()
    {
    }

    // Leaving early neither stops the tween nor gives the scale back.
    public override void OnDisposing()
    {
    }

    /// <summary>The phases: 1 grow, 2 hold, 3 shrink back, 4 done.</summary>
    public void Do(int step)
    {
        // Handled before the alive check because finishing touches no transform.
        if (step == 4)
        {
            IsExpired = true;
            return;
        }
        if (!Parent.IsAlive())
            return;
        var transform = Parent.Transform;
        switch (step)
        {
            case 1:
                transform.DOScale(transform.LocalScale + Delta, m_ChangingTime).SetEase(m_ChangingEasy).OnComplete(() => Do(2));
                break;
            case 2:
                // Tweening to the current scale changes nothing visible; it serves as a timer for
                // the hold.
                transform.DOScale(transform.LocalScale, m_DelayTime).OnComplete(() => Do(3));
                break;
            case 3:
                transform.DOScale(transform.LocalScale - Delta, m_ReturningTime).SetEase(m_ReturningEasy).OnComplete(() => Do(4));
                break;
        }
    }
}
