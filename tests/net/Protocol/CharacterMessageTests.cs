/*
 * Pins the byte layout and total size of the character messages. Small bodies are compared byte by
 * byte through Wire.Body, while the large ones, such as a bought character, are checked by length,
 * so a field added, dropped or resized is noticed.
 */
using QarnLib;
using Share;
using static Net.Tests.Protocol.LoginMessageTests;

namespace Net.Tests.Protocol;

public class CharacterMessageTests
{
    /// <summary>
    /// An empty charNick still takes two zero bytes. The preset holds eight serials of eight bytes:
    /// 1, six zeros (48 bytes) and -1, which is FF throughout.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new SC_InvenCharacter(), "00" },
        { new CS_CharacterBuy { charIndex = 10, charNick = "", pForm = [1, 2, 3, 4, 5] }, "0A 00 00 00 00 00 01 02 03 04 05" },
        { new CS_CharacterEquipSet { charNo = 1, equipSetIdx = 2, equipPreset = new() { snArr = [1, 0, 0, 0, 0, 0, 0, -1] } },
          "01 00 00 00 00 00 00 00 02 01 00 00 00 00 00 00 00 " + Zeros(48) + " FF FF FF FF FF FF FF FF" },
        { new CS_CharacterSetUsedItemSet { charNo = 1, skillPresetType = E_PRESET_TYPE.RAID, usedItemSetIndex = 3 }, "01 00 00 00 00 00 00 00 01 03 00 00 00" },
        { new CS_CharacterSkillPointBuy { buyPoint = 2, reqUseUserCash = 300 }, "02 00 2C 01 00 00" },
        { new SC_CharacterVigor { vigor = 1, resetCount = 2 }, "01 00 00 00 02 00 00 00" },
        { new SC_CharacterStatus { charNo = 1, presetIdx = 2, statusData = new() { totalAttackPoint = 1f } },
          "01 00 00 00 00 00 00 00 02 00 00 80 3F 00 00 00 00 " + Zeros(144) },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void EmptyCharacterListReadsAsAnEmptyArray() => Assert.Empty(Wire.Read<SC_InvenCharacter>("00").pInvenCharacter);

    [Fact]
    public void EquipmentPresetOfAHostAlwaysCarriesEightItems()
    {
        Assert.Equal(577, Wire.BodySize(new SC_CharacterEquipSetHost()));
        // An all-zero body still yields eight items with six options each, so neither number is
        // read from the message.
        var read = Wire.Read<SC_CharacterEquipSetHost>(Zeros(577));
        Assert.Equal(8, read.invenItemArr.Length);
        Assert.All(read.invenItemArr, item => Assert.Equal(6, item.pOptionIndex.Length));
    }

    [Fact]
    public void CharacterCarriesThreeStatusListsAndPresets()
    {
        // The sum comes to 805. A status list is 152 bytes, as in the SC_CharacterStatus row (4 +
        // 4 + 144), and a preset is 8 serials of 8, or 64.
        int charSkill = 2 + 2 + 3 * 31;
        int itemSet = 12 + 2 + 2;
        Assert.Equal(4 + 8 + 4 + 2 + 5 + 4 + 8 + 2 + 2 + 3 * 152 + 3 * 64 + charSkill + itemSet + 4 + 1, Wire.BodySize(new SC_CharacterBuy()));
    }
}
