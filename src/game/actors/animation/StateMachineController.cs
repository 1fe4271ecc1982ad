using Hearth;
using Hearth.Animation;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Sits on the animator states whose entries the actor tracks and reports each entry to its animation controller.</summary>
[Authored]
public sealed class StateMachineController : StateMachineBehaviour
{
    [NotAuthored]
    public LivingObject? m_Owner;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!m_Owner.IsAlive())
        {
            var found = animator.IsAlive() ? animator.GetComponentInParent<LivingObject>() : null;
            if (!found.IsAlive())
                return;
            m_Owner = found;
        }
        m_Owner!.Controllers?.AnimationController?.OnStateEnter(animator, stateInfo, layerIndex);
    }
}
