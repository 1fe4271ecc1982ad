using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One main quest group of the selected map: its step label and name, its progress or what opens it.</summary>
public class UI_QuestBoard_MainItem : UIBase
{
    public const float NOT_BEGIN_QUEST_ALPHA = 0.58f;

    public Image? m_icon;
    public Label? m_questName;
    public Label? m_questProcessInfo;
    public SceneObject? m_questLockObject;
    public Label? m_questLockInfo;
    public Image? m_openBtn;
    public Color m_groupCompleteColor = Color.White;
    public Color m_groupProgressColor = Color.White;
    public Color m_groupNotProgressColor = Color.White;
    public Sprite? m_upBtnImage;
    public Sprite? m_downBtnImage;
    [NotAuthored] public UI_QuestBoard_Main? m_uiQuestBoardMain;
    [NotAuthored] public QuestGroup? m_questGroup;
    [NotAuthored] public QuestGroupData? m_questGroupData;
    [NotAuthored] public QuestState m_questState;

    public void Init(UI_QuestBoard_Main board) => m_uiQuestBoardMain = board;

    public void SetQuestGroup(QuestGroup questGroup)
    {
        m_questGroup = questGroup;
        m_questGroupData = questGroup.QuestGroupData;
        m_questState = QuestState.Process;
        UpdateUI();
    }

    public void SetQuestGroupData(QuestGroupData questGroupData, QuestState state)
    {
        m_questGroup = null;
        m_questGroupData = questGroupData;
        m_questState = state;
        UpdateUI();
    }

    public void SetOpen(bool open)
    {
        if (m_openBtn.IsAlive())
            m_openBtn!.Sprite = open ? m_downBtnImage : m_upBtnImage;
    }

    public QuestGroup? GetQuestGroup() => m_questGroup;

    public QuestGroupData? GetQuestGroupData() => m_questGroupData;

    public QuestState GetQuestState() => m_questState;

    public void OnClickBtn()
    {
        if (m_uiQuestBoardMain.IsAlive())
            m_uiQuestBoardMain!.OnClickItem(this);
    }

    private void UpdateUI()
    {
        if (m_questGroupData is not { } data)
            return;
        float alpha = m_questState == QuestState.NotProcess ? NOT_BEGIN_QUEST_ALPHA : 1f;
        if (m_icon.IsAlive())
            m_icon!.Color = m_icon.Color with { A = alpha };
        if (m_questName.IsAlive())
        {
            m_questName!.Color = m_questName.Color with { A = alpha };
            m_questName.Text = QuestGroupDataTable.instance.GetMainQuestStepString(data) + " " + data.QuestGroupName;
        }
        bool notStarted = m_questState == QuestState.NotProcess;
        QuestBoardParts.SetShown(m_questProcessInfo, !notStarted);
        QuestBoardParts.SetShown(m_questLockObject, notStarted);
        int steps = QuestDataTable.instance.GetQuestCountByQuestGroup(data.QuestGroupIndex);
        switch (m_questState)
        {
            case QuestState.Process:
                int at = (m_questGroup?.GetCurQuestProcessIndex() ?? 0) + 1;
                QuestBoardParts.SetText(m_questProcessInfo, Format("진행중 ({0}/{1})", at, steps), m_groupProgressColor);
                break;
            case QuestState.Complete:
                QuestBoardParts.SetText(m_questProcessInfo, Format("[완료] ({0}/{0})", steps), m_groupCompleteColor);
                break;
            case QuestState.NotProcess:
                QuestBoardParts.SetText(m_questLockInfo, LockText(data));
                break;
        }
    }

    /// <summary>The main quest to clear first: the one before this group on its map, or the one that leads to its map.</summary>
    public static string LockText(QuestGroupData data)
    {
        var groups = QuestGroupDataTable.instance;
        int step = groups.GetMainQuestStepIndex(data.RefMapIndex, data.QuestGroupIndex);
        int order = SceneDataTable.instance.Get(data.RefMapIndex)?.OrderMain ?? 0;
        if (step == 1)
        {
            var past = groups.GetPastStepQuestGroup(data.QuestGroupIndex);
            if (past is null || SceneDataTable.instance.Get(past.RefMapIndex) is not { } pastMap)
                return Format("{0} 필드 클리어 후", order - 1);
            step = groups.GetMainQuestStepIndex(past.RefMapIndex, past.QuestGroupIndex);
            order = pastMap.OrderMain;
        }
        else
            step -= 1;
        return Format("{0}-{1} 클리어 후", order, step);
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
