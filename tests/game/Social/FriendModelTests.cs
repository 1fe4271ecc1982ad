/*
 * Feeds server answers straight into PacketFlow_Friend's Recv methods and reads the outcome from
 * the FriendManager singleton. A list comes in two answers, first the character numbers and then a
 * summary with the details, and the Load helpers deliver both; the badge and screen tests use them
 * too. Whether the client sent a request is read from the PacketLock of its packet type, which the
 * answer frees. Words to the player are read from the message box that the constructor registers,
 * so that setup has to come before any notice.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>The friend lists as the server's answers build them, and the checks that hold back the player's requests.</summary>
public class FriendModelTests : EngineTest
{
    private readonly UIManager m_ui;

    public FriendModelTests()
    {
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
    }

    private static FriendManager Friends => FriendManager.instance;

    /// <summary>
    /// Null when no box is up or it has been destroyed, so a null here means that the player was
    /// told nothing.
    /// </summary>
    private string? Notice => m_ui.Get<UI_NMessageBox>() is { } box && box.IsAlive() ? box.m_uiTextContents!.Text : null;

    /// <summary>
    /// The user number is the character number plus 1000, so a test can tell the two apart:
    /// character 2 belongs to user 1002.
    /// </summary>
    internal static FriendMemberInfo Member(long charNo) => new() { userNo = charNo + 1000, charNo = charNo };

    /// <summary>
    /// The index defaults to 1, not 0, because an entry with characterIndex 0 is how the tests
    /// recognise missing details.
    /// </summary>
    internal static CharacterInfoSummary Summary(long charNo, string nick, int lastLogout, uint charIndex = 1) => new()
    {
        charNo = charNo,
        userNo = charNo + 1000,
        charNick = nick,
        charIndex = charIndex,
        charLv = 10,
        lastLogoutEpochTime = lastLogout,
    };

    /// <summary>Loads the friends as the server answers a list request: the characters, then their details.</summary>
    internal static void LoadFriends(long[] members, params CharacterInfoSummary[] summaries)
    {
        // The numbers alone already make entries; the summaries that follow fill them in. The
        // count is cast to a byte, so 255 members is the most it can state.
        PacketFlow_Friend.Recv_SC_FriendMemberList(new SC_FriendMemberList
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)members.Length,
            friendMemberReqArr = [.. members.Select(Member)],
        });
        PacketFlow_Friend.Recv_SC_FriendMemberListSummary(new SC_FriendMemberListSummary
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)summaries.Length,
            charInfoSummaryArr = summaries,
        });
    }

    /// <summary>
    /// Sent requests also arrive as numbers first and details second, but are kept apart from the
    /// received ones, which LoadReceived fills.
    /// </summary>
    internal static void LoadRequests(params long[] sent)
    {
        PacketFlow_Friend.Recv_SC_FriendReqList(new SC_FriendReqList { result = E_RESULT.SUCCESSED, friendMemberReqArr = [.. sent.Select(Member)] });
        PacketFlow_Friend.Recv_SC_FriendReqListSummary(new SC_FriendReqListSummary
        {
            result = E_RESULT.SUCCESSED,
            charInfoSummaryArr = [.. sent.Select(no => Summary(no, "요청" + no, 0))],
        });
    }

    /// <summary>
    /// The nickname is built from the number, so the accept notice can be checked against it:
    /// character 4 is 받은4.
    /// </summary>
    internal static void LoadReceived(params long[] received)
    {
        PacketFlow_Friend.Recv_SC_FriendReqRecvList(new SC_FriendReqRecvList { result = E_RESULT.SUCCESSED, friendMemberReqArr = [.. received.Select(Member)] });
        PacketFlow_Friend.Recv_SC_FriendReqRecvListSummary(new SC_FriendReqRecvListSummary
        {
            result = E_RESULT.SUCCESSED,
            charInfoSummaryArr = [.. received.Select(no => Summary(no, "받은" + no, 0))],
        });
    }

    private static long[] FriendNumbers() => [.. Enumerable.Range(0, Friends.FriendCount).Select(i => Friends.GetFriendInfo(i)!.CharacterNumber)];

    [Fact]
    public void AListLoadMergesTheDetailsAndPutsTheLatestLogoutFirstWithAnEntryLackingDetailsLast()
    {
        int updates = 0;
        Friends.onUpdateFriendMemberDelegate += () => updates++;
        // Taken by hand as if a list request were out, so that its release can be seen.
        PacketLock<CS_FriendMemberList>.Lock();
        LoadFriends([1, 2, 3, 4], Summary(1, "하나", 100), Summary(2, "둘", 300), Summary(4, "넷", 200), Summary(9, "아홉", 50));

        // By logout time: 2 at 300, 4 at 200, 1 at 100, 9 at 50, then 3, which has none. Character
        // 9 was only in the summary and is added all the same.
        Assert.Equal([2, 4, 1, 9, 3], FriendNumbers());
        // One update for each of the two answers.
        Assert.Equal(2, updates);
        Assert.False(PacketLock<CS_FriendMemberList>.IsLock);
        var bare = Friends.GetFriendInfoByCharacterNumber(3)!;
        Assert.Equal((0, "", 0, -1), (bare.characterIndex, bare.CharacterNick, bare.lastConnectTime, bare.MapIndex));
        Assert.Equal(1002, Friends.GetFriendInfoByCharacterNick("둘")!.UserNumber);
        Assert.Null(Friends.GetFriendInfoByCharacterNick("두"));
        Assert.Null(Friends.GetFriendInfo(-1));
        // The list has five entries, so 5 is the first index past the end; like -1, it gives null.
        Assert.Null(Friends.GetFriendInfo(5));
    }

    [Fact]
    public void ALiveListTurnsAnOmittedFriendOfflineButKeepsItsLastServerAndMap()
    {
        LoadFriends([1, 2], Summary(1, "하나", 100), Summary(2, "둘", 50));
        PacketFlow_Friend.Recv_SC_FriendMemberListLive(new SC_FriendMemberListLive
        {
            result = E_RESULT.SUCCESSED,
            userInfoLiveArr = [new() { charNo = 1, gameServerIndex = 2, mapIndex = 101 }, new() { charNo = 2, gameServerIndex = 1, mapIndex = 102 }],
        });
        // The second answer names 7, who is no friend, and leaves out 1. Friend 1 goes offline but
        // keeps server 2 and map 101, and 7 is not added.
        PacketFlow_Friend.Recv_SC_FriendMemberListLive(new SC_FriendMemberListLive
        {
            result = E_RESULT.SUCCESSED,
            userInfoLiveArr = [new() { charNo = 7, gameServerIndex = 3, mapIndex = 103 }, new() { charNo = 2, gameServerIndex = 0, mapIndex = 104 }],
        });

        var one = Friends.GetFriendInfoByCharacterNumber(1)!;
        var two = Friends.GetFriendInfoByCharacterNumber(2)!;
        Assert.Equal((false, 2, 101), (one.isConnected, one.GameServerIndex, one.MapIndex));
        // Server index 0 does not mean offline: being named in the answer is what makes a friend
        // connected.
        Assert.Equal((true, 0, 104), (two.isConnected, two.GameServerIndex, two.MapIndex));
        Assert.Equal(2, Friends.FriendCount);
    }

    [Fact]
    public void AFailedListAnswerLeavesTheListButStillFreesTheLockAndTellsItsResult()
    {
        LoadFriends([1], Summary(1, "하나", 100));
        var heard = new List<E_RESULT>();
        PacketFlow_Friend.OnUpdateFriendMemberListSummary += heard.Add;
        PacketLock<CS_FriendMemberList>.Lock();
        // Both failed answers carry an entry for character 5, so the test shows that their payload
        // is kept out of the list.
        PacketFlow_Friend.Recv_SC_FriendMemberList(new SC_FriendMemberList { result = E_RESULT.FAILED, friendMemberReqArr = [Member(5)] });
        PacketFlow_Friend.Recv_SC_FriendMemberListSummary(new SC_FriendMemberListSummary { result = E_RESULT.FAILED, charInfoSummaryArr = [Summary(5, "다섯", 9)] });

        Assert.Equal([1], FriendNumbers());
        Assert.False(PacketLock<CS_FriendMemberList>.IsLock);
        // Two failed answers but one entry: it is the summary that raises this event, with its
        // result passed on.
        Assert.Equal([E_RESULT.FAILED], heard);
    }

    [Theory]
    [InlineData(24, 0, 0, null)]
    [InlineData(25, 0, 0, "요청대기 가능한 최대인원(25명)에 도달하였습니다. 기존 친구요청을 취소하고 진행해주세요.")]
    [InlineData(3, 2, 0, "이미 친구 요청 중인 유저 입니다.")]
    [InlineData(3, 0, 2, "이미 수락 대기 중인 유저 입니다.")]
    public void AFriendRequestIsSentUnlessTheSentRequestsAreFullOrTheCharacterIsAlreadyInARequest(int sentCount, long alsoSent, long received, string? told)
    {
        // The filler numbers start at 100 and so never meet character 2, the one asked below. With
        // 24 sent there is room for one more; 25 is full.
        LoadRequests([.. Enumerable.Range(100, sentCount).Select(n => (long)n), .. alsoSent == 0 ? Array.Empty<long>() : [alsoSent]]);
        if (received != 0)
            LoadReceived(received);
        Friends.AddFriend(2);

        Assert.Equal(told, Notice);
        // A request that goes out takes the lock; one that is held back tells the player instead
        // and takes none.
        Assert.Equal(told is null, PacketLock<CS_FriendReqReg>.IsLock);
    }

    [Fact]
    public void ASearchWithinASecondOfTheLastOrOfTheManagersMakingIsDropped()
    {
        // Reading the singleton makes it, and the wait of one second counts from that moment, so
        // the search right after is dropped.
        _ = Friends;
        PacketFlow_Friend.Send_CS_FriendSearch("은빛바람");
        Assert.False(PacketLock<CS_FriendSearch>.IsLock);

        Host.Advance(1.001);
        PacketFlow_Friend.Send_CS_FriendSearch("은빛바람");
        Assert.True(PacketLock<CS_FriendSearch>.IsLock);
        PacketFlow_Friend.Recv_SC_FriendSearch(new SC_FriendSearch { result = E_RESULT.SUCCESSED, infoSummary = Summary(8, "은빛바람", 0) });

        // The nickname search and the recommendation share one timer. At 0.995 seconds the call is
        // dropped without restarting the timer, so 0.01 more, 1.005 in all, is enough.
        Host.Advance(0.995);
        PacketFlow_Friend.Send_CS_FriendSearchRecommend();
        Assert.False(PacketLock<CS_FriendSearchRecommend>.IsLock);
        Host.Advance(0.01);
        PacketFlow_Friend.Send_CS_FriendSearchRecommend();
        Assert.True(PacketLock<CS_FriendSearchRecommend>.IsLock);
    }

    [Fact]
    public void ASearchAnswerAndARecommendationReplaceEachOther()
    {
        PacketFlow_Friend.Recv_SC_FriendSearchRecommend(new SC_FriendSearchRecommend
        {
            result = E_RESULT.SUCCESSED,
            infoSummaryArr = [Summary(5, "다섯", 10), Summary(6, "여섯", 20)],
        });
        // Sorted by latest logout: 6 at 20 comes before 5 at 10, against the order of the answer.
        Assert.Equal([6L, 5L], new[] { Friends.GetRecommendFriend(0)!.CharacterNumber, Friends.GetRecommendFriend(1)!.CharacterNumber });

        PacketFlow_Friend.Recv_SC_FriendSearch(new SC_FriendSearch { result = E_RESULT.SUCCESSED, infoSummary = Summary(9, "아홉", 0) });
        Assert.Equal((1, "아홉"), (Friends.RecommendCount, Friends.GetRecommendFriend(0)!.CharacterNick));

        // Finding nobody is told to the player and leaves the earlier result in place.
        PacketFlow_Friend.Recv_SC_FriendSearch(new SC_FriendSearch { result = E_RESULT.SUCCESSED_NO_DATA });
        Assert.Equal("존재하지 않습니다", Notice);
        Assert.Equal(1, Friends.RecommendCount);

        PacketFlow_Friend.Recv_SC_FriendSearchRecommend(new SC_FriendSearchRecommend { result = E_RESULT.SUCCESSED, infoSummaryArr = [Summary(5, "다섯", 10)] });
        Assert.Equal((1, "다섯"), (Friends.RecommendCount, Friends.GetRecommendFriend(0)!.CharacterNick));
    }

    [Fact]
    public void AGrantedRequestLeavesTheSearchListAndReloadsTheSentRequestsWhileARefusalIsToldWithItsCode()
    {
        PacketFlow_Friend.Recv_SC_FriendSearchRecommend(new SC_FriendSearchRecommend { result = E_RESULT.SUCCESSED, infoSummaryArr = [Summary(5, "다섯", 10), Summary(6, "여섯", 20)] });
        var heard = new List<E_RESULT>();
        PacketFlow_Friend.OnFriendReqReg += heard.Add;

        // The success takes 5 off the search list and asks for the sent requests again, which the
        // lock shows.
        PacketFlow_Friend.Recv_SC_FriendReqReg(new SC_FriendReqReg { result = E_RESULT.SUCCESSED, friendMemberReq = Member(5) });
        Assert.Equal((1, 6L), (Friends.RecommendCount, Friends.GetRecommendFriend(0)!.CharacterNumber));
        Assert.True(PacketLock<CS_FriendReqList>.IsLock);
        Assert.Null(Notice);

        // A refusal leaves 6 in the list, still reaches the listener, and is told with the code's
        // number in brackets at the end.
        PacketFlow_Friend.Recv_SC_FriendReqReg(new SC_FriendReqReg { result = E_RESULT.FAILED_FRIEND_INVITE_DEST_MAX_LIMIT, friendMemberReq = Member(6) });
        Assert.Equal(1, Friends.RecommendCount);
        Assert.Equal([E_RESULT.SUCCESSED, E_RESULT.FAILED_FRIEND_INVITE_DEST_MAX_LIMIT], heard);
        Assert.EndsWith($"({(int)E_RESULT.FAILED_FRIEND_INVITE_DEST_MAX_LIMIT})", Notice);
    }

    [Fact]
    public void AcceptingARequestTellsTheNewFriendsNameAndMovesItToTheFriends()
    {
        LoadReceived(4);
        // The answer carries numbers only, so the name in the notice comes from the received
        // request. The new friend's own details are still missing, hence characterIndex 0.
        PacketFlow_Friend.Recv_SC_FriendReqAccept(new SC_FriendReqAccept { result = E_RESULT.SUCCESSED, friendMember = Member(4) });

        Assert.Equal("받은4님과 친구가 되었습니다.", Notice);
        Assert.Equal(0, Friends.ReceivedRequestCount);
        Assert.Equal(0, Friends.GetFriendInfoByCharacterNumber(4)!.characterIndex);
    }

    [Fact]
    public void AnAcceptedRequestIsAFriendAtOnceButIsAnnouncedOnlyOnceItsDetailsArrive()
    {
        LoadRequests(4, 5);
        var accepted = new List<string>();
        FriendManager.OnFriendRequestAccepted += friend => accepted.Add(friend.CharacterNick);
        var rejected = new List<long>();
        FriendManager.OnFriendRequestRejected += member => rejected.Add(member.charNo);

        // The delivery moves 4 from the sent requests to the friends and asks for the friend list.
        // It carries no nickname, so the announcement, whose listener reads one, waits for the
        // summary.
        PacketFlow_Friend.Recv_SC_FriendActionDelivery(new SC_FriendActionDelivery { action = E_FRIEND_ACTION_DELIVERY.REQ_ACCEPT, reqFriendMember = Member(4) });
        Assert.Equal([4], FriendNumbers());
        Assert.Null(Friends.GetRequestFriendByCharNo(4));
        Assert.True(PacketLock<CS_FriendMemberList>.IsLock);
        Assert.Empty(accepted);

        LoadFriends([4], Summary(4, "넷", 10));
        // The second, identical load shows that the announcement is not repeated.
        LoadFriends([4], Summary(4, "넷", 10));
        Assert.Equal(["넷"], accepted);

        // A rejection needs no details, so it is told at once with the delivery's own member.
        PacketFlow_Friend.Recv_SC_FriendActionDelivery(new SC_FriendActionDelivery { action = E_FRIEND_ACTION_DELIVERY.REQ_REJECT, reqFriendMember = Member(5) });
        Assert.Equal([5], rejected);
        Assert.Equal(0, Friends.RequestCount);
    }

    [Fact]
    public void ARequestReceivedOutsideAFieldIsListedWithoutAReloadAndTheOtherNoticesRemove()
    {
        LoadFriends([7], Summary(7, "일곱", 1));
        // No scene of type Field is set up, so the request is listed from the delivery alone and
        // no list is asked for.
        PacketFlow_Friend.Recv_SC_FriendActionDelivery(new SC_FriendActionDelivery { action = E_FRIEND_ACTION_DELIVERY.REQ_REG, reqFriendMember = Member(3) });
        Assert.NotNull(Friends.GetReceivedRequestFriendByCharNo(3));
        Assert.False(PacketLock<CS_FriendReqRecvList>.IsLock);

        PacketFlow_Friend.Recv_SC_FriendActionDelivery(new SC_FriendActionDelivery { action = E_FRIEND_ACTION_DELIVERY.NONE, reqFriendMember = Member(7) });
        PacketFlow_Friend.Recv_SC_FriendActionDelivery(new SC_FriendActionDelivery { action = E_FRIEND_ACTION_DELIVERY.REQ_CANCEL, reqFriendMember = Member(3) });
        Assert.Equal(0, Friends.ReceivedRequestCount);
        PacketFlow_Friend.Recv_SC_FriendActionDelivery(new SC_FriendActionDelivery { action = E_FRIEND_ACTION_DELIVERY.MEMBER_REMOVE, reqFriendMember = Member(7) });
        Assert.Equal(0, Friends.FriendCount);
    }

    [Fact]
    public void ARequestReceivedInAFieldReloadsTheRequestsAndAFailedReloadIsToldInWordsNotByTheCodesName()
    {
        // The table has to be written before LoadPool reads it, since the notice takes its words
        // from there.
        TableHelper.WriteBinary(new List<ErrorMessageData> { new() { ID = (int)E_RESULT.FAILED_FRIEND_INVITE_MAX_LIMIT, Description = "더 이상 친구 신청을 보낼 수 없습니다." } });
        ErrorMessageTable.instance.LoadPool();
        // The scene type Field is what makes the delivery below ask for the list again.
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = 1001, Type = SceneData.SceneType.Field };

        PacketFlow_Friend.Recv_SC_FriendActionDelivery(new SC_FriendActionDelivery { action = E_FRIEND_ACTION_DELIVERY.REQ_REG, reqFriendMember = Member(3) });
        Assert.True(PacketLock<CS_FriendReqRecvList>.IsLock);
        PacketFlow_Friend.Recv_SC_FriendReqRecvListSummary(new SC_FriendReqRecvListSummary { result = E_RESULT.FAILED_FRIEND_INVITE_MAX_LIMIT });

        Assert.Equal($"더 이상 친구 신청을 보낼 수 없습니다. ({(int)E_RESULT.FAILED_FRIEND_INVITE_MAX_LIMIT})", Notice);
    }

    [Fact]
    public void OnlySuccessfulAnswersRemoveAndEachFreesItsLock()
    {
        LoadFriends([1, 2], Summary(1, "하나", 2), Summary(2, "둘", 1));
        PacketLock<CS_FriendMemberRemove>.Lock();
        // A failed answer frees the lock as well, but friend 1 stays until the successful one.
        PacketFlow_Friend.Recv_SC_FriendMemberRemove(new SC_FriendMemberRemove { result = E_RESULT.FAILED, charNo = 1 });
        Assert.False(PacketLock<CS_FriendMemberRemove>.IsLock);
        Assert.Equal([1, 2], FriendNumbers());
        PacketFlow_Friend.Recv_SC_FriendMemberRemove(new SC_FriendMemberRemove { result = E_RESULT.SUCCESSED, charNo = 1 });
        Assert.Equal([2], FriendNumbers());

        LoadRequests(5);
        PacketFlow_Friend.Recv_SC_FriendReqCancel(new SC_FriendReqCancel { result = E_RESULT.SUCCESSED, charNo = 5 });
        LoadReceived(6);
        PacketFlow_Friend.Recv_SC_FriendReqReject(new SC_FriendReqReject { result = E_RESULT.SUCCESSED, charNo = 6 });
        Assert.Equal((0, 0), (Friends.RequestCount, Friends.ReceivedRequestCount));
    }
}
