/*
 * Answers queries about layers and states, starts jumps and cross-fades, and builds the runtime
 * data these work on. Build turns a controller's layers into LayerRuntime objects in which
 * destinations and parameters are indices rather than names. Most queries reach a layer through
 * LayerAt, Play and the cross-fades through Locate; both build first when needed, so a call may
 * come before the first update. Play switches the state at once, while a cross-fade hands over to
 * Begin. A layer without states has a Current of -1, which must be tested before indexing States.
 */
namespace Hearth.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Keyed by state hash alone: after a miss on one layer, a miss of the same hash on another is
    /// not logged.
    /// </summary>
    private readonly HashSet<int> m_reportedStates = [];

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        var layer = LayerAt(layerIndex);
        return layer is null || layer.Current < 0 ? default : Info(layer, layer.Current, layer.CurrentTime);
    }

    /// <summary>The state a transition leads to; default when the layer is not in a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        var layer = LayerAt(layerIndex);
        return layer is null || !layer.InTransition ? default : Info(layer, layer.Next, layer.NextTime);
    }

    public bool IsInTransition(int layerIndex) => LayerAt(layerIndex)?.InTransition ?? false;

    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layerIndex)
    {
        var layer = LayerAt(layerIndex);
        if (layer is null || !layer.InTransition)
            return default;
        return new AnimatorTransitionInfo(layer.TransitionNameHash, layer.TransitionProgress,
            layer.TransitionDurationRaw, layer.TransitionFixed, layer.TransitionAnyState);
    }

    /// <summary>The clip a state plays on this animator, after overrides; none for a blend tree or an empty state.</summary>
    public AnimationClip? GetCurrentClip(int layerIndex)
    {
        var layer = LayerAt(layerIndex);
        return layer is null || layer.Current < 0 || layer.States[layer.Current].State.Motion is not AnimationClip clip
            ? null
            : Resolve(clip);
    }

    public string GetLayerName(int layerIndex) => LayerAt(layerIndex)?.Definition.Name ?? "";

    /// <summary>
    /// Gives -1 when no layer has the name, and the first layer when several do.
    /// </summary>
    public int GetLayerIndex(string layerName)
    {
        EnsureBuiltForParameters();
        return Array.FindIndex(m_layers, l => l.Definition.Name == layerName);
    }

    /// <summary>Layer 0 always counts fully, whatever its weight says.</summary>
    public float GetLayerWeight(int layerIndex) => LayerAt(layerIndex)?.Weight ?? 0f;

    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (LayerAt(layerIndex) is { } layer)
            layer.Weight = Math.Clamp(weight, 0f, 1f);
    }

    public bool HasState(int layerIndex, int stateHash) => LayerAt(layerIndex) is { } layer && StateIndex(layer, stateHash) >= 0;

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(NameHash.Of(stateName), layer, normalizedTime);

    /// <summary>
    /// Jumps to a state (by short or full name hash) at a normalised time, ending any transition. Without a time the
    /// state starts from its beginning, or carries on when it is already playing. Its entry runs on the next update.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Locate(stateHash, layer, out var runtime, out var state))
            return;
        m_jumps++;
        // Ended before the comparison below, so that it sees the state the layer is left in.
        if (runtime.InTransition)
            EndTransitionEarly(runtime);
        // Negative infinity stands for no time given, which leaves 0 and negative numbers usable
        // as real times. Asking for the playing state at a given time goes on: the state is exited
        // and entered again.
        if (state == runtime.Current && float.IsNegativeInfinity(normalizedTime))
            return;
        // Runs while Current and CurrentTime still describe the state being left.
        ExitState(runtime, runtime.Current, runtime.CurrentTime);
        runtime.Current = state;
        runtime.CurrentTime = float.IsNegativeInfinity(normalizedTime) ? runtime.States[state].State.CycleOffset : normalizedTime;
        runtime.CurrentFresh = true;
        runtime.CurrentEnterPending = true;
        m_poseJumped = true;
    }

    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(NameHash.Of(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset);

    /// <summary>Blends to a state over a share of the current state's length.</summary>
    public void CrossFade(int stateHash, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        StartCrossFade(stateHash, normalizedTransitionDuration, fixedDuration: false, layer, normalizedTimeOffset);

    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFadeInFixedTime(NameHash.Of(stateName), fixedTransitionDuration, layer, normalizedTimeOffset);

    /// <summary>Blends to a state over a number of seconds.</summary>
    public void CrossFadeInFixedTime(int stateHash, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        StartCrossFade(stateHash, fixedTransitionDuration, fixedDuration: true, layer, normalizedTimeOffset);

    private void StartCrossFade(int stateHash, float duration, bool fixedDuration, int layer, float offset)
    {
        if (!Locate(stateHash, layer, out var runtime, out var state))
            return;
        m_jumps++;
        if (runtime.InTransition)
            EndTransitionEarly(runtime);
        var start = float.IsNegativeInfinity(offset) ? runtime.States[state].State.CycleOffset : offset;
        // No authored transition stands behind a cross-fade, hence the null. A negative duration
        // is raised to 0. Unlike in Play, a request for the state already playing is not turned
        // down here but passed on.
        Begin(runtime, null, state, MathF.Max(0f, duration), fixedDuration, start, 0, anyState: false);
    }

    /// <summary>
    /// Finds a state and its layer. A negative index searches the layers in order and the first
    /// match wins; otherwise only the given layer is tried. When the result is false the layer may
    /// be null, so callers must return without touching it.
    /// </summary>
    private bool Locate(int stateHash, int layerIndex, out LayerRuntime layer, out int state)
    {
        EnsureBuiltForParameters();
        layer = null!;
        state = -1;
        if (layerIndex >= 0)
        {
            if (layerIndex < m_layers.Length)
            {
                layer = m_layers[layerIndex];
                state = StateIndex(layer, stateHash);
            }
        }
        else
        {
            foreach (var candidate in m_layers)
            {
                state = StateIndex(candidate, stateHash);
                if (state >= 0)
                {
                    layer = candidate;
                    break;
                }
            }
        }
        if (state >= 0)
            return true;
        if (m_reportedStates.Add(stateHash))
            Log.Warning($"The {this} has no state #{stateHash} on layer {layerIndex}.");
        return false;
    }

    /// <summary>
    /// States are tried in order, so when two share a hash the earlier one is found.
    /// </summary>
    private static int StateIndex(LayerRuntime layer, int hash)
    {
        for (var i = 0; i < layer.States.Length; i++)
        {
            if (layer.States[i].ShortNameHash == hash || layer.States[i].FullPathHash == hash)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// An index out of range gives null, which is why the public queries return defaults instead of
    /// throwing.
    /// </summary>
    private LayerRuntime? LayerAt(int index)
    {
        EnsureBuiltForParameters();
        return index >= 0 && index < m_layers.Length ? m_layers[index] : null;
    }

    private AnimatorStateInfo Info(LayerRuntime layer, int state, float time)
    {
        var runtime = layer.States[state];
        var motion = Resolve(runtime.State.Motion);
        // The parameter's stored number is used whatever its type; a state that names no
        // parameter, or an unknown one, gets 1.
        var multiplier = runtime.SpeedParameter >= 0 ? m_values[runtime.SpeedParameter] : 1f;
        // Length and looping come from the override clip when there is one. A state without a
        // motion reports a length of 1 and no looping.
        return new AnimatorStateInfo(runtime.FullPathHash, runtime.ShortNameHash, runtime.TagHash,
            motion?.LengthAt(this) ?? 1f, time, runtime.State.Speed, multiplier, motion?.IsLoopingMotion ?? false);
    }

    /// <summary>
    /// Blend trees pass through unchanged; AccumulateMotion resolves their clips one by one.
    /// </summary>
    private Motion? Resolve(Motion? motion) => motion is AnimationClip clip ? Resolve(clip) : motion;

    private AnimationClip Resolve(AnimationClip clip) => m_controller?.Resolve(clip) ?? clip;

    /// <summary>
    /// Starts the layers afresh, with weights from their definitions and each layer in its default
    /// state, so whatever was playing or set before is lost.
    /// </summary>
    private void Build(AnimatorController controller)
    {
        // Must come first: ParameterIndex reads the table that this fills.
        BuildParameters(controller);
        var layers = new LayerRuntime[controller.Layers.Count];
        for (var li = 0; li < layers.Length; li++)
        {
            var definition = controller.Layers[li];
            var machine = definition.StateMachine;
            // The array keeps the order of machine.States, because Transitions gives destinations
            // as indices into that list.
            var states = machine.States
                .Select(s => new StateRuntime(s, definition.Name, s.SpeedParameter.Length > 0 ? ParameterIndex(s.SpeedParameter) : -1))
                .ToArray();
            for (var si = 0; si < states.Length; si++)
                states[si].Transitions = Transitions(machine, states[si].State.Transitions, states[si].State.Name, anyState: false);
            var any = Transitions(machine, machine.AnyStateTransitions, "AnyState", anyState: true);
            // A default name that matches no state gives -1 from FindIndex, which Max turns into
            // 0, the first state. Only a machine without states gets -1.
            var defaultState = states.Length == 0 ? -1 : Math.Max(0, machine.States.FindIndex(s => s.Name == machine.DefaultState));
            layers[li] = new LayerRuntime(definition, li, states, any, defaultState)
            {
                Weight = li == 0 ? 1f : definition.DefaultWeight,
                CurrentTime = defaultState >= 0 ? states[defaultState].State.CycleOffset : 0f,
            };
        }
        m_layers = layers;
        m_built = controller;
        m_builtVersion = controller.Version;
    }

    private TransitionRuntime[] Transitions(AnimatorStateMachine machine, List<AnimatorStateTransition> transitions, string source, bool anyState)
    {
        var result = new List<TransitionRuntime>(transitions.Count);
        for (var order = 0; order < transitions.Count; order++)
        {
            var transition = transitions[order];
            // Here -1 can mean no destination, which is an exit, or a name that was not found. The
            // second kind is dropped below, so in a finished TransitionRuntime -1 means only an
            // exit.
            var destination = transition.Destination is null ? -1 : machine.States.FindIndex(s => s.Name == transition.Destination);
            if (transition.Destination is not null && destination < 0)
            {
                Log.Warning($"The {this}: the transition '{source} -> {transition.Destination}' leads to no state; it is left out.");
                continue;
            }
            var conditions = transition.Conditions.Select(c => new ConditionRuntime(c.Mode, c.Threshold, ParameterIndex(c.Parameter))).ToArray();
            var hash = NameHash.OfTransition(source, transition.Destination ?? "Exit");
            // The order is the position in the authored list, so a dropped transition leaves a
            // gap: without the second of three, the others keep 0 and 2.
            result.Add(new TransitionRuntime(transition, destination, conditions, hash, anyState, order));
        }
        return [.. result];
    }
}
