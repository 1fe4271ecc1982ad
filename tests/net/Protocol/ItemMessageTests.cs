/*
 * Tests item, rune and currency messages, with close attention to counted sequences. When writing,
 * the array decides the count and the count field is brought into line; when reading, a negative
 * count, or one the remaining bytes could not fill, gives an empty array. The last test also
 * checks the log entry and the memory used, because an accepted bad count would show up there.
 */
using QarnLib;
using Share;
using static Net.Tests.Protocol.LoginMessageTests;

namespace Net.Tests.Protocol;

public class ItemMessageTests
{
    /// <summary>
    /// The same field can differ in width between messages: relic and posInRelic take four bytes
    /// each in CS_RuneEquip but two in CS_RuneUnequip and in the slots of SC_RuneRelicList. Counts
    /// vary too, two bytes in CS_ItemListSell and four in CS_RuneReinforce.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new SC_InvenItem { invenType = (byte)E_SEND_INVEN_TYPE.CHARACTER }, "02 00 00 00 00" },
        { new CS_ItemListSell { itemSerialArr = [1, 2] }, "02 00 01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00" },
        { new CS_RuneReinforce { charNo = 1, itemSerial = 2, materialSerials = [3, 4, 5] },
          "01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 03 00 00 00 03 00 00 00 00 00 00 00 04 00 00 00 00 00 00 00 05 00 00 00 00 00 00 00" },
        { new CS_RuneEquip { charNo = 1, itemSerial = 2, relic = 3, posInRelic = 4 }, "01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 03 00 00 00 04 00 00 00" },
        { new CS_RuneUnequip { charNo = 1, from = new() { relic = 2, posInRelic = 3, itemSerial = 4 }, reqUseUserCash = 5 },
          "01 00 00 00 00 00 00 00 02 00 03 00 04 00 00 00 00 00 00 00 05 00 00 00" },
        { new SC_RuneRelicList { result = E_RESULT.SUCCESSED, charNo = 1, slots = [new() { relic = 1, posInRelic = 2, itemSerial = 3 }] },
          "01 00 00 00 01 00 00 00 00 00 00 00 01 00 00 00 01 00 02 00 03 00 00 00 00 00 00 00" },
        { new SC_ItemListSell { itemSerialArr = [1], soldItemSerialArr = [], soldCoin = 2, remainCoin = 3 },
          "00 00 00 00 01 00 01 00 00 00 00 00 00 00 00 00 02 00 00 00 03 00 00 00 00 00 00 00" },
        { new CS_ItemMagicEnchant { itemSerial = 1, incrementMagicEnchantLv = 2, coinAmount = 3 }, "01 00 00 00 00 00 00 00 02 03 00 00 00" },
        { new SC_UpdateCoinCash { coin = 1, charCash = 2, userCash = -1 }, "01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 FF FF FF FF FF FF FF FF" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void LevelGrowthAlwaysCarriesTwentyMaterialSerials()
    {
        var grow = new CS_ItemGrowLv { itemSerialMain = 1 };
        // The array exists without being assigned here, and its unused places travel as zeros.
        grow.itemSerialMaterialArr[0] = 7;
        string body = Wire.Body(grow);
        // 8 bytes for the main serial plus 20 * 8 for the materials; there is no count.
        Assert.Equal(168, Hex.Bytes(body).Length);
        Assert.StartsWith("01 00 00 00 00 00 00 00 07 00 00 00 00 00 00 00 00", body);
    }

    [Fact]
    public void LevelGrowthResultEndsWithItsCountedSerials()
    {
        string body = Wire.Body(new SC_ItemGrowLv { itemSerialMaterialArr = [1, 2, 3] });
        // The 1 is the count byte and 24 the three eight-byte serials, 57 in all.
        Assert.Equal(4 + 8 + 4 + 8 + 8 + 1 + 24, Hex.Bytes(body).Length);
        Assert.EndsWith("03 01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 03 00 00 00 00 00 00 00", body);

        var read = Wire.Read<SC_ItemGrowLv>(body);
        Assert.Equal([1L, 2L, 3L], read.itemSerialMaterialArr);
    }

    [Fact]
    public void WrittenCountIsAlwaysTheLengthOfItsArray()
    {
        var sell = new CS_ItemListSell { itemSerialArrCnt = 5, itemSerialArr = [1, 2] };
        Assert.Equal("02 00 01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00", Wire.Body(sell));
        // Writing changes the message: the 5 set above has become 2.
        Assert.Equal(2, sell.itemSerialArrCnt);
        // One byte of invenType and a count of 0, since nCnt = 3 has no array behind it.
        Assert.Equal("00 00 00 00 00", Wire.Body(new SC_InvenItem { nCnt = 3 }));
    }

    [Fact]
    public void NegativeCountsReadAsEmptySequences()
    {
        // The count follows two eight-byte fields and is -1; below, F0 FF FF FF is -16.
        var read = Wire.Read<CS_RuneCompose>("01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 FF FF FF FF");
        Assert.Empty(read.materialSerials);
        Assert.Empty(Wire.Read<SC_InvenItem>("00 F0 FF FF FF").pInvenItem);
    }

    [Fact]
    public void CountNoFrameCouldHoldIsRefusedAndLogged()
    {
        // Comes before the read, whose log entry is looked up further down.
        LogCapture.EnsureInstalled();
        var read = Wire.Read<SC_InvenItem>("00 FF FF FF 7F");
        Assert.Empty(read.pInvenItem);
        Assert.Equal(0, read.nCnt);
        // The refused count is reset to 0 here as well, although completeCount is unsigned.
        var ranges = Wire.Read<SC_QuestCompleted>("FF FF FF FF 01 00 00 00");
        Assert.Equal((0u, 0), (ranges.completeCount, ranges.completeBegin.Length));
        Assert.True(LogCapture.HasStart("Sequences::Count() Exception count 2147483647 of Int32 cannot fit the 0 bytes left"));

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Two FF bytes could mean 65535 serials of eight bytes, over 500 KB, so staying under 64
        // KB shows that no such array was allocated. The counter covers this thread alone, which
        // leaves parallel tests out.
        Wire.Read<SC_ItemListSell>("00 00 00 00 FF FF");
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024);
    }
}
