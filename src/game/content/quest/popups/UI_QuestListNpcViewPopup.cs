/*
 * Shows one offered quest group and sends the request to accept it. SetQuestGroupData must run
 * first: it stores the group that AcceptQuest later reads, and fills the texts and step lines from
 * that group and its steps in QuestDataTable. OnClickAcceptQuest looks for a free quest slot, then
 * AcceptQuest sends the first step's index and hides the view. The quest isn't marked as accepted
 * here; only the request goes out.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The view of one quest an NPC offers: its type, name and story, its first step (later steps stay hidden), its
/// experience and gold, and the accept button.
/// </summary>
public class UI_QuestListNpcViewPopup : UIBase
{
    public const float QUESTPROCESS_LIST_START_YPOS = 197.0f;
    public const float QUESTPROCESS_LIST_ITEM_HEIGHT = 68.0f;
    public const string HIDDEN_STEP_TEXT = "???";
    public const string NO_QUEST_SLOT_TEXT = "더 이상 퀘스트를 받을 수 없습니다.";

    [OptionalReference] public Image? m_questTitleTagImage;
    public Label? m_questTitle;
    [OptionalReference] public Label? m_requiredPower;
    public Label? m_questDesc;
    [OptionalReference] public SceneObject? m_questProcessListObject;
    [OptionalReference] public RectTransform? m_questProcessListRect;
    public UI_Quest_NPCProcessItem? m_questProcessListItemPrefab;
    public Label? m_exp;
    public Label? m_gold;
    [OptionalReference] public UI_ItemSlot?[] m_uiItemSlot = [];

    [NotAuthored] public QuestGroupData? m_questGroupData;

    /// <summary>
    /// The copies made by FillStepLines, kept so that the next fill can destroy them; the prefab
    /// itself isn't in the list.
    /// </summary>
    private readonly List<SceneObject> m_stepLines = [];

    public void SetQuestGroupData(QuestGroupData questGroupData)
    {
        m_questGroupData = questGroupData;
        var quests = QuestManager.instance;
        if (m_questTitleTagImage.IsAlive() && quests.IsAlive())
            m_questTitleTagImage!.Sprite = quests!.GetQuestTypeSprite(questGroupData.QuestType);
        SetText(m_questTitle, questGroupData.QuestGroupName);
        SetText(m_requiredPower, "");
        SetText(m_questDesc, questGroupData.QuestGroupDesc);
        List<QuestData>? steps = QuestDataTable.instance.GetQuestListByQuestGroup(questGroupData.QuestGroupIndex);
        FillStepLines(steps ?? []);
        if (m_questProcessListRect.IsAlive())
        {
            // Three steps give 3 * 68 + 197 = 401; a group without steps keeps the bare 197.
            float height = (steps?.Count ?? 0) * QUESTPROCESS_LIST_ITEM_HEIGHT + QUESTPROCESS_LIST_START_YPOS;
            m_questProcessListRect!.SizeDelta = new Vector2(m_questProcessListRect.SizeDelta.X, height);
        }
        SetText(m_exp, questGroupData.RewardExp.ToString(CultureInfo.InvariantCulture));
        SetText(m_gold, questGroupData.RewardCoin.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The first step reads as it is; every later one stays a mystery until it comes.</summary>
    private void FillStepLines(List<QuestData> steps)
    {
        foreach (SceneObject line in m_stepLines)
            EngineObject.Destroy(line);
        m_stepLines.Clear();
        if (!m_questProcessListItemPrefab.IsAlive())
            return;
        // Without a list object the lines go beside the prefab, under its own parent, which must
        // then exist.
        Transform parent = m_questProcessListObject.IsAlive() ? m_questProcessListObject!.Transform : m_questProcessListItemPrefab!.Transform.Parent!;
        for (int i = 0; i < steps.Count; i++)
        {
            SceneObject copy = EngineObject.Instantiate(m_questProcessListItemPrefab!.SceneObject, parent, worldPositionStays: false);
            copy.SetActive(true);
            m_stepLines.Add(copy);
            copy.GetComponent<UI_Quest_NPCProcessItem>()?.SetProcessDesc(i == 0 ? steps[i].QuestDesc : HIDDEN_STEP_TEXT);
        }
    }

    public void OnClickAcceptQuest()
    {
        var quests = QuestManager.instance;
        // With no living QuestManager the slot check is skipped and the request goes out without
        // it.
        if (quests.IsAlive() && !quests!.HasRemainQuestSlotInMap())
        {
            UI_NMessageBox.Show("알림", NO_QUEST_SLOT_TEXT);
            return;
        }
        AcceptQuest();
    }

    /// <summary>The quest index sent, 0 when the group has no steps.</summary>
    public int AcceptQuest()
    {
        // The result is also 0, with nothing sent and the view left open, when no group has been
        // set yet.
        if (m_questGroupData is not { } group
            || QuestDataTable.instance.GetQuestListByQuestGroup(group.QuestGroupIndex) is not { Count: > 0 } steps)
            return 0;
        int questIndex = steps[0].QuestIndex;
        // The request names the quest by its first step, so steps[0] relies on the table giving
        // the steps in order.
        PacketFlow.Send_CS_QuestAccept(questIndex);
        SceneObject.SetActive(false);
        return questIndex;
    }

    public void OnClickClose() => SceneObject.SetActive(false);

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
