/*
 * Records each event as the method name followed by its arguments, in order of arrival, so a test
 * can compare whole sequences as strings. Trigger takes the full event and also keeps the state
 * and clip details that came with it.
 */
using Hearth.Animation;

namespace Hearth.Tests.Animation;

/// <summary>Receives clip events in every shape a receiver may take and writes down what arrived.</summary>
public sealed class EventLog : Behaviour
{
    public List<string> Calls { get; } = [];

    public AnimationEvent? LastEvent { get; private set; }

    public int LastStateHash { get; private set; }

    public AnimationEvent[] LastClipEvents { get; private set; } = [];

    public void Step() => Calls.Add("Step");

    public void Hit(float power) => Calls.Add($"Hit {power}");

    public void Combo(int count) => Calls.Add($"Combo {count}");

    public void Say(string text) => Calls.Add($"Say {text}");

    public void Trigger(AnimationEvent e)
    {
        Calls.Add($"Trigger {e.Time} {e.StringParameter} {e.FloatParameter} {e.IntParameter}");
        LastEvent = e;
        LastStateHash = e.AnimatorStateInfo.ShortNameHash;
        // Needs the event to carry its clip; a null clip would throw here, inside the receiver.
        LastClipEvents = e.AnimationClip!.Events;
    }
}
