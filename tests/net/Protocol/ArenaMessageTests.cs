/*
 * Pins the byte layout of the arena messages for rankings, matches and season rewards. The table
 * compares whole bodies as hex text; the tests after it cover list counts, empty lists and a long
 * body of which just the front is spelled out. Wire.Body and Wire.Read do the writing and reading.
 */
using QarnLib;
using Share;

namespace Net.Tests.Protocol;

public class ArenaMessageTests
{
    /// <summary>
    /// The ranks travel as single bytes, so 100 is 64 in hex. CS_ArenaMatchStart has no count for
    /// its skills: left unset, they still take three zero integers.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new SC_ArenaRangeRanker { eResult = E_RESULT.SUCCESSED, league = E_ARENA_LEAGUE.CHAMPIONS, rangeBegin = 1, rangeEnd = 100, snapshotIdx = 7 },
          "01 00 00 00 05 01 64 07 00" },
        { new CS_ArenaRangeRanker { charNo = 1, league = E_ARENA_LEAGUE.ROOKIE, rangeBegin = 1, rangeEnd = 100 }, "01 00 00 00 00 00 00 00 01 01 64" },
        { new CS_ArenaMatchStart { charNo = 1, skillIndexArr = [2, 3, 4] }, "01 00 00 00 00 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00" },
        { new CS_ArenaMatchStart { charNo = 1 }, "01 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00" },
        { new CS_ArenaMatchResult { charNo = 1, matchResult = E_ARENA_MATCH_RESULT.DRAW, matchCharNo = 2 }, "01 00 00 00 00 00 00 00 03 02 00 00 00 00 00 00 00" },
        { new SC_ArenaSeasonRewardReceive { eResult = E_RESULT.SUCCESSED, charNo = 1, receivedRewardSnArr = [9] },
          "01 00 00 00 01 00 00 00 00 00 00 00 01 00 09 00 00 00 00 00 00 00" },
        { new SC_ArenaSeasonRewardStatus { eResult = E_RESULT.SUCCESSED, charNo = 1, isHaveReward = true }, "01 00 00 00 01 00 00 00 00 00 00 00 01" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void TenRewardsTakenTravelAsACountAndTenSerials()
    {
        var take = new CS_ArenaSeasonRewardReceive { charNo = 1, rewardSnArr = [.. Enumerable.Range(1, 10).Select(i => (long)i)] };
        var bytes = Hex.Bytes(Wire.Body(take));
        // Eight bytes of charNo, a two-byte count and ten serials of eight bytes make 90. The
        // count 0A 00 sits at offset 8, right before serial 1.
        Assert.Equal(8 + 2 + 80, bytes.Length);
        Assert.Equal("0A 00 01 00 00 00 00 00 00 00", Hex.Of(bytes.AsSpan(8, 10)));
    }

    [Fact]
    public void EmptyListsReadAsEmptyArrays()
    {
        Assert.Empty(Wire.Read<SC_ArenaRangeRanker>("01 00 00 00 00 01 64 00 00").ranker);
        // totalCount is 3 while the list's own two-byte count is 0, so the array must follow the
        // latter.
        var rewards = Wire.Read<SC_ArenaSeasonReward>("01 00 00 00 03 00 00 00 00 00");
        Assert.Equal((E_RESULT.SUCCESSED, 3), (rewards.eResult, rewards.totalCount));
        Assert.Empty(rewards.reward);
    }

    [Fact]
    public void MatchStartReadsThreeBuffsBeforeThePrice()
    {
        var start = new SC_ArenaMatchStart { eResult = E_RESULT.SUCCESSED, skillIndexArr = [1, 2, 3], priceType = E_PRICE_TYPE.COIN, priceAmount = 4, remainCoin = 5 };
        var bytes = Hex.Bytes(Wire.Body(start));
        // The first 26 bytes are the result (4), three skills (12), price type (4), price (4) and
        // the low two bytes of remainCoin. The read below checks the full value.
        Assert.Equal("01 00 00 00 01 00 00 00 02 00 00 00 03 00 00 00 01 00 00 00 04 00 00 00 05 00", Hex.Of(bytes.AsSpan(0, 26)));
        var read = Wire.Read<SC_ArenaMatchStart>(Hex.Of(bytes));
        Assert.Equal([1, 2, 3], read.skillIndexArr);
        Assert.Equal(5, read.remainCoin);
    }
}
