using System.Globalization;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The player's friends, the friend requests sent and received, and the last search or recommendation, as the game
/// server last reported them. Nothing changes a list but a server message; the checks here only hold back requests.
/// </summary>
public partial class FriendManager : Singleton<FriendManager>
{
    public const string NOTICE_TITLE = "알림";
    public const string REQUEST_LIMIT_TEXT = "요청대기 가능한 최대인원({0}명)에 도달하였습니다. 기존 친구요청을 취소하고 진행해주세요.";
    public const string ALREADY_REQUESTED_TEXT = "이미 친구 요청 중인 유저 입니다.";
    public const string ALREADY_RECEIVED_TEXT = "이미 수락 대기 중인 유저 입니다.";
    public const string BECAME_FRIENDS_TEXT = "{0}님과 친구가 되었습니다.";
    public const string REQUEST_RECEIVED_CHAT = " 님에게 친구초대를 받았습니다";

    private DateTime m_packetSendTime = LocalNow;

    private readonly FriendsContainer m_friends = new();
    private readonly FriendsContainer m_requests = new();
    private readonly FriendsContainer m_receivedRequests = new();
    private readonly FriendsContainer m_friendRecommends = new();

    static FriendManager() => Engine.RegisterReset(DropInstance);

    /// <summary>A request of the player's was accepted and the new friend's details have arrived.</summary>
    public static event Action<FriendInformation> OnFriendRequestAccepted = static _ => { };

    /// <summary>A request of the player's was rejected.</summary>
    public static event Action<FriendMemberInfo> OnFriendRequestRejected = static _ => { };

    private static DateTime LocalNow => Time.WallTime.LocalDateTime;

    public int FriendCount => m_friends.Count;

    public int RequestCount => m_requests.Count;

    public int ReceivedRequestCount => m_receivedRequests.Count;

    public int RecommendCount => m_friendRecommends.Count;

    public event Action onUpdateFriendMemberDelegate
    {
        add => m_friends.onUpdateDelegate += value;
        remove => m_friends.onUpdateDelegate -= value;
    }

    public event Action onUpdateFriendReqDelegate
    {
        add => m_requests.onUpdateDelegate += value;
        remove => m_requests.onUpdateDelegate -= value;
    }

    public event Action onUpdateFriendReqRecvDelegate
    {
        add => m_receivedRequests.onUpdateDelegate += value;
        remove => m_receivedRequests.onUpdateDelegate -= value;
    }

    public event Action onUpdateFriendRecommendDelegate
    {
        add => m_friendRecommends.onUpdateDelegate += value;
        remove => m_friendRecommends.onUpdateDelegate -= value;
    }

    public event Action onUpdateFriendSearchDelegate
    {
        add => m_friendRecommends.onUpdateDelegate += value;
        remove => m_friendRecommends.onUpdateDelegate -= value;
    }

    public FriendInformation? GetFriendInfo(int index) => m_friends.GetFriendInformation(index);

    public FriendInformation? GetRequestFriend(int index) => m_requests.GetFriendInformation(index);

    public FriendInformation? GetReceivedRequestFriend(int index) => m_receivedRequests.GetFriendInformation(index);

    public FriendInformation? GetRecommendFriend(int index) => m_friendRecommends.GetFriendInformation(index);

    public FriendInformation? GetFriendInfoByCharacterNumber(long characterNumber) =>
        m_friends.GetFriendInformationByCharacterNumber(characterNumber);

    public FriendInformation? GetRequestFriendByCharNo(long charNo) => m_requests.GetFriendInformationByCharacterNumber(charNo);

    public FriendInformation? GetReceivedRequestFriendByCharNo(long charNo) =>
        m_receivedRequests.GetFriendInformationByCharacterNumber(charNo);

    public FriendInformation? GetFriendInfoByCharacterNick(string characterNick) =>
        m_friends.GetFriendInformationByCharacterNick(characterNick);

    /// <summary>More than the search spacing has passed since the last search or recommendation (or the manager's making).</summary>
    public bool IsPossibleToSendSearchPacket => (LocalNow - m_packetSendTime).TotalMilliseconds > (int)E_FRIEND_REQ_TICK.SEARCH;

    public void UpdatePacketSendTime() => m_packetSendTime = LocalNow;

    /// <summary>A friend request, unless the sent requests are full or the character already is in a request list.</summary>
    public void AddFriend(long characterNumber)
    {
        if (RequestCount >= (int)E_COMMUNITY.MAX_FRIEND_REQ_COUNT)
            UI_NMessageBox.Show(NOTICE_TITLE, string.Format(CultureInfo.InvariantCulture, REQUEST_LIMIT_TEXT, (int)E_COMMUNITY.MAX_FRIEND_REQ_COUNT));
        else if (GetRequestFriendByCharNo(characterNumber) is not null)
            UI_NMessageBox.Show(NOTICE_TITLE, ALREADY_REQUESTED_TEXT);
        else if (GetReceivedRequestFriendByCharNo(characterNumber) is not null)
            UI_NMessageBox.Show(NOTICE_TITLE, ALREADY_RECEIVED_TEXT);
        else
            PacketFlow_Friend.Send_CS_FriendReqReg(characterNumber);
    }
}
