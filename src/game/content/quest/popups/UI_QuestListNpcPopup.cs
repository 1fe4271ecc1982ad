/*
 * Fills a board with cards for the quest groups an NPC offers and drops a card when its quest is
 * accepted. ShowForNpc is the way in: it empties the board, adds the NPC's groups, hides the
 * detail view and only then shows the board. m_npcQuestBoardItemDic holds the cards by group index
 * and its count sets the board's height, so cards come and go through AddQuestGroup and
 * RemoveQuestGroup. Acceptance arrives as a QuestManager event, subscribed in OnAwake and released
 * in OnDestroy.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// An NPC's quest board: one card per quest group it offers, and the view of one offered quest with its accept
/// button. A card goes once its quest is accepted, and the board hides itself then.
/// </summary>
public class UI_QuestListNpcPopup : UIBase
{
    public const int ITEMCOUNT_MAX_PER_ROW = 3;
    public const float ROW_HEIGHT = 300.0f;

    public RectTransform? m_questBoardTransform;
    public UI_Quest_NPCBoardItem? m_questBoardItemPrefab;
    [OptionalReference] public Sprite?[] m_questTypeSprites = new Sprite?[6];
    public UI_QuestListNpcViewPopup? m_viewPopup;

    [NotAuthored] public Dictionary<int, UI_Quest_NPCBoardItem> m_npcQuestBoardItemDic = [];

    /// <summary>Opens the board with the quests the NPC offers the player now.</summary>
    public static UI_QuestListNpcPopup? ShowForNpc(NPCObject npc)
    {
        var ui = UIManager.instance;
        UI_QuestListNpcPopup? board = ui.IsAlive() ? ui!.GetOrNew<UI_QuestListNpcPopup>() : null;
        if (!board.IsAlive())
            return null;
        // The board may still hold the cards of an earlier NPC, so it is emptied before the new
        // groups are added.
        board!.ClearAllQuest();
        foreach (QuestGroupData group in npc.AcceptableQuestGroupList)
            board.AddQuestGroup(group);
        if (board.m_viewPopup.IsAlive())
            board.m_viewPopup!.SceneObject.SetActive(false);
        board.SceneObject.SetActive(true);
        return board;
    }

    public override void OnAwake()
    {
        var quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.OnEventQuestAccept += OnQuestAccepted;
    }

    protected override void OnDestroy()
    {
        var quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.OnEventQuestAccept -= OnQuestAccepted;
        base.OnDestroy();
    }

    /// <summary>
    /// Runs for an accepted step of any group, offered here or not: RemoveQuestGroup ignores an
    /// index without a card, but an open board is hidden in both cases.
    /// </summary>
    private void OnQuestAccepted(QuestProcess step)
    {
        RemoveQuestGroup(step.ParentQuestGroup.QuestGroupIndex);
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    public void AddQuestGroup(QuestGroupData questGroupData)
    {
        if (!m_questBoardItemPrefab.IsAlive() || !m_questBoardTransform.IsAlive())
            return;
        SceneObject copy = EngineObject.Instantiate(m_questBoardItemPrefab!.SceneObject, m_questBoardTransform!, worldPositionStays: false);
        copy.SetActive(true);
        UI_Quest_NPCBoardItem? card = copy.GetComponent<UI_Quest_NPCBoardItem>();
        if (!card.IsAlive())
            return;
        card!.SetInfo(this, questGroupData);
        // A group added twice keeps one card: the older one leaves the dictionary and is destroyed
        // before the new one takes its key.
        if (m_npcQuestBoardItemDic.Remove(questGroupData.QuestGroupIndex, out UI_Quest_NPCBoardItem? old) && old.IsAlive())
            EngineObject.Destroy(old!.SceneObject);
        m_npcQuestBoardItemDic[questGroupData.QuestGroupIndex] = card;
        Resize();
    }

    public void RemoveQuestGroup(int questGroupIndex)
    {
        if (!m_npcQuestBoardItemDic.Remove(questGroupIndex, out UI_Quest_NPCBoardItem? card))
            return;
        if (card.IsAlive())
            EngineObject.Destroy(card!.SceneObject);
        Resize();
    }

    public int GetQuestCount() => m_npcQuestBoardItemDic.Count;

    public void ClearAllQuest()
    {
        if (m_questBoardTransform.IsAlive())
        {
            // Counts down so that a child leaving the list can't shift the ones still to be
            // visited.
            for (int i = m_questBoardTransform!.ChildCount - 1; i >= 0; i--)
                EngineObject.Destroy(m_questBoardTransform.GetChild(i).SceneObject);
        }
        m_npcQuestBoardItemDic.Clear();
    }

    /// <summary>One row of cards more than the full rows, so a fourth card starts a second row.</summary>
    private void Resize()
    {
        if (!m_questBoardTransform.IsAlive())
            return;
        // Integer division: 2 cards give 0 + 1 rows and a height of 300, 3 cards give 1 + 1 rows
        // and 600, and a count of zero still keeps one row.
        float height = (m_npcQuestBoardItemDic.Count / ITEMCOUNT_MAX_PER_ROW + 1) * ROW_HEIGHT;
        m_questBoardTransform!.SizeDelta = new Vector2(m_questBoardTransform.SizeDelta.X, height);
    }

    public void ShowQuestViewPopup(QuestGroupData questGroupData)
    {
        if (!m_viewPopup.IsAlive())
            return;
        m_viewPopup!.SceneObject.SetActive(true);
        m_viewPopup.SetQuestGroupData(questGroupData);
    }

    public Sprite? GetQuestBoardItemSprite(QUEST_TYPE questType)
    {
        // Types outside these four give -1 and so no sprite; the length check below covers an
        // authored array that is too short.
        int index = questType switch
        {
            QUEST_TYPE.MAIN => 0,
            QUEST_TYPE.SUB => 1,
            QUEST_TYPE.SUPPRESS => 2,
            QUEST_TYPE.EVENT => 3,
            _ => -1,
        };
        return index >= 0 && index < m_questTypeSprites.Length ? m_questTypeSprites[index] : null;
    }

    public void OnClickClose() => Close();

    /// <summary>
    /// Back steps out one level at a time: with the view open it only hides the view, and the next
    /// press closes the board.
    /// </summary>
    public override bool OnDownBackButton()
    {
        if (m_viewPopup.IsAlive() && m_viewPopup!.SceneObject.ActiveSelf)
        {
            m_viewPopup.SceneObject.SetActive(false);
            return true;
        }
        Close();
        return true;
    }
}
