/*
 * Flattens a controller into a plain sequence of values and builds it again from them. Write and
 * Read mirror each other value for value and the values carry no labels, so a change of order or
 * width on one side must be made on the other. Motions, transitions and behaviours each have a
 * matching pair of helpers. One list of clips runs through a whole Write or Read, filled in the
 * same order on both sides, so that a repeated clip can be stored as an index into it.
 */
using Hearth.Assets;
using Hearth.Graph;

namespace Hearth.Animation;

/// <summary>
/// Stores a controller: parameters, and per layer its states, transitions and behaviours (by authored type name,
/// so a file can only make behaviours that are marked authored, with their authored fields). Clips that are assets of their own are stored by
/// name; others travel inside the controller, each once.
/// </summary>
public sealed class AnimatorControllerCodec : IAssetCodec
{
    public string Kind => "anim.controller";

    public Type AssetType => typeof(AnimatorController);

    public void Write(AssetWriter writer, object asset)
    {
        var controller = (AnimatorController)asset;
        // Clips written inline so far, over all layers, in the order they were met; WriteMotion
        // stores a clip's position in here when the clip comes again.
        var clips = new List<AnimationClip>();
        writer.WriteString(controller.Name);
        writer.WriteVarInt(controller.Parameters.Count);
        foreach (var p in controller.Parameters)
        {
            writer.WriteString(p.Name);
            // The enum travels as its number, as the blending, interruption and condition modes do
            // below, so reordering the members of such an enum changes the meaning of stored
            // controllers.
            writer.WriteByte((byte)p.Type);
            writer.WriteSingle(p.DefaultFloat);
            writer.WriteInt32(p.DefaultInt);
            writer.WriteBool(p.DefaultBool);
        }
        writer.WriteVarInt(controller.Layers.Count);
        foreach (var layer in controller.Layers)
        {
            writer.WriteString(layer.Name);
            writer.WriteSingle(layer.DefaultWeight);
            writer.WriteByte((byte)layer.BlendingMode);
            var machine = layer.StateMachine;
            writer.WriteString(machine.DefaultState);
            writer.WriteVarInt(machine.States.Count);
            foreach (var state in machine.States)
            {
                writer.WriteString(state.Name);
                writer.WriteString(state.Tag);
                writer.WriteSingle(state.Speed);
                writer.WriteString(state.SpeedParameter);
                writer.WriteSingle(state.CycleOffset);
                WriteMotion(writer, state.Motion, clips);
                WriteTransitions(writer, state.Transitions);
                writer.WriteVarInt(state.Behaviours.Count);
                foreach (var behaviour in state.Behaviours)
                    WriteBehaviour(writer, behaviour);
            }
            WriteTransitions(writer, machine.AnyStateTransitions);
        }
    }

    public object Read(AssetReader reader, AssetReadContext context)
    {
        // Has to grow exactly as the list in Write did, one entry for each inline clip in reading
        // order, or stored indices would pick the wrong clips. A list per layer would break clips
        // shared between layers.
        var clips = new List<AnimationClip>();
        var controller = new AnimatorController(reader.ReadString());
        var parameters = reader.ReadCount(11);
        for (var i = 0; i < parameters; i++)
        {
            var name = reader.ReadString();
            var type = AnimationClipCodec.ReadEnum<AnimatorControllerParameterType>(reader, "parameter type");
            if (name.Length == 0 || controller.Parameters.Exists(p => p.Name == name))
                throw reader.Error($"controller '{controller.Name}' has an empty or repeated parameter name '{name}'");
            // C# evaluates arguments left to right, so these reads follow the order in which Write
            // stored float, int and bool. All three are stored whatever the type is.
            controller.Parameters.Add(new AnimatorControllerParameter(name, type, reader.ReadSingle(), reader.ReadInt32(), reader.ReadBool()));
        }
        var layers = reader.ReadCount(8);
        for (var l = 0; l < layers; l++)
        {
            var layer = controller.AddLayer(reader.ReadString());
            // Math.Clamp lets NaN through, so the Finite call has to come first. A stored weight
            // of 1.5 comes back as 1.
            layer.DefaultWeight = Math.Clamp(AnimationClipCodec.Finite(reader, reader.ReadSingle(), "layer weight"), 0f, 1f);
            layer.BlendingMode = AnimationClipCodec.ReadEnum<AnimatorLayerBlendingMode>(reader, "layer blending");
            var machine = layer.StateMachine;
            // Held back until the states are in, because AddState makes the added state the
            // default while none is set. With states Idle and Run and a stored default of Run, the
            // first AddState sets Idle and the assignment after the loop puts Run in its place. An
            // empty stored name ends up empty again.
            var defaultState = reader.ReadString();
            var states = reader.ReadCount(8);
            for (var s = 0; s < states; s++)
            {
                var name = reader.ReadString();
                // AddState and the AnimatorState constructor refuse such names as well, but with
                // an ArgumentException; testing here turns it into an error of the reader that
                // names the layer.
                if (name.Length == 0 || machine.Find(name) is not null)
                    throw reader.Error($"layer '{layer.Name}' has an empty or repeated state name '{name}'");
                var state = machine.AddState(name);
                state.Tag = reader.ReadString();
                state.Speed = AnimationClipCodec.Finite(reader, reader.ReadSingle(), "state speed");
                state.SpeedParameter = reader.ReadString();
                state.CycleOffset = AnimationClipCodec.Finite(reader, reader.ReadSingle(), "cycle offset");
                state.Motion = ReadMotion(reader, context, clips, 0);
                state.Transitions.AddRange(ReadTransitions(reader));
                var behaviours = reader.ReadCount(1);
                for (var b = 0; b < behaviours; b++)
                    state.Behaviours.Add(ReadBehaviour(reader, context));
            }
            machine.DefaultState = defaultState;
            machine.AnyStateTransitions.AddRange(ReadTransitions(reader));
        }
        return controller;
    }

    /// <summary>A behaviour belongs to no tree: its fields may name assets, never scene objects.</summary>
    private static void WriteBehaviour(AssetWriter writer, StateMachineBehaviour behaviour)
    {
        var type = behaviour.GetType();
        // Tested before the name is written, since ReadBehaviour finds the type again only through
        // AuthoredTypes. The runtime type counts, not the base class the list holds.
        if (!AuthoredTypes.IsAuthored(type))
            throw new GraphException($"the state behaviour {type.Name} is not marked [Authored]; an archive cannot hold it.");
        writer.WriteString(AuthoredTypes.NameOf(type));
        var context = new GraphWriteContext();
        context.Enter(type.Name);
        AuthoredPlan.For(type).Write(writer, behaviour, context);
        context.Leave();
    }

    private static StateMachineBehaviour ReadBehaviour(AssetReader reader, AssetReadContext assets)
    {
        var typeName = reader.ReadString();
        var type = AuthoredTypes.Find(typeName);
        // The name comes from the stored data, so it is tested before anything is created: it must
        // be known, derive from StateMachineBehaviour, as the cast below needs, and not be
        // abstract, since an abstract class has no instances.
        if (type is null || !typeof(StateMachineBehaviour).IsAssignableFrom(type) || type.IsAbstract)
            throw reader.Error($"'{typeName}' is not an authored state behaviour");
        var behaviour = (StateMachineBehaviour)AuthoredTypes.CreateRecord(type, reader);
        var context = new GraphReadContext([], [], assets.LoadAsset);
        context.Enter(reader, type.Name);
        AuthoredPlan.For(type).Read(reader, behaviour, context);
        context.Leave();
        return behaviour;
    }

    private static void WriteTransitions(AssetWriter writer, List<AnimatorStateTransition> transitions)
    {
        writer.WriteVarInt(transitions.Count);
        foreach (var t in transitions)
        {
            // Nullable because null has a meaning of its own: the transition leaves the state
            // machine instead of leading to a named state.
            writer.WriteNullableString(t.Destination);
            writer.WriteBool(t.HasExitTime);
            writer.WriteSingle(t.ExitTime);
            writer.WriteBool(t.HasFixedDuration);
            writer.WriteSingle(t.Duration);
            writer.WriteSingle(t.Offset);
            writer.WriteByte((byte)t.InterruptionSource);
            writer.WriteBool(t.OrderedInterruption);
            writer.WriteBool(t.CanTransitionToSelf);
            writer.WriteVarInt(t.Conditions.Count);
            foreach (var c in t.Conditions)
            {
                writer.WriteByte((byte)c.Mode);
                writer.WriteSingle(c.Threshold);
                writer.WriteString(c.Parameter);
            }
        }
    }

    private static List<AnimatorStateTransition> ReadTransitions(AssetReader reader)
    {
        var count = reader.ReadCount(20);
        var result = new List<AnimatorStateTransition>(count);
        for (var i = 0; i < count; i++)
        {
            // Initialisers run in the order they are written, so this is the stored order; sorting
            // the properties differently would read the wrong bytes into them.
            var t = new AnimatorStateTransition
            {
                Destination = reader.ReadNullableString(),
                HasExitTime = reader.ReadBool(),
                ExitTime = AnimationClipCodec.Finite(reader, reader.ReadSingle(), "exit time"),
                HasFixedDuration = reader.ReadBool(),
                Duration = AnimationClipCodec.Finite(reader, reader.ReadSingle(), "transition duration"),
                Offset = AnimationClipCodec.Finite(reader, reader.ReadSingle(), "transition offset"),
                InterruptionSource = AnimationClipCodec.ReadEnum<TransitionInterruptionSource>(reader, "interruption source"),
                OrderedInterruption = reader.ReadBool(),
                CanTransitionToSelf = reader.ReadBool(),
            };
            var conditions = reader.ReadCount(6);
            for (var c = 0; c < conditions; c++)
                t.Conditions.Add(new AnimatorCondition(AnimationClipCodec.ReadEnum<AnimatorConditionMode>(reader, "condition"), reader.ReadSingle(), reader.ReadString()));
            result.Add(t);
        }
        return result;
    }

    /// <summary>
    /// Leads each stored motion and tells ReadMotion which values follow. The members are stored as
    /// their numbers, 0 to 4, so a new kind belongs at the end.
    /// </summary>
    private enum MotionKind : byte
    {
        None,
        ClipInline,
        ClipAsset,
        ClipAgain,
        Tree,
    }

    /// <summary>
    /// The order of the cases matters: a clip with an archive key is stored by name and stays out
    /// of the list, then comes a clip already in the list, and a clip that is neither is stored
    /// whole. A clip without an archive that three states use is written once as ClipInline and
    /// twice as ClipAgain with the same index.
    /// </summary>
    private static void WriteMotion(AssetWriter writer, Motion? motion, List<AnimationClip> clips)
    {
        switch (motion)
        {
            case AnimationClip clip when AssetKeys.TryGet(clip, out var key) && key.Archive is not null:
                writer.WriteByte((byte)MotionKind.ClipAsset);
                writer.WriteString(key.Archive);
                writer.WriteString(key.Name);
                break;
            case AnimationClip clip when clips.IndexOf(clip) is >= 0 and var index:
                writer.WriteByte((byte)MotionKind.ClipAgain);
                writer.WriteVarInt(index);
                break;
            case AnimationClip clip:
                clips.Add(clip);
                writer.WriteByte((byte)MotionKind.ClipInline);
                AnimationClipCodec.WriteClip(writer, clip);
                break;
            case BlendTree tree:
                writer.WriteByte((byte)MotionKind.Tree);
                writer.WriteString(tree.Name);
                writer.WriteByte((byte)tree.BlendType);
                writer.WriteString(tree.BlendParameter);
                writer.WriteString(tree.BlendParameterY);
                writer.WriteVarInt(tree.Children.Count);
                foreach (var child in tree.Children)
                {
                    writer.WriteSingle(child.Threshold);
                    writer.WriteVector2(child.Position);
                    writer.WriteSingle(child.TimeScale);
                    // The recursion shares the list, so a clip first stored inside a tree can be
                    // repeated by a later state, and the other way round.
                    WriteMotion(writer, child.Motion, clips);
                }
                break;
            default:
                writer.WriteByte((byte)MotionKind.None);
                break;
        }
    }

    private static Motion? ReadMotion(AssetReader reader, AssetReadContext context, List<AnimationClip> clips, int depth)
    {
        // Trees recurse, so the limit keeps damaged data from exhausting the stack. A state's own
        // motion is at depth 0; a motion at depth 16 is still read and one at 17 is refused.
        if (depth > 16)
            throw reader.Error("blend trees are nested too deeply");
        switch (AnimationClipCodec.ReadEnum<MotionKind>(reader, "motion"))
        {
            case MotionKind.None:
                return null;
            case MotionKind.ClipInline:
                var clip = AnimationClipCodec.ReadClip(reader);
                clips.Add(clip);
                return clip;
            case MotionKind.ClipAgain:
                var index = reader.ReadVarInt();
                // Only clips read earlier can be named: with two in the list, 0 and 1 are valid
                // and 2 is an error.
                return index < clips.Count ? clips[index] : throw reader.Error($"clip {index} was not stored before");
            case MotionKind.ClipAsset:
                var key = new AssetKey(reader.ReadString(), reader.ReadString());
                return context.LoadAsset(key, typeof(AnimationClip)) as AnimationClip
                    ?? throw reader.Error($"the clip {key} is not there");
            default:
                var tree = new BlendTree
                {
                    Name = reader.ReadString(),
                    BlendType = AnimationClipCodec.ReadEnum<BlendTreeType>(reader, "blend tree type"),
                    BlendParameter = reader.ReadString(),
                    BlendParameterY = reader.ReadString(),
                };
                var children = reader.ReadCount(17);
                for (var i = 0; i < children; i++)
                {
                    var threshold = reader.ReadSingle();
                    var position = reader.ReadVector2();
                    var timeScale = reader.ReadSingle();
                    // None is valid for a state but not for a child of a tree, so the null that
                    // ReadMotion returns for it becomes an error here.
                    var motion = ReadMotion(reader, context, clips, depth + 1) ?? throw reader.Error("a blend tree child has no motion");
                    tree.Children.Add(new ChildMotion(motion, threshold, position, timeScale));
                }
                return tree;
        }
    }
}
