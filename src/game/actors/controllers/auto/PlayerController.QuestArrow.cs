/*
 * Aims an arrow at the place the current quest step points to, and stores the targeting visuals
 * once they load. UpdateQuestTargeting checks the preconditions, gets a point from
 * QuestArrowTarget, then shows and turns the arrow, or hides it when there is no point. Until a
 * completion callback has stored m_questTargetingObj, the show and aim calls do nothing.
 */
using System.Numerics;
using Hearth;
using Share;

namespace Ostrel;

// The arrow towards the quest target and the arrival of the targeting visuals.
public partial class PlayerController
{
    /// <summary>Shows and aims the quest arrow while a quest is targeted and no auto type steers.</summary>
    public void UpdateQuestTargeting()
    {
        QuestManager? quests = QuestManager.instance;
        // A manager that is not alive gives a null process, so passing the check below also proves
        // quests usable.
        QuestProcess? process = quests.IsAlive() ? quests.CurTargetQuestProcess : null;
        if (process is null || !m_questTargetingObj.IsAlive() || process.ParentQuestGroup is null || m_autoType != AutoType.None)
        {
            SetActiveQuestTargeting(false);
            return;
        }
        if (QuestArrowTarget(quests!, process) is { } point)
        {
            SetActiveQuestTargeting(true);
            SetQuestTargetingLookAt(point);
        }
        else
        {
            SetActiveQuestTargeting(false);
        }
    }

    public void SetActiveQuestTargeting(bool active)
    {
        // Acts only on a change of state, so repeated updates don't call SetActive again.
        if (m_questTargetingObj.IsAlive() && m_questTargetingObj.ActiveSelf != active)
            m_questTargetingObj.SetActive(active);
    }

    /// <summary>Turns the arrow towards a point, level with the player.</summary>
    public void SetQuestTargetingLookAt(Vector3 target)
    {
        // The target's height is replaced by the player's: with the player at height 3, a target
        // at (10, 25, 4) is looked at as (10, 3, 4).
        if (m_questTargetingObj.IsAlive())
            m_questTargetingObj.Transform.LookAt(new Vector3(target.X, PlayerPosition.Y, target.Z));
    }

    public void FXTargetingAyncCompleted(string path, object? obj) => m_targetingObj = ArrivedVisual(obj, deactivate: true);

    public void FXUsertargetingAyncCompleted(string path, object? obj) => m_questTargetingObj = ArrivedVisual(obj, deactivate: true);

    public void OnTargetEffectLoaded(string path, object? obj) => m_targetEffect = ArrivedVisual(obj, deactivate: false);

    private SceneObject? ArrivedVisual(object? obj, bool deactivate)
    {
        // A failed load returns null, which the callers store over any earlier visual.
        if (obj is not SceneObject visual || !visual.IsAlive())
            return null;
        if (deactivate)
            visual.SetActive(false);
        return visual;
    }

    // Where the arrow points for the current step of the quest, or null when it hides.
    private Vector3? QuestArrowTarget(QuestManager quests, QuestProcess process)
    {
        QuestData? data = process.ProcessData;
        List<int> targets = data?.m_refTargetIndexList ?? [];
        // Null quest data matches no case and falls to the zone lookup in default.
        switch (data?.TargetType)
        {
            case QUEST_TARGET.NPC_QUEST_ANSWER:
                return targets.Count > 0 && NPCManager.instance is { } npcs && npcs.IsAlive() && npcs.NPCObjectDic.TryGetValue(targets[0], out NPCObject? npc) && npc.IsAlive()
                    ? npc.Transform.Position
                    : null;
            case QUEST_TARGET.ESCORT_START or QUEST_TARGET.ESCORT_MOVE or QUEST_TARGET.ESCORT_END or QUEST_TARGET.ESCORT_EVENT:
                return null;
            case QUEST_TARGET.MOVE_MAP:
                MapObjectManager? maps = MapObjectManager.instance;
                Hearth.Navigation.NavMeshAgent? agent = APINav?.Agent;
                // The portal is looked up by the map it links to, the first target index, and
                // needs a live navigation agent.
                PortalEventObject? portal = targets.Count > 0 && maps.IsAlive() && agent.IsAlive()
                    ? maps.GetPortalEventObjectByLinkedMap(targets[0], agent)
                    : null;
                return portal.IsAlive() ? portal.Transform.Position : null;
            default:
                Zone? zone = quests.GetTargetZone();
                // The arrow hides once the player is inside the zone's range.
                return zone.IsAlive() && m_Owner.IsAlive() && !zone.IsIncludedInZoneRange(m_Owner.SceneObject) ? zone.Transform.Position : null;
        }
    }
}
