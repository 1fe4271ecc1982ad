using System.Collections.Concurrent;
using System.Reflection;
using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>
/// The authored fields of one type, worked out once: public fields of levels marked authored (unless marked not
/// authored) and non-public fields marked authored, base levels first. A field the rules cannot store is an error
/// here, named, rather than a silent gap in every copy.
/// </summary>
internal sealed class AuthoredPlan
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, Lazy<AuthoredPlan>> Cache = new();
    private readonly Dictionary<string, AuthoredMember> m_byName;

    private AuthoredPlan(Type type, List<AuthoredMember> members)
    {
        Type = type;
        Members = members;
        m_byName = members.ToDictionary(m => m.Name, StringComparer.Ordinal);
    }

    public Type Type { get; }

    public IReadOnlyList<AuthoredMember> Members { get; }

    /// <summary>The plan of a type; a type the rules refuse is refused again on every call, not remembered.</summary>
    public static AuthoredPlan For(Type type) =>
        Cache.GetOrAdd(type, t => new Lazy<AuthoredPlan>(() => Build(t), LazyThreadSafetyMode.PublicationOnly)).Value;

    public void Write(AssetWriter writer, object owner, GraphWriteContext context)
    {
        writer.WriteVarInt(Members.Count);
        foreach (var member in Members)
        {
            writer.WriteString(member.Name);
            writer.WriteByte((byte)member.Shape.Kind);
            context.Enter(member.Name);
            writer.WriteBlock(block => member.Shape.Write(block, member.Field.GetValue(owner), context));
            context.Leave();
        }
    }

    /// <summary>Fills the owner's members; members the type no longer has, or whose kind changed, are skipped.</summary>
    public void Read(AssetReader reader, object owner, GraphReadContext context)
    {
        var count = reader.ReadCount(3);
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            var kind = reader.ReadByte();
            var block = reader.ReadBlock();
            if (!m_byName.TryGetValue(name, out var member) || (byte)member.Shape.Kind != kind)
                continue;
            context.Enter(reader, name);
            var value = member.Shape.Read(block, context);
            block.ExpectEnd(context.Path);
            Assign(member, owner, value);
            context.Leave();
        }
    }

    public void Copy(object source, object destination, CloneContext context)
    {
        foreach (var member in Members)
        {
            context.Enter(member.Name);
            Assign(member, destination, member.Shape.Clone(member.Field.GetValue(source), context));
            context.Leave();
        }
    }

    public void VisitReferences(object owner, string path, Action<string, Type, object?> found)
    {
        foreach (var member in Members)
            member.Shape.VisitReferences(member.Field.GetValue(owner), $"{path}.{member.Name}", found);
    }

    /// <summary>Handlers go into the event the new owner already holds, keeping any listener its constructor added.</summary>
    private static void Assign(AuthoredMember member, object owner, object? value)
    {
        if (value is AuthoredEvent handlers && member.Field.GetValue(owner) is AuthoredEvent existing)
            existing.CopyCallsFrom(handlers, o => o);
        else
            member.Field.SetValue(owner, value);
    }

    private static AuthoredPlan Build(Type type)
    {
        var levels = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            levels.Push(t);
        var members = new List<AuthoredMember>();
        foreach (var level in levels)
        {
            var publicAuthored = AuthoredTypes.IsAuthored(level);
            foreach (var field in level.GetFields(Fields))
            {
                var marked = field.IsDefined(typeof(AuthoredFieldAttribute));
                if (!marked && !(publicAuthored && field.IsPublic && !field.IsDefined(typeof(NotAuthoredAttribute))))
                    continue;
                var name = NameOf(field);
                var shape = GraphShapes.For(field.FieldType) ?? throw new GraphException(
                    $"{type.Name}.{name} is a {field.FieldType.Name}, which cannot be authored; mark it [NotAuthored] if it is run-time state.");
                if (members.Any(m => m.Name == name))
                    throw new GraphException($"{type.Name} has two authored fields named {name}.");
                members.Add(new AuthoredMember(name, field, shape));
            }
        }
        return new AuthoredPlan(type, members);
    }

    /// <summary>An auto-property's backing field goes by the property's name.</summary>
    private static string NameOf(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.IndexOf('>') is > 1 and var end ? field.Name[1..end] : field.Name;
}
