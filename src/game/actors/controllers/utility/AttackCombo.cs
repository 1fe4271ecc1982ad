using Hearth;
using Hearth.Animation;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The four-swing combo of humanoid monsters and bots. The animator leads: the AI state follows the swing it plays,
/// and the combo ends once the animator is back in idle without an attack flag.
/// </summary>
public static class AttackCombo
{
    private static readonly string[] s_attackNames = ["Attack", "Attack2", "Attack3", "Attack4"];
    private static readonly string[] s_transitionNames = ["AnyToAttack", "AnyToAttack2", "AnyToAttack3", "AnyToAttack4"];

    /// <summary>One frame of the combo; <paramref name="stopCombo"/> says, for the current target, whether no swing should follow.</summary>
    public static void Step(NController controller, Func<LivingObject?, bool> stopCombo)
    {
        var controllers = controller.m_Owner.IsAlive() ? controller.m_Owner.Controllers : null;
        var animation = controllers?.AnimationController;
        var utility = controllers?.LivingObjectUtilityController;
        var animator = animation?.m_animator;
        if (animation is null || utility is null || !animator.IsAlive())
            return;

        var current = animator.GetCurrentAnimatorStateInfo(0);
        for (int k = 0; k < s_attackNames.Length; k++)
        {
            var state = AIStateTypes.Attack + k;
            if (controller.m_aiState != state && current.IsName(s_attackNames[k]))
            {
                // The swing is followed, not entered: no entry actions, and the previous state stays as it was.
                controller.m_aiState = state;
                controller.m_stateChanged = true;
                break;
            }
        }

        if (stopCombo(utility.GetTarget()))
            animation.ClearAttackAnimFlag();

        if (animator.IsInTransition(0))
        {
            var transition = animator.GetAnimatorTransitionInfo(0);
            foreach (var name in s_transitionNames)
            {
                if (transition.IsName(name))
                    return;
            }
        }

        if (current.IsName("Idle") && !animator.GetBool("Attack"))
            utility.SetAiState(AIStateTypes.Idle, false, false);
    }
}
