/*
 * Guards the protocol enumerations against changes that would alter bytes on the wire. Reflection
 * collects them from the assembly that holds CSID, and the tests check underlying types, selected
 * numeric values and, for a few large enums, the number of names. Adding an enum, or a name to one
 * of those, therefore means updating a count here. The last tests hold failure codes below zero
 * and the party limits to their numbers.
 */
using System.Reflection;
using Share;

namespace Net.Tests.Protocol;

public class EnumerationTests
{
    /// <summary>
    /// CSID is kept out because its ushort type would add a fourth width; it is asserted
    /// separately. A nested enum reports the namespace of its outer type, so it is counted too.
    /// </summary>
    private static readonly Type[] ProtocolEnums =
        typeof(CSID).Assembly.GetTypes().Where(t => t.IsEnum && t.Namespace == "Share" && t != typeof(CSID)).ToArray();

    [Fact]
    public void UnderlyingTypesAreTheWireWidthsOfTheServers()
    {
        var byWidth = ProtocolEnums.GroupBy(t => Enum.GetUnderlyingType(t)).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(108, byWidth[typeof(int)]);
        Assert.Equal(30, byWidth[typeof(byte)]);
        Assert.Equal(typeof(uint), Enum.GetUnderlyingType(typeof(E_GUILD_REQ_TICK)));
        // The three are int, byte and the uint of E_GUILD_REQ_TICK; an enum with another width
        // makes this fail.
        Assert.Equal(3, byWidth.Count);
        Assert.Equal(typeof(ushort), Enum.GetUnderlyingType(typeof(CSID)));
    }

    /// <summary>
    /// Two names may share a value, as MAX_4USER and MONSTER do with 3, so the lookup goes from
    /// name to number. Convert.ToInt64 lets byte, ushort and int enums share one expected long.
    /// </summary>
    [Theory]
    [InlineData(typeof(E_REALM), "MAX_4USER", 3)]
    [InlineData(typeof(E_REALM), "MONSTER", 3)]
    [InlineData(typeof(E_REALM), "LAST_4RESERVE", 20)]
    [InlineData(typeof(E_DUNGEON_TYPE), "NONE", -1)]
    [InlineData(typeof(E_MAIL_TYPE), "NONE", -1)]
    [InlineData(typeof(E_LOGIN_MEM_TYPE), "KorvoLoginTypeGuest", 9999)]
    [InlineData(typeof(E_LOGIN_MEM_TYPE), "KorvoLoginTypeNotLogined", -1)]
    [InlineData(typeof(E_STATUS), "BEGIN", 1)]
    [InlineData(typeof(E_STATUS), "END", 36)]
    [InlineData(typeof(E_STATUS), "MAX", 37)]
    [InlineData(typeof(E_LOGIN), "VERSION_NO", 10014)]
    [InlineData(typeof(E_RESULT), "FAILED_NOT_READY", -104)]
    [InlineData(typeof(E_RESULT), "FAILED_LOGIN_DUPLICATE", -215)]
    [InlineData(typeof(E_RESULT), "FAILED_MIPO_INVALID_KORVOTOKEN_LENGTH", -236)]
    [InlineData(typeof(E_RESULT), "DISCONNECTED_POOL", -10003)]
    [InlineData(typeof(E_ITEM_SUB_TYPE), "RUNE_OF_DEFENCE", 63)]
    [InlineData(typeof(CONTENTS_ACTION), "END_EQUALVALUE", 400000000)]
    [InlineData(typeof(ActorInfo.Type), "FIELD_BOSS", 4)]
    [InlineData(typeof(RankInfo.E_RANKINFO), "E_RANK_SCORE_INVALID", -1)]
    [InlineData(typeof(CS_RuneCompose.PLAN_SPEC), "NUM_OF_MATERIALS", 14)]
    [InlineData(typeof(CSID), "SC_ConflictPartyLeave", 29017)]
    [InlineData(typeof(CSID), "CS_LoginMipo", 10004)]
    public void NamesKeepTheirValues(Type type, string name, long value) =>
        Assert.Equal(value, Convert.ToInt64(Enum.Parse(type, name), null));

    /// <summary>
    /// Counts static fields, one per name, so aliases count separately and the instance field
    /// holding the value stays out.
    /// </summary>
    [Theory]
    [InlineData(typeof(CSID), 447)]
    [InlineData(typeof(E_RESULT), 281)]
    [InlineData(typeof(CONTENTS_ACTION), 161)]
    [InlineData(typeof(QUEST_TARGET), 37)]
    [InlineData(typeof(E_ITEM_SUB_TYPE), 31)]
    public void EveryNameIsPresent(Type type, int names) =>
        Assert.Equal(names, type.GetFields(BindingFlags.Public | BindingFlags.Static).Length);

    [Fact]
    public void EveryResultFailureIsNegative()
    {
        // The trailing underscore leaves out plain FAILED, whose value is 0.
        var failures = Enum.GetNames<E_RESULT>().Where(n => n.StartsWith("FAILED_", StringComparison.Ordinal) || n.StartsWith("DISCONNECTED_", StringComparison.Ordinal));
        Assert.All(failures, n => Assert.True((int)Enum.Parse<E_RESULT>(n) < 0, n));
        // This is DISCONNECTED_POOL; a lower code would need a new bound here.
        Assert.Equal(-10003, Enum.GetValues<E_RESULT>().Min(v => (int)v));
    }

    [Fact]
    public void ConflictPartyLimits()
    {
        Assert.Equal(5, PartyLimits.ForConflict.MaxPartyCounts);
        Assert.Equal(4, PartyLimits.ForConflict.RecommendedPartyMembers);
    }
}
