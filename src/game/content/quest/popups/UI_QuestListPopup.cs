/*
 * Shows the player's active quests map by map and lets them be chosen, cancelled or repeated.
 * Start hooks up the scroll view, the toggle and the QuestManager events, then opens the main
 * quest's map. Selection runs one way: SelectMap sets m_selectedMapID, RefreshCurMapQuests loads
 * m_questListInCurMap and shows one button per quest, and RedrawQuestButtons and RedrawDetails
 * draw from m_selectedQuestListNum. A quest button's active flag counts as the sign that a quest
 * stands behind it, so the list must be refreshed before a redraw. Cancelling only sends a
 * request; the screen follows the manager's event.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The player's active quests on one map, the map chosen from a sideways menu of quest maps: the map's main-story step
/// strip, up to three quest buttons, and the chosen quest's texts, its steps so far, its rewards, a cancel button and
/// the automatic-repeat switch.
/// </summary>
public class UI_QuestListPopup : UIBase
{
    public const int QUEST_MAXCOUNT_PER_MAP = 3;
    public const float QUESTPROCESS_LIST_START_YPOS = 197.0f;
    public const float QUESTPROCESS_LIST_ITEM_HEIGHT = 75.0f;
    public const string CANCEL_TITLE = "알림";
    public const string CANCEL_TEXT = "현재 진행 중인 퀘스트를 취소합니다.\n 이미 사용한 퀘스트 티켓은 반환되지 않습니다.";

    public Color m_processQuestBackImgColor = Color.White;
    public Color m_completeQuestBackImgColor = Color.White;
    public Color m_processQuestFontColor = Color.White;
    public Color m_completeQuestFontColor = Color.White;
    public SceneObject? m_questTitleObject;
    [OptionalReference] public Image? m_questTitleTagImage;
    public Label? m_questTitle;
    public UI_ScrollViewTemplate? m_mapScrollView;
    [NotAuthored] public UI_QuestList_MapMenu?[] m_mapMenuBtn = [];
    /// <summary>
    /// -1 means no map is chosen, which is also what SelectMainQuest sets when there is no main
    /// quest.
    /// </summary>
    [NotAuthored] public int m_selectedMapID = -1;
    [OptionalReference] public UI_QuestStep? m_uiQuestStep;
    public Sprite?[] m_questListNumBtnSprite = new Sprite?[QUEST_MAXCOUNT_PER_MAP];
    public Sprite?[] m_questListNumBtnSelectedSprite = new Sprite?[QUEST_MAXCOUNT_PER_MAP];
    public Image?[] m_questListBtn = new Image?[QUEST_MAXCOUNT_PER_MAP];
    /// <summary>
    /// Zero-based, and the same number indexes m_questListBtn and m_questListInCurMap, so the
    /// buttons and the list must keep one order.
    /// </summary>
    [NotAuthored] public int m_selectedQuestListNum;
    [OptionalReference] public Label? m_requiredPower;
    public Label? m_questDesc;
    [NotAuthored] public List<SceneData> m_acceptableSceneDataList = [];
    [NotAuthored] public List<QuestGroup> m_questListInCurMap = [];
    public SceneObject? m_questProcessListObject;
    [OptionalReference] public RectTransform? m_questProcessListRect;
    public UI_QuestList_ProcessInfo? m_questProcessListItemPrefab;
    [NotAuthored] public List<UI_QuestList_ProcessInfo> m_questProcessInfoList = [];
    public SceneObject? m_rewardPanel;
    [OptionalReference] public Label? m_rewardText;
    public Label? m_exp;
    public Label? m_gold;
    [OptionalReference] public Transform? m_rewardItemsTrans;
    [OptionalReference] public SceneObject? m_rewardItemPrefab;
    [NotAuthored] public List<UI_ItemThumbnail> m_uiItemThumbnailList = [];
    public Toggle? m_autoRepeat;
    public SceneObject? m_questCancelBtn;
    /// <summary>
    /// Set at the end of Start; until then OnEnable and Refresh return at once, since the map
    /// buttons and listeners aren't ready.
    /// </summary>
    [NotAuthored] public bool m_init;

    /// <summary>
    /// Records that Start found a living manager and added the listeners, so OnDestroy removes them
    /// only in that case.
    /// </summary>
    private bool m_subscribed;

    /// <summary>
    /// Turns a manager that is no longer alive into null, so callers can rely on ?. and pattern
    /// checks alone.
    /// </summary>
    private static QuestManager? Quests => QuestManager.instance is { } quests && quests.IsAlive() ? quests : null;

    protected override void Start()
    {
        if (m_mapScrollView.IsAlive())
        {
            m_mapScrollView!.SetUpdateRectDelegate(OnUpdateMapRect);
            CollectMapButtons();
        }
        if (m_autoRepeat.IsAlive())
            m_autoRepeat!.OnValueChanged.AddListener(_ => OnToggleAutoRepeat());
        QuestManager? quests = Quests;
        if (quests is not null)
        {
            quests.CompletedMainQuestGroupIndex.AddListenerDelegate(OnCompletedMainQuestChanged, true, ParameterType.None);
            quests.OnCurMainQuestChanged += OnCurMainQuestChanged;
            quests.OnEventQuestAccept += OnQuestListChanged;
            quests.OnEventQuestComplete += OnQuestListChanged;
            quests.OnEventQuestCancel += OnQuestListChanged;
            quests.OnEventQuestProgress += OnQuestProgress;
            m_subscribed = true;
        }
        ClearDetails();
        MarkMenu();
        SelectMainQuest();
        m_init = true;
    }

    protected override void OnEnable()
    {
        if (!m_init)
            return;
        RefreshCurMapQuests();
        MarkMenu();
        SelectMainQuest();
    }

    protected override void OnDestroy()
    {
        // The manager can be gone before this screen is; there is then nothing left to unsubscribe
        // from.
        if (!m_subscribed || Quests is not { } quests)
            return;
        quests.CompletedMainQuestGroupIndex.RemoveListenerDelegate(OnCompletedMainQuestChanged);
        quests.OnCurMainQuestChanged -= OnCurMainQuestChanged;
        quests.OnEventQuestAccept -= OnQuestListChanged;
        quests.OnEventQuestComplete -= OnQuestListChanged;
        quests.OnEventQuestCancel -= OnQuestListChanged;
        quests.OnEventQuestProgress -= OnQuestProgress;
        m_subscribed = false;
    }

    public void Refresh()
    {
        if (!m_init)
            return;
        // ClearDetails also hides the quest buttons; SelectMainQuest brings back those that have a
        // quest through RefreshCurMapQuests, so the clearing has to come first.
        ClearDetails();
        MarkMenu();
        SelectMainQuest();
        // Comes after the selection because OnUpdateMapRect marks the slots it fills by
        // m_selectedMapID.
        RebuildMapList();
    }

    public void SelectMap(int mapID)
    {
        // Stored before anything else, because RefreshCurMapQuests takes the map from this field
        // and not from an argument.
        m_selectedMapID = mapID;
        foreach (UI_QuestList_MapMenu? button in m_mapMenuBtn)
        {
            if (!button.IsAlive())
                continue;
            button!.ChangeUIBySelectMapID(mapID);
            button.UpdateUI();
        }
        RefreshCurMapQuests();
        // A number kept from the previous map could lie past the end of the new list, so the
        // choice returns to the first quest.
        m_selectedQuestListNum = 0;
        RedrawQuestButtons();
        RedrawDetails();
    }

    public void OnClickMapBtn(UI_QuestList_MapMenu button) => SelectMap(button.m_mapID);

    public void OnClickQuestListBtn(int num)
    {
        // A click on the quest already shown does nothing, which spares its step lines from being
        // destroyed and built again.
        if (num != m_selectedQuestListNum)
            SelectQuestListBtn(num);
    }

    public void SelectQuestListBtn(int num)
    {
        m_selectedQuestListNum = num;
        RedrawQuestButtons();
        RedrawDetails();
    }

    /// <summary>Repeating a quest follows it too; letting go of it stops the repeat.</summary>
    public void OnToggleAutoRepeat()
    {
        if (Quests is not { } quests || SelectedQuest() is not { } group || !m_autoRepeat.IsAlive())
            return;
        // Acts only when the toggle and the manager disagree. Switching off while another quest is
        // the repeating one changes nothing, so that other repeat goes on.
        bool isRepeat = quests.AutoRepeatQuestGroupIndex == group.QuestGroupIndex;
        if (m_autoRepeat!.IsOn && !isRepeat)
            quests.SetAutoRepeatQuest(group.QuestGroupIndex);
        else if (!m_autoRepeat.IsOn && isRepeat)
            quests.SetAutoRepeatQuest(0);
    }

    public void OnClickQuestCancel()
    {
        UI_NMessageBox? box = UI_NMessageBox.ShowOkCancel(CANCEL_TITLE, CANCEL_TEXT);
        if (!box.IsAlive())
            return;
        box!.Transform.SetParent(Transform, worldPositionStays: false);
        // The answer arrives later, so the button and the current step are looked up when the box
        // closes: a quest that moved on to its next step meanwhile is cancelled by that step's
        // index, and one that is gone sends nothing.
        box.OnClosing = args =>
        {
            if (args.Result != DialogResults.Ok || !IsQuestButtonShown(m_selectedQuestListNum))
                return;
            if (SelectedQuest()?.GetCurQuestProcess() is { } step)
                PacketFlow.Send_CS_QuestCancel(step.ProcessData.QuestIndex);
        };
    }

    public void OnClickScrollLeftBtn()
    {
        // The pair is crossed: the left arrow calls MoveRight and the right arrow calls MoveLeft,
        // so change both together.
        if (m_mapScrollView.IsAlive())
            m_mapScrollView!.MoveRight();
    }

    public void OnClickScrollRightBtn()
    {
        if (m_mapScrollView.IsAlive())
            m_mapScrollView!.MoveLeft(1);
    }

    // The map buttons are the scroll view's slots, in slot order.
    private void CollectMapButtons()
    {
        if (!m_mapScrollView.IsAlive())
            return;
        // A cell that isn't alive becomes null instead of being left out, so that an array index
        // stays equal to the slot index OnUpdateMapRect receives.
        m_mapMenuBtn = [.. m_mapScrollView!.m_cellRectList.Select(cell => cell.IsAlive() ? cell.GetComponent<UI_QuestList_MapMenu>() : null)];
        foreach (UI_QuestList_MapMenu? button in m_mapMenuBtn)
        {
            if (button.IsAlive())
                button!.m_questListUI = this;
        }
    }

    private void OnUpdateMapRect(int indexUI, int indexData)
    {
        // indexUI is the slot and indexData the map shown in it. A slot number beyond the array
        // means the view has gained slots since the last collection, so they are gathered again
        // before the range check.
        if (indexUI >= m_mapMenuBtn.Length)
            CollectMapButtons();
        if (indexUI < 0 || indexUI >= m_mapMenuBtn.Length || indexData < 0 || indexData >= m_acceptableSceneDataList.Count)
            return;
        UI_QuestList_MapMenu? button = m_mapMenuBtn[indexUI];
        if (!button.IsAlive())
            return;
        button!.ChangeUIBySelectMapID(m_selectedMapID);
        button.ChangeUIByMainQuestMapID(MainQuestMapID());
        button.SetSceneData(m_acceptableSceneDataList[indexData]);
    }

    private void OnCompletedMainQuestChanged(int completedMainQuestGroupIndex, ParameterType param1) => RebuildMapList();

    private void RebuildMapList()
    {
        // Falls back to realm 0 when there is no account info or no realm has been selected.
        E_REALM realm = (E_REALM)(UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? 0);
        m_acceptableSceneDataList = SceneDataTable.instance.GetSceneDataListForQuestPlay(realm);
        if (!m_mapScrollView.IsAlive())
            return;
        m_mapScrollView!.Resize(m_acceptableSceneDataList.Count, m_acceptableSceneDataList.Count);
        m_mapScrollView.CreateInsufficientSlot();
        // CreateInsufficientSlot can add cells, so the buttons are collected after it, and before
        // UpdateRect fills them through OnUpdateMapRect.
        CollectMapButtons();
        m_mapScrollView.UpdateRect(true);
    }

    /// <summary>
    /// Stays on the map being viewed and only renews its quest buttons, step strip and menu marks;
    /// it doesn't jump to the main quest as OnQuestListChanged does.
    /// </summary>
    private void OnCurMainQuestChanged()
    {
        RefreshCurMapQuests();
        MarkMenu();
    }

    /// <summary>
    /// An accepted, completed or cancelled quest shifts the places in the list, so the old number
    /// may point at another quest; SelectMainQuest sets the choice anew.
    /// </summary>
    private void OnQuestListChanged(QuestProcess questProcess)
    {
        RefreshCurMapQuests();
        MarkMenu();
        SelectMainQuest();
    }

    private void OnQuestProgress(QuestProcess questProcess)
    {
        // Events for quests other than the one on show are ignored; for that one only the step
        // lines are rebuilt, as progress leaves the title, rewards and buttons as they were.
        if (Quests is { } quests && SelectedQuest() is { } shown
            && ReferenceEquals(quests.GetAcceptedQuestGroupByQuestProcessIndex(questProcess.ProcessData.QuestIndex), shown))
            FillStepLines(shown);
    }

    /// <summary>
    /// Gives -1 when the manager, the main quest or its data is missing, the same value that stands
    /// for no map.
    /// </summary>
    private int MainQuestMapID() => Quests?.CurMainQuest?.QuestGroupData?.RefMapIndex ?? -1;

    private void MarkMenu()
    {
        int mainMap = Quests?.CurMainQuest is null ? -1 : MainQuestMapID();
        foreach (UI_QuestList_MapMenu? button in m_mapMenuBtn)
        {
            if (!button.IsAlive())
                continue;
            button!.ChangeUIByMainQuestMapID(mainMap);
            button.UpdateUI();
        }
    }

    private void SelectMainQuest()
    {
        QuestGroup? main = Quests?.CurMainQuest;
        if (main is null)
        {
            SelectMap(-1);
            return;
        }
        SelectMap(MainQuestMapID());
        // SelectMap has just put the choice on 0, so the main quest's own place is searched for by
        // reference; in a list of sub, main it is 1. If it isn't found the choice stays at 0, and
        // the details are drawn a second time either way.
        int at = m_questListInCurMap.FindLastIndex(group => ReferenceEquals(group, main));
        m_selectedQuestListNum = at < 0 ? 0 : at;
        RedrawQuestButtons();
        RedrawDetails();
    }

    private void RefreshCurMapQuests()
    {
        m_questListInCurMap = Quests?.GetActiveQuestGroupListByMapIndex(m_selectedMapID) ?? [];
        for (int i = 0; i < m_questListBtn.Length; i++)
        {
            // With two quests, buttons 0 and 1 are shown and button 2 is hidden;
            // IsQuestButtonShown and SelectedQuest later read this state back.
            if (m_questListBtn[i].IsAlive())
                m_questListBtn[i]!.SceneObject.SetActive(i < m_questListInCurMap.Count);
        }
        if (m_uiQuestStep.IsAlive())
            m_uiQuestStep!.SetMapID(m_selectedMapID);
    }

    private void RedrawQuestButtons()
    {
        // Can stop at the first hidden button because RefreshCurMapQuests shows them without gaps
        // from 0; the same test guarantees that the image used in the loop is alive.
        for (int i = 0; i < QUEST_MAXCOUNT_PER_MAP && IsQuestButtonShown(i); i++)
        {
            Sprite?[] set = i == m_selectedQuestListNum ? m_questListNumBtnSelectedSprite : m_questListNumBtnSprite;
            m_questListBtn[i]!.Sprite = i < set.Length ? set[i] : null;
        }
    }

    private bool IsQuestButtonShown(int num) =>
        num >= 0 && num < m_questListBtn.Length && m_questListBtn[num].IsAlive() && m_questListBtn[num]!.SceneObject.ActiveSelf;

    /// <summary>
    /// Null when the button is hidden or the list is shorter than the chosen number, as with an
    /// empty map; callers treat that as nothing selected.
    /// </summary>
    private QuestGroup? SelectedQuest() =>
        IsQuestButtonShown(m_selectedQuestListNum) && m_selectedQuestListNum < m_questListInCurMap.Count ? m_questListInCurMap[m_selectedQuestListNum] : null;

    private void RedrawDetails()
    {
        // Done before the early exit because ClearDetails leaves the step lines alone, and those
        // of the last quest would otherwise stay under an empty title.
        RemoveStepLines();
        if (SelectedQuest() is not { } group || group.QuestGroupData is not { } data)
        {
            ClearDetails();
            return;
        }
        if (m_questTitleObject.IsAlive())
            m_questTitleObject!.SetActive(true);
        if (m_questTitleTagImage.IsAlive() && Quests is { } quests)
            m_questTitleTagImage!.Sprite = quests.GetQuestTypeSprite(data.QuestType);
        SetText(m_questTitle, data.QuestGroupName);
        SetText(m_requiredPower, "");
        SetText(m_questDesc, data.QuestGroupDesc);
        FillStepLines(group);
        if (m_rewardPanel.IsAlive())
            m_rewardPanel!.SetActive(true);
        SetText(m_exp, data.RewardExp.ToString(CultureInfo.InvariantCulture));
        SetText(m_gold, data.RewardCoin.ToString(CultureInfo.InvariantCulture));
        // Main quests get neither the cancel button nor the repeat switch.
        bool main = data.QuestType == QUEST_TYPE.MAIN;
        if (m_questCancelBtn.IsAlive())
            m_questCancelBtn!.SetActive(!main);
        if (!m_autoRepeat.IsAlive())
            return;
        // Without a living SceneManager this is false, so the repeat switch is shown as it is
        // outside the lobby.
        bool lobby = SceneManager.instance is { } scenes && scenes.IsAlive() && scenes.IsLobbyScene();
        m_autoRepeat!.SceneObject.SetActive(!main && !lobby);
        // Set without notifying, so that merely looking at another quest doesn't run
        // OnToggleAutoRepeat and alter the repeat.
        if (!main && !lobby)
            m_autoRepeat.SetIsOnWithoutNotify(Quests?.AutoRepeatQuestGroupIndex == group.QuestGroupIndex);
    }

    private void FillStepLines(QuestGroup group)
    {
        // Needed here although RedrawDetails has already cleared the lines, because
        // OnQuestProgress calls this method directly.
        RemoveStepLines();
        if (!m_questProcessListItemPrefab.IsAlive())
            return;
        Transform parent = m_questProcessListObject.IsAlive() ? m_questProcessListObject!.Transform : m_questProcessListItemPrefab!.Transform.Parent!;
        List<QuestProcess> steps = group.GetCompleteAndProcessQuestList();
        foreach (QuestProcess step in steps)
        {
            SceneObject copy = EngineObject.Instantiate(m_questProcessListItemPrefab!.SceneObject, parent, worldPositionStays: false);
            copy.SetActive(true);
            UI_QuestList_ProcessInfo? line = copy.GetComponent<UI_QuestList_ProcessInfo>();
            if (line is null)
                continue;
            line.SetQuestListPopup(this);
            line.SetQuestProcess(step);
            m_questProcessInfoList.Add(line);
        }
        // Completed steps plus the current one: two lines give 2 * 75 + 197 = 347, so the panel
        // grows as the quest advances.
        if (m_questProcessListRect.IsAlive())
            m_questProcessListRect!.SizeDelta = new Vector2(m_questProcessListRect.SizeDelta.X, steps.Count * QUESTPROCESS_LIST_ITEM_HEIGHT + QUESTPROCESS_LIST_START_YPOS);
    }

    private void RemoveStepLines()
    {
        foreach (UI_QuestList_ProcessInfo line in m_questProcessInfoList)
        {
            if (line.IsAlive())
                EngineObject.Destroy(line.SceneObject);
        }
        m_questProcessInfoList.Clear();
    }

    /// <summary>
    /// Leaves the chosen map, the quest number and the loaded list untouched; it only empties the
    /// view. The quest buttons hidden at the end come back only through RefreshCurMapQuests.
    /// </summary>
    private void ClearDetails()
    {
        if (m_questTitleObject.IsAlive())
            m_questTitleObject!.SetActive(false);
        SetText(m_questTitle, "");
        SetText(m_requiredPower, "");
        SetText(m_questDesc, "");
        SetText(m_exp, "");
        SetText(m_gold, "");
        if (m_rewardPanel.IsAlive())
            m_rewardPanel!.SetActive(false);
        foreach (UI_ItemThumbnail thumbnail in m_uiItemThumbnailList)
        {
            // The thumbnail's parent is hidden rather than the thumbnail alone, so whatever
            // surrounds it goes too.
            if (thumbnail.IsAlive() && thumbnail.Transform.Parent is { } parent)
                parent.SceneObject.SetActive(false);
        }
        if (m_questCancelBtn.IsAlive())
            m_questCancelBtn!.SetActive(false);
        if (m_autoRepeat.IsAlive())
            m_autoRepeat!.SceneObject.SetActive(false);
        foreach (Image? button in m_questListBtn)
        {
            if (button.IsAlive())
                button!.SceneObject.SetActive(false);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    public void OnClickClose() => Close();
}
