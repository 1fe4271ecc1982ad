/*
 * Pins the byte layout of shop, ticket and dungeon messages as hex text. Wire.Body serializes a
 * message and drops the four-byte header, so the expected strings hold the body alone; Wire.Read
 * goes the other way by framing a hex body and parsing it. The table of bodies checks writing, and
 * the separate facts check reads and layouts that depend on a result or on parallel arrays.
 */
using QarnLib;
using Share;
using static Net.Tests.Protocol.LoginMessageTests;

namespace Net.Tests.Protocol;

public class ShopMessageTests
{
    /// <summary>
    /// Small distinct numbers show which field landed where. On FAILED the match transfer stops
    /// after mapIndex, at 12 bytes instead of 25. SC_TurnInit writes a count and then interleaves
    /// its arrays turn by turn: 1, 3, 5 and then 2, 4, 6, with remainSec taking eight bytes. An
    /// E_DUNGEON_TYPE.NONE goes out as FF FF FF FF.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new CS_RuneShopRenewPriceCheck(), "" },
        { new SC_IndunJoinMatchTrans { result = E_RESULT.SUCCESSED, matchCmd = E_MATCH_CMD.DUNGEON_JOIN_REQ, mapIndex = 2, joinKey = 3, isSameServer = true, serverIndex = 4 },
          "01 00 00 00 01 00 00 00 02 00 00 00 03 00 00 00 00 00 00 00 01 04 00 00 00" },
        { new SC_IndunJoinMatchTrans { result = E_RESULT.FAILED, matchCmd = E_MATCH_CMD.QUEST_JOIN_CANCEL, mapIndex = 2, joinKey = 3, isSameServer = true, serverIndex = 4 },
          "00 00 00 00 06 00 00 00 02 00 00 00" },
        { new SC_TurnInit { turnType = [1, 2], turnSeq = [3, 4], remainSec = [5, 6] },
          "02 00 00 00 01 00 00 00 03 00 00 00 05 00 00 00 00 00 00 00 02 00 00 00 04 00 00 00 06 00 00 00 00 00 00 00" },
        { new CS_ShopBuyProduct { shopProductIndex = 1, orderCount = 2, charNo = 3, reqUseUserCash = 4 }, "01 00 00 00 02 00 03 00 00 00 00 00 00 00 04 00 00 00" },
        { new CS_IndunAccrueRewardGet { dungeonType = E_DUNGEON_TYPE.NONE, difficulty = E_DIFFICULTY.HARD }, "FF FF FF FF 03 00 00 00" },
        { new SC_RuneShopRenewPriceCheck { result = E_RESULT.SUCCESSED, paidRenewCount = 2, priceType = E_PRICE_TYPE.OPAL, price = 5 }, "01 00 00 00 02 00 00 00 04 00 00 00 05 00 00 00" },
        { new SC_BossMobKillReward { totalDamage = 1, damage = 2, rank = -1 }, "00 00 00 00 " + Zeros(76) + " 01 00 00 00 02 00 00 00 FF" },
        { new SC_TicketSync { charNo = 1, info = new() { ticketType = E_TICKET_TYPE.ARENA, tickets = 2, capacity = 3, sumOfPurchased = 4, remainSeconds = 5 } },
          "01 00 00 00 00 00 00 00 02 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00 05 00 00 00" },
        { new SC_RuneShopRenew { shopProductArr = [new() { productIndex = 1, isPurchased = true, itemIndex = 2, optionIndexArr = [1, 0, 0, 0, 0, 9] }] },
          "00 00 00 00 " + Zeros(20) + " 01 01 00 01 02 00 00 00 01 00 00 00 " + Zeros(16) + " 09 00 00 00 00 " + Zeros(16) },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void MatchTransferReadsTheJoinFieldsOnlyOnSuccess()
    {
        // The join fields are present in these bytes, yet joinKey must stay 0 because the leading
        // result is 0; the second read differs only in that first byte.
        var failed = Wire.Read<SC_IndunJoinMatchTrans>("00 00 00 00 01 00 00 00 02 00 00 00 03 00 00 00 00 00 00 00 01 04 00 00 00");
        Assert.Equal(0, failed.joinKey);
        var joined = Wire.Read<SC_IndunJoinMatchTrans>("01 00 00 00 01 00 00 00 02 00 00 00 03 00 00 00 00 00 00 00 01 04 00 00 00");
        Assert.Equal((3L, true, 4), (joined.joinKey, joined.isSameServer, joined.serverIndex));
    }

    [Fact]
    public void PurchaseSendsAllStackCountsBeforeAllItemsAfterTheTicketAmounts()
    {
        var buy = new SC_ShopBuyProduct
        {
            remainHonor = 1,
            addItemStackArr = [7, 8],
            invenItemArr = [new InvenItem { i64ItemSerial = 5 }, new InvenItem { i64ItemSerial = 6 }],
        };
        // Index 9 is the last of ten four-byte amounts, so the 2 must show up after 36 zero bytes,
        // right before the stack count.
        buy.addTickets[9] = 2;
        string body = Wire.Body(buy);
        // Offset of the ticket amounts: 4 + 4 + 8 + 32 + 40 = 88. The slice below starts eight
        // bytes earlier, at remainHonor, and ends on the first byte of the first item, which
        // proves that both stack counts precede both items.
        int tickets = 4 + 4 + 8 + 4 * 8 + 5 * 8;
        Assert.Equal("01 00 00 00 00 00 00 00 " + Zeros(36) + " 02 00 00 00 02 07 00 08 00 05", Hex.Of(Hex.Bytes(body).AsSpan(tickets - 8, 8 + 40 + 1 + 4 + 1)));
        // Two items of 71 bytes each bring the body to 286 bytes, so a change in the item record's
        // size fails here.
        Assert.Equal(tickets + 40 + 1 + 4 + 2 * 71 + 1 + 10, Hex.Bytes(body).Length);

        var read = Wire.Read<SC_ShopBuyProduct>(body);
        Assert.Equal([(ushort)7, (ushort)8], read.addItemStackArr);
        Assert.Equal([5L, 6L], read.invenItemArr.Select(i => i.i64ItemSerial));
        Assert.Equal(2, read.addTickets[9]);
    }

    [Fact]
    public void TurnScheduleReadsTheThreeParallelArrays()
    {
        // One turn takes 20 bytes: a count of 1, then type, sequence and an eight-byte remainder.
        var read = Wire.Read<SC_TurnInit>("01 00 00 00 01 00 00 00 03 00 00 00 05 00 00 00 00 00 00 00");
        Assert.Equal([1], read.turnType);
        Assert.Equal([3], read.turnSeq);
        Assert.Equal([5L], read.remainSec);
    }
}
