/*
 * Encodes a handler list as a count and then, for each call, a target reference, a method name, an
 * argument kind byte and the argument's data. Nothing in the data labels these parts, so Write and
 * Read have to keep the same order and kind bytes. Targets and object arguments pass through one
 * shared ReferenceShape, so they obey the same in-tree or asset rules as reference fields. Clone
 * skips the encoding and remaps through the clone context instead.
 */
using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>Authored handlers: each call's target as a reference, its method name and its constant argument.</summary>
internal sealed class EventShape() : GraphShape(typeof(AuthoredEvent), MemberKind.Event)
{
    /// <summary>
    /// These values are stored in the data, so renumbering one makes existing data decode as
    /// another kind. NoArgument reads back as (null, false), while Object with an empty reference
    /// reads back as (null, true).
    /// </summary>
    private const byte NoArgument = 0, Bool = 1, Int = 2, Float = 3, Text = 4, Object = 5;
    private static readonly ReferenceShape Targets = new(typeof(EngineObject));

    public override void Write(AssetWriter writer, object? value, GraphWriteContext context)
    {
        var calls = (value as AuthoredEvent)?.Calls ?? [];
        writer.WriteVarInt(calls.Count);
        foreach (var call in calls)
        {
            Targets.Write(writer, call.Target, context);
            writer.WriteString(call.Method);
            WriteArgument(writer, call, context);
        }
    }

    public override object? Read(AssetReader reader, GraphReadContext context)
    {
        var handlers = new AuthoredEvent();
        // Three bytes is the least a call can take: one each for an empty target's tag, an empty
        // method name and the NoArgument kind.
        var count = reader.ReadCount(3);
        for (var i = 0; i < count; i++)
        {
            var target = (EngineObject?)Targets.Read(reader, context);
            var method = reader.ReadString();
            var (argument, hasArgument) = ReadArgument(reader, context);
            // Tested only after the argument has been read, so that a dropped call still leaves
            // the reader at the start of the next one. The result can therefore hold fewer calls
            // than the stored count.
            if (target is null || method.Length == 0)
                continue;
            handlers.Add(new AuthoredCall(target, method, argument, hasArgument));
        }
        return handlers;
    }

    public override object? Clone(object? value, CloneContext context)
    {
        var copy = new AuthoredEvent();
        if (value is AuthoredEvent source)
            copy.CopyCallsFrom(source, context.Map);
        return copy;
    }

    /// <summary>Each handler's target, and its argument when that is an object.</summary>
    public override void VisitReferences(object? value, string path, Action<string, Type, object?> found)
    {
        var calls = (value as AuthoredEvent)?.Calls ?? [];
        for (var i = 0; i < calls.Count; i++)
        {
            found($"{path}[{i}].{calls[i].Method}", typeof(EngineObject), calls[i].Target);
            if (calls[i].HasArgument && calls[i].Argument is EngineObject or null)
                found($"{path}[{i}].{calls[i].Method}(argument)", typeof(EngineObject), calls[i].Argument);
        }
    }

    private static void WriteArgument(AssetWriter writer, AuthoredCall call, GraphWriteContext context)
    {
        if (!call.HasArgument)
        {
            writer.WriteByte(NoArgument);
            return;
        }
        switch (call.Argument)
        {
            case bool b: writer.WriteByte(Bool); writer.WriteBool(b); break;
            // An enum shares the Int kind and so reads back as a plain boxed int; a value outside
            // the int range throws OverflowException.
            case Enum e: writer.WriteByte(Int); writer.WriteInt32(Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture)); break;
            case int n: writer.WriteByte(Int); writer.WriteInt32(n); break;
            case float f: writer.WriteByte(Float); writer.WriteSingle(f); break;
            case string s: writer.WriteByte(Text); writer.WriteString(s); break;
            // A null argument also lands here, because type patterns do not match null, and is
            // stored as Object followed by an empty reference.
            default: writer.WriteByte(Object); Targets.Write(writer, call.Argument, context); break;
        }
    }

    private static (object? Value, bool HasArgument) ReadArgument(AssetReader reader, GraphReadContext context)
    {
        var kind = reader.ReadByte();
        return kind switch
        {
            NoArgument => (null, false),
            Bool => (reader.ReadBool(), true),
            Int => (reader.ReadInt32(), true),
            Float => (reader.ReadSingle(), true),
            Text => (reader.ReadString(), true),
            Object => (Targets.Read(reader, context), true),
            _ => throw reader.Error($"handler argument kind {kind}"),
        };
    }
}
