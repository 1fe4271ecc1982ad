using System.Collections;
using System.Reflection;
using QarnLib;
using Share;

namespace Ostrel.Scenarios.Net;

/// <summary>
/// Builds any server message of the wire protocol with a refusal in its result, or with ids that no table of the
/// sample content holds: what a server with other tables, or a faulty one, could send.
/// </summary>
internal static class AnswerForge
{
    /// <summary>How an answer is forged.</summary>
    public enum Kind
    {
        /// <summary>Every result a refusal, chosen by the seed; the rest left as built.</summary>
        Refused,

        /// <summary>Every result a success; every id, index and number an unknown one, and every list one such record.</summary>
        UnknownIds,
    }

    private const int DEPTH = 3;

    [ThreadStatic]
    private static int s_forged;

    private static readonly E_RESULT[] s_refusals = [.. Enum.GetValues<E_RESULT>().Where(r => !r.ToString().StartsWith("SUCCESS", StringComparison.Ordinal))];

    /// <summary>Every message type a server sends, by name.</summary>
    public static IReadOnlyList<Type> ServerMessages() =>
    [
        .. typeof(SC_MailRetrieve).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Packet)) && !t.IsAbstract && t.Name.StartsWith("SC_", StringComparison.Ordinal)
                && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.Name, StringComparer.Ordinal),
    ];

    /// <summary>
    /// The forged message; none when it has nothing to forge (no result to refuse, no id to change) or when its
    /// records cannot be written in that form.
    /// </summary>
    public static Packet? Build(Type type, Kind kind, Random random)
    {
        var packet = (Packet)Activator.CreateInstance(type)!;
        s_forged = 0;
        Fill(packet, kind, random, 0);
        if (s_forged == 0)
            return null;
        var buffer = new byte[PacketMaker.MAX_FRAME_LENGTH + 1];
        int length = 0;
        try
        {
            return PacketMaker.Serialize(packet, ref buffer, ref length) ? packet : null;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Forges <paramref name="packet"/> in place, as <see cref="Build"/> forges a new one, and returns it.</summary>
    public static T Rewrite<T>(T packet, Kind kind, Random random)
        where T : Packet
    {
        Fill(packet, kind, random, 0);
        return packet;
    }

    // Names of the fields that name something in a table or on the server: a map, an item, a quest, a character.
    private static bool NamesSomething(string field)
    {
        var name = field.ToLowerInvariant();
        return name.Contains("index") || name.Contains("idx") || name.EndsWith("id", StringComparison.Ordinal)
            || name.EndsWith("no", StringComparison.Ordinal) || name.Contains("tid") || name.Contains("uid");
    }

    private static void Fill(object target, Kind kind, Random random, int depth)
    {
        foreach (var field in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.DeclaringType == typeof(Packet) || field.IsInitOnly)
                continue;
            var value = field.GetValue(target);
            var forged = Forge(field.FieldType, field.Name, value, kind, random, depth);
            if (!ReferenceEquals(forged, value) || field.FieldType.IsValueType)
                field.SetValue(target, forged);
        }
        // An actor's record cannot be written without its detail: a forged actor is a monster.
        if (target is ActorInfo { infoDetail: null } actor)
        {
            actor.type = (byte)ActorInfo.Type.MOB;
            var detail = new MobActorInfo();
            Fill(detail, kind, random, depth + 1);
            actor.infoDetail = detail;
        }
    }

    private static object? Forge(Type type, string name, object? value, Kind kind, Random random, int depth)
    {
        if (type == typeof(E_RESULT))
        {
            s_forged += kind == Kind.Refused ? 1 : 0;
            return kind == Kind.Refused ? s_refusals[random.Next(s_refusals.Length)] : E_RESULT.SUCCESSED;
        }
        if (Unknown(type, random) is { } unknown)
        {
            if (kind != Kind.UnknownIds || !NamesSomething(name))
                return value;
            s_forged++;
            return unknown;
        }
        if (depth >= DEPTH)
            return value;
        if (kind == Kind.UnknownIds && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            && Record(type.GetGenericArguments()[0], name, kind, random, depth) is { } item)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            list.Add(item);
            return list;
        }
        if (kind == Kind.UnknownIds && type.IsArray && type.GetArrayRank() == 1 && Record(type.GetElementType()!, name, kind, random, depth) is { } element)
        {
            var array = value is Array { Length: > 0 } held ? held : Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(element, 0);
            return array;
        }
        if (value is null && type.IsClass && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) is not null)
            value = Activator.CreateInstance(type);
        if (value is not null && !type.IsPrimitive && !type.IsEnum && type != typeof(string) && !type.IsArray && !type.IsInterface)
        {
            Fill(value, kind, random, depth + 1);
            return value;
        }
        return value;
    }

    // One record of a list, its own fields forged; scalars in a list are ids too when the list names them.
    private static object? Record(Type type, string name, Kind kind, Random random, int depth)
    {
        if (Unknown(type, random) is { } unknown)
        {
            if (!NamesSomething(name))
                return null;
            s_forged++;
            return unknown;
        }
        if (type.IsEnum || type.IsPrimitive || type.IsInterface || type == typeof(string) || !type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            return null;
        var record = Activator.CreateInstance(type)!;
        Fill(record, kind, random, depth + 1);
        return record;
    }

    // An id no table holds, kept inside the field's type.
    private static object? Unknown(Type type, Random random)
    {
        int pick = random.Next(1, 90);
        return type == typeof(int) ? 900_000_000 + pick
            : type == typeof(uint) ? 900_000_000u + (uint)pick
            : type == typeof(long) ? 900_000_000_000L + pick
            : type == typeof(ulong) ? 900_000_000_000UL + (ulong)pick
            : type == typeof(short) ? (short)(30_000 + pick)
            : type == typeof(ushort) ? (ushort)(60_000 + pick)
            : type == typeof(byte) ? (byte)(160 + pick)
            : (object?)null;
    }
}
