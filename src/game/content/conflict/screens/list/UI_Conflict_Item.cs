/*
 * Fills one card of the conflict schedule and keeps it current on a half-second timer. UpdateView
 * takes a schedule entry, resolves its table row and scene, builds both reward lists and starts
 * the repeating SetConflictInfo. That method picks the start text, the countdown and the enter
 * button from the entry's state and remaining time, and at zero asks for a new schedule and drops
 * its own entry. The reward scroll views call back into the card to fill their slots, so the item
 * lists and the reward object's active state have to be set before those views are refreshed.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// One scheduled conflict: where and of which type, when it starts or that it runs now, its win and defeat rewards
/// (or that the player is past them), and the enter button that travels to its field.
/// </summary>
[Authored]
public class UI_Conflict_Item : Behaviour
{
    /// <summary>
    /// Seconds between two runs of SetConflictInfo, so the countdown on screen can trail the real
    /// one by about half a second.
    /// </summary>
    public const float REFRESH_INTERVAL = 0.5f;
    /// <summary>
    /// At or above this remaining time, half an hour, the card shows no countdown and keeps its
    /// enter button closed.
    /// </summary>
    public const float COUNTDOWN_FROM_SECONDS = 1800f;

    public Label? m_ConflictTypeText;
    public Image? m_MapImage;
    public Label? m_MapNameText;
    public Label? m_StartTimeText;
    public Label? m_RemainTimeText;
    public SceneObject? m_RewardInfoObject;
    public SceneObject? m_NoRewardObject;
    public Button? m_EnterButton;
    public Label? m_EnterButtonText;
    public UI_ScrollViewTemplate? m_WinRewardScrollView;
    public UI_ScrollViewTemplate? m_LoseRewardScrollView;

    /// <summary>
    /// The entry on show. A ConflictIndex of 0 means the card holds none, which turns each timer
    /// run into a no-op.
    /// </summary>
    private ConflictInformation.Info m_ConflictInfo;
    /// <summary>
    /// Row of the last entry that resolved, kept apart from the entry itself: it stays usable by
    /// the click handlers after the entry has been dropped.
    /// </summary>
    private ConflictData? m_ConflictData;
    /// <summary>
    /// UpdateView replaces the two item lists as a whole, while the two slot lists only ever grow.
    /// </summary>
    private List<ItemClientData> m_WinRewardScrollDatas = [];
    private List<ItemClientData> m_LoseRewardScrollDatas = [];
    private readonly List<UI_ItemSlotHolder> m_WinRewardScrollIcons = [];
    private readonly List<UI_ItemSlotHolder> m_LoseRewardScrollIcons = [];

    public ConflictInformation.Info ConflictInfo => m_ConflictInfo;

    protected override void OnCreate()
    {
        // An inactive card is not laid out here, so this pass may find too few cells; UpdateView
        // gathers again.
        Gather(m_WinRewardScrollView, m_WinRewardScrollIcons);
        Gather(m_LoseRewardScrollView, m_LoseRewardScrollIcons);
        m_WinRewardScrollView?.SetUpdateRectDelegate(UpdateWinRewardScroll);
        m_LoseRewardScrollView?.SetUpdateRectDelegate(UpdateLoseRewardScroll);
    }

    /// <summary>
    /// Grows a reward list's pool to what its laid-out viewport holds (a card has no size before its first layout;
    /// its own size is fixed, so laying out the card alone is enough) and hooks up each slot not taken yet.
    /// </summary>
    private void Gather(UI_ScrollViewTemplate? view, List<UI_ItemSlotHolder> slots)
    {
        if (!view.IsAlive())
            return;
        if (SceneObject.ActiveInHierarchy && Transform is RectTransform card)
            LayoutPass.ForceRebuildLayoutImmediate(card);
        view!.Initialize();
        foreach (var cell in view.m_cellRectList)
        {
            // A dead cell counts as having no slot and is passed over.
            var slot = cell.IsAlive() ? cell.GetComponentInChildren<UI_ItemSlotHolder>(true) : null;
            // Gather runs again on each rebuilt view; without this check a known slot would get a
            // second click handler and a second place in the list.
            if (slot is null || slots.Contains(slot))
                continue;
            slot.SetOnClick(OnRewardItemClick);
            // Slots are appended in cell order because the fill callbacks address them by the UI
            // index the scroll view hands over.
            slots.Add(slot);
        }
    }

    protected override void OnDestroy()
    {
        // Stops the repeating SetConflictInfo before the card goes away.
        CancelInvoke();
        foreach (var slot in m_WinRewardScrollIcons.Concat(m_LoseRewardScrollIcons))
        {
            if (slot.IsAlive())
                slot.ClearOnClick(OnRewardItemClick);
        }
    }

    public void UpdateView(ConflictInformation.Info info)
    {
        // Scrolling can hand the card the entry it already shows; rebuilding the rewards and
        // restarting the timer is skipped then. Once the entry has been dropped the held index is
        // 0, so the same conflict passes again.
        if (info.ConflictIndex == m_ConflictInfo.ConflictIndex && info.ConflictIndex != 0)
            return;
        var row = ConflictDataTable.instance.Get(info.ConflictIndex);
        var scene = row is null ? null : SceneDataTable.instance.Get(row.MapIndex);
        // Without a row or a field the item keeps what it showed.
        if (row is null || scene is null)
            return;
        m_ConflictData = row;
        if (m_MapNameText.IsAlive())
            m_MapNameText!.Text = scene.SceneName;
        if (m_ConflictTypeText.IsAlive())
            m_ConflictTypeText!.Text = row.Title;
        var resources = GameResourceManager.instance;
        if (m_MapImage.IsAlive() && resources.IsAlive())
            m_MapImage!.Sprite = resources!.GetSpriteFromPool(scene.WorldmapIconName, m_MapImage.SceneObject);
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        // Without a selected character the rewards are built for class index 0.
        int classIndex = selected?.CharacterTableIndex ?? 0;
        m_WinRewardScrollDatas = ItemClientData.CreateRewardItems(row.RewardInfoWin, classIndex, false, true);
        m_LoseRewardScrollDatas = ItemClientData.CreateRewardItems(row.RewardInfoDefeat, classIndex, false, true);
        bool pastLimit = IsPastRewardLimit(row, (E_REALM)(selected?.Record?.Realm ?? 0));
        // Has to come before the two Refresh calls, since the fill callback returns at once while
        // the reward object is inactive.
        m_RewardInfoObject?.SetActive(!pastLimit);
        m_NoRewardObject?.SetActive(pastLimit);
        // The card may have become active since OnCreate, so the slot pools are topped up before
        // the views are resized and filled.
        Gather(m_WinRewardScrollView, m_WinRewardScrollIcons);
        Gather(m_LoseRewardScrollView, m_LoseRewardScrollIcons);
        Refresh(m_WinRewardScrollView, m_WinRewardScrollDatas.Count);
        Refresh(m_LoseRewardScrollView, m_LoseRewardScrollDatas.Count);
        // Stored only after row and scene have resolved, so a failed lookup leaves the old entry
        // and its timer running.
        m_ConflictInfo = info;
        // Run once directly, because the timer's first tick comes only after a full interval.
        SetConflictInfo();
        // A reused card still has the timer of its previous entry; without the cancel each reuse
        // would add another one.
        CancelInvoke(nameof(SetConflictInfo));
        InvokeRepeating(nameof(SetConflictInfo), REFRESH_INTERVAL, REFRESH_INTERVAL);
    }

    /// <summary>
    /// True when the realm's limit quest is completed. The realm's numeric value doubles as the
    /// required table length: a realm of value 2 needs at least two entries in RewardLimitQuests.
    /// Any other realm, a short table or a missing quest manager counts as not past the limit, so
    /// the rewards stay visible.
    /// </summary>
    private static bool IsPastRewardLimit(ConflictData row, E_REALM realm)
    {
        var quests = QuestManager.instance;
        if (!quests.IsAlive() || realm is not (E_REALM.EMPIRE or E_REALM.ALLIANCE) || row.RewardLimitQuests.Length < (int)realm)
            return false;
        return quests!.IsCompletedMainQuest(row.GetLimitQuestIndex(realm));
    }

    private static void Refresh(UI_ScrollViewTemplate? view, int count)
    {
        if (!view.IsAlive())
            return;
        // The item count serves for both arguments, and the forced update then runs the fill
        // callback over the resized list.
        view!.Resize(count, count);
        view.UpdateRect(true);
    }

    /// <summary>
    /// Chooses one of three looks: no longer in the pre-event state, half an hour or more away, or
    /// counting down. The enter button can open only in the last, with time still left.
    /// </summary>
    public void SetConflictInfo()
    {
        if (m_ConflictInfo.ConflictIndex == 0)
            return;
        float remain = m_ConflictInfo.RemainTime;
        if (m_ConflictInfo.State != E_CONFLICT_EVENT_STATE.PRE_EVENT)
        {
            SetText(m_RemainTimeText, "", Color.White);
            SetText(m_StartTimeText, Text(TextEnum.CONFLICT_IN_PROGRESS), Color.Red);
            UpdateEnterButton(false);
            return;
        }
        if (remain >= COUNTDOWN_FROM_SECONDS)
        {
            // Clears a countdown left over from an earlier entry of this reused card.
            SetText(m_RemainTimeText, "", Color.White);
            if (StartsOnALaterDay(remain))
                SetText(m_StartTimeText, Text(TextEnum.CONFLICT_NOT_TODAY), Color.White);
            else
                UpdateNextTime();
            UpdateEnterButton(false);
            return;
        }
        UpdateRemainTime();
        UpdateNextTime();
        if (remain > 0f)
        {
            UpdateEnterButton(true);
            return;
        }
        UpdateEnterButton(false);
        // The request empties the shared schedule, and the dropped entry then makes later ticks
        // return at the top, so this card asks only once.
        UI_Conflict.RequestNewList();
        m_ConflictInfo = default;
    }

    /// <summary>
    /// Compares calendar dates on the server clock, not a span of 24 hours: 7200 seconds left at
    /// 23:00 lands on the next date and gives true, while at 20:00 it gives false. Without a clock
    /// the answer is false and the start time is shown.
    /// </summary>
    private static bool StartsOnALaterDay(float remainSeconds)
    {
        var network = NetworkManager.instance;
        var clock = network.IsAlive() ? network!.serverTime : null;
        if (clock is null)
            return false;
        var now = clock.GetCurrentTime();
        return now.AddSeconds(remainSeconds).Date > now.Date;
    }

    public void UpdateNextTime()
    {
        if (m_ConflictData is null)
            return;
        SetText(m_StartTimeText, StartTimeText(m_ConflictData.BeginHour, m_ConflictData.BeginMinute), Color.White);
    }

    /// <summary>Hours 0 to 12 read as morning unchanged, 13 to 23 as afternoon less 12.</summary>
    public static string StartTimeText(int beginHour, int beginMinute)
    {
        // Hour 21 gives the PM text with 9; hour 12 keeps the AM text with 12.
        bool afternoon = beginHour is >= 13 and <= 23;
        string half = Text(afternoon ? TextEnum.CONFLICT_START_TIME_PM : TextEnum.CONFLICT_START_TIME_AM);
        return string.Format(Text(TextEnum.CONFLICT_START_TIME_FORMAT), half, afternoon ? beginHour - 12 : beginHour, beginMinute);
    }

    public void UpdateRemainTime() => SetText(m_RemainTimeText, RemainTimeText(m_ConflictInfo.RemainTime), Color.White);

    /// <summary>
    /// Whole minutes and leftover seconds, both cut down: 1799.6 gives 29 and 59.
    /// </summary>
    public static string RemainTimeText(float remainSeconds) =>
        string.Format(Text(TextEnum.CONFLICT_REMAIN_TIME_FORMAT), (int)(remainSeconds / 60f), (int)(remainSeconds % 60f));

    /// <summary>
    /// The argument is only a wish from the timing side. The checks run from strongest to weakest:
    /// no character or scene, already in that scene, level too low, quest group unfinished. The
    /// first that fails closes the button and supplies its text.
    /// </summary>
    public void UpdateEnterButton(bool interactable)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        var scene = m_ConflictData is null ? null : SceneDataTable.instance.Get(m_ConflictData.MapIndex);
        var scenes = SceneManager.instance;
        int currentScene = scenes.IsAlive() ? scenes!.m_curSceneData?.SceneID ?? 0 : 0;
        if (character is not null && scene is not null && scene.SceneID != currentScene)
        {
            // A LimitLevel of 0 means no level limit; with a limit of 30, level 29 is refused and
            // level 30 passes.
            if (scene.LimitLevel != 0 && character.Level < scene.LimitLevel)
            {
                SetEnter(false, string.Format(Text(TextEnum.CONFLICT_ENTER_LEVEL_LIMIT_FORMAT), scene.LimitLevel));
                return;
            }
            var realm = UserDataStorage.AccountInfo.Value?.SelectedRealm;
            // The quest group depends on the account's selected realm, with 0 when none is known.
            int group = scene.GetCondQuestGroupIndex((E_REALM)(realm?.m_Index ?? 0));
            // Without the quest state the condition cannot be shown met, so the button stays closed.
            var quests = QuestManager.instance;
            if (!quests.IsAlive() || !quests!.IsCompletedMainQuestGroup(group))
            {
                string name = QuestGroupDataTable.instance.Get(group)?.QuestGroupName ?? "";
                SetEnter(false, string.Format(Text(TextEnum.CONFLICT_ENTER_QUEST_LIMIT_FORMAT), name));
                return;
            }
            SetEnter(interactable, Text(TextEnum.CONFLICT_ENTER_TEXT));
            return;
        }
        SetEnter(false, Text(character is not null && scene is not null ? TextEnum.CONFLICT_ENTER_ALREADY_TEXT : TextEnum.CONFLICT_ENTER_CANNOT_TEXT));
    }

    private void SetEnter(bool interactable, string text)
    {
        if (m_EnterButton.IsAlive())
            m_EnterButton!.Interactable = interactable;
        if (m_EnterButtonText.IsAlive())
            m_EnterButtonText!.Text = text;
    }

    public void OnClick_Enter()
    {
        var scenes = SceneManager.instance;
        if (m_ConflictData is null || !scenes.IsAlive() || scenes!.m_curSceneData?.SceneID == m_ConflictData.MapIndex)
            return;
        scenes.GoToNextScene(m_ConflictData.MapIndex, false);
    }

    public void OnClick_Help()
    {
        if (m_ConflictData is null)
            return;
        // An unlisted type still opens the box, with the title and an empty body.
        var help = m_ConflictData.Type switch
        {
            E_FIELD_CONFLICT.AREA_CONQUEST => Text(TextEnum.CONFLICT_DESC_1),
            E_FIELD_CONFLICT.DEATH_MATCH => Text(TextEnum.CONFLICT_DESC_2),
            E_FIELD_CONFLICT.BASE_CONQUEST => Text(TextEnum.CONFLICT_DESC_3),
            E_FIELD_CONFLICT.BASE_CONQUEST2 => Text(TextEnum.CONFLICT_DESC_4),
            _ => "",
        };
        UI_NMessageBox_Help.Show(m_ConflictData.Title, help, TextAnchor.MiddleCenter, false);
    }

    public void OnRewardItemClick(ItemClientData? itemClientData) => UI_RewardPopupUtility.ShowPopup(itemClientData);

    /// <summary>
    /// The fields are read at call time, so the callback set once in OnCreate follows the lists
    /// that UpdateView swaps in.
    /// </summary>
    public void UpdateWinRewardScroll(int indexUi, int indexData) =>
        UpdateLoseRewardScroll(indexUi, indexData, m_WinRewardScrollIcons, m_WinRewardScrollDatas);

    public void UpdateLoseRewardScroll(int indexUi, int indexData) =>
        UpdateLoseRewardScroll(indexUi, indexData, m_LoseRewardScrollIcons, m_LoseRewardScrollDatas);

    /// <summary>Both reward lists fill their slots here, each with its own slots and items.</summary>
    public void UpdateLoseRewardScroll(int uiIndex, int dataIndex, List<UI_ItemSlotHolder> itemSlotHolderList, List<ItemClientData> itemClientDataList)
    {
        if (!m_RewardInfoObject.IsAlive() || !m_RewardInfoObject!.ActiveSelf || uiIndex < 0 || uiIndex >= itemSlotHolderList.Count)
            return;
        var slot = itemSlotHolderList[uiIndex];
        // Hidden first, so a slot whose data index lies past the end, such as index 2 of two
        // rewards, stays hidden instead of showing an old item.
        slot.SceneObject.SetActive(false);
        if (dataIndex < 0 || dataIndex >= itemClientDataList.Count)
            return;
        slot.SceneObject.SetActive(true);
        slot.UpdateView(itemClientDataList[dataIndex]);
    }

    private static void SetText(Label? label, string text, Color colour)
    {
        if (!label.IsAlive())
            return;
        label!.Text = text;
        label.Color = colour;
    }

    private static string Text(TextEnum id) => TextDataTable.instance.GetText(id);
}
