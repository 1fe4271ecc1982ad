using System.Runtime.CompilerServices;
using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>
/// A nested record (an authored class or struct that is not an engine object). A class record may be absent or of
/// a derived authored type, which is then named; members are stored by name so that added or removed fields are
/// tolerated, and each member's data is a block whose length is checked.
/// </summary>
internal sealed class RecordShape(Type type) : GraphShape(type, MemberKind.Record)
{
    private const byte Absent = 0, Declared = 1, Derived = 2;

    public override void Write(AssetWriter writer, object? value, GraphWriteContext context)
    {
        if (value is null)
        {
            writer.WriteByte(Absent);
            return;
        }
        var actual = value.GetType();
        if (actual == Type)
            writer.WriteByte(Declared);
        else
        {
            writer.WriteByte(Derived);
            writer.WriteString(AuthoredTypes.NameOf(actual));
        }
        context.Enter(actual.Name);
        AuthoredPlan.For(actual).Write(writer, value, context);
        context.Leave();
    }

    public override object? Read(AssetReader reader, GraphReadContext context)
    {
        var tag = reader.ReadByte();
        var actual = tag switch
        {
            Absent when !Type.IsValueType => null,
            Declared => Type,
            Derived when !Type.IsValueType => AuthoredTypes.Resolve(reader, reader.ReadString(), Type),
            _ => throw reader.Error($"record tag {tag} for {Type.Name}"),
        };
        if (actual is null)
            return null;
        var value = AuthoredTypes.CreateRecord(actual, reader);
        context.Enter(reader, actual.Name);
        AuthoredPlan.For(actual).Read(reader, value, context);
        context.Leave();
        return value;
    }

    public override void VisitReferences(object? value, string path, Action<string, Type, object?> found)
    {
        if (value is not null)
            AuthoredPlan.For(value.GetType()).VisitReferences(value, path, found);
    }

    public override object? Clone(object? value, CloneContext context)
    {
        if (value is null)
            return null;
        var actual = value.GetType();
        // A struct starts as a copy of the whole value, a class from its constructor; authored members then follow.
        var copy = actual.IsValueType ? RuntimeHelpers.GetObjectValue(value) : AuthoredTypes.CreateRecord(actual, null);
        context.Enter(actual.Name);
        AuthoredPlan.For(actual).Copy(value, copy, context);
        context.Leave();
        return copy;
    }
}
