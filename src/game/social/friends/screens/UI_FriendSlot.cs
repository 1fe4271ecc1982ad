using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// One entry of a friend list: level and name, the time since the last logout, the online mark, the class emblem and
/// the New mark. Its buttons raise its events with the entry's numbers; which buttons a slot carries is its layout's.
/// </summary>
[Authored]
public class UI_FriendSlot : Behaviour
{
    public const string NAME_FORMAT = "<color=#FFCB45FF>Lv {0}</color> {1}";
    public const string LAST_CONNECT = "최종 접속";

    public Label? m_userName;
    public Label? m_lastConnectTime;
    [OptionalReference] public SceneObject? m_connectedImage;
    public Image? m_faceImage;
    [OptionalReference] public Button? m_btnPartyPlay;
    [OptionalReference] public SceneObject? m_NewIndicator;

    [NotAuthored] public long m_UserNumber;
    [NotAuthored] public long m_CharacterNumber;

    public event Action<long> onClickGuildJoin = static _ => { };

    public event Action<long> onClickAdd = static _ => { };

    public event Action<long> onClickAccept = static _ => { };

    public event Action<long> onClickRemove = static _ => { };

    public event Action<long, long> onClickMail = static (_, _) => { };

    public event Action<long, long> onClickView = static (_, _) => { };

    public event Action<long, long> onClickFollowFriend = static (_, _) => { };

    public void OnClickGuildJoin() => onClickGuildJoin(m_CharacterNumber);

    public void OnClickAdd() => onClickAdd(m_CharacterNumber);

    public void OnClickAccept() => onClickAccept(m_CharacterNumber);

    public void OnClickRemove() => onClickRemove(m_CharacterNumber);

    public void OnClickMail() => onClickMail(m_UserNumber, m_CharacterNumber);

    public void OnClickView() => onClickView(m_UserNumber, m_CharacterNumber);

    public void OnClickFollowFriend() => onClickFollowFriend(m_UserNumber, m_CharacterNumber);

    /// <summary>An entry whose details have not arrived leaves the slot as it was.</summary>
    public void UpdateView(FriendInformation? friendInfo, UI_FriendScrollViewTemplate.ScrollViewType viewType)
    {
        if (friendInfo is null || friendInfo.characterIndex == 0)
            return;
        m_UserNumber = friendInfo.UserNumber;
        m_CharacterNumber = friendInfo.CharacterNumber;
        if (m_userName.IsAlive())
            m_userName.Text = string.Format(CultureInfo.InvariantCulture, NAME_FORMAT, friendInfo.characterLv, friendInfo.CharacterNick);
        if (m_lastConnectTime.IsAlive())
            m_lastConnectTime.Text = LastConnectText(friendInfo.lastConnectTime, Time.WallTime.UtcDateTime);
        if (m_connectedImage.IsAlive())
            m_connectedImage.SetActive(friendInfo.isConnected);
        if (m_btnPartyPlay.IsAlive())
            m_btnPartyPlay.Interactable = friendInfo.isConnected && !IsMapLocked(friendInfo.MapIndex);
        ShowEmblem(friendInfo.characterIndex);
        if (m_NewIndicator.IsAlive())
            m_NewIndicator.SetActive(IsNew(friendInfo.CharacterNumber, viewType));
    }

    /// <summary>
    /// "최종 접속" with the whole days, hours and minutes since the logout that are above 0, then "전"; the server's
    /// logout time is in UTC seconds, so it is measured against the clock in UTC. Empty when the time is unknown.
    /// </summary>
    public static string LastConnectText(int lastConnectTime, DateTime utcNow)
    {
        if (lastConnectTime == 0)
            return "";
        var span = utcNow - UtilCode.EpochToDateTime(lastConnectTime);
        string text = span.Days < 1 ? LAST_CONNECT : string.Format(CultureInfo.InvariantCulture, "{0} {1}일", LAST_CONNECT, span.Days);
        if (span.Hours > 0)
            text = string.Format(CultureInfo.InvariantCulture, "{0} {1}시간", text, span.Hours);
        if (span.Minutes > 0)
            text = string.Format(CultureInfo.InvariantCulture, "{0} {1}분", text, span.Minutes);
        return string.Format(CultureInfo.InvariantCulture, "{0} 전", text);
    }

    private static bool IsMapLocked(int mapIndex)
    {
        var scenes = SceneManager.instance;
        return !scenes.IsAlive() || scenes.CheckLock(SceneDataTable.instance.Get(mapIndex));
    }

    private void ShowEmblem(int characterIndex)
    {
        var record = CharacterDataTable.instance.GetItemFromPool(characterIndex);
        var resources = GameResourceManager.instance;
        if (m_faceImage.IsAlive() && record is not null && resources.IsAlive())
            m_faceImage.Sprite = resources.GetSpriteFromPool(record.IconClassEmblem, m_faceImage.SceneObject, false);
    }

    private static bool IsNew(long characterNumber, UI_FriendScrollViewTemplate.ScrollViewType viewType)
    {
        var badge = IndicatorManager.FriendIndicatorInformation;
        if (badge is null)
            return false;
        return viewType switch
        {
            UI_FriendScrollViewTemplate.ScrollViewType.FriendRequestRecieve => badge.IsNewFriendRequest(characterNumber),
            UI_FriendScrollViewTemplate.ScrollViewType.FriendList => badge.IsNewFriend(characterNumber),
            _ => false,
        };
    }
}
