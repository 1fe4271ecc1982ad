namespace Hearth.Animation;

/// <summary>
/// Code attached to a state of a controller. Each animator runs its own copy (made member by member from the
/// controller's), so fields may hold per-actor state.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>The state starts playing: it became current, or a transition towards it began.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>Every animator update while the state plays, after its time moved.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>The state stopped playing: a transition away from it ended, or it was replaced.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    internal StateMachineBehaviour CopyForAnimator() => (StateMachineBehaviour)MemberwiseClone();
}
