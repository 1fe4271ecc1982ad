/*
 * Lists the members and bots who share the player's party and offers a way to leave it.
 * UpdatePartyMemberList copies both from PartyManager.PlayerParty into two lists and sizes the
 * scroll view, whose delegate, OnUpdatePartyMemberScrollView, fills a slot from a data index.
 * OnAwake must have collected the slots before the delegate can fill any. The chosen slot is state
 * shared with the menu code, and each list update clears it. The exit button is handled apart, by
 * UpdatePartyUI.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The party tab of the quest side panel: the player's party members and bots other than the player, a menu for the
/// chosen one, and the button that leaves a dungeon or quest party. It reads the party mirror and never changes it.
/// </summary>
public partial class UI_PartyMemberList : UIBase
{
    public const int m_PartyMemberViewCount = 3;

    [OptionalReference] public UI_ScrollViewTemplate? m_PartyMemberScrollView;
    [OptionalReference] public ScrollArea? m_ScrollRect;
    [OptionalReference] public RectTransform? m_ListRect;
    [OptionalReference] public SceneObject? m_MenuButtons;
    [OptionalReference] public Button? m_AddFriendBtn;
    [OptionalReference] public Image? m_AddFriendImage;
    [OptionalReference] public Label? m_AddFriendText;
    [OptionalReference] public Button? m_TrackingBtn;
    [OptionalReference] public Image? m_TrackingImage;
    [OptionalReference] public Label? m_TrackingText;
    [OptionalReference] public Button? m_UserInfoBtn;
    [OptionalReference] public Image? m_UserInfoImage;
    [OptionalReference] public Label? m_UserInfoText;
    [OptionalReference] public Sprite? m_NormalBtnSprite;
    [OptionalReference] public Sprite? m_DisableBtnSprite;
    public Color m_NormalTextColor = Color.White;
    public Color m_DisableTextColor = Color.White;
    [OptionalReference] public SceneObject? m_PartyExitObject;

    [NotAuthored] public UI_PartyStatusItem[] m_PartyStatusItem = [];
    private UI_PartyStatusItem? m_SelectedItem;
    private bool m_SelectCurFrame;
    /// <summary>
    /// Null until an update first finds a party; after that a snapshot, which follows the party
    /// only when UpdatePartyMemberList runs again.
    /// </summary>
    private List<PartyMember>? m_MemberListWithoutPlayer;
    private List<PartyBot>? m_BotList;

    public UI_PartyStatusItem? SelectedItem => m_SelectedItem;

    public IReadOnlyList<PartyMember> MemberListWithoutPlayer => m_MemberListWithoutPlayer ?? [];

    public override void OnAwake()
    {
        base.OnAwake();
        if (!m_PartyMemberScrollView.IsAlive())
            return;
        m_PartyMemberScrollView.SetUpdateItemDelegate(OnUpdatePartyMemberScrollView);
        m_PartyMemberScrollView.Initialize();
        // The slots in the order the list deals them; the list's own inactive template is not one of them.
        m_PartyStatusItem = [.. m_PartyMemberScrollView.m_cellRectList
            .Select(static cell => cell.IsAlive() ? cell.GetComponent<UI_PartyStatusItem>() : null)
            .Where(static slot => slot.IsAlive())
            .Select(static slot => slot!)];
        foreach (UI_PartyStatusItem slot in m_PartyStatusItem)
            slot.UIPartyMemberList = this;
    }

    protected override void OnEnable()
    {
        UpdatePartyMemberList();
        UpdatePartyUI();
    }

    protected override void OnDisable() => UpdatePartyUI();

    public void UpdatePartyMemberList()
    {
        // The slots may be dealt to other people below, and an open menu would then act on whoever
        // took over the chosen slot.
        ClearSelection();
        Party? party = PartyManager.PlayerParty;
        if (party is null)
        {
            m_MemberListWithoutPlayer?.Clear();
            m_BotList?.Clear();
            if (m_PartyMemberScrollView.IsAlive())
                m_PartyMemberScrollView.Resize(0);
            return;
        }
        CharacterObject? player = CharacterManager.Player;
        long? playerNo = player.IsAlive() ? player.CharacterData.CharacterNumber : null;
        // While no player character exists, playerNo is null and equals no CharNo, so the whole
        // member list is kept.
        m_MemberListWithoutPlayer = [.. party.MemberList.Where(member => member.CharNo != playerNo)];
        m_BotList = [.. party.BotList];
        int count = m_MemberListWithoutPlayer.Count + m_BotList.Count;
        UI_ScrollViewTemplate? view = m_PartyMemberScrollView;
        if (!view.IsAlive())
            return;
        // The view is resized only when the count differs, which leaves the scroll position alone
        // on a plain refresh. Two members and two bots make 4, more than the 3 in view, so
        // scrolling is turned on; at 3 or fewer it is turned off and the list returns to the top.
        if (count == 0)
        {
            view.Resize(0);
        }
        else if (count != view.ItemCount)
        {
            view.Resize(count);
            if (count > m_PartyMemberViewCount)
            {
                view.SetScrollRectEnabled(true);
            }
            else
            {
                view.SetScrollRectEnabled(false);
                view.ScrollToTop();
            }
        }
        // Needed even at an unchanged count, because the entries can differ: a member who takes a
        // bot's seat leaves the total as it was.
        view.UpdateRect(true);
    }

    public void OnUpdatePartyMemberScrollView(int indexUI, int indexData)
    {
        // indexUI picks the slot, while indexData runs through the members first and then the
        // bots. With two members and one bot, 0 and 1 are members, 2 is bot 2 - 2 = 0, and 3 is
        // out of range and leaves the slot as it is.
        if (m_MemberListWithoutPlayer is null || m_BotList is null || !UtilCode.CheckListIndexIsValid(m_PartyStatusItem.Length, indexUI))
            return;
        UI_PartyStatusItem slot = m_PartyStatusItem[indexUI];
        if (indexData < m_MemberListWithoutPlayer.Count)
            slot.SetData(m_MemberListWithoutPlayer[indexData]);
        else if (UtilCode.CheckListIndexIsValid(m_BotList.Count, indexData - m_MemberListWithoutPlayer.Count))
            slot.SetData(m_BotList[indexData - m_MemberListWithoutPlayer.Count]);
    }

    public void UpdatePartyUI()
    {
        if (!m_PartyExitObject.IsAlive())
            return;
        // The or joins the two party types inside the pattern, so the panel must be active for
        // either. With no party the type is NONE, which hides the button.
        bool shown = SceneObject.ActiveInHierarchy && PartyManager.PlayerPartyType is PartyType.DUNGEON_PARTY or PartyType.QUEST_PARTY;
        if (m_PartyExitObject.ActiveSelf != shown)
            m_PartyExitObject.SetActive(shown);
    }

    public void OnClickExitButton() => PartyManager.AskPartyCancel(PartyManager.PartyCancelReason.PartyExitButton, ExitDungeonParty);

    /// <summary>A quest party's confirmation gives up the quest itself; a dungeon party goes back to the field before it.</summary>
    private static void ExitDungeonParty()
    {
        // Tested when the callback runs, not when the button is pressed, as the party may have
        // changed in between.
        if (PartyManager.PlayerPartyType != PartyType.DUNGEON_PARTY)
            return;
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes.GoToPrevField();
        QuestManager? quests = QuestManager.instance;
        if (quests.IsAlive())
            quests.LastUserTargetQuestDungeonCheck = true;
    }
}
