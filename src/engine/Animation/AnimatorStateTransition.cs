namespace Hearth.Animation;

/// <summary>
/// A way out of a state (or out of any state): when its conditions hold, and past its exit time when it has one,
/// it cross-fades to <see cref="Destination"/> over <see cref="Duration"/> (seconds when fixed, else a share of the
/// source's length). No destination leaves the state machine, which starts again at its default state.
/// </summary>
public sealed class AnimatorStateTransition
{
    public string? Destination { get; set; }

    public List<AnimatorCondition> Conditions { get; } = [];

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source; below 1 it recurs on every loop.</summary>
    public float ExitTime { get; set; } = 0.75f;

    public bool HasFixedDuration { get; set; } = true;

    public float Duration { get; set; } = 0.25f;

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; set; }

    public TransitionInterruptionSource InterruptionSource { get; set; }

    /// <summary>Only transitions listed before this one on the source may interrupt it.</summary>
    public bool OrderedInterruption { get; set; } = true;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        Conditions.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }
}
