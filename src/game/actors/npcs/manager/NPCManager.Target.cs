/*
 * Keeps the talk target and its marker current, and puts quest marks on name tags. While
 * AllowNPCTalk is set, Update runs UpdateNpcTargetUI each frame; it picks from m_talkableNpc,
 * which NPCObject's trigger callbacks fill, and stores the choice in m_targetNpc. Quest marks are
 * driven separately, by quest events and by CreateNPC: TargetOf resolves a quest process to a
 * registered NPC and MarkQuest sets the icon on its tag.
 */
using Hearth;
using Share;

namespace Ostrel;

public partial class NPCManager
{
    public const string NEAREST_NPC_MISSING_CRUMB = "UpdateNpcTargetUI() : GetNearestTalkableNpc is null";

    /// <summary>The talkable NPC nearest to the position; the first in list order wins a tie; null for none.</summary>
    public NPCObject? GetNearestTalkableNpc(System.Numerics.Vector3 position)
    {
        NPCObject? nearest = null;
        float best = float.MaxValue;
        foreach (var npc in m_talkableNpc)
        {
            if (!npc.IsAlive())
                continue;
            // Squared distances sort like real ones without a square root: NPCs 3 and 4 metres
            // away compare as 9 and 16.
            float distance = System.Numerics.Vector3.DistanceSquared(npc.Transform.Position, position);
            if (distance < best)
            {
                best = distance;
                nearest = npc;
            }
        }
        return nearest;
    }

    /// <summary>Keeps the talk button and the marker on the nearest talkable NPC, once a frame.</summary>
    private void UpdateNpcTargetUI()
    {
        if (!m_uiPlayActionButtons.IsAlive())
        {
            var ui = UIManager.instance;
            m_uiPlayActionButtons = ui.IsAlive() ? ui.Get<UI_PlayActionButtons>() : null;
            if (!m_uiPlayActionButtons.IsAlive())
                return;
        }
        // Dead entries must go before the count is tested, or a list holding only destroyed NPCs
        // would count as having a target.
        m_talkableNpc.RemoveAll(npc => !npc.IsAlive());
        if (m_talkableNpc.Count == 0)
        {
            // A non-null target means the button was switched on, so the off call goes out once,
            // on the change to an empty list.
            if (m_targetNpc is not null)
            {
                m_targetNpc = null;
                m_uiPlayActionButtons.OffActionButtonUI(ActionButtonState.NPCTalkEnable);
            }
            if (m_npcTargetingObject.IsAlive() && m_npcTargetingObject.ActiveSelf)
                m_npcTargetingObject.SetActive(false);
            return;
        }
        if (m_targetNpc is null)
            m_uiPlayActionButtons.OnActionButtonUI(ActionButtonState.NPCTalkEnable);
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        m_targetNpc = GetNearestTalkableNpc(player.Transform.Position);
        if (m_targetNpc is null)
        {
            CrashReporter.LeaveBreadcrumb(NEAREST_NPC_MISSING_CRUMB);
            return;
        }
        // The marker is loaded asynchronously by CreateNpcTargetObject; until it arrives, the
        // target is still chosen and only the marker is skipped.
        if (!m_npcTargetingObject.IsAlive())
            return;
        if (!m_npcTargetingObject.ActiveSelf)
            m_npcTargetingObject.SetActive(true);
        m_npcTargetingObject.Transform.Position = m_targetNpc.Transform.Position;
    }

    /// <summary>Marks the NPCs that accepted talk quests point to; when several point to one, the last quest's icon stays.</summary>
    public void OnUpdateQuestTargetNPC(QuestProcess? questProcess)
    {
        // Every tag is cleared first because a completed or cancelled quest is no longer in the
        // accepted list to name its NPC. The argument is not read; the marks are rebuilt from that
        // list.
        foreach (var npc in m_npcObjDic.Values)
        {
            if (npc.IsAlive() && npc.NPCNameTagObject.IsAlive())
                npc.NPCNameTagObject.SetActiveQuestMark(false, null);
        }
        var quests = QuestManager.instance;
        if (!quests.IsAlive())
            return;
        foreach (var process in quests.AcceptedNPCTargetQuestProcessList)
        {
            if (TargetOf(process) is { } npc)
                MarkQuest(npc, process, quests);
        }
    }

    /// <summary>The quest marks of one NPC, without clearing first.</summary>
    public void UpdateNPCQuestMark(NPCObject npcObject)
    {
        // TargetOf searches m_npcObjDic, so the NPC must be registered before this call, as
        // CreateNPC does.
        var quests = QuestManager.instance;
        if (!quests.IsAlive())
            return;
        foreach (var process in quests.AcceptedNPCTargetQuestProcessList)
        {
            if (TargetOf(process) is { } npc && npc == npcObject)
                MarkQuest(npc, process, quests);
        }
    }

    /// <summary>
    /// Only the first target index counts: a list of 12 and 15 resolves to NPC 12, or to null if 12
    /// is unregistered or destroyed.
    /// </summary>
    private NPCObject? TargetOf(QuestProcess process)
    {
        var targets = process.ProcessData?.m_refTargetIndexList;
        if (targets is null || targets.Count == 0)
            return null;
        return m_npcObjDic.TryGetValue(targets[0], out var npc) && npc.IsAlive() ? npc : null;
    }

    private static void MarkQuest(NPCObject npc, QuestProcess process, QuestManager quests)
    {
        var group = process.ParentQuestGroup?.QuestGroupData;
        var icon = quests.GetQuestTitleIcon(group?.QuestType ?? QUEST_TYPE.NONE);
        if (npc.NPCNameTagObject.IsAlive())
            npc.NPCNameTagObject.SetActiveQuestMark(true, icon);
    }
}
