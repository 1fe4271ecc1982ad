/*
 * Covers the conversions from types, fields, bytes and game enums to display text, along with
 * default values and the ordering of enum names. Reflection tests read the private helper types
 * and the helper method at the bottom, so the names there are part of the expected strings.
 * Failures show in two ways: an unknown reward throws an exception, while a non-enum type logs an
 * error and gives null.
 */
using System.Reflection;
using Share;

namespace Ostrel.Tests.Core;

public class FormattingTests
{
    [Fact]
    public void FieldTitlesUpperCaseTheFirstLetterAndNameTheType()
    {
        // Sample is private and static; without these flags GetMethod would return null.
        ParameterInfo count = typeof(FormattingTests).GetMethod(nameof(Sample), BindingFlags.NonPublic | BindingFlags.Static)!.GetParameters()[0];
        Assert.Equal("Count(Int32)", count.ToString_FieldTitle());
        Assert.Equal("M_name(String)", typeof(Holder).GetField("m_name")!.ToString_FieldTitle());
    }

    [Fact]
    public void HexAndListTexts()
    {
        Assert.Equal("0AFF", new byte[] { 0x0A, 0xFF }.ToString_Hex());
        Assert.Equal("", Array.Empty<byte>().ToString_Hex());
        Assert.Equal("1,-2,3", new[] { 1, -2, 3 }.ToDisplayString());
        Assert.Equal("", Array.Empty<int>().ToDisplayString());
    }

    /// <summary>
    /// The ticket type counts for TICKET rewards; NONE gives empty text even when combined with
    /// RAID.
    /// </summary>
    [Theory]
    [InlineData(E_REWARD_TYPE.NONE, E_TICKET_TYPE.RAID, "")]
    [InlineData(E_REWARD_TYPE.COIN, E_TICKET_TYPE.NONE, "골드")]
    [InlineData(E_REWARD_TYPE.REWARD_CHARACTER_ITEM, E_TICKET_TYPE.NONE, "아이템")]
    [InlineData(E_REWARD_TYPE.OPAL, E_TICKET_TYPE.NONE, "오팔")]
    [InlineData(E_REWARD_TYPE.TICKET, E_TICKET_TYPE.ELITE_DUNGEON, "정예던전 입장권")]
    [InlineData(E_REWARD_TYPE.TICKET, E_TICKET_TYPE.DUNGEON_CLEAR, "즉시 완료권")]
    public void RewardDisplayNames(E_REWARD_TYPE type, E_TICKET_TYPE ticket, string expected) =>
        Assert.Equal(expected, type.ToDisplayString(ticket));

    /// <summary>
    /// The key names the ticket type as well when the reward is a TICKET. The value 5 has no name
    /// in the enum, so its number is printed.
    /// </summary>
    [Theory]
    [InlineData(E_REWARD_TYPE.TICKET, E_TICKET_TYPE.WEEKDAY_DUNGEON_TODAY, "TICKET, WEEKDAY_DUNGEON_TODAY")]
    [InlineData(E_REWARD_TYPE.USER_CASH, E_TICKET_TYPE.NONE, "USER_CASH")]
    [InlineData((E_REWARD_TYPE)5, E_TICKET_TYPE.NONE, "5")]
    public void UnknownRewardsThrowNamingTheKey(E_REWARD_TYPE type, E_TICKET_TYPE ticket, string key)
    {
        var error = Assert.Throws<DataNotFoundException>(() => type.ToDisplayString(ticket));
        Assert.Equal($"Share.E_REWARD_TYPE에서 {key}을 찾을 수 없습니다.", error.Message);
    }

    [Fact]
    public void PresetDisplayNames()
    {
        Assert.Equal("프리셋A", E_PRESET_TYPE.EXPLORATION.ToDisplayString());
        Assert.Equal("결투장", E_PRESET_TYPE.PVP.ToDisplayString());
        Assert.Equal("", E_PRESET_TYPE.MAX.ToDisplayString());
    }

    [Fact]
    public void DefaultValues()
    {
        // Strings default to empty text and not to null, unlike the other reference type tested
        // below.
        Assert.Equal("", typeof(string).GetDefaultValue());
        Assert.Equal(0, typeof(int).GetDefaultValue());
        Assert.Null(typeof(List<int>).GetDefaultValue());
    }

    /// <summary>
    /// Members without the attribute count as order 0. Second and Fourth therefore come first, in
    /// declaration order, then Third with 1 and First with 2; Hidden is dropped for its negative
    /// order.
    /// </summary>
    private enum Ordered
    {
        [EnumOrder(2)] First,
        Second,
        [EnumOrder(-1)] Hidden,
        [EnumOrder(1)] Third,
        Fourth,
    }

    [Fact]
    public void GetWithOrderSortsStablyAndLeavesOutNegativeOrders()
    {
        Assert.Equal(["Second", "Fourth", "Third", "First"], typeof(Ordered).GetWithOrder()!);
        // The overload on a value lists its whole enum, even when called on a member that is
        // itself left out.
        Assert.Equal(typeof(Ordered).GetWithOrder(), Ordered.Hidden.GetWithOrder());
        using var log = new LogCapture();
        Assert.Null(typeof(int).GetWithOrder());
        Assert.Equal(["Type must be an enum"], log.Errors);
    }

    private sealed class Holder
    {
        public string m_name = "";
    }

    /// <summary>
    /// Exists for its parameter, which is read by reflection; renaming it changes the expected
    /// "Count(Int32)".
    /// </summary>
    private static void Sample(int count) => _ = count;
}
