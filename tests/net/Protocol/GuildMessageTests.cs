/*
 * Covers guild settings, searches, memberships, donations and rewards. Bodies pairs packets with
 * the exact hex they must produce; the facts read list replies back and check the count and the
 * array against each other. Reward replies get a text check as well, since their ToString joins
 * the result name to the text of the nested rewards.
 */
using QarnLib;
using Share;

namespace Net.Tests.Protocol;

public class GuildMessageTests
{
    /// <summary>
    /// Categories, join types and delivery actions take one byte each, while result codes and list
    /// counts take four. A list left unset still writes its count: the SC_GuildMemberDonationList
    /// body is result 1, total 2 and a count of 0. CS_GuildCreate sends two empty strings as two
    /// zero bytes each before the category 06.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new CS_GuildChangeSetting { category = E_GUILD_CATEGORY.PVP_RVR, joinType = E_GUILD_JOIN_TYPE.AUTO }, "06 01" },
        { new SC_GuildDonation { result = E_RESULT.SUCCESSED, retCoin = 2, retCharCash = 3, retHonor = 4, retGuildLevel = 5, retGuildExp = 6, donationCoinLevel = 7, donationCashLevel = 8 },
          "01 00 00 00 02 00 00 00 00 00 00 00 03 00 00 00 00 00 00 00 04 00 00 00 00 00 00 00 05 00 00 00 06 00 00 00 00 00 00 00 07 00 00 00 08 00 00 00" },
        { new CS_GuildSearchRecommend(), "" },
        { new CS_GuildBreak(), "" },
        { new CS_GuildJoinReqRecvList(), "" },
        { new CS_GuildMemberList(), "" },
        { new CS_GuildMemberLeave(), "" },
        { new CS_GuildMemberAttendanceList(), "" },
        { new CS_GuildMemberDonationList(), "" },
        { new CS_GuildAttendanceRewardReceive(), "" },
        { new CS_GuildDonationRewardReceive(), "" },
        { new CS_GuildSkillActive(), "" },
        { new SC_GuildSearch { result = E_RESULT.SUCCESSED, isNew = true }, "01 00 00 00 01 00 00 00 00" },
        { new CS_GuildSearch { guildName = "", pageMoveType = 2, indexGuildNo = 3, isNew = true }, "00 00 02 03 00 00 00 00 00 00 00 01" },
        { new CS_GuildCreate { guildName = "", introduction = "", category = E_GUILD_CATEGORY.PVP_RVR }, "00 00 00 00 06" },
        { new SC_GuildMemberDonationList { result = E_RESULT.SUCCESSED, donationPointTotal = 2 }, "01 00 00 00 02 00 00 00 00 00 00 00" },
        { new SC_GuildMemberAttendanceList { result = E_RESULT.SUCCESSED, memberArr = [5] }, "01 00 00 00 01 00 00 00 05 00 00 00 00 00 00 00" },
        { new CS_GuildDonation { donationMethod = E_GUILD_DONATION_METHOD_TYPE.COIN, donationLevel = 2 }, "01 02 00 00 00" },
        { new SC_GuildChangeSetting { result = E_RESULT.SUCCESSED, category = E_GUILD_CATEGORY.ADULT, joinType = E_GUILD_JOIN_TYPE.AUTO, isChangeJoinTypeAuto = true },
          "01 00 00 00 01 01 01" },
        { new SC_GuildActionDelivery { action = E_GUILD_ACTION_DELIVERY.MEMBER_KICK, guildNo = 1, reqUserNo = 2 },
          "07 01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void ListRepliesKeepTheNumberOfRecordsRead()
    {
        // isNew is 1 and the four-byte count 0, so the array comes back empty and not null.
        var empty = Wire.Read<SC_GuildSearch>("01 00 00 00 01 00 00 00 00");
        Assert.Equal(0, empty.count);
        Assert.Empty(empty.guildInfoArr);

        // count is left unset before writing; the 3 read back comes from the array length.
        var members = Wire.Read<SC_GuildMemberList>(Wire.Body(new SC_GuildMemberList { memberArr = [default, default, default] }));
        Assert.Equal(3, members.count);
        Assert.Equal(3, members.memberArr.Length);
    }

    /// <summary>
    /// The first 02 is donationPointTotal and the second the count, which the eight-byte members 5
    /// and 6 match.
    /// </summary>
    [Fact]
    public void MembersWhoDonatedReadIntoAnArrayOfTheirCount() =>
        Assert.Equal([5L, 6L], Wire.Read<SC_GuildMemberDonationList>("01 00 00 00 02 00 00 00 02 00 00 00 05 00 00 00 00 00 00 00 06 00 00 00 00 00 00 00").memberArr);

    [Fact]
    public void RewardRepliesNameTheResultAndTheRewards()
    {
        var rewards = new RewardToInvenResult { charNo = 3 };
        // Interpolating rewards calls its own ToString, so this fixes the prefix and the joining,
        // not the text of the rewards.
        Assert.Equal($"result : SUCCESSED, {rewards}", new SC_GuildAttendanceRewardReceive { result = E_RESULT.SUCCESSED, rewards = rewards }.ToString());
        // An unset result is 0, which prints as FAILED, and the unset rewards begin with their
        // charNo.
        Assert.StartsWith("result : FAILED, charNo : 0", new SC_GuildDonationRewardReceive().ToString());
    }
}
