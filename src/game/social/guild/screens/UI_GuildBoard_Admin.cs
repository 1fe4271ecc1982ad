/*
 * Drives the guild master's management panel, its list rows and the renaming popup. Opening it
 * subscribes to the guild data, offers the panel through GuildManager, draws what the model
 * already holds and then asks for fresh lists. A guild data notification leads back to UpdateList
 * and UpdateWriteBoard, which redraw the open tabs. Rows keep only an index, read their entry from
 * the model's sorted lists and send their requests through it. Closing undoes the subscriptions,
 * sends the settings and stops the expiry check that runs every second.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The guild master's panel: received join requests and the member list in two tabs, the notice and introduction,
/// renaming, disbanding, and the join type and category, which are sent when the panel closes.
/// </summary>
public class UI_GuildBoard_Admin : UIBase
{
    /// <summary>
    /// The values are the tab control's indexes and are cast both ways, so they must follow the
    /// order of the tabs.
    /// </summary>
    public enum ListTabType
    {
        RequestJoin = 0,
        MemberManagement = 1,
    }

    public enum WriteBoardTabType
    {
        Notice = 0,
        Intro = 1,
    }

    /// <summary>
    /// Not reset on closing, so the same object opens again on the tab last used. The writing tab
    /// below behaves the same way.
    /// </summary>
    [NotAuthored] public ListTabType m_listTabType = ListTabType.RequestJoin;
    [NotAuthored] public WriteBoardTabType m_introBoardTabType = WriteBoardTabType.Notice;
    public UI_TabControl? m_uiListTabControl;
    public UI_TabControl? m_uiwriteBoardTabControl;
    public SceneObject? m_uiScrollView_ReqJoinBack;
    public SceneObject? m_uiScrollView_MemberBack;
    public ScrollArea? m_uiScrollView_RequestJoin;
    public ScrollArea? m_uiScrollView_Member;
    public Dropdown? m_listAlignDropdown;
    public Label? m_listCount;
    public Label? m_guildName;
    public Label? m_guildType;
    public Label? m_masterName;
    public Label? m_subMasterName;
    public Label? m_introBoard;
    public Label? m_expPercentText;
    public SceneObject? m_subMasterBackImage;
    public Image? m_expGaugeSlider;
    public Toggle? m_joinAutoAllow;
    public Dropdown? m_activeTypeDropdown;

    /// <summary>
    /// Set only while the panel is enabled, so that OnDisable can stop the task.
    /// </summary>
    private FrameTask? m_expiryTask;

    /// <summary>
    /// While true, member rows show the delegate button in place of the kick button. It is cleared
    /// on opening, on closing and whenever the join request tab is drawn.
    /// </summary>
    public bool ChangeAuthMode { get; set; }

    /// <summary>
    /// Looked up on each use; the redraw methods read this and not the object passed to
    /// OnUpdateGuildInfo.
    /// </summary>
    private static GuildInformation Guild => UserDataStorage.GuildInfo.Value;

    /// <summary>
    /// These listeners are not removed in OnDisable, unlike the tab handlers, so they must not be
    /// added again in OnEnable.
    /// </summary>
    public override void OnAwake()
    {
        GuildHeader.SortOptions(m_listAlignDropdown);
        if (m_listAlignDropdown.IsAlive())
            m_listAlignDropdown.OnValueChanged.AddListener(OnChangeSort);
        // Filled only when empty, which keeps options from doubling. The selected index is cast to
        // E_GUILD_CATEGORY, so the option order must match that enum.
        if (m_activeTypeDropdown.IsAlive() && m_activeTypeDropdown.Options.Count == 0)
            m_activeTypeDropdown.AddOptions(UI_GuildBoard_Create.CategoryTexts());
    }

    protected override void OnEnable()
    {
        SourceValueManager<GuildInformation>.Bind(OnUpdateGuildInfo, UserDataStorage.GuildInfo, false);
        ChangeAuthMode = false;
        // Done before any list is drawn, because member rows ask GuildManager for the panel while
        // they refresh.
        GuildManager.Place().AddGetAdminBoard(GetAdminBoard);
        if (m_uiListTabControl.IsAlive())
        {
            // Subscribed before the tab is selected, so a selection event raised by that call is
            // not missed.
            m_uiListTabControl.OnSelectTabEvent += OnSelectListTab;
            m_uiListTabControl.SelectTabView((int)m_listTabType);
        }
        if (m_uiwriteBoardTabControl.IsAlive())
        {
            m_uiwriteBoardTabControl.OnSelectTabEvent += OnSelectWriteTab;
            m_uiwriteBoardTabControl.SelectTabView((int)m_introBoardTabType);
        }
        var guild = Guild.Guild;
        GuildHeader.Draw(guild, m_guildName, m_guildType, m_masterName, m_subMasterName, m_subMasterBackImage, m_expGaugeSlider, m_expPercentText);
        // Set without notifying, so loading the stored values does not count as a change by the
        // player.
        if (m_joinAutoAllow.IsAlive())
            m_joinAutoAllow.SetIsOnWithoutNotify(guild.joinType == E_GUILD_JOIN_TYPE.AUTO);
        if (m_activeTypeDropdown.IsAlive())
            m_activeTypeDropdown.SetValueWithoutNotify((int)guild.category);
        // Drawn directly as well, so the content appears even when a tab control is missing.
        UpdateWriteBoard((int)m_introBoardTabType);
        UpdateList((int)m_listTabType);
        // Asked for last: the panel shows the lists it already has while the new ones are on their
        // way.
        Guild.RequestGuildJoinReqUserList();
        Guild.RequestGuildMemberInfoList();
        m_expiryTask = StartTask(GuildSlots.EverySecond(CheckJoinReqUserExpireTime));
    }

    /// <summary>
    /// Reverses OnEnable. Anything added there needs its counterpart here, or a reopened panel
    /// would handle the same event twice.
    /// </summary>
    protected override void OnDisable()
    {
        SourceValueManager<GuildInformation>.Unbind(OnUpdateGuildInfo);
        ChangeAuthMode = false;
        // Uses instance and not Place, so closing the panel does not create a manager just to
        // remove a handler from it.
        if (GuildManager.instance is { } manager && manager.IsAlive())
            manager.RemoveGetAdminBoard(GetAdminBoard);
        if (m_uiListTabControl.IsAlive())
            m_uiListTabControl.OnSelectTabEvent -= OnSelectListTab;
        if (m_uiwriteBoardTabControl.IsAlive())
            m_uiwriteBoardTabControl.OnSelectTabEvent -= OnSelectWriteTab;
        // The toggle and dropdown are read only now, as their change handlers send nothing. A
        // player who has left the guild or is no longer its master sends no settings.
        if (Guild.IsJoinedGuild() && Guild.ChecktGuildAuthMaster())
        {
            // A missing toggle counts as manual approval, while a missing dropdown keeps the
            // guild's current category.
            var joinType = m_joinAutoAllow.IsAlive() && m_joinAutoAllow.IsOn ? E_GUILD_JOIN_TYPE.AUTO : E_GUILD_JOIN_TYPE.MANUAL;
            var category = m_activeTypeDropdown.IsAlive() ? (E_GUILD_CATEGORY)m_activeTypeDropdown.Value : Guild.Guild.category;
            Guild.RequestGuildChangeSetting(joinType, category);
        }
        if (m_expiryTask is { } task)
            StopTask(task);
        m_expiryTask = null;
    }

    /// <summary>
    /// The handler given to GuildManager; member rows receive this panel through it.
    /// </summary>
    public UI_GuildBoard_Admin? GetAdminBoard() => this;

    public void OnUpdateGuildInfo(GuildInformation info, ParameterType param)
    {
        UpdateList((int)m_listTabType);
        UpdateWriteBoard((int)m_introBoardTabType);
    }

    public void OnSelectListTab(int tabIndex) => UpdateList(tabIndex);

    public void OnSelectWriteTab(int tabIndex) => UpdateWriteBoard(tabIndex);

    /// <summary>
    /// Any index other than Intro is treated as the notice. An empty text is replaced by a prompt
    /// to write one, on screen only.
    /// </summary>
    public void UpdateWriteBoard(int tabIndex)
    {
        m_introBoardTabType = (WriteBoardTabType)tabIndex;
        var guild = Guild.Guild;
        string text = m_introBoardTabType == WriteBoardTabType.Intro
            ? (string.IsNullOrEmpty(guild.introduction) ? GuildManager.GetGuildText(GuildTextType.DescInputintro) : guild.introduction)
            : (string.IsNullOrEmpty(guild.notice) ? GuildManager.GetGuildText(GuildTextType.DescInputNotice) : guild.notice);
        GuildSlots.SetText(m_introBoard, text);
    }

    /// <summary>
    /// Stores the tab first, since OnChangeSort and later redraws depend on it, then shows one list
    /// with its background and hides the other. Calling it again with the same tab is how the list
    /// is refreshed.
    /// </summary>
    public void UpdateList(int tabIndex)
    {
        m_listTabType = (ListTabType)tabIndex;
        bool members = m_listTabType == ListTabType.MemberManagement;
        // Delegation applies to members only, so drawing the request tab ends it.
        if (!members)
            ChangeAuthMode = false;
        GuildSlots.SetActive(m_uiScrollView_MemberBack, members);
        GuildSlots.SetActive(m_uiScrollView_Member.IsAlive() ? m_uiScrollView_Member.SceneObject : null, members);
        GuildSlots.SetActive(m_uiScrollView_ReqJoinBack, !members);
        GuildSlots.SetActive(m_uiScrollView_RequestJoin.IsAlive() ? m_uiScrollView_RequestJoin.SceneObject : null, !members);
        // Each list keeps its own sort order and the dropdown is shared. A notifying set would
        // call OnChangeSort, which notifies the guild data and leads back here.
        if (m_listAlignDropdown.IsAlive())
            m_listAlignDropdown.SetValueWithoutNotify(members ? (int)Guild.GuildMemberSortType : (int)Guild.JoinReqUserSortType);
        if (members)
        {
            // Resize also refreshes every visible row, so a change of ChangeAuthMode reaches the
            // buttons through this call.
            GuildSlots.Resize<UI_GuildBoard_AdminMemberSlot>(m_uiScrollView_Member, Guild.SortedMemberListCount);
            GuildSlots.SetText(m_listCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}명", Guild.SortedMemberListCount, Guild.Guild.maxMemberCount));
        }
        else
        {
            GuildSlots.Resize<UI_GuildBoard_AdminJoinSlot>(m_uiScrollView_RequestJoin, Guild.SortedJoinReqUserInfoListCount);
            // The cast to int makes the limit print as a number; the enum value itself would print
            // as its name.
            GuildSlots.SetText(m_listCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}명", Guild.SortedJoinReqUserInfoListCount, (int)E_GUILD.MAX_JOIN_REQ_RECV_COUNT));
        }
    }

    /// <summary>
    /// The new name travels back through OnOK, and the request goes out only when the player
    /// confirms.
    /// </summary>
    public void OnClickChangeName()
    {
        var popup = UIManager.instance?.New<UI_Guild_TitleChange_Popup>();
        if (!popup.IsAlive())
            return;
        popup.SetCoinText(GuildManager.GuildChangeNameCost);
        popup.OnOK += text => Guild.RequestGuildChangeName(text);
    }

    /// <summary>
    /// The mode is flipped before the redraw, because rows read it while refreshing. From the
    /// request tab the mode is off, so a press turns it on and moves to the members, through the
    /// tab control if there is one and directly if not.
    /// </summary>
    public void OnChangeAuth()
    {
        ChangeAuthMode = !ChangeAuthMode;
        if (m_listTabType == ListTabType.MemberManagement)
            UpdateList((int)m_listTabType);
        else if (m_uiListTabControl.IsAlive())
            m_uiListTabControl.OnSelectTab((int)ListTabType.MemberManagement);
        else
            UpdateList((int)ListTabType.MemberManagement);
    }

    public void OnClickBreak() => Guild.RequestGuildBreak();

    public void OnChangeIntroBoard()
    {
        var box = UIManager.instance?.New<UI_NMessageBox_Write>();
        if (!box.IsAlive())
            return;
        // The tab is copied when the box opens, so the text goes to the board it was written for
        // even if the tab changes meanwhile.
        var tab = m_introBoardTabType;
        box.OnOK = (text, _) =>
        {
            if (tab == WriteBoardTabType.Intro)
                Guild.RequestGuildChangeIntro(text);
            else
                Guild.RequestGuildChangeNotice(text);
        };
    }

    /// <summary>
    /// The index is read as the sort type of whichever list is open. The notification then redraws
    /// this panel and any other listener.
    /// </summary>
    public void OnChangeSort(int index)
    {
        if (m_listTabType == ListTabType.MemberManagement)
            Guild.SortGuildMemberList((GuildMemberSortType)index);
        else
            Guild.SortJoinReqUserList((GuildJoinReqUserSortType)index);
        UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);
    }

    public void OnChangeAutoAllow(bool on)
    {
    }

    public void OnChangeActiveType(int index)
    {
    }

    /// <summary>
    /// Runs once a second while the panel is open. The keys are gathered before anything is
    /// removed, since removing during the walk could shift the indexes and skip entries.
    /// </summary>
    public void CheckJoinReqUserExpireTime()
    {
        var lapsed = GuildSlots.Lapsed(Guild.SortedJoinReqUserInfoListCount, Guild.GetSortedJoinReqUserInfoListBySlotIndex,
            request => request.expireEpochTime, request => request.userNo);
        foreach (long userNo in lapsed)
            Guild.RemoveJoinReqUserInfo(userNo);
        // Leaves early when nothing expired, which spares a full redraw every second.
        if (lapsed.Count == 0)
            return;
        // Sorted before the notification, so the rows redrawn by it read the updated order.
        Guild.SortJoinReqUserList();
        UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);
    }
}

/// <summary>A received join request: who asks, the time left, accept and reject.</summary>
public class UI_GuildBoard_AdminJoinSlot : GuildSlot
{
    public Label? m_realmName;
    public Label? m_expireTime;
    public Image? m_profileImage;
    /// <summary>
    /// True while the countdown runs. Refreshes come often, and without this flag each one would
    /// start another task on the same row.
    /// </summary>
    [NotAuthored] public bool m_updateExpireTimeActive;

    private FrameTask? m_task;

    private static GuildInformation Guild => UserDataStorage.GuildInfo.Value;

    /// <summary>
    /// Draws the remaining time at once, then starts the countdown if it is not running.
    /// GuildSlots.Resize activates the row before calling this.
    /// </summary>
    public override void OnRefresh()
    {
        var request = Guild.GetSortedJoinReqUserInfoListBySlotIndex(m_slotIndex);
        GuildProfileText.Draw(Guild.GetJoinReqUserSummary(request.userNo), request.userNo, null, m_realmName, null, m_profileImage);
        GuildSlots.SetText(m_expireTime, GuildManager.ExpireTimeText(request.expireEpochTime));
        if (!m_updateExpireTimeActive)
        {
            m_updateExpireTimeActive = true;
            m_task = StartTask(CO_UpdateExpireTime());
        }
    }

    private IEnumerator CO_UpdateExpireTime()
    {
        while (true)
        {
            // Read again on every tick, because a sort or a removal can put another request at
            // this index.
            var request = Guild.GetSortedJoinReqUserInfoListBySlotIndex(m_slotIndex);
            GuildSlots.SetText(m_expireTime, GuildManager.ExpireTimeText(request.expireEpochTime));
            yield return new WaitSeconds(1f);
        }
    }

    /// <summary>
    /// Clearing the flag lets the next refresh start a new countdown when the row is shown again.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_task is { } task)
            StopTask(task);
        m_task = null;
        m_updateExpireTimeActive = false;
    }

    /// <summary>
    /// The user number is looked up at the moment of the click, so the answer concerns the request
    /// now held at this index.
    /// </summary>
    public void OnClickAccept() => Guild.RequestGuildJoinAccept(Guild.GetSortedJoinReqUserInfoListBySlotIndex(m_slotIndex).userNo);

    public void OnClickReject() => Guild.RequestGuildJoinReject(Guild.GetSortedJoinReqUserInfoListBySlotIndex(m_slotIndex).userNo);

    public void OnClickUserInfo()
    {
    }
}

/// <summary>A member as the master manages it: kick, or delegate while the panel is in delegation mode.</summary>
public class UI_GuildBoard_AdminMemberSlot : GuildSlot
{
    /// <summary>
    /// Kept between refreshes and looked up again only once the panel held is no longer alive.
    /// </summary>
    [NotAuthored] public UI_GuildBoard_Admin? m_adminBoard;
    public Label? m_realmName;
    public Label? m_lastLogin;
    public Image? m_profileImage;
    public SceneObject? m_kickButton;
    public SceneObject? m_changeAuthButton;

    private static GuildInformation Guild => UserDataStorage.GuildInfo.Value;

    /// <summary>
    /// Without a live panel the row counts as not delegating, so it shows the kick button.
    /// </summary>
    public override void OnRefresh()
    {
        if (!m_adminBoard.IsAlive())
            m_adminBoard = GuildManager.Place().GetAdminBoard();
        var member = Guild.GetSortedMemberBySlotIndex(m_slotIndex);
        GuildProfileText.Draw(Guild.GetMemberSummary(member.userNo), member.userNo, null, m_realmName, m_lastLogin, m_profileImage);
        bool delegating = m_adminBoard.IsAlive() && m_adminBoard.ChangeAuthMode;
        GuildSlots.SetActive(m_kickButton, !delegating);
        GuildSlots.SetActive(m_changeAuthButton, delegating);
    }

    public void OnClickKick() => Guild.RequestGuildKick(Guild.GetSortedMemberBySlotIndex(m_slotIndex).userNo);

    public void OnClickUserInfo()
    {
    }

    public void OnClickMail()
    {
    }

    public void OnClickChangeAuth()
    {
    }
}

/// <summary>Renaming the guild: the new name and what it costs.</summary>
public class UI_Guild_TitleChange_Popup : UIBase
{
    public Label? m_uiTextTitle;
    public Label? m_uiTextContents;
    public Label? m_uiTextCoin;
    public InputField? m_uiInputContents;

    /// <summary>
    /// Receives the text as typed; no length check is made in this popup.
    /// </summary>
    [NotAuthored] public Action<string>? OnOK;
    [NotAuthored] public Action? OnCancel;

    public override void OnAwake()
    {
        if (m_uiInputContents.IsAlive())
            m_uiInputContents.OnValueChanged.AddListener(OnChangeInput);
    }

    public void SetCoinText(long coin) => GuildSlots.SetText(m_uiTextCoin, coin.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The contents label serves as a hint: visible while the field is empty, hidden from the first
    /// character on.
    /// </summary>
    public void OnChangeInput(string text)
    {
        if (m_uiTextContents.IsAlive())
            m_uiTextContents.SceneObject.SetActive(string.IsNullOrEmpty(text));
    }

    /// <summary>
    /// The callback runs before Close, while the input can still be read. A missing input field
    /// gives an empty string.
    /// </summary>
    public void OnClickOK()
    {
        OnOK?.Invoke(m_uiInputContents.IsAlive() ? m_uiInputContents.Text : "");
        Close();
    }

    public void OnClickCancel()
    {
        OnCancel?.Invoke();
        Close();
    }

    /// <summary>
    /// Closes without calling OnCancel, unlike the cancel button, so cleanup placed in OnCancel
    /// does not run on this path.
    /// </summary>
    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }
}

/// <summary>Guild attendance: shown, with nothing to press yet.</summary>
public class UI_GuildBoard_Attendance : UIBase
{
    [OptionalReference] public ScrollArea? m_uiScrollView;
    public Label? m_uiAttendanceToday;
    public Label? m_uiAttendanceYesterday;

    public void OnClickAttendance()
    {
    }
}

public class UI_GuildBoard_Buff : UIBase;

public class UI_GuildBoard_Battle : UIBase;

public class UI_GuildBoard_Rank : UIBase;
