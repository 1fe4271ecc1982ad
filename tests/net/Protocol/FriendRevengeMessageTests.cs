/*
 * Verifies friend, revenge and kill-reward messages byte by byte. Requests without fields have an
 * empty body, and the list replies tested here use one-byte counts. Theory rows test writing; the
 * facts add reading, and check only the start of a body where longer nested records follow.
 */
using QarnLib;
using Share;

namespace Net.Tests.Protocol;

public class FriendRevengeMessageTests
{
    /// <summary>
    /// Strings are UTF-16 behind a two-byte length that counts bytes, not characters: 궁 is U+AD81,
    /// so 02 00 comes before 81 AD. honorArr in SC_KillPlayerReward has no count at all, just two
    /// four-byte amounts.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        { new CS_FriendMemberList(), "" },
        { new CS_FriendReqList(), "" },
        { new CS_FriendReqRecvList(), "" },
        { new CS_FriendSearchRecommend(), "" },
        { new CS_RevengeList(), "" },
        { new SC_FriendMemberList { result = E_RESULT.SUCCESSED_NO_DIRTY }, "02 00 00 00 00" },
        { new SC_RevengeListLive { result = E_RESULT.SUCCESSED }, "01 00 00 00 00" },
        { new SC_RevengeInfo { result = E_RESULT.SUCCESSED }, "01 00 00 00 00 00" },
        { new CS_FriendSearch { charNick = "" }, "00 00" },
        { new CS_FriendSearch { charNick = "궁" }, "02 00 81 AD" },
        { new CS_FriendReqReg { charNo = 258 }, "02 01 00 00 00 00 00 00" },
        { new SC_FriendReqCancel { result = E_RESULT.SUCCESSED, charNo = 2 }, "01 00 00 00 02 00 00 00 00 00 00 00" },
        { new SC_RevengeMemoryRemove { result = E_RESULT.SUCCESSED, targetCharNo = 2, isKilled = true }, "01 00 00 00 02 00 00 00 00 00 00 00 01" },
        { new SC_KillPlayerReward { victimActorId = 1, honorArr = [2, 3], remainHonor = 4 },
          "01 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00 00 00 00 00" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void FriendActionTravelsAsOneByteBeforeTheOtherCharacter()
    {
        var body = Wire.Body(new SC_FriendActionDelivery { action = E_FRIEND_ACTION_DELIVERY.MEMBER_REMOVE, reqFriendMember = new() { userNo = 1 } });
        // 05 is MEMBER_REMOVE in one byte; the userNo behind it takes eight.
        Assert.StartsWith("05 01 00 00 00 00 00 00 00", body);
        Assert.Equal(E_FRIEND_ACTION_DELIVERY.MEMBER_REMOVE, Wire.Read<SC_FriendActionDelivery>(body).action);
    }

    [Fact]
    public void RevengeListsEachHaveTheirOwnCountByte()
    {
        var info = new SC_RevengeInfo { memoryMemberArr = [default, default] };
        string body = Wire.Body(info);
        // Four result bytes, then 00 for the attackers left unset and 02 for the two memories.
        // With no attackers the two count bytes are neighbours.
        Assert.StartsWith("00 00 00 00 00 02", body);
        var read = Wire.Read<SC_RevengeInfo>(body);
        Assert.Empty(read.attackerMemberArr);
        Assert.Equal(2, read.memoryMemberArr.Length);
    }

    /// <summary>
    /// victimActorId takes the first four bytes, the two amounts the next eight.
    /// </summary>
    [Fact]
    public void KillRewardReadsBothHonourAmounts() =>
        Assert.Equal([2, 3], Wire.Read<SC_KillPlayerReward>("01 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00 00 00 00 00").honorArr);
}
