/*
 * Draws the daily quest tab from QuestManager's state and starts the paid reset. OnAwake writes
 * the texts that depend on configuration, then each enable subscribes to the manager's two change
 * events and redraws. UpdateUI collects the quests to list, or lets ShowNoOffer choose between the
 * locked and finished views, then sets the reset controls and places the items. A reset passes
 * through a cash check and a confirmation before the request is sent.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The daily tab's board: today's daily quests (the current one first), how many are left, when they reset and the
/// paid reset of the list, or the condition that opens daily quests.
/// </summary>
public class UI_QuestBoard_Daily : UI_QuestBoard
{
    public const string RESET_TITLE = "확인";
    public const string NOTICE_TITLE = "알림";
    public const string NOT_ENOUGH_CASH = "일일 퀘스트 리셋에 필요한 보석이 부족합니다.";

    public Label? m_dailyQuestCount;
    public Label? m_resetCash;
    public Label? m_levelLimit;
    public Image? m_completeImage;
    public Label? m_completeText;
    public Color m_normalTextColor = Color.White;
    public Color m_completedTextColor = Color.White;
    public RectTransform? m_contentList;
    public Label? m_resetText;
    public SceneObject? m_resetButton;
    public Label? m_resetLimitText;
    public Label? m_resetDecText;
    [NotAuthored] public List<UI_QuestBoard_QuestListItem> m_questItemUIList = [];
    public SceneObject? m_HideGroup;
    /// <summary>
    /// The quest whose completion opens daily quests, looked up once in OnAwake. Null leaves the
    /// level as the only condition.
    /// </summary>
    [NotAuthored] public QuestData? m_LimitQuestData;
    [NotAuthored] public List<QuestGroupData> m_dailyQuestList = [];

    public override void OnAwake()
    {
        // The condition quest differs by realm. With no realm selected, or another index, the key
        // is null and quest 0 is looked up.
        string? key = UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index switch
        {
            2 => "QuestDailyCondIndexAlliance",
            1 => "QuestDailyCondIndexEmpire",
            _ => null,
        };
        int limit = key is null ? 0 : CommonConfigDataTable.instance.GetItemFromPool(key).IntValue;
        m_LimitQuestData = QuestDataTable.instance.Get(limit);
        var quests = QuestManager.instance;
        int level = quests.IsAlive() ? quests!.DailyQuestStartLevel : 0;
        // The longer text names the main quest step as well as the level; without a condition
        // quest only the level is mentioned.
        QuestBoardParts.SetText(m_levelLimit, m_LimitQuestData is { } step
            ? string.Format(CultureInfo.InvariantCulture, "Lv {0} 이상 그리고 {1} 진행 중부터\n일일 퀘스트를 받을 수 있습니다.",
                level, QuestGroupDataTable.instance.GetMainQuestStepString(step.RefQuestGroupIndex))
            : string.Format(CultureInfo.InvariantCulture, "Lv {0} 이상부터 일일 퀘스트를 받을 수 있습니다.", level));
        // D2 pads the hour to two digits, so 5 reads as "05".
        int hour = CommonConfigDataTable.instance.GetItemFromPool("QuestDailyResetHour").IntValue;
        QuestBoardParts.SetText(m_resetDecText, string.Format(CultureInfo.InvariantCulture, "일일 퀘스트는 매일 {0:D2}시에 리셋됩니다.", hour));
    }

    protected override void OnEnable()
    {
        var quests = QuestManager.instance;
        if (quests.IsAlive())
        {
            // Both events lead to the same full redraw. OnDisable must remove the same two
            // handlers, or every reopening would add another redraw per event.
            quests!.OnAcceptableDailyQuestChanged += UpdateUI;
            quests.OnActiveQuestChanged += UpdateUI;
        }
        // Draws at once, since the events report only later changes.
        UpdateUI();
    }

    protected override void OnDisable()
    {
        var quests = QuestManager.instance;
        if (!quests.IsAlive())
            return;
        quests!.OnAcceptableDailyQuestChanged -= UpdateUI;
        quests.OnActiveQuestChanged -= UpdateUI;
    }

    public void UpdateUI()
    {
        var quests = QuestManager.instance;
        // The inactive check keeps a hidden board from taking items out of the page's shared pool.
        if (!SceneObject.ActiveInHierarchy || !quests.IsAlive())
            return;
        m_dailyQuestList.Clear();
        if (quests!.AcceptableDailyQuestList.Count == 0)
            ShowNoOffer(quests);
        else
        {
            // The current quest goes in first and the filter then skips it among the offers:
            // current B with offers A, B, C lists B, A, C and counts 3. The filter is evaluated
            // while the list grows, so a repeated offer is dropped as well.
            if (quests.CurDailyQuest?.QuestGroupData is { } current)
                m_dailyQuestList.Add(current);
            m_dailyQuestList.AddRange(quests.AcceptableDailyQuestList.Where(group => !m_dailyQuestList.Contains(group)));
            QuestBoardParts.SetText(m_dailyQuestCount, string.Format(CultureInfo.InvariantCulture, "({0}개 남음)", m_dailyQuestList.Count), m_normalTextColor);
            ShowDone(false);
            QuestBoardParts.SetShown(m_levelLimit, false);
            QuestBoardParts.SetShown(m_HideGroup, true);
        }
        // The sequence counts from 0 here, so with a maximum of 3 the reset is available at 0 and
        // 1 and gone at 2, where the limit text takes the button's place.
        bool canReset = quests.DailyQuestListSeq + 1 < quests.DailyQuestMaxRequest;
        QuestBoardParts.SetShown(m_resetText, canReset);
        QuestBoardParts.SetShown(m_resetButton, canReset);
        QuestBoardParts.SetShown(m_resetLimitText, !canReset);
        if (canReset)
            QuestBoardParts.SetText(m_resetCash, quests.DailyQuestResetCash.ToString(CultureInfo.InvariantCulture));
        // Runs for an empty list too, which asks the pool for no items and shrinks the content to
        // zero height.
        PlaceItems();
    }

    /// <summary>No quest offered: either daily quests are still locked, or today's are all done.</summary>
    private void ShowNoOffer(QuestManager quests)
    {
        // Without a selected character the level counts as 0, which keeps the board locked
        // whenever the start level is above 0.
        int level = CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;
        // Either unmet condition locks the board: a level that is too low, or a condition quest
        // not yet completed.
        bool locked = level < quests.DailyQuestStartLevel
            || (m_LimitQuestData is { } step && !quests.IsCompletedMainQuest(step.QuestIndex));
        QuestBoardParts.SetShown(m_levelLimit, locked);
        QuestBoardParts.SetShown(m_HideGroup, !locked);
        // Locked and done exclude each other, so the completion mark never appears beside the
        // level condition.
        ShowDone(!locked);
        if (!locked)
            QuestBoardParts.SetText(m_dailyQuestCount, "[완료]", m_completedTextColor);
    }

    private void ShowDone(bool done)
    {
        QuestBoardParts.SetShown(m_completeImage, done);
        QuestBoardParts.SetShown(m_completeText, done);
    }

    private void PlaceItems()
    {
        m_questItemUIList = GetQuestItemUIList(m_dailyQuestList.Count);
        float height = GetQuestItemUIHeight();
        for (int i = 0; i < m_questItemUIList.Count; i++)
        {
            var item = m_questItemUIList[i];
            Adopt(m_contentList, item);
            // Items stack without gaps: three of height 120 stand at 0, 120 and 240, and the
            // content below becomes 360 high.
            QuestBoardParts.PlaceAt(item, i * height);
            item.SetQuestGroupData(m_dailyQuestList[i]);
        }
        if (m_contentList.IsAlive())
            m_contentList!.SizeDelta = new System.Numerics.Vector2(m_contentList.SizeDelta.X, m_questItemUIList.Count * height);
    }

    public void OnResetBtnClick()
    {
        var quests = QuestManager.instance;
        if (!quests.IsAlive())
            return;
        // A missing account counts as no cash. An amount equal to the price is enough to go on.
        long cash = UserDataStorage.AccountInfo.Value?.SelectedCharacterCash ?? 0;
        if (cash < quests!.DailyQuestResetCash)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, NOT_ENOUGH_CASH);
            return;
        }
        var box = UI_NMessageBox.ShowOkCancel(RESET_TITLE, string.Format(CultureInfo.InvariantCulture,
            "보석 {0}개를 소모하여 일일퀘스트를 리셋합니다.\n 완료하지 않은 퀘스트도 모두 리셋됩니다.", quests.DailyQuestResetCash));
        // The request hangs on the OK callback alone, so cancelling sends nothing.
        if (box.IsAlive())
            box!.OnOK = OnOKResetBtn;
    }

    /// <summary>
    /// Only sends the request. The list on screen stays as it is until QuestManager raises one of
    /// the events that UpdateUI listens to.
    /// </summary>
    public void OnOKResetBtn() => PacketFlow.Send_CS_QuestAcceptableDaily();
}
