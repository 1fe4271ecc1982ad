/*
 * Runs the message classes found by reflection through the serializer. MessageTypes supplies the
 * classes, MessageFiller the contents, and Layouts adjusts a filled message to one of its wire
 * forms before it is written. AssertSame then walks the sent and received objects together and
 * names the path of the first difference. Further tests check message ids, repeated writing and
 * reading of random bytes.
 */
using System.Collections;
using System.Reflection;
using QarnLib;
using Share;

namespace Net.Tests.Protocol;

/// <summary>
/// Every message class of the protocol, filled with values that are not the default, written and read back: the
/// reader must consume exactly the bytes written and rebuild every field. A message whose layout depends on one of
/// its values gets one case per layout below.
/// </summary>
public class MessageRoundTripTests
{
    /// <summary>
    /// Each action makes a filled message consistent with one layout. Fields that layout does not
    /// carry are reset, because the received object keeps its defaults there and the comparison
    /// would fail. The count fields at the end are set to their class's maximum in place of the
    /// filler's arbitrary number.
    /// </summary>
    private static readonly Dictionary<Type, Action<Packet>[]> Layouts = new()
    {
        [typeof(SC_Cheat)] =
        [
            m => Cheat(m, E_CHEAT_TYPE.USER_CASH, money: true),
            m => Cheat(m, E_CHEAT_TYPE.CHARACTER_HONOR, charMoney: true),
            m => Cheat(m, E_CHEAT_TYPE.CHARACTER_EXP, level: true),
            m => Cheat(m, E_CHEAT_TYPE.CHARACTER_RPT, reputation: true),
            m => Cheat(m, E_CHEAT_TYPE.QUEST_CLEAR),
        ],
        [typeof(SC_IndunJoinMatchTrans)] =
        [
            m => ((SC_IndunJoinMatchTrans)m).result = E_RESULT.SUCCESSED,
            m =>
            {
                // A failed result travels without the join data, so those fields must hold their
                // defaults before comparing.
                var trans = (SC_IndunJoinMatchTrans)m;
                (trans.result, trans.joinKey, trans.isSameServer, trans.serverIndex) = (E_RESULT.FAILED_JOIN_TRANS, 0, false, 0);
            },
        ],
        [typeof(SC_QuestHint)] =
        [
            m => ((SC_QuestHint)m).targetType = QUEST_TARGET.ESCORT_EVENT,
            m => (((SC_QuestHint)m).targetType, ((SC_QuestHint)m).actorId) = (QUEST_TARGET.MOVE_NPC, 0),
        ],
        [typeof(SC_WeekDayDungeonInfo)] =
        [
            m => ((SC_WeekDayDungeonInfo)m).result = E_RESULT.SUCCESSED,
            m =>
            {
                // The empty openedDungeons matches a received null as well as an empty collection,
                // see IsEmpty.
                var info = (SC_WeekDayDungeonInfo)m;
                (info.result, info.dayOfWeek, info.openedDungeons) = (E_RESULT.FAILED, 0, []);
                (info.todayTicket, info.otherDaysTicket, info.entryRule) = (default, default, default);
            },
        ],
        [typeof(SC_InfiltrationJoinMatchTrans)] =
        [
            m => ((SC_InfiltrationJoinMatchTrans)m).result = E_RESULT.SUCCESSED,
            m =>
            {
                var trans = (SC_InfiltrationJoinMatchTrans)m;
                (trans.result, trans.joinKey, trans.isSameServer, trans.serverIndex) = (E_RESULT.FAILED_JOIN_TRANS, 0, false, 0);
            },
        ],
        [typeof(SC_GlobalPartyJoinUpdate)] =
        [
            m => (((SC_GlobalPartyJoinUpdate)m).isBot, ((SC_GlobalPartyJoinUpdate)m).member) = (true, default),
            m => (((SC_GlobalPartyJoinUpdate)m).isBot, ((SC_GlobalPartyJoinUpdate)m).bot) = (false, default),
        ],
        [typeof(CS_ActorMovePathResp)] = [m => ((CS_ActorMovePathResp)m).nPathNode = CS_ActorMovePathResp.MAX_NODE],
        [typeof(CS_ActorUseTargetSkill)] = [m => ((CS_ActorUseTargetSkill)m).targetCount = CS_ActorUseTargetSkill.MAX_TARGET],
        [typeof(CS_ActorAttackSkill)] = [m => ((CS_ActorAttackSkill)m).victimCount = CS_ActorAttackSkill.MAX_VICTIM],
    };

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var type in MessageTypes())
        {
            // A class without an entry gets the single case 0; SC_Cheat, with five actions, gets
            // cases 0 to 4. Adding an action is enough to add a case.
            int layouts = Layouts.TryGetValue(type, out var actions) ? actions.Length : 1;
            for (int i = 0; i < layouts; i++)
                cases.Add(type.Name, i);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryMessageComesBackFieldByField(string name, int layout)
    {
        // Cases carry the simple name, so two message classes with the same name in different
        // namespaces would make Single throw.
        var type = MessageTypes().Single(t => t.Name == name);
        var sent = new MessageFiller().Fill(type);
        // The layout goes on after filling, which would otherwise overwrite its choices.
        if (Layouts.TryGetValue(type, out var actions))
            actions[layout](sent);

        var buffer = new byte[65536];
        var writer = new SerializerWriter(buffer);
        sent.Serialize(writer);
        Assert.False(writer.HasFailed);
        int length = writer.GetOffset();

        var received = (Packet)Activator.CreateInstance(type)!;
        // The reader is limited to the bytes written, not the whole buffer, so reading too far
        // does not silently yield the buffer's zeros.
        var reader = new SerializerReader(buffer, length);
        received.Serialize(reader);
        // Equal offsets catch a reader that skips trailing bytes, which a field whose value
        // happens to match would hide.
        Assert.Equal(length, reader.GetOffset());
        Assert.Equal(sent.Id, received.Id);
        // The sent message is compared as Serialize left it: fields are passed by reference, and
        // writing can change them.
        AssertSame(sent, received, name);
    }

    [Fact]
    public void EveryMessageTravelsUnderTheIdOfItsName()
    {
        // Without this, an empty list of types would let the loop pass with nothing checked.
        Assert.NotEmpty(MessageTypes());
        foreach (var type in MessageTypes())
        {
            var message = (Packet)Activator.CreateInstance(type)!;
            // The class name must be a member of CSID, so renaming a message class means renaming
            // the member too.
            Assert.True(Enum.TryParse<CSID>(type.Name, out var id), type.Name);
            Assert.Equal((ushort)id, message.Id);
        }
    }

    [Fact]
    public void WritingABodyTwiceGivesTheSameBytes()
    {
        foreach (var type in MessageTypes())
        {
            var message = new MessageFiller().Fill(type);
            if (Layouts.TryGetValue(type, out var actions))
                actions[0](message);
            // Writing can alter the message's own fields, so the second body shows whether that
            // altered state still produces the same bytes. Where a class has several layouts, the
            // first is used.
            Assert.Equal(Wire.Body(message), Wire.Body(message));
        }
    }

    [Fact]
    public void ArbitraryBodiesNeverThrowAnythingButAnUnreadableRecord()
    {
        // The fixed seed and the ordinal order of MessageTypes give each class the same bodies on
        // every run, so a failure can be repeated.
        var random = new Random(4101);
        foreach (var type in MessageTypes())
        {
            for (int i = 0; i < 100; i++)
            {
                var body = new byte[random.Next(0, 600)];
                random.NextBytes(body);
                var message = (Packet)Activator.CreateInstance(type)!;
                // Measured after the body and message exist, so the difference covers reading
                // alone. The limit of 1 MiB for a body under 600 bytes catches a random count that
                // is used to allocate before it is checked against the data left.
                long before = GC.GetAllocatedBytesForCurrentThread();
                try
                {
                    Wire.ReadInto(message, body);
                }
                catch (InvalidDataException)
                {
                }
                Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, type.Name);
            }
        }
    }

    /// <summary>
    /// A class needs a public parameterless constructor to be included, because the tests create
    /// instances through Activator.
    /// </summary>
    internal static Type[] MessageTypes() =>
        typeof(CSID).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Packet)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .ToArray();

    /// <summary>
    /// Keeps the field whose flag is set and resets the others. With E_CHEAT_TYPE.USER_CASH and
    /// money: true, cheatUserMoney keeps its filled value and the other three become default; with
    /// no flag, all four do.
    /// </summary>
    private static void Cheat(Packet message, E_CHEAT_TYPE type, bool money = false, bool charMoney = false, bool level = false, bool reputation = false)
    {
        var cheat = (SC_Cheat)message;
        cheat.cheatType = type;
        if (!money)
            cheat.cheatUserMoney = default;
        if (!charMoney)
            cheat.cheatCharMoney = default;
        if (!level)
            cheat.cheatCharacterLv = default;
        if (!reputation)
            cheat.cheatCharacterRptLv = default;
    }

    private static void AssertSame(object? sent, object? received, string path)
    {
        // Null and an empty collection count as equal, since both travel as zero elements. Null
        // against an empty string still fails, as a string is not an ICollection.
        if (sent is null || received is null)
        {
            Assert.True(IsEmpty(sent) && IsEmpty(received), $"{path}: {sent ?? "null"} became {received ?? "null"}");
            return;
        }
        var type = sent.GetType();
        Assert.True(type == received.GetType(), $"{path}: {type.Name} became {received.GetType().Name}");
        // Leaves compare exactly, floating-point values included, with no tolerance.
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
        {
            Assert.True(sent.Equals(received), $"{path}: {sent} became {received}");
            return;
        }
        // Grids must be handled before the IList branch: they implement IList too, but reading one
        // by a single index throws.
        if (sent is Array { Rank: > 1 } sentGrid)
        {
            var receivedGrid = (Array)received;
            for (int d = 0; d < sentGrid.Rank; d++)
                Assert.True(sentGrid.GetLength(d) == receivedGrid.GetLength(d), $"{path}: dimension {d} changed");
            var receivedCells = receivedGrid.Cast<object>().ToArray();
            int cell = 0;
            // Arguments are evaluated left to right, so the received cell is read before cell++
            // moves on. The path shows the flat position.
            foreach (var sentCell in sentGrid)
                AssertSame(sentCell, receivedCells[cell], $"{path}[{cell++}]");
            return;
        }
        // Serves one-dimensional arrays and List<T> alike.
        if (sent is IList sentList)
        {
            var receivedList = (IList)received;
            Assert.True(sentList.Count == receivedList.Count, $"{path}: {sentList.Count} elements became {receivedList.Count}");
            for (int i = 0; i < sentList.Count; i++)
                AssertSame(sentList[i], receivedList[i], $"{path}[{i}]");
            return;
        }
        // Records and classes compare by public fields, the same ones the filler sets, so private
        // state and properties go unchecked.
        foreach (var field in MessageFiller.PublicFields(type))
            AssertSame(field.GetValue(sent), field.GetValue(received), $"{path}.{field.Name}");
    }

    private static bool IsEmpty(object? value) => value is null || value is ICollection { Count: 0 };
}
