namespace Hearth.Animation;

/// <summary>What one layer of an animator is playing: its current state and, during a transition, the next.</summary>
internal sealed class LayerRuntime(AnimatorControllerLayer definition, int index, StateRuntime[] states, TransitionRuntime[] anyState, int defaultState)
{
    public AnimatorControllerLayer Definition { get; } = definition;

    public int Index { get; } = index;

    public StateRuntime[] States { get; } = states;

    public TransitionRuntime[] AnyStateTransitions { get; } = anyState;

    public int DefaultState { get; } = defaultState;

    public float Weight = definition.DefaultWeight;

    public int Current = defaultState;

    /// <summary>Normalised time of the current state: whole loops plus the share of this one.</summary>
    public float CurrentTime;

    /// <summary>True until the current state's first step, so events at its very start fire.</summary>
    public bool CurrentFresh = true;

    public bool CurrentEnterPending = true;

    public int Next = -1;

    public float NextTime;

    public bool NextFresh;

    /// <summary>The transition running, null for a cross-fade started from code.</summary>
    public TransitionRuntime? Transition;

    public int TransitionNameHash;

    public bool TransitionAnyState;

    public bool TransitionFixed;

    public float TransitionDurationRaw;

    /// <summary>Seconds of the running transition, and how many have passed.</summary>
    public float TransitionSeconds;

    public float TransitionElapsed;

    /// <summary>The state whose exit behaviours are running; -1 when none.</summary>
    public int Exiting = -1;

    public bool InTransition => Next >= 0;

    public float TransitionProgress => TransitionSeconds <= 0f ? 1f : Math.Clamp(TransitionElapsed / TransitionSeconds, 0f, 1f);
}
