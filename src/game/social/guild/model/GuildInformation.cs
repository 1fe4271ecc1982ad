/*
 * Holds the player's guild on the client and guards what may be asked of the server. Request
 * methods check rights and limits, show a popup on refusal and otherwise send through
 * PacketFlow_Guild; they leave the guild's data unchanged. Response methods take the answers,
 * change the received lists, rebuild the sorted copies from them and then notify. Screens read the
 * sorted copies by slot and the names through the profile tables, which are filled by separate
 * answers. The two list requests go out once and are reopened by ClearGuildInfo.
 */
using System.Globalization;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The player's own guild: its record, the members and the join requests it has received with their display
/// orders and the profiles that name them, the master's rights, and every request about membership and guild
/// texts. It also owns the guild board's lists. Every change a screen must see ends with a notification of
/// <see cref="UserDataStorage.GuildInfo"/>.
/// </summary>
public partial class GuildInformation
{
    private GuildInfo m_guild;
    private GuildMemberSortType m_guildMemberSortType = GuildMemberSortType.Base;
    /// <summary>
    /// Members in the order received. m_sortedMemberList is a copy for display and is stale after a
    /// change here until SortGuildMemberList runs.
    /// </summary>
    private readonly List<GuildMemberInfo> m_memberList;
    private readonly List<GuildMemberInfo> m_sortedMemberList;
    /// <summary>
    /// 0 means the list has not been asked for; another value blocks a second request.
    /// </summary>
    private float m_lastSendTimeMemberInfo;
    private GuildJoinReqUserSortType m_joinReqUserSortType = GuildJoinReqUserSortType.Base;
    private readonly List<GuildJoinReqRecvInfo> m_joinReqUserInfoList;
    private readonly List<GuildJoinReqRecvInfo> m_sortedJoinReqUserInfoList;
    private float m_lastSendTimeJoinReqUser;
    private readonly Board m_board;
    private readonly News m_news;

    // The server's profiles of the members' and the requesters' users: their names, levels and last logouts.
    private readonly Dictionary<long, UserInfoSummary> m_memberSummaries = [];
    /// <summary>
    /// Kept apart from the members' profiles; an accepted requester's entry is copied across in
    /// ResponseGuildJoinAccept.
    /// </summary>
    private readonly Dictionary<long, UserInfoSummary> m_joinReqUserSummaries = [];

    public GuildInformation()
    {
        m_memberList = [];
        m_sortedMemberList = [];
        m_joinReqUserInfoList = [];
        m_sortedJoinReqUserInfoList = [];
        m_board = new Board();
        m_news = new News();
    }

    public Board board => m_board;

    public News news => m_news;

    public GuildInfo Guild => m_guild;

    public void SetGuild(GuildInfo info) => m_guild = info;

    public bool IsJoinedGuild() => m_guild.guildNo != 0;

    public long GetGuildSerial() => m_guild.guildNo;

    /// <summary>
    /// 0 when there is no account or no selected realm.
    /// </summary>
    private static long SelectedUserNumber => UserDataStorage.AccountInfo.Value?.SelectedRealm?.UserNumber ?? 0;

    /// <summary>
    /// The guildNo test matters when nothing is loaded: the empty record's masterUserNo is 0 and so
    /// is the user number without an account, and the two would match.
    /// </summary>
    public bool ChecktGuildAuthMaster() => m_guild.guildNo != 0 && SelectedUserNumber == m_guild.masterUserNo;

    public bool ChecktGuildAuth() => ChecktGuildAuthMaster();

    /// <summary>
    /// Searches the received members, so it gives the empty member until the list has arrived.
    /// </summary>
    public GuildMemberInfo GetMaster()
    {
        foreach (var member in m_memberList)
        {
            if (member.userNo == m_guild.masterUserNo)
                return member;
        }
        return EmptyGuildMember();
    }

    public int MemberListCount => m_memberList.Count;

    public int SortedMemberListCount => m_sortedMemberList.Count;

    public int JoinReqUserInfoListCount => m_joinReqUserInfoList.Count;

    public int SortedJoinReqUserInfoListCount => m_sortedJoinReqUserInfoList.Count;

    public GuildMemberSortType GuildMemberSortType => m_guildMemberSortType;

    public GuildJoinReqUserSortType JoinReqUserSortType => m_joinReqUserSortType;

    /// <summary>
    /// A slot outside the list gives the empty member: with 3 members, slots 0 to 2 are filled,
    /// while slot 3 or -1 has userNo 0.
    /// </summary>
    public GuildMemberInfo GetSortedMemberBySlotIndex(int slotIndex) =>
        slotIndex >= 0 && slotIndex < m_sortedMemberList.Count ? m_sortedMemberList[slotIndex] : EmptyGuildMember();

    public GuildJoinReqRecvInfo GetSortedJoinReqUserInfoListBySlotIndex(int slotIndex) =>
        slotIndex >= 0 && slotIndex < m_sortedJoinReqUserInfoList.Count ? m_sortedJoinReqUserInfoList[slotIndex] : EmptyJoinReqUserInfo();

    /// <summary>The server's profile of a member's user, when it has sent one.</summary>
    public UserInfoSummary? GetMemberSummary(long userNo) => m_memberSummaries.TryGetValue(userNo, out var summary) ? summary : null;

    /// <summary>The server's profile of a requester's user, when it has sent one.</summary>
    public UserInfoSummary? GetJoinReqUserSummary(long userNo) => m_joinReqUserSummaries.TryGetValue(userNo, out var summary) ? summary : null;

    public static GuildInfo EmptyGuildInfo() => default;

    public static GuildMemberInfo EmptyGuildMember() => default;

    public static GuildJoinReqRecvInfo EmptyJoinReqUserInfo() => default;

    public bool IsSendGuildMemberInfoList() => m_lastSendTimeMemberInfo == 0;

    public bool IsSendGuildJoinReqUserList() => m_lastSendTimeJoinReqUser == 0;

    /// <summary>Settings changes are sent by the management screen as it closes, when they differ from the guild's.</summary>
    public bool IsChangedSetting(E_GUILD_JOIN_TYPE joinType, E_GUILD_CATEGORY category) =>
        IsJoinedGuild() && (m_guild.joinType != joinType || m_guild.category != category);

    /// <summary>
    /// Touches just the received list: the caller has to sort again before notifying, or the
    /// display copy still holds the member. An unknown user number changes nothing.
    /// </summary>
    public void RemoveMember(long userNo)
    {
        int index = m_memberList.FindIndex(member => member.userNo == userNo);
        if (index >= 0)
            m_memberList.RemoveAt(index);
    }

    public void RemoveJoinReqUserInfo(long userNo)
    {
        int index = m_joinReqUserInfoList.FindIndex(request => request.userNo == userNo);
        if (index >= 0)
            m_joinReqUserInfoList.RemoveAt(index);
    }

    /// <summary>
    /// Repeats the sort last chosen, which is how a changed list or new profiles reach the display
    /// copy.
    /// </summary>
    public void SortGuildMemberList() => SortGuildMemberList(m_guildMemberSortType);

    public void SortGuildMemberList(GuildMemberSortType sortType)
    {
        m_guildMemberSortType = sortType;
        m_sortedMemberList.Clear();
        // Modes without a comparer, Base among them, keep the received order. The comparers look
        // profiles up through GetMemberSummary while sorting, so profiles must be stored before
        // the sort.
        IComparer<GuildMemberInfo>? comparer = sortType switch
        {
            GuildMemberSortType.NickName => new GuildMemberComparer_NickName(GetMemberSummary),
            GuildMemberSortType.Level => new GuildMemberComparer_Level(GetMemberSummary),
            GuildMemberSortType.LoginTime => new GuildMemberComparer_LoginTime(GetMemberSummary),
            _ => null,
        };
        m_sortedMemberList.AddRange(comparer is null ? m_memberList : m_memberList.OrderBy(member => member, comparer));
    }

    public void SortJoinReqUserList() => SortJoinReqUserList(m_joinReqUserSortType);

    public void SortJoinReqUserList(GuildJoinReqUserSortType sortType)
    {
        m_joinReqUserSortType = sortType;
        m_sortedJoinReqUserInfoList.Clear();
        // LoginTime here orders by the request's expiry, unlike in the member list, where it uses
        // the last logout.
        IComparer<GuildJoinReqRecvInfo>? comparer = sortType switch
        {
            GuildJoinReqUserSortType.NickName => new JoinReqUserComparer_NickName(GetJoinReqUserSummary),
            GuildJoinReqUserSortType.Level => new JoinReqUserComparer_Level(GetJoinReqUserSummary),
            GuildJoinReqUserSortType.LoginTime => new JoinReqUserComparer_ExpireTime(),
            _ => null,
        };
        m_sortedJoinReqUserInfoList.AddRange(comparer is null ? m_joinReqUserInfoList : m_joinReqUserInfoList.OrderBy(request => request, comparer));
    }

    /// <summary>
    /// Forgets the guild: record, lists, profiles, sort modes and request stamps, and the board's posts. The board
    /// credential stays: chat and the board still need it after a leave, and only a logout ends it.
    /// </summary>
    public void ClearGuildInfo()
    {
        m_guild = EmptyGuildInfo();
        m_guildMemberSortType = GuildMemberSortType.Base;
        m_joinReqUserSortType = GuildJoinReqUserSortType.Base;
        m_memberList.Clear();
        m_sortedMemberList.Clear();
        m_joinReqUserInfoList.Clear();
        m_sortedJoinReqUserInfoList.Clear();
        m_memberSummaries.Clear();
        m_joinReqUserSummaries.Clear();
        // Back to 0, so that the lists of the next guild can be requested.
        m_lastSendTimeMemberInfo = 0;
        m_lastSendTimeJoinReqUser = 0;
        m_board.Clear();
    }

    /// <summary>
    /// Clears without notifying; ResponseGuildLeave does both.
    /// </summary>
    public void GuildLeave() => ClearGuildInfo();

    private static void Notify() => UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);

    /// <summary>
    /// Keeps a stamp from being 0, which means not sent: at RealTime 0 the result is float.Epsilon,
    /// at 12.5 it is 12.5.
    /// </summary>
    private static float SecondsSinceStart() => Math.Max(float.Epsilon, Time.RealTime);

    /// <summary>
    /// Shows the refusal itself, so a caller has only to stop on false.
    /// </summary>
    private bool CheckMaster()
    {
        if (ChecktGuildAuthMaster())
            return true;
        GuildManager.PopupMessage(GuildTextType.FailedHaveNotAuth);
        return false;
    }

    public void RequestGuildMemberInfoList()
    {
        // The stamp works as a flag, not a timer: however much time passes, the request is not
        // repeated until ClearGuildInfo resets it.
        if (m_lastSendTimeMemberInfo != 0)
            return;
        m_lastSendTimeMemberInfo = SecondsSinceStart();
        PacketFlow_Guild.Send_CS_GuildMemberInfoList();
    }

    public void RequestGuildJoinReqUserList()
    {
        if (m_lastSendTimeJoinReqUser != 0)
            return;
        m_lastSendTimeJoinReqUser = SecondsSinceStart();
        PacketFlow_Guild.Send_CS_GuildJoinReqUserList();
    }

    public void RequestGuildJoinAccept(long userNo)
    {
        if (CheckMaster())
            PacketFlow_Guild.Send_CS_GuildJoinAccept(userNo);
    }

    public void RequestGuildJoinReject(long userNo)
    {
        if (CheckMaster())
            PacketFlow_Guild.Send_CS_GuildJoinReject(userNo);
    }

    public void RequestGuildKick(long userNo)
    {
        if (!CheckMaster())
            return;
        // The caller is known to be the master by now, so this stops a master from kicking
        // himself.
        if (userNo == m_guild.masterUserNo)
        {
            GuildManager.PopupMessage(GuildTextType.FailedKickTargetIsMaster);
            return;
        }
        PacketFlow_Guild.Send_CS_GuildKick(userNo);
    }

    public void RequestGuildLeave()
    {
        if (ChecktGuildAuthMaster())
        {
            GuildManager.PopupMessage(GuildTextType.FailedLeaverIsMaster);
            return;
        }
        PacketFlow_Guild.Send_CS_GuildLeave();
    }

    public void RequestGuildBreak()
    {
        if (!CheckMaster())
            return;
        // A count of 1 may break the guild and 2 may not. The number is the guild record's, not
        // the length of m_memberList.
        if (m_guild.memberCount >= 2)
        {
            GuildManager.PopupMessage(GuildTextType.FailedBreakExistMember);
            return;
        }
        PacketFlow_Guild.Send_CS_GuildBreak();
    }

    public void RequestGuildChangeName(string guildName)
    {
        if (!CheckMaster())
            return;
        if (!GuildManager.CheckGuildNameLength(guildName))
        {
            GuildManager.PopupMessage(GuildTextType.FailedGuildNameLength);
            return;
        }
        // A missing account counts as 0 coin. Coin equal to the cost is enough: 100 against a cost
        // of 100 passes, 99 does not. Nothing is deducted here; the new balance comes with
        // ResponseGuildName.
        if ((UserDataStorage.AccountInfo.Value?.SelectedRealm?.Coin ?? 0) < GuildManager.GuildChangeNameCost)
        {
            GuildManager.PopupNotEnoughCoin(OnOkGoShop);
            return;
        }
        PacketFlow_Guild.Send_CS_GuildChangeName(guildName);
    }

    /// <summary>The shop is not reached from the guild: the box's OK only closes it.</summary>
    public void OnOkGoShop()
    {
    }

    public void RequestGuildChangeNotice(string notice)
    {
        if (CheckMaster())
            PacketFlow_Guild.Send_CS_GuildChangeNotice(notice);
    }

    public void RequestGuildChangeIntro(string introduction)
    {
        if (CheckMaster())
            PacketFlow_Guild.Send_CS_GuildChangeIntro(introduction);
    }

    /// <summary>Sends the join type and category when the master has changed either; anyone else is refused.</summary>
    public void RequestGuildChangeSetting(E_GUILD_JOIN_TYPE joinType, E_GUILD_CATEGORY category)
    {
        if (!CheckMaster())
            return;
        if (IsChangedSetting(joinType, category))
            PacketFlow_Guild.Send_CS_GuildChangeSetting(joinType, category);
    }

    public void ResponseGuildMemberInfoList(GuildMemberInfo[] memberArray, int count, long guildNo)
    {
        // The smaller of the stated count and the array's length, with a null array as 0: a count
        // of 5 with 3 entries takes 3. The loop below is therefore reached only with a real array.
        int taken = Math.Min(count, memberArray?.Length ?? 0);
        // Returning before Clear keeps the present list when an answer holds no members.
        if (taken < 1)
            return;
        m_memberList.Clear();
        for (int i = 0; i < taken; i++)
            m_memberList.Add(memberArray![i]);
        SortGuildMemberList();
        Notify();
    }

    public void ResponseGuildJoinReqUserList(GuildJoinReqRecvInfo[] reqUserArr, int count)
    {
        int taken = Math.Min(count, reqUserArr?.Length ?? 0);
        if (taken < 1)
            return;
        m_joinReqUserInfoList.Clear();
        for (int i = 0; i < taken; i++)
            m_joinReqUserInfoList.Add(reqUserArr![i]);
        SortJoinReqUserList();
        Notify();
    }

    /// <summary>Keeps the profiles the server sent of the members' users, re-sorts and notifies.</summary>
    public void ResponseGuildMemberSummaryList(UserInfoSummary[] summaries, int count) =>
        KeepSummaries(m_memberSummaries, summaries, count);

    /// <summary>Keeps the profiles the server sent of the requesters' users, re-sorts and notifies.</summary>
    public void ResponseGuildJoinReqUserSummaryList(UserInfoSummary[] summaries, int count) =>
        KeepSummaries(m_joinReqUserSummaries, summaries, count);

    /// <summary>
    /// Adds to the table or overwrites by user number and removes nothing, so profiles may arrive
    /// in several answers, before or after the list they belong to. Both lists are sorted again,
    /// whichever table was filled.
    /// </summary>
    private void KeepSummaries(Dictionary<long, UserInfoSummary> into, UserInfoSummary[] summaries, int count)
    {
        int taken = Math.Min(count, summaries?.Length ?? 0);
        for (int i = 0; i < taken; i++)
            into[summaries![i].userNo] = summaries[i];
        SortGuildMemberList();
        SortJoinReqUserList();
        Notify();
    }

    public void ResponseGuildJoinAccept(GuildMemberInfo member)
    {
        m_memberList.Add(member);
        // The requester's profile is carried over before the sort, so the new member has a name
        // and a sort place at once instead of standing last as a user without a profile.
        if (m_joinReqUserSummaries.TryGetValue(member.userNo, out var summary))
            m_memberSummaries[member.userNo] = summary;
        SortGuildMemberList();
        RemoveJoinReqUserInfo(member.userNo);
        SortJoinReqUserList();
        Notify();
    }

    /// <summary>
    /// The order is remove, sort, notify: screens read the sorted copy, so it must be rebuilt
    /// before they are told.
    /// </summary>
    public void ResponseGuildJOinReject(long userNo)
    {
        RemoveJoinReqUserInfo(userNo);
        SortJoinReqUserList();
        Notify();
    }

    public void ResponseGuildKick(long userNo)
    {
        RemoveMember(userNo);
        SortGuildMemberList();
        Notify();
    }

    public void ResponseGuildLeave()
    {
        ClearGuildInfo();
        Notify();
        // The search data has listeners of its own, which the GuildInfo notification does not
        // reach.
        UserDataStorage.GuildSearchInfo.NotifyValueChange(ParameterType.None);
    }

    public void ResponseGuildBreak() => ResponseGuildLeave();

    /// <summary>
    /// Only the coin balance is changed here, and not without an account; m_guild stays as SetGuild
    /// last stored it.
    /// </summary>
    public void ResponseGuildName(string guildName, long remainCoin)
    {
        UserDataStorage.AccountInfo.Value?.UpdateCoin(remainCoin);
        Notify();
    }

    public void ResponseGuildChangeNotice(string notice) => Notify();

    public void ResponseGuildChangeIntro(string introduction) => Notify();

    public void ResponseGuildChangeSetting(E_GUILD_JOIN_TYPE joinType, E_GUILD_CATEGORY category) => Notify();

    /// <summary>A member's name for the slots: the profile's nickname, else the user number.</summary>
    public string MemberName(long userNo, bool request = false)
    {
        var summary = request ? GetJoinReqUserSummary(userNo) : GetMemberSummary(userNo);
        // A missing profile and an empty nickname both fall back to the number: user 1042 is then
        // shown as "1042".
        return summary is { } known && !string.IsNullOrEmpty(known.userNick) ? known.userNick : userNo.ToString(CultureInfo.InvariantCulture);
    }
}
