/*
 * Pins the byte layout of chat, ranking and party messages in both directions. The theory writes
 * the packets of Bodies through Wire.Body and compares the whole hex string, while the facts build
 * a packet or feed hand-written hex to Wire.Read and check the fields that come back. Numbers go
 * low byte first, so a changed width, order or enum value shows up as a shifted or different
 * string.
 */
using QarnLib;
using Share;

namespace Net.Tests.Protocol;

public class ChatRankPartyMessageTests
{
    /// <summary>
    /// SC_GlobalPartyJoinUpdate appears twice because isBot picks the record that ends it: 01 is
    /// followed by the eight-byte bot record, 00 by the member, and the record not picked is left
    /// out even when it is set. In the bot row userNo 9 therefore appears nowhere in the body. The
    /// party types are 29 46 0F 00 = 1001001 for DUNGEON_PARTY and 8D 46 0F 00 = 1001101 for
    /// QUEST_PARTY.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new CS_ChatConnect { subscribeChannelNo = 3, subscribeGuildNo = 4 }, "03 00 04 00 00 00 00 00 00 00" },
        { new CS_RankBoard { rank_index = E_RANK_INDEX.ACCUMULATE_HONOR }, "04 00 00 00" },
        { new SC_RankBoard { rank_index = E_RANK_INDEX.FIELD_PK_KILL, rankEndTime = 1, nextReloadTime = 2, totalCount = 3 },
          "02 00 00 00 01 00 00 00 02 00 00 00 03 00 00 00 00 00 00 00" },
        { new SC_RankRewardNotify(), "00 00 00 00" },
        { new SC_RankRewardNotify { rankIndexs = [E_RANK_INDEX.SUM_ATK_DEF, E_RANK_INDEX.ATTACK_POINT] }, "02 00 00 00 01 00 00 00 08 00 00 00" },
        { new SC_GlobalPartyJoinUpdate { joinKey = 1, partyType = PartyType.DUNGEON_PARTY, realm = E_REALM.ALLIANCE, isBot = true, bot = new() { actorId = 5, botIndex = 6 }, member = new() { userNo = 9 } },
          "01 00 00 00 00 00 00 00 29 46 0F 00 02 01 05 00 00 00 06 00 00 00" },
        { new SC_GlobalPartyJoinUpdate { joinKey = 1, partyType = PartyType.QUEST_PARTY, realm = E_REALM.EMPIRE, member = new() { userNo = 2, charNo = 3, characterIndex = 4, charNick = "" }, bot = new() { actorId = 5 } },
          "01 00 00 00 00 00 00 00 8D 46 0F 00 01 00 02 00 00 00 00 00 00 00 03 00 00 00 00 00 00 00 04 00 00 00 00 00 00" },
        { new SC_GlobalPartyLeave { joinKey = 1, charNo = 0, charNoIs0ThenThisIsBotActorId = 7, reason = PartyWithdrawReason.BY_QUEST_COMPLETED },
          "01 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 07 00 00 00 04" },
        { new SC_ConflictPartyLeave { joinKey = 1, realm = E_REALM.EMPIRE, partyNo = 2, charNo = 3, reason = PartyWithdrawReason.BY_TIMEOUT },
          "01 00 00 00 00 00 00 00 01 02 00 00 00 03 00 00 00 00 00 00 00 01" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void PartySyncSendsBothCountsBeforeEitherList()
    {
        var sync = new SC_GlobalPartySync
        {
            joinKey = 1,
            partyType = PartyType.DUNGEON_PARTY,
            realm = E_REALM.EMPIRE,
            members = [new() { userNo = 7, charNick = "" }, new() { userNo = 8, charNick = "" }],
        };
        string body = Wire.Body(sync);
        // After the 13 bytes of key, type and realm, 02 00 is the member count and 00 00 the bot
        // count, so the first userNo, 07, starts right behind both.
        Assert.StartsWith("01 00 00 00 00 00 00 00 29 46 0F 00 01 02 00 00 00 07 00", body);
        var read = Wire.Read<SC_GlobalPartySync>(body);
        Assert.Equal([7L, 8L], read.members.Select(m => m.userNo));
        Assert.Empty(read.bots);
    }

    [Fact]
    public void JoinUpdateReadsOnlyTheRecordItsFlagNames()
    {
        var bot = Wire.Read<SC_GlobalPartyJoinUpdate>("01 00 00 00 00 00 00 00 29 46 0F 00 02 01 05 00 00 00 06 00 00 00");
        // The member record is absent from these bytes, so its userNo keeps the default 0.
        Assert.Equal((true, 5u, 0L), (bot.isBot, bot.bot.actorId, bot.member.userNo));
        Assert.Equal(PartyType.DUNGEON_PARTY, bot.partyType);
    }

    [Fact]
    public void RewardNoticeReadsEveryBoardAsAnInt32()
    {
        Assert.Empty(Wire.Read<SC_RankRewardNotify>("00 00 00 00").rankIndexs);
        // Four bytes of count, then four per board: 03 00 00 00 is FIELD_PK_DIE.
        Assert.Equal([E_RANK_INDEX.FIELD_PK_DIE], Wire.Read<SC_RankRewardNotify>("01 00 00 00 03 00 00 00").rankIndexs);
    }

    [Fact]
    public void RankingTextFormsNameEnumerationsAndPlainNumbers()
    {
        Assert.Equal("rank_index : FIELD_PK_KILL, totalCount : 3, scoreCount : 0",
            new SC_RankBoard { rank_index = E_RANK_INDEX.FIELD_PK_KILL, totalCount = 3 }.ToString());

        // The numbers all differ, so two fields swapped in the text would fail the comparison.
        var info = new SC_RankInfo();
        (info.info.rankScore.rank, info.info.rankScore.score, info.info.highRankScore, info.info.lowRankScore) = (1, 2, 3, 4);
        (info.info.rankPercent, info.info.prevRank, info.info.prevRankPercent, info.info.lastScore) = (1.5f, 5, 0.25f, 6);
        (info.info.adjustState, info.info.canRewardReceive) = (E_RANK_ADJUST_STATE.ING, true);
        Assert.Equal("rank : 1, score : 2, high : 3, low : 4, rankPercent : 1.5, prevRank : 5, prevRankPercent : 0.25, lastScore : 6, " +
            "adjustState : ING, isCanRewardReceive : True", info.ToString());
    }
}
