/*
 * Checks dungeon messages, several of which change shape with the result they carry. Nested
 * records such as the entry node and the rewards are rendered with Wire.Record and spliced into
 * the expected text, so those rows check position and not the record's own layout. The facts then
 * cover what a reader leaves untouched after a failed result, and where counters, nodes and the
 * entry mode sit.
 */
using QarnLib;
using Share;
using static Net.Tests.Protocol.LoginMessageTests;

namespace Net.Tests.Protocol;

public class DungeonMessageTests
{
    /// <summary>
    /// Measured from a written record, so the offsets below follow the counter if its fields
    /// change. It holds a receipt and a star sum of four bytes each, as the first row of Bodies
    /// shows, which makes 8.
    /// </summary>
    private static readonly int CounterBytes = Hex.Bytes(Wire.Record(default(AccrueRewardCounter))).Length;

    /// <summary>
    /// FAILED is 0 and SUCCESSED is 1. A failed SC_WeekDayDungeonInfo ends after its four result
    /// bytes, and a failed SC_InfiltrationJoinMatchTrans ends after mapIndex; with SUCCESSED the
    /// latter adds joinKey, isSameServer and serverIndex, 13 bytes more. FAILED_NO_CHANGES is -157,
    /// hence 63 FF FF FF.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new SC_IndunResult { elapsedSec = 1, rating = 2, entryMode = E_INDUN_ENTRY_MODE.INSTANT_CLEAR, difficulty = E_DIFFICULTY.HARD,
                accrueRewardCounter = new() { receipt = 4, sumOfStars = 5 }, entryNode = new() { dungeonIndex = 6 }, sumOfDamages = 7 },
          "01 00 00 00 02 02 00 00 00 03 00 00 00 04 00 00 00 05 00 00 00 " + Wire.Record(new IndunEntryNode { dungeonIndex = 6 }) +
          " 07 00 00 00 00 00 00 00 " + Wire.Record(default(RewardToInvenResult)) },
        { new CS_IndunJoin { dwMapIndex = 1, entryMode = E_INDUN_ENTRY_MODE.PARTY_PLAY, enterMethod = IndunEnterMethod.BY_GAMEFIELD_PORTAL, joinKey = 2 },
          "01 00 00 00 01 00 00 00 01 00 00 00 02 00 00 00 00 00 00 00" },
        { new SC_IndunPlayPause { paused = true, result = E_RESULT.FAILED_NO_CHANGES, playingTime = 3 }, "01 63 FF FF FF 03 00 00 00" },
        { new SC_WeekDayDungeonInfo { result = E_RESULT.FAILED, dayOfWeek = 3, openedDungeons = [1] }, "00 00 00 00" },
        { new SC_InfiltrationJoinMatchTrans { result = E_RESULT.FAILED, matchCmd = E_MATCH_CMD.QUEST_JOIN_REQ, questGroup = 2, mapIndex = 3, joinKey = 4, isSameServer = true, serverIndex = 5 },
          "00 00 00 00 05 00 00 00 02 00 00 00 03 00 00 00" },
        { new SC_InfiltrationJoinMatchTrans { result = E_RESULT.SUCCESSED, matchCmd = E_MATCH_CMD.QUEST_JOIN_CANCEL, questGroup = 2, mapIndex = 3, joinKey = 4, isSameServer = true, serverIndex = 5 },
          "01 00 00 00 06 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00 00 00 00 00 01 05 00 00 00" },
        { new SC_WaveCleared { clearedWave = 1, countdown = 2, waveIndex = 30004 }, "01 00 00 00 02 00 00 00 34 75 00 00" },
        { new CS_BossRaidReady(), "" },
        { new CS_WeekDayDungeonAbort(), "" },
        { new CS_WeekDayDungeonStart { mapIndex = 1, dayOfWeek = 2, reqUseUserCash = 3 }, "01 00 00 00 02 03 00 00 00" },
        { new SC_IndunResultViewPart { userNo = 1, elapsedSec = 2, rating = 3, addedCoin = 4, addedCash = 5, addedHonor = 6, sumOfDamages = 7, charExp = 8 },
          "01 00 00 00 00 00 00 00 02 00 00 00 03 00 00 04 00 00 00 05 00 00 00 06 00 00 00 07 00 00 00 00 00 00 00 08 00 00 00 00 00 00 00" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void ConditionalTailsAreReadOnlyOnSuccess()
    {
        // Day 3 and one dungeon, 7, follow the zero result in these bytes, and the reader has to
        // ignore them.
        var closed = Wire.Read<SC_WeekDayDungeonInfo>("00 00 00 00 03 01 00 00 00 07 00 00 00");
        Assert.Equal(0, closed.dayOfWeek);
        Assert.Empty(closed.openedDungeons);

        var failed = Wire.Read<SC_InfiltrationJoinMatchTrans>("00 00 00 00 05 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00 00 00 00 00 01 05 00 00 00");
        Assert.Equal((0L, false, 0), (failed.joinKey, failed.isSameServer, failed.serverIndex));
        // Only the first byte differs from the failed body above, which shows that the result
        // alone decides whether the tail is read.
        var matched = Wire.Read<SC_InfiltrationJoinMatchTrans>("01 00 00 00 05 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00 00 00 00 00 01 05 00 00 00");
        Assert.Equal((4L, true, 5), (matched.joinKey, matched.isSameServer, matched.serverIndex));
    }

    [Fact]
    public void OpenWeekdayDungeonsFollowTheDayAsAVector()
    {
        var info = new SC_WeekDayDungeonInfo { result = E_RESULT.SUCCESSED, dayOfWeek = 3, openedDungeons = [7], entryRule = new() { todayEntryPrices = [], otherDaysEntryPrices = [] } };
        string body = Wire.Body(info);
        // Result, one byte for the day, a four-byte count, then the dungeon index; entryRule comes
        // later, so only the start is compared.
        Assert.StartsWith("01 00 00 00 03 01 00 00 00 07 00 00 00", body);
        Assert.Equal([7], Wire.Read<SC_WeekDayDungeonInfo>(body).openedDungeons);
    }

    [Fact]
    public void DungeonInfoCarriesSixCountersBeforeTheNodes()
    {
        var info = new SC_IndunInfo { result = E_RESULT.SUCCESSED };
        info.eliteAccrueRewardCounter[0].receipt = 1;
        var bytes = Hex.Bytes(Wire.Body(info));
        // Four bytes of result, six counters and a four-byte node count, zero because nodes was
        // not set: 4 + 48 + 4 = 56.
        Assert.Equal(4 + 6 * CounterBytes + 4, bytes.Length);
        // The three ordinary counters come first, so the elite receipt starts at 4 + 24 = 28, and
        // low byte first puts the 1 right there.
        Assert.Equal(1, bytes[4 + 3 * CounterBytes]);

        var read = Wire.Read<SC_IndunInfo>(Hex.Of(bytes));
        Assert.Equal((3, 3), (read.accrueRewardCounter.Length, read.eliteAccrueRewardCounter.Length));
        Assert.Empty(read.nodes);
    }

    [Fact]
    public void JoinedDungeonKeepsTheEntryModeSent()
    {
        var join = new SC_IndunJoin { eResult = E_RESULT.SUCCESSED, entryMode = E_INDUN_ENTRY_MODE.INSTANT_CLEAR };
        Assert.Equal(E_INDUN_ENTRY_MODE.INSTANT_CLEAR, Wire.Read<SC_IndunJoin>(Wire.Body(join)).entryMode);
        // Contains does not fix the offset; it requires entryMode as four bytes directly behind
        // twelve zero bytes, with at least one byte ahead of them.
        Assert.Contains(" " + Zeros(12) + " 02 00 00 00", Wire.Body(join));
    }
}
