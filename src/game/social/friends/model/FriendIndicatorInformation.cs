using System.Globalization;
using Hearth;

namespace Ostrel;

/// <summary>
/// The friend badge: on while some friend or received request is new, that is, was not among the ones known at the
/// comparison before. The known lists are kept per character in the preferences across sessions; the new marks live
/// only until the player leaves the list that shows them, or logs out. No content limit closes the badge.
/// </summary>
public class FriendIndicatorInformation : IndicatorInformation
{
    public const string FRIEND_KEY_PREFIX = "FL_";
    public const string FRIEND_REQUEST_KEY_PREFIX = "FRL_";

    private readonly List<long> m_FriendCharacterNumberList = [];
    private readonly List<long> m_FriendRequestCharacterNumberList = [];
    private bool m_IsFirstFriendCheck;
    private readonly List<long> m_NewFriendCharacterNumberList = [];
    private bool m_IsFirstFriendRequestCheck;
    private readonly List<long> m_NewFriendRequestCharacterNumberList = [];

    public event Action OnNeedToCheckNewFriend = static () => { };

    public event Action OnNeedToCheckNewFriendRequest = static () => { };

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Friend;

    public override ContentType? ContentLimitType => null;

    private static FriendManager Friends => FriendManager.instance;

    private long CharacterNumber => m_CharacterObjectData?.CharacterNumber ?? 0;

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        Friends.onUpdateFriendMemberDelegate += OnUpdateFriendMember;
        Friends.onUpdateFriendReqRecvDelegate += OnUpdateFriendRequestReceived;
        LoadInformation();
        // The lists often arrive after the character does: an empty one at login is not yet loaded, and comparing it
        // would forget the known entries and mark every friend of the first load as new.
        if (Friends.FriendCount > 0)
            PrepareNewFriendList();
        if (Friends.ReceivedRequestCount > 0)
            PrepareNewFriendRequestList();
        CheckIndicatorState();
    }

    public override void OnPlayerLogout(CharacterObjectData data)
    {
        base.OnPlayerLogout(data);
        Friends.onUpdateFriendMemberDelegate -= OnUpdateFriendMember;
        Friends.onUpdateFriendReqRecvDelegate -= OnUpdateFriendRequestReceived;
        SaveInformation();
        m_NewFriendCharacterNumberList.Clear();
        m_NewFriendRequestCharacterNumberList.Clear();
    }

    public void LoadInformation()
    {
        string number = CharacterNumber.ToString(CultureInfo.InvariantCulture);
        m_IsFirstFriendCheck = LoadCharacterNumberList(FRIEND_KEY_PREFIX + number, m_FriendCharacterNumberList);
        m_IsFirstFriendRequestCheck = LoadCharacterNumberList(FRIEND_REQUEST_KEY_PREFIX + number, m_FriendRequestCharacterNumberList);
    }

    public void SaveInformation()
    {
        string number = CharacterNumber.ToString(CultureInfo.InvariantCulture);
        SaveCharacterNumberList(FRIEND_KEY_PREFIX + number, m_FriendCharacterNumberList);
        SaveCharacterNumberList(FRIEND_REQUEST_KEY_PREFIX + number, m_FriendRequestCharacterNumberList);
    }

    /// <summary>Reads blank-separated hexadecimal numbers, each once; true when the key is not stored at all.</summary>
    public static bool LoadCharacterNumberList(string key, List<long> targetList)
    {
        targetList.Clear();
        if (!Preferences.HasKey(key))
            return true;
        foreach (string piece in Preferences.GetString(key, "").Split(' '))
        {
            if (long.TryParse(piece, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out long number) && !targetList.Contains(number))
                targetList.Add(number);
        }
        return false;
    }

    public static void SaveCharacterNumberList(string key, List<long> targetList) =>
        Preferences.SetString(key, string.Join(' ', targetList.Select(static number => number.ToString("X", CultureInfo.InvariantCulture))));

    public void OnUpdateFriendMember()
    {
        PrepareNewFriendList();
        CheckIndicatorState();
    }

    public void OnUpdateFriendRequestReceived()
    {
        PrepareNewFriendRequestList();
        CheckIndicatorState();
    }

    public bool HasNewFriend() => m_NewFriendCharacterNumberList.Count > 0;

    public bool HasNewFriendRequest() => m_NewFriendRequestCharacterNumberList.Count > 0;

    public bool IsNewFriend(long characterNumber) => m_NewFriendCharacterNumberList.Contains(characterNumber);

    public bool IsNewFriendRequest(long characterNumber) => m_NewFriendRequestCharacterNumberList.Contains(characterNumber);

    public void ClearNewFriendIndicator()
    {
        m_NewFriendCharacterNumberList.Clear();
        OnNeedToCheckNewFriend();
        CheckIndicatorState();
    }

    public void ClearNewFriendRequestIndicator()
    {
        m_NewFriendRequestCharacterNumberList.Clear();
        OnNeedToCheckNewFriendRequest();
        CheckIndicatorState();
    }

    private void PrepareNewFriendList()
    {
        var friends = Friends;
        bool changed = Compare(m_IsFirstFriendCheck, m_FriendCharacterNumberList, m_NewFriendCharacterNumberList,
            friends.FriendCount, friends.GetFriendInfo, number => friends.GetFriendInfoByCharacterNumber(number) is not null);
        m_IsFirstFriendCheck = false;
        if (changed)
            OnNeedToCheckNewFriend();
    }

    private void PrepareNewFriendRequestList()
    {
        var friends = Friends;
        bool changed = Compare(m_IsFirstFriendRequestCheck, m_FriendRequestCharacterNumberList, m_NewFriendRequestCharacterNumberList,
            friends.ReceivedRequestCount, friends.GetReceivedRequestFriend, number => friends.GetReceivedRequestFriendByCharNo(number) is not null);
        m_IsFirstFriendRequestCheck = false;
        if (changed)
            OnNeedToCheckNewFriendRequest();
    }

    /// <summary>
    /// Drops new marks of entries gone, marks entries neither known nor marked yet (not on the first comparison), and
    /// makes the current entries the known ones. True when a mark came or went.
    /// </summary>
    private static bool Compare(bool isFirst, List<long> known, List<long> marked, int count, Func<int, FriendInformation?> at, Func<long, bool> exists)
    {
        bool changed = false;
        if (!isFirst)
        {
            for (int i = marked.Count - 1; i >= 0; i--)
            {
                if (exists(marked[i]))
                    continue;
                marked.RemoveAt(i);
                changed = true;
            }
            for (int i = 0; i < count; i++)
            {
                if (at(i) is not { } entry || known.Contains(entry.CharacterNumber) || marked.Contains(entry.CharacterNumber))
                    continue;
                marked.Add(entry.CharacterNumber);
                changed = true;
            }
        }
        known.Clear();
        for (int i = 0; i < count; i++)
        {
            if (at(i) is { } entry)
                known.Add(entry.CharacterNumber);
        }
        return changed;
    }

    private void CheckIndicatorState() =>
        SetIndicatorState(HasNewFriend() || HasNewFriendRequest() ? IndicatorState.New : IndicatorState.No);
}
