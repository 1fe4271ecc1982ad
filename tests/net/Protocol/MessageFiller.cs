/*
 * Builds populated messages by reflection, so that a field lost or swapped in serialization shows
 * up as a difference. Fill creates the message and FillFields walks its public fields, asking
 * Value for each one; Value recurses into arrays, lists, records and classes. A counter shared by
 * these calls makes the values vary, and a new filler starts it at zero, so equal types get equal
 * contents.
 */
using System.Collections;
using System.Reflection;
using QarnLib;
using Share;

namespace Net.Tests.Protocol;

/// <summary>
/// Fills every public field of a message, its records and their arrays with distinct values that are not the
/// default. Arrays that a record or message already holds at a fixed length keep it; every other array and list
/// gets two elements. Records are first written once, which gives their fixed arrays their lengths.
/// </summary>
internal sealed class MessageFiller
{
    /// <summary>
    /// The order is a contract: an entry's index is stored as the actor's type byte, which decides
    /// the detail class when reading. Harvest, for example, must stay at index 3.
    /// </summary>
    private static readonly Type[] Details = [typeof(PlayerActorInfo), typeof(MobActorInfo), typeof(BotActorInfo), typeof(HarvestActorInfo), typeof(FieldBossActorInfo)];
    private int _next;

    public Packet Fill(Type messageType)
    {
        var message = (Packet)Activator.CreateInstance(messageType)!;
        FillFields(message, messageType);
        return message;
    }

    private void FillFields(object target, Type type)
    {
        // The current value is passed along because its array lengths may have to be kept. Structs
        // arrive here boxed, so SetValue changes the caller's box and not a copy.
        foreach (var field in PublicFields(type))
            field.SetValue(target, Value(field.FieldType, field.GetValue(target)));
        if (target is ActorInfo actor)
        {
            // The detail and the type byte must agree or the reader would build another class, so
            // both are set together after the loop, replacing what it stored. The counter rotates
            // through the detail classes from one actor to the next.
            actor.infoDetail = (IActorInfoDetail)Value(Details[_next++ % Details.Length], null)!;
            actor.type = (byte)Array.IndexOf(Details, actor.infoDetail.GetType());
        }
    }

    /// <summary>
    /// Fields declared by Packet itself are left out; those inherited from other base classes stay.
    /// The round-trip comparison uses the same selection.
    /// </summary>
    public static IEnumerable<FieldInfo> PublicFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.DeclaringType != typeof(Packet));

    private object? Value(Type type, object? current)
    {
        // The order of the tests below matters: enums and primitives are value types too, and
        // strings, arrays and lists are classes, so the general branches must come last.
        int n = ++_next;
        if (type == typeof(bool))
            return true;
        // A Hangul syllable would not survive a one-byte text encoding.
        if (type == typeof(string))
            return $"값{n}";
        if (type.IsEnum)
            return NonZeroMember(type, n);
        // Integers stay within 1 to 100, which fits even a signed byte, so n = 100 gives 1. Halves
        // are exact in binary, so they compare equal after the trip.
        if (type.IsPrimitive)
            return Convert.ChangeType(type == typeof(float) || type == typeof(double) ? n + 0.5 : n % 100 + 1, type, null);
        if (type.IsArray && type.GetArrayRank() > 1)
            return NewGrid(type.GetElementType()!, (Array)current!);
        if (type.IsArray)
            return NewArray(type.GetElementType()!, current as Array);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return List(type);
        // FillFields supplies the detail once the other fields are done.
        if (type == typeof(IActorInfoDetail))
            return null;
        if (type.IsValueType)
            return Record(type);
        if (type.IsClass)
        {
            var instance = Activator.CreateInstance(type)!;
            FillFields(instance, type);
            return instance;
        }
        throw new NotSupportedException(type.Name);
    }

    private static object NonZeroMember(Type type, int n)
    {
        // Values from 1 to 127 survive whether the enum travels as one byte or four. An enum
        // without such a member gets the number 1.
        var members = Enum.GetValues(type).Cast<object>().Where(v => Convert.ToInt64(v, null) is > 0 and < 128).ToArray();
        return members.Length == 0 ? Enum.ToObject(type, 1) : members[n % members.Length];
    }

    private Array NewArray(Type element, Array? current)
    {
        // A null or empty array counts as variable in length. Inner arrays are created with no
        // current value, so they get two elements.
        int length = current is { Length: > 0 } ? current.Length : 2;
        var array = Array.CreateInstance(element, length);
        for (int i = 0; i < length; i++)
            array.SetValue(Value(element, null), i);
        return array;
    }

    /// <summary>A grid keeps the dimensions its owner gave it.</summary>
    private Array NewGrid(Type element, Array current)
    {
        // The owner must already have created the grid, since its dimensions come from there.
        var lengths = Enumerable.Range(0, current.Rank).Select(current.GetLength).ToArray();
        var grid = Array.CreateInstance(element, lengths);
        var index = new int[grid.Rank];
        for (int i = 0; i < grid.Length; i++)
        {
            // Turns the flat position into indices, last dimension fastest. In a 2 by 3 grid, i =
            // 4 gives 4 % 3 = 1, then 4 / 3 = 1, hence [1, 1]. The division must come before d is
            // lowered.
            for (int d = grid.Rank - 1, rest = i; d >= 0; rest /= lengths[d], d--)
                index[d] = rest % lengths[d];
            grid.SetValue(Value(element, null), index);
        }
        return grid;
    }

    private IList List(Type type)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        for (int i = 0; i < 2; i++)
            list.Add(Value(type.GetGenericArguments()[0], null));
        return list;
    }

    private object Record(Type type)
    {
        // Serialize works on the box, so arrays it allocates remain there for FillFields to
        // measure. Filling first would give those arrays two elements instead of their fixed
        // length. The bytes written are discarded.
        var boxed = Activator.CreateInstance(type)!;
        var serialize = type.GetMethod("Serialize", [typeof(Serializer)]);
        if (serialize is not null && serialize.IsPublic)
            serialize.Invoke(boxed, [new SerializerWriter(new byte[65536])]);
        FillFields(boxed, type);
        return boxed;
    }
}
