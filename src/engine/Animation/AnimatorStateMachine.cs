namespace Hearth.Animation;

/// <summary>The states of one layer, the one it starts in, and the transitions that leave from any state.</summary>
public sealed class AnimatorStateMachine
{
    public List<AnimatorState> States { get; } = [];

    /// <summary>The state entered first; the first state when empty.</summary>
    public string DefaultState { get; set; } = "";

    public List<AnimatorStateTransition> AnyStateTransitions { get; } = [];

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        if (States.Exists(s => s.Name == name))
            throw new ArgumentException($"the layer already has a state '{name}'", nameof(name));
        var state = new AnimatorState(name, motion);
        States.Add(state);
        if (DefaultState.Length == 0)
            DefaultState = name;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorStateTransition { Destination = destination };
        AnyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? Find(string name) => States.Find(s => s.Name == name);
}
