/*
 * Pins how PackHelper serializes enumerations: the number of bytes per type, reading without sign,
 * and what writing does to the caller's variable. Written runs one serialize call against a small
 * buffer and returns the bytes produced as hex. The rows of Widths call it while the data is
 * built, so the theory merely compares two strings.
 */
using QarnLib;
using Share;

namespace Net.Tests.Protocol;

public class PackHelperTests
{
    /// <summary>
    /// Sixteen bytes are ample for one enumeration; the hex stops at the writer's offset, so its
    /// length shows the width.
    /// </summary>
    private static string Written(Action<Serializer> body)
    {
        var buffer = new byte[16];
        var writer = new SerializerWriter(buffer);
        body(writer);
        return Hex.Of(buffer.AsSpan(0, writer.GetOffset()));
    }

    /// <summary>
    /// Four-byte values are little-endian and signed: 98 FF FF FF is -104, 0F 27 00 00 is 9999 and
    /// E8 03 00 00 is 1000.
    /// </summary>
    public static TheoryData<string, string> Widths => new()
    {
        { Written(se => { var v = E_REALM.ALLIANCE; PackHelper.Serialize(se, ref v); }), "02" },
        { Written(se => { var v = E_OS_TYPE.IOS; PackHelper.Serialize(se, ref v); }), "02" },
        { Written(se => { var v = E_MARKET.T_STORE; PackHelper.Serialize(se, ref v); }), "03" },
        { Written(se => { var v = KillMobRewardType.BOSS_DAILY; PackHelper.Serialize(se, ref v); }), "01" },
        { Written(se => { var v = E_FIELD_JOIN_TYPE.REVENGE; PackHelper.Serialize(se, ref v); }), "02" },
        { Written(se => { var v = E_RESULT.FAILED_NOT_READY; PackHelper.Serialize(se, ref v); }), "98 FF FF FF" },
        { Written(se => { var v = E_LOGIN_MEM_TYPE.KorvoLoginTypeGuest; PackHelper.Serialize(se, ref v); }), "0F 27 00 00" },
        { Written(se => { var v = E_REGION_TYPE.EVENT_AREA; PackHelper.Serialize(se, ref v); }), "E8 03 00 00" },
        { Written(se => { var v = E_PRESET_TYPE.PVP; PackHelper.Serialize(se, ref v); }), "02" },
        { Written(se => { var v = E_RANK_ADJUST_STATE.ING; PackHelper.Serialize(se, ref v); }), "01" },
    };

    [Theory]
    [MemberData(nameof(Widths))]
    public void EnumerationsTravelAtTheirFixedWidths(string written, string expected) => Assert.Equal(expected, written);

    [Fact]
    public void OneByteValuesReadBackWithoutSign()
    {
        // One FF for each enumeration; sign extension would give -1 instead of 255.
        var data = Hex.Bytes("FF FF");
        var reader = new SerializerReader(data);
        var realm = E_REALM.NONE;
        var market = E_MARKET.NONE;
        PackHelper.Serialize(reader, ref realm);
        PackHelper.Serialize(reader, ref market);
        Assert.Equal(255, (int)realm);
        Assert.Equal(255, (int)market);
    }

    [Fact]
    public void WritingKeepsOnlyTheBitsThatTravel()
    {
        // 0x12C is 300. One byte travels, 0x2C, and because the value is passed by reference the
        // local drops to 44 as well.
        var realm = (E_REALM)0x12C;
        Assert.Equal("2C", Written(se => PackHelper.Serialize(se, ref realm)));
        Assert.Equal(0x2C, (int)realm);
    }
}
