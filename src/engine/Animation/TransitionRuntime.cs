namespace Hearth.Animation;

/// <summary>A transition as one animator runs it. Destination -1 leaves the state machine for its default state.</summary>
internal sealed class TransitionRuntime(AnimatorStateTransition definition, int destination, ConditionRuntime[] conditions, int nameHash, bool anyState, int order)
{
    public AnimatorStateTransition Definition { get; } = definition;

    public int Destination { get; } = destination;

    public ConditionRuntime[] Conditions { get; } = conditions;

    public int NameHash { get; } = nameHash;

    public bool AnyState { get; } = anyState;

    /// <summary>Place in its source's list, for ordered interruption.</summary>
    public int Order { get; } = order;
}
