using Hearth;
using Hearth.Animation;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Hears the clip events that stand for skill triggers and hands each to its dispatch. The event names only label
/// the event for the clip's author; all behave alike.
/// </summary>
[Authored]
public sealed class AnimationEventReceiver : Behaviour
{
    [NotAuthored]
    public AnimationEventController? m_parent;

    public AnimationEventController? Parent
    {
        get => m_parent;
        set => m_parent = value;
    }

    private void Forward(AnimationEvent animationEvent)
    {
        if (m_parent.IsAlive())
            m_parent!.OnAnimationEventTrigger(animationEvent);
    }

    public void OnCustomTrigger(AnimationEvent e) => Forward(e);

    public void OnShake2(AnimationEvent e) => Forward(e);

    public void OnForceForward(AnimationEvent e) => Forward(e);

    public void OnForceStop(AnimationEvent e) => Forward(e);

    public void OnAttackStart(AnimationEvent e) => Forward(e);

    public void OnAttackCheck(AnimationEvent e) => Forward(e);

    public void PlaySound(AnimationEvent e) => Forward(e);

    public void OnCameraTransformerStart(AnimationEvent e) => Forward(e);

    public void OnStateChanged(AnimationEvent e) => Forward(e);

    public void OnMove(AnimationEvent e) => Forward(e);

    public void OnActionCancel(AnimationEvent e) => Forward(e);

    public void OnEventCheck(AnimationEvent e) => Forward(e);

    public void PlaySoundByKey(AnimationEvent e) => Forward(e);
}
