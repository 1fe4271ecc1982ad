using Hearth;
using Hearth.Animation;

namespace Ostrel;

/// <summary>Waits for the base layer of an animation state machine to leave its transition.</summary>
public class WaitForTransition(Animator? animator) : CustomYieldInstruction
{
    private readonly Animator? animator = animator;

    public override bool keepWaiting => animator.IsAlive() && animator.IsInTransition(0);
}
