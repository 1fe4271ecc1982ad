/*
 * Precomputes what one animator needs from a state: name and tag hashes, plus its own behaviour
 * copies, with transitions assigned afterwards.
 */
namespace Hearth.Animation;

/// <summary>A controller state as one animator runs it: hashes worked out, parameters found, behaviours copied.</summary>
internal sealed class StateRuntime
{
    public StateRuntime(AnimatorState state, string layerName, int speedParameter)
    {
        State = state;
        ShortNameHash = NameHash.Of(state.Name);
        FullPathHash = NameHash.Of($"{layerName}.{state.Name}");
        TagHash = NameHash.Of(state.Tag);
        SpeedParameter = speedParameter;
        // The copies are shallow: value fields become separate per animator, but a reference field
        // still points to the object the controller's behaviour holds.
        Behaviours = [.. state.Behaviours.Select(b => b.CopyForAnimator())];
    }

    public AnimatorState State { get; }

    public int ShortNameHash { get; }

    public int FullPathHash { get; }

    public int TagHash { get; }

    public int SpeedParameter { get; }

    public StateMachineBehaviour[] Behaviours { get; }

    public TransitionRuntime[] Transitions { get; set; } = [];
}
