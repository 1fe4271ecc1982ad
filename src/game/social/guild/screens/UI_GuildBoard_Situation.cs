/*
 * Draws the guild page that members see: header lines, member rows and a board that switches
 * between notice and introduction. When enabled, the panel binds to UserDataStorage.GuildInfo,
 * paints what that model already holds and then requests the member list. Later change notices
 * arrive in OnUpdateGuildInfo, which renews the member count and the rows. A row keeps no member
 * of its own: it looks one up by slot index in the model's sorted list, and GuildProfileText turns
 * that user's summary into labels.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>The guild's header lines, drawn alike by the situation and the management panels.</summary>
public static class GuildHeader
{
    /// <summary>
    /// Feeds both the gauge and its text, so the two agree: 10 gives a fill of 10 / 100f = 0.1 and
    /// the text "10%".
    /// </summary>
    public const int EXP_PERCENT = 10;

    public static void Draw(GuildInfo guild, Label? name, Label? type, Label? master, Label? subMaster, SceneObject? subMasterBack,
        Image? expGauge, Label? expText)
    {
        GuildSlots.SetText(name, string.Format(CultureInfo.InvariantCulture, "Lv{0} {1}", guild.lv, guild.guildName));
        GuildSlots.SetText(type, string.Format(CultureInfo.InvariantCulture, "타입 {0}", GuildManager.GetActiveTypeText(guild.category)));
        GuildSlots.SetText(master, string.Format(CultureInfo.InvariantCulture, "길드장 : {0}", guild.masterUserNick));
        GuildSlots.SetText(subMaster, "");
        GuildSlots.SetActive(subMasterBack, false);
        if (expGauge.IsAlive())
            expGauge.FillAmount = EXP_PERCENT / 100f;
        GuildSlots.SetText(expText, string.Format(CultureInfo.InvariantCulture, "{0}%", EXP_PERCENT));
    }

    /// <summary>Fills a sort dropdown with the four orders once.</summary>
    public static void SortOptions(Dropdown? dropdown)
    {
        // The count check keeps a second call from appending the same four entries again. Their
        // order matters, because OnChangeSort casts the chosen index straight to
        // GuildMemberSortType.
        if (dropdown.IsAlive() && dropdown.Options.Count == 0)
            dropdown.AddOptions(["가입순", "이름순", "레벨순", "접속순"]);
    }
}

/// <summary>What every member sees of the guild: header, members, notice and introduction, and leaving.</summary>
public class UI_GuildBoard_Situation : UIBase
{
    public enum IntroBoardTabType
    {
        Notice = 0,
        Intro = 1,
    }

    public ScrollArea? m_uiScrollView;
    public Label? m_memberCount;
    public Label? m_guildName;
    public Label? m_guildType;
    public Label? m_masterName;
    public Label? m_subMasterName;
    public Label? m_introBoardText;
    public Label? m_expPercentText;
    public SceneObject? m_subMasterBackImage;
    public UI_TabControl? m_uiIntroBoardTabControl;
    public Dropdown? m_listAlignDropdown;
    public Image? m_expGaugeSlider;
    /// <summary>
    /// OnDisable leaves this value alone, so the panel reopens on the board tab that was last
    /// chosen.
    /// </summary>
    [NotAuthored] public IntroBoardTabType m_introBoardTabType = IntroBoardTabType.Notice;

    private static GuildInformation Guild => UserDataStorage.GuildInfo.Value;

    public override void OnAwake()
    {
        GuildHeader.SortOptions(m_listAlignDropdown);
        if (m_listAlignDropdown.IsAlive())
            m_listAlignDropdown.OnValueChanged.AddListener(OnChangeSort);
    }

    protected override void OnEnable()
    {
        // Paired with the Unbind in OnDisable, so a disabled panel does not react to guild
        // changes.
        SourceValueManager<GuildInformation>.Bind(OnUpdateGuildInfo, UserDataStorage.GuildInfo, false);
        if (m_uiIntroBoardTabControl.IsAlive())
        {
            m_uiIntroBoardTabControl.OnSelectTabEvent += UpdateIntroBoard;
            m_uiIntroBoardTabControl.SelectTabView((int)m_introBoardTabType);
        }
        GuildHeader.Draw(Guild.Guild, m_guildName, m_guildType, m_masterName, m_subMasterName, m_subMasterBackImage, m_expGaugeSlider, m_expPercentText);
        // Set without notifying, since this only mirrors the model's sort order; a normal change
        // would run OnChangeSort, sorting again and notifying the model's listeners.
        if (m_listAlignDropdown.IsAlive())
            m_listAlignDropdown.SetValueWithoutNotify((int)Guild.GuildMemberSortType);
        UpdateMemberList();
        // Called directly so the board text is filled even when there is no tab control to raise
        // the event.
        UpdateIntroBoard((int)m_introBoardTabType);
        Guild.RequestGuildMemberInfoList();
    }

    protected override void OnDisable()
    {
        SourceValueManager<GuildInformation>.Unbind(OnUpdateGuildInfo);
        if (m_uiIntroBoardTabControl.IsAlive())
            m_uiIntroBoardTabControl.OnSelectTabEvent -= UpdateIntroBoard;
    }

    public void OnUpdateGuildInfo(GuildInformation info, ParameterType param) => UpdateMemberList();

    public void UpdateMemberList()
    {
        // The label and the number of rows use the same count, so they cannot disagree.
        GuildSlots.SetText(m_memberCount, string.Format(CultureInfo.InvariantCulture, "길드원 {0} / {1}명", Guild.SortedMemberListCount, Guild.Guild.maxMemberCount));
        GuildSlots.Resize<UI_GuildBoard_SituationSlot>(m_uiScrollView, Guild.SortedMemberListCount);
    }

    public void UpdateIntroBoard(int tabIndex)
    {
        m_introBoardTabType = (IntroBoardTabType)tabIndex;
        var guild = Guild.Guild;
        // Only Intro shows the introduction; another index falls back to the notice. A null text
        // becomes empty.
        GuildSlots.SetText(m_introBoardText, (m_introBoardTabType == IntroBoardTabType.Intro ? guild.introduction : guild.notice) ?? "");
    }

    public void OnChangeSort(int index)
    {
        // Sorts the shared model first and then notifies, because the rows are redrawn through
        // OnUpdateGuildInfo. Without the notice they would keep the old order.
        Guild.SortGuildMemberList((GuildMemberSortType)index);
        UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);
    }

    public void OnClickLeave() => Guild.RequestGuildLeave();
}

/// <summary>One member as every member sees it: name and level, realm and last login from the server's profile.</summary>
public class UI_GuildBoard_SituationSlot : GuildSlot
{
    public Label? m_level;
    public Label? m_realmName;
    public Label? m_lastLogin;
    public Image? m_profileImage;

    public override void OnRefresh()
    {
        var guild = UserDataStorage.GuildInfo.Value;
        // The slot index is a position in the sorted list, not a user number, so the same row can
        // show another member after a sort.
        var member = guild.GetSortedMemberBySlotIndex(m_slotIndex);
        GuildProfileText.Draw(guild.GetMemberSummary(member.userNo), member.userNo, m_level, m_realmName, m_lastLogin, m_profileImage);
    }

    public void OnClickSearch()
    {
    }

    public void OnClickMessage()
    {
    }

    public void OnClickHonor()
    {
    }
}

/// <summary>What a member or requester row shows of a user: nickname, level, realm emblem and last logout.</summary>
public static class GuildProfileText
{
    public static void Draw(UserInfoSummary? summary, long userNo, Label? level, Label? name, Label? lastLogin, Image? portrait)
    {
        // Without a summary the user number stands in for the nickname, so the row can still be
        // told apart while level and last login stay blank.
        if (summary is not { } known)
        {
            GuildSlots.SetText(level, "");
            GuildSlots.SetText(name, userNo.ToString(CultureInfo.InvariantCulture));
            GuildSlots.SetText(lastLogin, "");
            return;
        }
        GuildSlots.SetText(level, string.Format(CultureInfo.InvariantCulture, "Lv{0}", known.representCharacterLv));
        GuildSlots.SetText(name, known.userNick ?? "");
        // A logout time of zero or below counts as unknown and leaves the label blank.
        GuildSlots.SetText(lastLogin, known.lastLogoutEpochTime > 0 ? GuildManager.LastLoginTimeText(known.lastLogoutEpochTime) : "");
        if (portrait.IsAlive())
            portrait.Sprite = GuildManager.GetRealmSprite(known.realm, portrait.SceneObject);
    }
}
