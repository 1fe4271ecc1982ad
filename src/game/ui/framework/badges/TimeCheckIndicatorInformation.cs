using Hearth.Tweening;

namespace Ostrel;

/// <summary>A badge model that checks itself again after a delay of real time, such as the time to the next ticket.</summary>
public abstract class TimeCheckIndicatorInformation : IndicatorInformation
{
    private Tween? m_DelayedCallTween;
    private Action? m_DelayedMethod;

    /// <summary>Replaces any pending check with this one.</summary>
    public void DelayedCall(float duration, Action delayedMethod)
    {
        m_DelayedCallTween?.Kill();
        m_DelayedMethod = delayedMethod;
        m_DelayedCallTween = Tweens.Sequence().AppendInterval(duration).AppendCallback(OnDelayedCall).SetUpdate(ignoreTimeScale: true);
    }

    public void OnDelayedCall() => m_DelayedMethod?.Invoke();

    public void CancelDelayCall()
    {
        m_DelayedCallTween?.Kill();
        m_DelayedCallTween = null;
        m_DelayedMethod = null;
    }

    /// <summary>
    /// Cancels the pending check and then leaves like any model, so a disposed time-check model is logged out and
    /// holds no subscriber.
    /// </summary>
    public override void Dispose()
    {
        CancelDelayCall();
        base.Dispose();
    }
}
