/*
 * Gives a model empty handlers under names that AnimationEventReceiver also answers to, so an
 * event that would reach a controller there ends here without effect. The class keeps no state,
 * and the handlers neither read the event nor call one another.
 */
using Hearth;
using Hearth.Animation;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Swallows the trigger events of clips played on models that dispatch no skills.</summary>
[Authored]
public sealed class AnimationEventDummy : Behaviour
{
    public void OnCustomTrigger(AnimationEvent e) { }

    public void OnShake2(AnimationEvent e) { }

    public void OnForceForward(AnimationEvent e) { }

    public void OnForceStop(AnimationEvent e) { }

    public void OnAttackStart(AnimationEvent e) { }

    public void OnAttackCheck(AnimationEvent e) { }

    public void PlaySound(AnimationEvent e) { }

    public void OnCameraTransformerStart(AnimationEvent e) { }

    public void OnStateChanged(AnimationEvent e) { }

    public void OnMove(AnimationEvent e) { }

    public void OnActionCancel(AnimationEvent e) { }

    public void OnEventCheck(AnimationEvent e) { }
}
