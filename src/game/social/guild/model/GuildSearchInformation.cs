/*
 * Holds one page of guild search results and the player's own pending join requests, and sends the
 * packets that change them. A search method sends its packet and records the kind of search in
 * m_reqType; OnRecvSearchResult later reads that kind to set the paging flags. Join requests and
 * guild creation are checked here first, and a failed check shows a box and sends nothing. The
 * request list changes only when a Response method is called with the outcome or the list is
 * cleared, not when a request is sent.
 */
using System.Globalization;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// Next and New share the value 1, so the value alone cannot tell them apart. The two arguments
/// after it do: a new search passes true and 0, a page move passes false and a guild number.
/// </summary>
public enum GuildSearchMoveType : byte
{
    Prev = 0,
    Next = 1,
    New = 1,
}

/// <summary>
/// Kept on the client to interpret the next answer. Its numbers differ from GuildSearchMoveType
/// (Prev is 2 here and 0 there), so do not cast between the two.
/// </summary>
public enum GuildSearchReqType
{
    Recommend = 0,
    New = 1,
    Prev = 2,
    Next = 3,
}

/// <summary>
/// A player looking for a guild: the page of search results on show with its paging, the join requests the player
/// has sent (five at most), and guild creation. Every change ends with a notification of
/// <see cref="UserDataStorage.GuildSearchInfo"/>.
/// </summary>
public class GuildSearchInformation
{
    /// <summary>
    /// The text of FailedOverJoinReqCount states 5 as well, so change both together.
    /// </summary>
    public const int MAX_JOIN_REQ_COUNT = 5;
    /// <summary>
    /// Level 10 itself is allowed. The refusal text takes its number from this constant.
    /// </summary>
    public const int CREATE_LIMIT_LV = 10;

    private readonly List<GuildSearchInfo> m_guildSearchResult;
    /// <summary>
    /// Describes the latest search sent, not the rows on show; the two differ until the answer
    /// arrives.
    /// </summary>
    private GuildSearchReqType m_reqType = GuildSearchReqType.Recommend;
    private bool m_prevEnable;
    private bool m_nextEnable;
    private readonly List<GuildJoinReqInfo> m_guildJoinReqInfoList;
    /// <summary>
    /// Real time of the last new search; 0 means none has been sent. Recommendations and page moves
    /// leave it alone.
    /// </summary>
    private float m_lastSendTimeGuildSearch;

    public GuildSearchInformation()
    {
        m_guildSearchResult = [];
        m_guildJoinReqInfoList = [];
    }

    public bool HasPrevPage => m_prevEnable;

    public bool HasNextPage => m_nextEnable;

    public GuildSearchReqType ReqType => m_reqType;

    public int ResultCount => m_guildSearchResult.Count;

    public int GuildJoinReqInfoCount => m_guildJoinReqInfoList.Count;

    /// <summary>
    /// Null when there is no account or no selected realm; callers match on IsValidNickName, which
    /// covers null too.
    /// </summary>
    private static RealmInfo? Realm => UserDataStorage.AccountInfo.Value?.SelectedRealm;

    public void ReqGuildSearchRecommend()
    {
        PacketFlow_Guild.Send_CS_GuildSearchRecommend();
        m_reqType = GuildSearchReqType.Recommend;
    }

    /// <summary>
    /// A null name is sent as an empty string, whereas the page moves refuse an empty name.
    /// </summary>
    public void ReqGuildSearchNew(string guildName)
    {
        PacketFlow_Guild.Send_CS_GuildSearch(guildName ?? "", GuildSearchMoveType.New, true, 0);
        m_reqType = GuildSearchReqType.New;
        m_lastSendTimeGuildSearch = Time.RealTime;
    }

    /// <summary>
    /// Pages by position: the guild number of the first row on show is the anchor. With no rows or
    /// no name, nothing is sent and m_reqType keeps its value.
    /// </summary>
    public void ReqGuildSearchPageMovePrev(string guildName)
    {
        if (!GetFirst(out var first) || string.IsNullOrEmpty(guildName))
            return;
        PacketFlow_Guild.Send_CS_GuildSearch(guildName, GuildSearchMoveType.Prev, false, first.guildNo);
        m_reqType = GuildSearchReqType.Prev;
    }

    /// <summary>
    /// Uses the last row as the anchor, so the rows must still be in the order they were received.
    /// </summary>
    public void ReqGuildSearchPageMoveNext(string guildName)
    {
        if (!GetLast(out var last) || string.IsNullOrEmpty(guildName))
            return;
        PacketFlow_Guild.Send_CS_GuildSearch(guildName, GuildSearchMoveType.Next, false, last.guildNo);
        m_reqType = GuildSearchReqType.Next;
    }

    /// <summary>
    /// Replaces the page when rows arrive. An answer with none keeps the old rows and only turns
    /// paging off, so a player who steps past the last page still sees it. It does not notify, so
    /// the caller has to.
    /// </summary>
    public void OnRecvSearchResult(GuildSearchInfo[] resultList, int validCount)
    {
        // Both directions start open because the answer does not say whether more pages exist; an
        // end is discovered only by an empty answer.
        m_prevEnable = true;
        m_nextEnable = true;
        if (validCount != 0)
        {
            // Recommendations are a single page, so neither direction is offered.
            if (m_reqType == GuildSearchReqType.Recommend)
            {
                m_prevEnable = false;
                m_nextEnable = false;
            }
            m_guildSearchResult.Clear();
            // The count is capped by the array: a validCount of 10 with 8 entries copies 8, and a
            // null array copies none.
            int taken = Math.Min(validCount, resultList?.Length ?? 0);
            for (int i = 0; i < taken; i++)
                m_guildSearchResult.Add(resultList![i]);
            return;
        }
        switch (m_reqType)
        {
            // Only the direction just tried is closed; the way back stays open.
            case GuildSearchReqType.Next:
                m_nextEnable = false;
                break;
            case GuildSearchReqType.Prev:
                m_prevEnable = false;
                break;
            default:
                m_prevEnable = false;
                m_nextEnable = false;
                break;
        }
    }

    /// <summary>
    /// Out of range gives false and a default entry, so check the result before using the entry.
    /// </summary>
    public bool GetSearchInfo(int index, out GuildSearchInfo info)
    {
        if (index >= 0 && index < m_guildSearchResult.Count)
        {
            info = m_guildSearchResult[index];
            return true;
        }
        info = EmptyGuildSearchInfo();
        return false;
    }

    public bool GetFirst(out GuildSearchInfo info) => GetSearchInfo(0, out info);

    /// <summary>
    /// On an empty list the index is -1, which GetSearchInfo rejects.
    /// </summary>
    public bool GetLast(out GuildSearchInfo info) => GetSearchInfo(m_guildSearchResult.Count - 1, out info);

    public static GuildSearchInfo EmptyGuildSearchInfo() => default;

    /// <summary>
    /// True means a new search may be sent: none has been yet, or more than one second has passed.
    /// After 0.4 seconds it is false, after 1.5 true. ReqGuildSearchNew does not check this itself.
    /// </summary>
    public bool IsSendGuildSearch() => m_lastSendTimeGuildSearch == 0 || Time.RealTime - m_lastSendTimeGuildSearch > 1f;

    public GuildJoinReqInfo GetGuildJoinReqInfoBySlotIndex(int slotIndex) =>
        slotIndex >= 0 && slotIndex < m_guildJoinReqInfoList.Count ? m_guildJoinReqInfoList[slotIndex] : EmptyJoinReqInfo();

    public static GuildJoinReqInfo EmptyJoinReqInfo() => default;

    public bool IsAlreadyJoinReqGuild(long guildId) => m_guildJoinReqInfoList.Exists(request => request.guildNo == guildId);

    /// <summary>
    /// Removes the first match and ignores an unknown number. It does not notify;
    /// ResponseGuildJoinReqCancel does so after calling it.
    /// </summary>
    public void RemoveGuildJoinReqInfo(long guildNo)
    {
        int index = m_guildJoinReqInfoList.FindIndex(request => request.guildNo == guildNo);
        if (index >= 0)
            m_guildJoinReqInfoList.RemoveAt(index);
    }

    private static void Notify() => UserDataStorage.GuildSearchInfo.NotifyValueChange(ParameterType.None);

    /// <summary>
    /// The first failed check decides the message: nickname, then the limit, then a repeat. Nothing
    /// is added to the list here; that waits for ResponseJoinGuildReq.
    /// </summary>
    public void RequestJoinGuildReq(long guildId)
    {
        if (Realm is not { IsValidNickName: true })
        {
            GuildManager.PopupMessage(GuildTextType.FailedNotSettingNickName);
            return;
        }
        if (m_guildJoinReqInfoList.Count >= MAX_JOIN_REQ_COUNT)
        {
            GuildManager.PopupMessage(GuildTextType.FailedOverJoinReqCount);
            return;
        }
        if (IsAlreadyJoinReqGuild(guildId))
        {
            GuildManager.PopupMessage(GuildTextType.FailedAlreadyJoinReqGuild);
            return;
        }
        PacketFlow_Guild.Send_CS_GuildJoinReq(guildId);
    }

    public void ResponseJoinGuildReq(GuildJoinReqInfo joinReqInfo)
    {
        m_guildJoinReqInfoList.Add(joinReqInfo);
        Notify();
    }

    /// <summary>
    /// Replaces the whole list, so requests absent from the new one disappear. The argument must
    /// not be null.
    /// </summary>
    public void ResponseJoinGuildReqList(List<GuildJoinReqInfo> joinReqList)
    {
        m_guildJoinReqInfoList.Clear();
        m_guildJoinReqInfoList.AddRange(joinReqList);
        Notify();
    }

    public void RequestGuildJoinReqCancel(long guildNo) => PacketFlow_Guild.Send_CS_GuildJoinReqCancel(guildNo);

    public void ResponseGuildJoinReqCancel(long guildNo)
    {
        RemoveGuildJoinReqInfo(guildNo);
        Notify();
    }

    /// <summary>
    /// Empties the join requests only; the result page and its flags stay, and no notification is
    /// sent.
    /// </summary>
    public void ClearGuildSearchInfo() => m_guildJoinReqInfoList.Clear();

    /// <summary>
    /// Checks run in a fixed order and stop at the first failure, so the player sees one box at a
    /// time: nickname, level, coin, name, introduction.
    /// </summary>
    public void RequestGuildCreate(string name, string intro, E_GUILD_CATEGORY activeType)
    {
        var realm = Realm;
        if (realm is not { IsValidNickName: true })
        {
            GuildManager.PopupMessage(GuildTextType.FailedNotSettingNickName);
            return;
        }
        long charNo = UserDataStorage.AccountInfo.Value?.SelectedCharacterNumber ?? 0;
        // With no account or no character data the level is 0, which the next test refuses.
        int level = CharacterManager.GetCharacterObjectDataByCharacterNumber(charNo)?.Level ?? 0;
        if (level < CREATE_LIMIT_LV)
        {
            // Formatted here because this text has slots that PopupMessage would leave unfilled.
            // At level 7 they become 7 and 10.
            UI_NMessageBox.Show(GuildManager.NOTICE_TITLE,
                string.Format(CultureInfo.InvariantCulture, GuildManager.GetGuildText(GuildTextType.FailedNotEnoughLevel), level, CREATE_LIMIT_LV));
            return;
        }
        if (realm.Coin < GuildManager.GuildCreateCost)
        {
            GuildManager.PopupNotEnoughCoin(OnOkGoShop);
            return;
        }
        if (!GuildManager.CheckGuildNameLength(name))
        {
            GuildManager.PopupMessage(GuildTextType.FailedGuildNameLength);
            return;
        }
        if (!GuildManager.CheckGuildIntroLength(intro))
        {
            GuildManager.PopupMessage(GuildTextType.FailedGuildIntroLength);
            return;
        }
        // The name cannot be null here, since the length check rejects null; the introduction can,
        // and is sent as empty.
        PacketFlow_Guild.Send_CS_GuildCreate(name, intro ?? "", activeType);
    }

    /// <summary>The shop is not reached from the guild: the box's OK only closes it.</summary>
    public void OnOkGoShop()
    {
    }

    /// <summary>
    /// Takes the balance left, not the amount spent. It is stored before the notifications so that
    /// listeners read the new value.
    /// </summary>
    public void ResponseGuildCreate(long remainCoin)
    {
        UserDataStorage.AccountInfo.Value?.UpdateCoin(remainCoin);
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);
    }
}
