/*
 * Builds the objective line of a HUD quest entry and decides whether a realm conflict blocks its
 * step. BuildQuestProcessText joins an optional hard mark, the description and a suffix chosen by
 * target type: distance, level or count. CheckConflictState stores its verdict in
 * m_CannotProcessInConflictState, which replaces the whole line and also stops taps from tracking
 * the quest. The check reads m_QuestProcess, so that field has to be current before it runs, and
 * the text has to be built after it.
 */
using System.Numerics;
using System.Text;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>The entry's objective line and the realm-conflict check that can replace it.</summary>
public partial class UI_PlayQuestListItem
{
    public const string CONFLICT_BLOCKED_LINE = "<color=red>-분쟁전 중 진행 불가 퀘스트-</color>";
    public const string HARD_MARK_FORMAT = "<color=red>[{0}]</color>";
    public const string HARD_TEXT = "어려움";
    public const string DISTANCE_FORMAT = " ({0:D}m)\n";
    public const string COUNT_FORMAT = " ({0}/{1})\n";

    /// <summary>
    /// Used as a divisor whose remainder keeps an ID's last four digits: 1230045 becomes 45.
    /// </summary>
    private const int FULL_ID_BASE = 10000;

    public void UpdateQuestProcessUI()
    {
        if (m_questProcessText.IsAlive())
            m_questProcessText!.Text = BuildQuestProcessText();
    }

    /// <summary>The objective line: a hard mark, the description, then the distance, the level or the count.</summary>
    public string BuildQuestProcessText()
    {
        if (m_CannotProcessInConflictState)
            return CONFLICT_BLOCKED_LINE;
        // A recommended entry, or a group with no current step, has no objective and gets an empty
        // line.
        if (m_questGroup?.QuestGroupData is not { } group || m_QuestProcess is not { } step)
            return "";
        var text = new StringBuilder();
        if (IsHardMainQuest())
            text.AppendFormat(HARD_MARK_FORMAT, HARD_TEXT);
        QuestData data = step.ProcessData;
        text.Append(data.QuestDesc);
        switch (data.TargetType)
        {
            case QUEST_TARGET.MOVE_ZONE or QUEST_TARGET.NPC_QUEST_ANSWER:
                // The step's own map wins, and 0 falls back to the group's. The distance is added
                // only while the player is on that map; elsewhere the description stands alone.
                int map = data.RefMapIndex != 0 ? data.RefMapIndex : group.RefMapIndex;
                if (map == CurrentSceneId())
                    text.AppendFormat(DISTANCE_FORMAT, DistanceToTarget(data));
                break;
            case QUEST_TARGET.GET_LEVEL:
                // The first target index serves as the level to reach: at level 12 with a first
                // entry of 20, the suffix is (12/20). A missing character or an empty list counts
                // as 0.
                int level = CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;
                text.AppendFormat(COUNT_FORMAT, level, data.m_refTargetIndexList.FirstOrDefault());
                break;
            default:
                // Targets of 0 or 1 get no count, as the description alone says enough.
                if (data.TargetCount >= 2)
                    text.AppendFormat(COUNT_FORMAT, step.ProgressCount, data.TargetCount);
                break;
        }
        return text.ToString();
    }

    /// <summary>A main quest whose recommended totals the player's attack or defence fall short of.</summary>
    public bool IsHardMainQuest()
    {
        QuestManager? quests = Quests;
        // Quests of other types are never hard, and without a living manager the answer is false.
        return m_questGroup?.QuestGroupData is { QuestType: QUEST_TYPE.MAIN } data && quests.IsAlive()
            && quests!.GetQuestDifficultyLevelOfPlayer(data) == QuestManager.QuestDifficultyLevel.Hard;
    }

    private static int CurrentSceneId()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() ? scenes!.m_curSceneData?.SceneID ?? 0 : 0;
    }

    /// <summary>Whole metres from the player to the step's zone or NPC; 0 when either is missing.</summary>
    private static int DistanceToTarget(QuestData data)
    {
        CharacterObject? player = CharacterManager.Player;
        // An empty list yields 0, which is treated as having no target.
        int target = data.m_refTargetIndexList.FirstOrDefault();
        if (!player.IsAlive() || target == 0)
            return 0;
        Vector3? position = null;
        if (data.TargetType == QUEST_TARGET.MOVE_ZONE)
        {
            // Zones are looked up by the remainder of the target index, whereas the NPC search
            // below compares the index unreduced.
            Zone? zone = ZoneManager.instance?.GetZone(target % FULL_ID_BASE);
            if (zone.IsAlive())
                position = zone!.Transform.Position;
        }
        else
        {
            NPCManager? npcs = NPCManager.instance;
            // NPCObjectDic is searched by value, comparing each living NPC's data index; the first
            // match is used even if several share it.
            NPCObject? npc = npcs.IsAlive() ? npcs!.NPCObjectDic.Values.FirstOrDefault(each => each.IsAlive() && each.NPCData?.Index == target) : null;
            if (npc.IsAlive())
                position = npc!.Transform.Position;
        }
        // The cast drops the fraction, so 12.9 metres shows as 12.
        return position is { } at ? (int)Vector3.Distance(player!.Transform.Position, at) : 0;
    }

    /// <summary>
    /// A kill step whose whole target lies in the area of a realm conflict in progress cannot be played meanwhile.
    /// </summary>
    public void CheckConflictState()
    {
        m_CannotProcessInConflictState = IsBlockedByConflict(m_QuestProcess?.ProcessData);
    }

    private static bool IsBlockedByConflict(QuestData? data)
    {
        // Only kill steps can be blocked, and only while the conflict is in progress; a missing
        // step is never blocked.
        if (data is null
            || data.TargetType is not (QUEST_TARGET.KILL or QUEST_TARGET.KILL_BOSS or QUEST_TARGET.KILL_ZONE or QUEST_TARGET.KILL_AREA or QUEST_TARGET.KILL_MAP)
            || ConflictManager.CurrentConflictStateType != E_CONFLICT_EVENT_STATE.IN_PROGRESS)
            return false;
        // Blocking is the default, and one target outside the conflict lifts it. Without a current
        // area nothing can lift it, so the kill step stays blocked.
        if (ConflictManager.CurrentConflictArea is { } area)
        {
            foreach (int zoneId in data.m_refZoneIndexList)
            {
                Zone? zone = ZoneManager.instance?.GetZone(zoneId);
                // A zone that cannot be found is passed over and does not count as lying outside.
                if (zone.IsAlive() && !area.m_zoneList.Contains(zone!))
                    return false;
            }
            // The area's ID is reduced before comparing, the step's are not: for area 30012 the
            // list {12} stays blocked, while {12, 13} has a target elsewhere and is free. An empty
            // list lifts nothing.
            int conflictAreaId = (area.AreaData?.ID ?? 0) % FULL_ID_BASE;
            if (data.m_refAreaIndexList.Any(id => id != conflictAreaId))
                return false;
        }
        return true;
    }

    private void OnConflictStateChanged(E_FIELD_CONFLICT conflictType, E_CONFLICT_EVENT_STATE conflictState)
    {
        // The comparison relies on the enum's order: PRE_EVENT and values after END_EVENT change
        // nothing here.
        if (conflictState == E_CONFLICT_EVENT_STATE.PRE_EVENT || conflictState > E_CONFLICT_EVENT_STATE.END_EVENT)
            return;
        // Has to come first, because through CheckConflictState it renews the flag tested below.
        UpdateUI();
        QuestManager? quests = Quests;
        if (m_CannotProcessInConflictState && quests.IsAlive())
        {
            quests!.ClearUserTargetQuest();
            quests.LastUserTargetQuestGroupIndex = 0;
        }
    }
}
