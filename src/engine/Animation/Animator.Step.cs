/*
 * Moves a layer's states through time, starts and ends the transitions between them, and raises
 * clip events and state behaviour callbacks on the way. Update calls StepLayer per layer, which
 * alternates between TryTransitions, where Pick finds a transition and Take and Begin start it,
 * and Advance, which moves the clocks. State times are normalised, so 1 is one play of the motion
 * and 2.25 is a quarter into the third lap. During a transition Current is the state being left
 * and Next the one being entered. Callbacks may play another state, so StepLayer, Advance, Begin
 * and CompleteTransition compare m_jumps with a value saved beforehand and stop when it has moved.
 */
namespace Hearth.Animation;

public sealed partial class Animator
{
    /// <summary>Counts jumps ordered from outside the stepping (Play, cross-fades), so a step can tell that an
    /// event handler changed what the layer plays.</summary>
    private int m_jumps;

    /// <summary>-1 while a negative <see cref="Speed"/> winds the states backwards, else 1.</summary>
    private float m_direction = 1f;

    // Transitions a single update may take; past it, time still passes but no further transition starts.
    private const int MaxStepsPerUpdate = 64;
    /// <summary>
    /// Slack for float rounding, used both on normalised state times and on transition seconds.
    /// </summary>
    private const float Epsilon = 1e-5f;

    /// <summary>
    /// Moves one layer on by <paramref name="dt"/> seconds in pieces that end where something happens (an exit time
    /// is reached, a transition ends), so that a long frame or a huge speed takes the same path as many short ones
    /// and every event on the way fires once.
    /// </summary>
    private void StepLayer(LayerRuntime layer, float dt)
    {
        if (layer.Current < 0)
            return;
        FirePendingEnter(layer);
        var remaining = dt;
        for (var iteration = 0; ; iteration++)
        {
            // Once this is false, step stays equal to remaining, so the rest of the time passes in
            // one piece and the loop ends.
            var decides = iteration < MaxStepsPerUpdate;
            if (decides)
                TryTransitions(layer);
            // Tested after TryTransitions, so a step of 0 seconds can still start a transition,
            // and one more look is taken when the time is used up.
            if (remaining <= 0f)
                break;
            // With 0.5 s to spend, an exit 0.2 s away and a 0.25 s transition behind it, the
            // pieces are 0.2, 0.25 and 0.05.
            var step = remaining;
            var exitTarget = float.NaN;
            if (decides)
            {
                // A running transition cuts the piece at its own end; exit times cut pieces only
                // outside a transition.
                if (layer.InTransition)
                    step = MathF.Min(step, MathF.Max(0f, layer.TransitionSeconds - layer.TransitionElapsed));
                else if (TimeToNextExit(layer, out var target) is var untilExit && untilExit < step)
                {
                    step = untilExit;
                    exitTarget = target;
                }
            }
            var jumps = m_jumps;
            Advance(layer, step);
            // An event that played or cross-faded another state has taken over this layer: its step ends here.
            if (jumps != m_jumps)
                break;
            // Lands exactly on the exit time. A rounded sum could fall just short, and ExitReached
            // would then miss the exit or a tiny extra piece would follow.
            if (!float.IsNaN(exitTarget))
                layer.CurrentTime = exitTarget;
            // Sets an exact 0 when the piece used everything, so no rounding residue keeps the
            // loop going.
            remaining = step >= remaining ? 0f : remaining - step;
            if (layer.InTransition)
            {
                layer.TransitionElapsed += step;
                if (layer.TransitionElapsed >= layer.TransitionSeconds - Epsilon)
                    CompleteTransition(layer);
            }
        }
        // Runs once per call however many pieces the step was cut into, and also after a callback
        // has taken over the layer.
        UpdateBehaviours(layer);
    }

    /// <summary>
    /// Moves the clocks and fires the clip events passed, but leaves TransitionElapsed to
    /// StepLayer, which adds the piece afterwards. The order matters because the weights here are
    /// worked out from the elapsed time before the piece.
    /// </summary>
    private void Advance(LayerRuntime layer, float seconds)
    {
        var progress = layer.InTransition ? layer.TransitionProgress : 1f;
        var jumps = m_jumps;
        var from = layer.CurrentTime;
        layer.CurrentTime = from + seconds * Rate(layer, layer.Current);
        // A change of whole number means the motion passed a lap boundary, as from 0.9 to 1.1 or,
        // backwards, from 1.1 to 0.9.
        if (MathF.Floor(from) != MathF.Floor(layer.CurrentTime))
            m_poseJumped = true;
        FireStateEvents(layer, layer.Current, from, layer.CurrentTime, layer.CurrentFresh, layer.InTransition ? 1f - progress : 1f);
        if (jumps != m_jumps)
            return;
        // A piece of no length keeps the state fresh, so the first piece that takes time still
        // includes events at its very start.
        if (seconds > 0f)
            layer.CurrentFresh = false;
        if (!layer.InTransition)
            return;
        // The destination reports its weight at the end of the piece: 0.05 s into a 0.2 s
        // transition, a 0.05 s piece gives (0.05 + 0.05) / 0.2 = 0.5.
        var nextFrom = layer.NextTime;
        layer.NextTime = nextFrom + seconds * Rate(layer, layer.Next);
        // A destination starts at no weight; what it reaches by the end of the step is what its events report.
        var reached = layer.TransitionSeconds <= 0f ? 1f : Math.Clamp((layer.TransitionElapsed + seconds) / layer.TransitionSeconds, 0f, 1f);
        FireStateEvents(layer, layer.Next, nextFrom, layer.NextTime, layer.NextFresh, reached);
        if (seconds > 0f)
            layer.NextFresh = false;
    }

    /// <summary>Normalised time per second of a state: its speed, its speed parameter, over its length.</summary>
    private float Rate(LayerRuntime layer, int state)
    {
        // A state at speed 2 with a 0.5 s motion and no speed parameter gives 4, or -4 while
        // winding backwards. A negative SpeedParameter index means there is none.
        var runtime = layer.States[state];
        var multiplier = runtime.SpeedParameter >= 0 ? m_values[runtime.SpeedParameter] : 1f;
        // A state without a motion counts as one second long; the lower bound on the next line
        // keeps a zero length from dividing by zero.
        var length = Resolve(runtime.State.Motion)?.LengthAt(this) ?? 1f;
        return m_direction * runtime.State.Speed * multiplier / MathF.Max(length, 1e-4f);
    }

    /// <summary>Seconds until the current state next reaches the exit time of one of its transitions (infinity when none).</summary>
    private float TimeToNextExit(LayerRuntime layer, out float target)
    {
        var found = float.NaN;
        var rate = Rate(layer, layer.Current);
        // A state that stands still or runs backwards never arrives at an exit time ahead of it,
        // so no piece is cut for one.
        if (rate <= 0f)
        {
            target = found;
            return float.PositiveInfinity;
        }
        var now = layer.CurrentTime;
        var looping = Resolve(layer.States[layer.Current].State.Motion)?.IsLoopingMotion ?? false;
        var best = float.PositiveInfinity;
        // Both lists share best and found, so the nearest exit wins whichever list it comes from.
        // Conditions are not looked at here; TryTransitions tests them once the time is reached.
        Consider(layer.States[layer.Current].Transitions);
        Consider(layer.AnyStateTransitions);
        target = found;
        return best;

        void Consider(TransitionRuntime[] transitions)
        {
            foreach (var transition in transitions)
            {
                var definition = transition.Definition;
                if (!definition.HasExitTime)
                    continue;
                var exit = definition.ExitTime;
                float next;
                // On a looping motion an exit below 1 comes round every lap. With now at 2.3 and
                // an exit of 0.25, 2.25 has passed, so the next is 3.25.
                if (looping && exit < 1f)
                {
                    next = MathF.Floor(now) + exit;
                    if (next <= now + Epsilon)
                        next += 1f;
                }
                else
                {
                    // Otherwise the exit is a single point in the state's total time, such as 3
                    // for after three laps; once passed it gives no further stop.
                    next = exit;
                    if (next <= now + Epsilon)
                        continue;
                }
                var seconds = (next - now) / rate;
                if (seconds < best)
                {
                    best = seconds;
                    found = next;
                }
            }
        }
    }

    /// <summary>
    /// Tells whether the exit time allows the transition now; one without an exit time is allowed
    /// at once.
    /// </summary>
    private bool ExitReached(LayerRuntime layer, int state, float time, AnimatorStateTransition transition)
    {
        if (!transition.HasExitTime)
            return true;
        var exit = transition.ExitTime;
        var looping = Resolve(layer.States[state].State.Motion)?.IsLoopingMotion ?? false;
        // On a loop the exit stays open from its point to the end of the lap: with 0.75, a time of
        // 1.8 passes and 2.1 does not. The first test keeps out negative times, where -0.2 would
        // otherwise count as 0.8 into a lap. Epsilon inside Floor counts a time a hair below a
        // whole number as the new lap.
        if (looping && exit < 1f)
            return time >= exit - Epsilon && time - MathF.Floor(time + Epsilon) >= exit - Epsilon;
        return time >= exit - Epsilon;
    }

    /// <summary>Takes the first transition whose conditions hold: any-state transitions first, then the state's own.
    /// During a transition only the interruptions it allows are looked at.</summary>
    private void TryTransitions(LayerRuntime layer)
    {
        if (!layer.InTransition)
        {
            if (Pick(layer, layer.AnyStateTransitions, layer.Current, layer.CurrentTime, int.MaxValue) is { } any)
                Take(layer, any, fromNext: false);
            else if (Pick(layer, layer.States[layer.Current].Transitions, layer.Current, layer.CurrentTime, int.MaxValue) is { } own)
                Take(layer, own, fromNext: false);
            return;
        }
        var running = layer.Transition;
        // A blend with no transition behind it counts as None, so conditions cannot interrupt it.
        var source = running?.Definition.InterruptionSource ?? TransitionInterruptionSource.None;
        if (source == TransitionInterruptionSource.None)
            return;
        if (Pick(layer, layer.AnyStateTransitions, layer.Current, layer.CurrentTime, int.MaxValue) is { } interruptingAny)
        {
            Take(layer, interruptingAny, fromNext: false);
            return;
        }
        // Ordered interruption lets through only transitions ranked before the running one. An
        // any-state transition sets no limit, since its Order does not rank it among the state's
        // own.
        var limit = running!.Definition.OrderedInterruption && !running.AnyState ? running.Order : int.MaxValue;
        var fromSource = source is TransitionInterruptionSource.Source or TransitionInterruptionSource.SourceThenDestination or TransitionInterruptionSource.DestinationThenSource;
        var fromDestination = source is TransitionInterruptionSource.Destination or TransitionInterruptionSource.SourceThenDestination or TransitionInterruptionSource.DestinationThenSource;
        var destinationFirst = source == TransitionInterruptionSource.DestinationThenSource;
        // The short-circuit gives the priority: the first side that takes a transition stops the
        // others from being tried.
        if (destinationFirst && TryFromNext(layer) || fromSource && TryFromCurrent(layer, limit) || !destinationFirst && fromDestination && TryFromNext(layer))
            return;
    }

    private bool TryFromCurrent(LayerRuntime layer, int limit)
    {
        if (Pick(layer, layer.States[layer.Current].Transitions, layer.Current, layer.CurrentTime, limit) is not { } transition)
            return false;
        // Finding the running transition again is no interruption; taking it would restart the
        // blend on every pass.
        if (transition == layer.Transition)
            return false;
        Take(layer, transition, fromNext: false);
        return true;
    }

    /// <summary>
    /// Looks at the destination's own transitions with the destination's clock. Taking one with
    /// fromNext makes the destination the current state first, so the new blend starts from it.
    /// </summary>
    private bool TryFromNext(LayerRuntime layer)
    {
        if (Pick(layer, layer.States[layer.Next].Transitions, layer.Next, layer.NextTime, int.MaxValue) is not { } transition)
            return false;
        Take(layer, transition, fromNext: true);
        return true;
    }

    /// <summary>
    /// Returns the first transition that may start, or null. The list has to be in ascending Order,
    /// because the search stops at the first one that reaches the limit.
    /// </summary>
    private TransitionRuntime? Pick(LayerRuntime layer, TransitionRuntime[] transitions, int state, float time, int limit)
    {
        foreach (var transition in transitions)
        {
            if (transition.Order >= limit)
                break;
            if (transition.AnyState && !transition.Definition.CanTransitionToSelf
                && (transition.Destination == layer.Current || transition.Destination == layer.Next))
                continue;
            // A running any-state transition that may re-enter its own state would otherwise be
            // picked again on each pass while its conditions hold.
            if (transition.AnyState && transition.Definition.CanTransitionToSelf && layer.InTransition && layer.Transition == transition)
                continue;
            // With neither a condition nor an exit time nothing would hold it back, so it is
            // passed over.
            if (transition.Conditions.Length == 0 && !transition.Definition.HasExitTime)
                continue;
            if (!ExitReached(layer, state, time, transition.Definition))
                continue;
            var holds = true;
            foreach (var condition in transition.Conditions)
            {
                if (!Holds(condition))
                {
                    holds = false;
                    break;
                }
            }
            if (holds)
                return transition;
        }
        return null;
    }

    /// <summary>
    /// Uses up the transition's triggers, settles any running blend so that a single source state
    /// remains, then starts the new one.
    /// </summary>
    private void Take(LayerRuntime layer, TransitionRuntime transition, bool fromNext)
    {
        ConsumeTriggers(transition);
        if (layer.InTransition)
        {
            // Leaving from the destination finishes the blend, which exits the old source. Leaving
            // from the source drops the destination, which exits instead.
            if (fromNext)
                CompleteTransition(layer);
            else
                EndTransitionEarly(layer);
        }
        // A negative destination leads to the layer's default state.
        var destination = transition.Destination < 0 ? layer.DefaultState : transition.Destination;
        var definition = transition.Definition;
        Begin(layer, transition, destination, definition.Duration, definition.HasFixedDuration, definition.Offset, transition.NameHash, transition.AnyState);
    }

    /// <summary>Starts a cross-fade from the current state; with no duration the destination takes over at once.</summary>
    private void Begin(LayerRuntime layer, TransitionRuntime? transition, int destination, float duration, bool fixedDuration, float offset, int nameHash, bool anyState)
    {
        // Without a fixed duration the value is a share of the current state's play: 0.25 of a 2 s
        // motion at speed 1 has a rate of 0.5 and gives 0.5 s. Abs keeps this positive when
        // winding backwards, and at rate 0 the motion's plain length is used.
        var seconds = duration;
        if (!fixedDuration)
        {
            var rate = MathF.Abs(Rate(layer, layer.Current));
            seconds = rate > 0f ? duration / rate : duration * (Resolve(layer.States[layer.Current].State.Motion)?.LengthAt(this) ?? 1f);
        }
        m_poseJumped = true;
        if (seconds <= 0f)
        {
            var jumps = m_jumps;
            ExitState(layer, layer.Current, layer.CurrentTime);
            if (jumps != m_jumps)
                return;
            // The new state is in place before its enter callbacks run, so they see the layer as
            // it now is. The pending flag is cleared because enter is raised right here.
            layer.Current = destination;
            layer.CurrentTime = offset;
            layer.CurrentFresh = true;
            layer.CurrentEnterPending = false;
            EnterState(layer, destination, offset);
            return;
        }
        // In a blend the destination is entered now, while the source is exited only in
        // CompleteTransition. All fields are set before EnterState, whose callbacks may read them
        // or play something else.
        layer.Next = destination;
        layer.NextTime = offset;
        layer.NextFresh = true;
        layer.Transition = transition;
        layer.TransitionNameHash = nameHash;
        layer.TransitionAnyState = anyState;
        layer.TransitionFixed = fixedDuration;
        layer.TransitionDurationRaw = duration;
        layer.TransitionSeconds = seconds;
        layer.TransitionElapsed = 0f;
        EnterState(layer, destination, offset);
    }

    private void CompleteTransition(LayerRuntime layer)
    {
        var jumps = m_jumps;
        ExitState(layer, layer.Current, layer.CurrentTime);
        // A behaviour that played another state on its way out has already settled the layer.
        if (jumps != m_jumps)
            return;
        // The destination keeps its clock and its fresh flag, so playback goes on without a break.
        // Enter is not raised again, as Begin already did so.
        layer.Current = layer.Next;
        layer.CurrentTime = layer.NextTime;
        layer.CurrentFresh = layer.NextFresh;
        ClearTransition(layer);
    }

    /// <summary>Drops the transition's destination; the source plays on alone.</summary>
    private void EndTransitionEarly(LayerRuntime layer)
    {
        // Balances the enter that the destination got when the blend began; it must come before
        // the clear, which forgets Next.
        ExitState(layer, layer.Next, layer.NextTime);
        ClearTransition(layer);
    }

    /// <summary>
    /// Copy whatever is still needed from Next before calling this, as CompleteTransition does.
    /// </summary>
    private static void ClearTransition(LayerRuntime layer)
    {
        layer.Next = -1;
        layer.Transition = null;
        layer.TransitionNameHash = 0;
        layer.TransitionAnyState = false;
        layer.TransitionElapsed = 0f;
        layer.TransitionSeconds = 0f;
    }

    private void FirePendingEnter(LayerRuntime layer)
    {
        if (!layer.CurrentEnterPending)
            return;
        // Cleared before the callbacks, so one that updates this animator by hand does not cause a
        // second enter.
        layer.CurrentEnterPending = false;
        EnterState(layer, layer.Current, layer.CurrentTime);
    }

    private void EnterState(LayerRuntime layer, int state, float time)
    {
        var behaviours = layer.States[state].Behaviours;
        if (behaviours.Length == 0)
            return;
        var info = Info(layer, state, time);
        foreach (var behaviour in behaviours)
            RunBehaviour(behaviour, info, layer.Index, BehaviourCall.Enter);
    }

    private void ExitState(LayerRuntime layer, int state, float time)
    {
        // A behaviour that plays another state while its own is leaving must not make it leave again.
        if (state < 0 || layer.Exiting == state)
            return;
        var behaviours = layer.States[state].Behaviours;
        if (behaviours.Length == 0)
            return;
        var info = Info(layer, state, time);
        // Exits can nest when a callback plays another state, so the outer value is put back
        // rather than a plain reset.
        var outer = layer.Exiting;
        layer.Exiting = state;
        try
        {
            foreach (var behaviour in behaviours)
                RunBehaviour(behaviour, info, layer.Index, BehaviourCall.Exit);
        }
        finally
        {
            layer.Exiting = outer;
        }
    }

    /// <summary>
    /// During a transition both the source and the destination get their update, each with its own
    /// time.
    /// </summary>
    private void UpdateBehaviours(LayerRuntime layer)
    {
        UpdateBehaviours(layer, layer.Current, layer.CurrentTime);
        if (layer.InTransition)
            UpdateBehaviours(layer, layer.Next, layer.NextTime);
    }

    private void UpdateBehaviours(LayerRuntime layer, int state, float time)
    {
        var behaviours = layer.States[state].Behaviours;
        if (behaviours.Length == 0)
            return;
        var info = Info(layer, state, time);
        foreach (var behaviour in behaviours)
            RunBehaviour(behaviour, info, layer.Index, BehaviourCall.Update);
    }

    /// <summary>
    /// An exception from a behaviour is logged and goes no further, so the remaining behaviours and
    /// the layer's step carry on.
    /// </summary>
    private void RunBehaviour(StateMachineBehaviour behaviour, in AnimatorStateInfo info, int layer, BehaviourCall call)
    {
        try
        {
            switch (call)
            {
                case BehaviourCall.Enter:
                    behaviour.OnStateEnter(this, info, layer);
                    break;
                case BehaviourCall.Exit:
                    behaviour.OnStateExit(this, info, layer);
                    break;
                default:
                    behaviour.OnStateUpdate(this, info, layer);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"in {behaviour.GetType().Name} of the {this}");
        }
    }

    /// <summary>
    /// Raises the events between two normalised times. Nothing is raised when the clock stood
    /// still, as at a rate of 0, and the state info given to handlers holds the end time.
    /// </summary>
    private void FireStateEvents(LayerRuntime layer, int state, float from, float to, bool includeStart, float weight)
    {
        if (to == from)
            return;
        var motion = layer.States[state].State.Motion;
        if (motion is null || m_events is null)
            return;
        var info = Info(layer, state, to);
        FireMotionEvents(motion, from, to, includeStart, weight, info);
    }

    /// <summary>
    /// Walks down blend trees to their clips, multiplying weights on the way: a child at 0.4 in a
    /// state at 0.5 fires with 0.2. Children share the same normalised span whatever their lengths,
    /// and those with no weight stay silent.
    /// </summary>
    private void FireMotionEvents(Motion motion, float from, float to, bool includeStart, float weight, in AnimatorStateInfo info)
    {
        if (motion is AnimationClip clip)
        {
            // Fires the events of the resolved clip, so an override's events replace those of the
            // clip it stands in for.
            m_events!.Fire(Resolve(clip), from, to, includeStart, weight, info);
            return;
        }
        if (motion is not BlendTree tree || tree.Children.Count == 0)
            return;
        Span<float> weights = stackalloc float[tree.Children.Count];
        tree.Weigh(this, weights);
        for (var i = 0; i < weights.Length; i++)
        {
            if (weights[i] > 0f)
                FireMotionEvents(tree.Children[i].Motion, from, to, includeStart, weight * weights[i], info);
        }
    }

    /// <summary>
    /// Picks the callback in RunBehaviour, where Update is the default branch; a new value needs
    /// its own case there.
    /// </summary>
    private enum BehaviourCall
    {
        Enter,
        Update,
        Exit,
    }
}
