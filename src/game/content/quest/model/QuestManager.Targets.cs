/*
 * Decides whether a quest step can be pursued from the current scene and turns it into an ordered
 * list of zones with one current goal. SetTargetQuestProcess filters the step through
 * CanTargetQuestProcess, stores it in CurTargetQuestProcess and has UpdateTargetZoneList rebuild
 * m_targetZoneList and m_targetZone from it. NextTargetZone then moves the goal on: round the list
 * in ordinary scenes, to the first uncleared zone in dungeons. Sorting goes through the shared
 * comparePos, which has to be set to the player's position before compareDist is used.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Navigation;
using Share;

namespace Ostrel;

/// <summary>
/// Whether the tracked step can be pursued in this scene, the zones it points at in visiting order, and the one zone
/// navigation heads for.
/// </summary>
public partial class QuestManager
{
    /// <summary>
    /// The order is the visiting order: data order in dungeons or without a live player, otherwise
    /// as sorted from the player's position.
    /// </summary>
    [NotAuthored] public List<Zone> m_targetZoneList = [];
    [NotAuthored] public Zone? m_targetZone;

    public List<Zone> TargetZoneList => m_targetZoneList;

    /// <summary>
    /// Outside a battle scene the call changes nothing, not even when given null.
    /// </summary>
    public void SetTargetQuestProcess(QuestProcess? questProcess)
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || !scenes!.IsBattleScene())
            return;
        // A step that cannot be pursued here is treated as null, which clears the current target
        // and its zones.
        QuestProcess? target = questProcess is not null && CanTargetQuestProcess(questProcess) ? questProcess : null;
        // The same step with a zone already chosen keeps that zone, so repeated calls don't
        // restart the tour.
        if (!ReferenceEquals(target, CurTargetQuestProcess))
        {
            // Must be assigned before the rebuild, because UpdateTargetZoneList reads the step
            // from this property.
            CurTargetQuestProcess = target;
            UpdateTargetZoneList();
        }
        else if (m_targetZone is null)
        {
            // The step is unchanged but no zone was found last time, so the search is repeated in
            // case zones can be found now.
            UpdateTargetZoneList();
        }
        if (m_uiPlayQuestSystem.IsAlive())
            m_uiPlayQuestSystem!.UpdateTargetQuest();
    }

    public bool CanTargetQuestProcess(QuestProcess questProcess)
    {
        QuestData data = questProcess.ProcessData;
        // The range cases compare enum values: a new QUEST_TARGET numbered between two ends joins
        // that case without any edit here.
        switch (data.TargetType)
        {
            case >= QUEST_TARGET.KILL and <= QUEST_TARGET.DAMAGE_MOB:
            case >= QUEST_TARGET.GET_COIN and <= QUEST_TARGET.GET_HARVEST:
            case QUEST_TARGET.MOVE_ZONE or QUEST_TARGET.MOVE_AREA or QUEST_TARGET.UI_LOBBY:
            case >= QUEST_TARGET.ESCORT and <= QUEST_TARGET.ESCORT_END:
            case QUEST_TARGET.ESCORT_EVENT:
                return IsPlayableMap(questProcess);
            case QUEST_TARGET.NPC_QUEST_ANSWER:
                // The NPC has to be registered in this scene at the moment; no portal is
                // considered for it.
                return FirstTarget(data) is int npc && NPCManager.instance is { } npcs && npcs.IsAlive() && npcs.NPCObjectDic.ContainsKey(npc);
            case QUEST_TARGET.MOVE_MAP:
                // Here the first target index is a map: either the player is already on it or a
                // portal leads there.
                return FirstTarget(data) is int map && (map == CurrentSceneId() || HasPortalTo(map));
            case QUEST_TARGET.START_INFILTRATE:
            case >= QUEST_TARGET.CLEAR_DUNGEON and <= QUEST_TARGET.CLEAR_ARENA:
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Null for an empty list makes the "is int" tests above fail, so a step without targets cannot
    /// be pursued.
    /// </summary>
    private static int? FirstTarget(QuestData data) => data.m_refTargetIndexList.Count > 0 ? data.m_refTargetIndexList[0] : null;

    private static bool IsPlayableMap(QuestProcess questProcess)
    {
        int own = questProcess.ProcessData.RefMapIndex;
        // A step with no map of its own (0) uses its group's map, and then only being on that map
        // counts; a portal to it is not enough.
        if (own == 0)
            return CurrentSceneId() == (questProcess.ParentQuestGroup.QuestGroupData?.RefMapIndex ?? 0);
        return own == CurrentSceneId() || HasPortalTo(own);
    }

    /// <summary>A portal of this scene leads to the map along a path the player's navigation can take.</summary>
    private static bool HasPortalTo(int sceneID)
    {
        var objects = MapObjectManager.instance;
        NavMeshAgent? agent = CharacterManager.Player is { } player && player.IsAlive() ? player.Controllers?.NavigationController?.Agent : null;
        return objects.IsAlive() && agent is not null && objects!.GetPortalEventObjectByLinkedMap(sceneID, agent) is not null;
    }

    public void UpdateTargetZoneList()
    {
        // Clearing both first means that each early return below leaves no stale zone behind.
        m_targetZoneList.Clear();
        m_targetZone = null;
        if (CurTargetQuestProcess is not { } step)
            return;
        QuestData data = step.ProcessData;
        if (IsDungeonScene())
        {
            // Dungeon zones stay in data order, since the goal there is the first uncleared zone
            // in the list.
            AddExistingZones(data.m_refZoneIndexList);
            UpdateTargetZoneInDungeon();
            return;
        }
        CharacterObject? player = CharacterManager.Player.IsAlive() ? CharacterManager.Player : null;
        // Zones named directly take precedence; areas are used only when the step lists no zones.
        if (data.m_refZoneIndexList.Count > 0)
        {
            AddExistingZones(data.m_refZoneIndexList);
            if (player is not null)
            {
                comparePos = player.Transform.Position;
                m_targetZoneList.Sort(compareDist);
            }
        }
        else if (data.m_refAreaIndexList.Count > 0)
        {
            AddZonesOfNearestAreas(data.m_refAreaIndexList, player);
        }
        if (m_targetZoneList.Count == 0)
            return;
        m_targetZone = m_targetZoneList[0];
        // A player already standing in the first zone is sent to the second; a single zone stays
        // the goal.
        if (m_targetZoneList.Count > 1 && m_targetZone.IsPlayerInZone)
            NextTargetZone();
    }

    private void AddExistingZones(List<int> zoneIndexes)
    {
        foreach (int zoneIndex in zoneIndexes)
        {
            // Indexes without a zone in this scene are dropped, so the list can be shorter than
            // the data or empty.
            if (ZoneManager.instance?.GetZone(zoneIndex) is { } zone)
                m_targetZoneList.Add(zone);
        }
    }

    private void AddZonesOfNearestAreas(List<int> areaIndexes, CharacterObject? player)
    {
        var areas = AreaManager.instance;
        if (!areas.IsAlive())
            return;
        var found = new List<Area>();
        foreach (int areaIndex in areaIndexes)
        {
            if (areas!.GetArea(areaIndex) is { } area)
                found.Add(area);
        }
        if (player is not null)
        {
            comparePos = player.Transform.Position;
            // Areas are sorted first and zones then within each area, so one area's zones are all
            // visited before the next area's.
            found.Sort(compareDist);
        }
        foreach (Area area in found)
        {
            // Sorting a copy leaves the area's own zone order untouched.
            var zones = new List<Zone>(area.m_zoneList);
            if (player is not null)
                zones.Sort(compareDist);
            m_targetZoneList.AddRange(zones);
        }
    }

    private static bool IsDungeonScene()
    {
        var scenes = SceneManager.instance;
        return scenes.IsAlive() && scenes!.m_curSceneData?.Type == SceneData.SceneType.Dungeon;
    }

    public Zone? NextTargetZone()
    {
        if (IsDungeonScene())
        {
            UpdateTargetZoneInDungeon();
            return m_targetZone;
        }
        if (m_targetZoneList.Count == 0)
        {
            m_targetZone = null;
            return null;
        }
        int at = m_targetZone is null ? -1 : m_targetZoneList.IndexOf(m_targetZone);
        // With three zones, index 2 wraps to 0. No current zone, or one no longer in the list,
        // gives -1 and so starts at index 0.
        m_targetZone = m_targetZoneList[(at + 1) % m_targetZoneList.Count];
        return m_targetZone;
    }

    public void UpdateTargetZoneInDungeon()
    {
        if (m_targetZoneList.Count == 0)
            return;
        // Once all zones are cleared the last one remains the goal, so a non-empty list still
        // gives a target.
        m_targetZone = m_targetZoneList.Find(zone => !zone.IsCleared) ?? m_targetZoneList[^1];
    }

    public void ForceToUpdateTargetZoneInDungeon() => UpdateTargetZoneInDungeon();

    public Zone? GetTargetZone() => m_targetZone;

    public bool HasTargetZone() => m_targetZone is not null;

    /// <summary>
    /// True for any zone of the tour, not just the current goal.
    /// </summary>
    public bool IsTargetZone(Zone zone) => m_targetZoneList.Contains(zone);

    public bool IsPlayerInQuestTargetZones()
    {
        List<Zone> standing = ZoneManager.instance?.CurPlayerZoneList ?? [];
        if (standing.Exists(m_targetZoneList.Contains))
            return true;
        if (UserTargetQuest?.GetCurQuestProcess() is not { } step)
            return false;
        List<int> targets = step.ProcessData.m_refTargetIndexList;
        // Standing outside the listed zones still counts for kill and harvest steps if any wave of
        // the zone holds one of the targets. This reads the tracked group's step, which can be set
        // while CurTargetQuestProcess is not.
        return step.ProcessData.TargetType switch
        {
            QUEST_TARGET.KILL or QUEST_TARGET.KILL_BOSS => standing.Exists(zone => targets.Exists(zone.MonsterIndexsInAllWave.Contains)),
            QUEST_TARGET.GET_HARVEST => standing.Exists(zone => targets.Exists(zone.HarvestIndexsInAllWave.Contains)),
            _ => false,
        };
    }

    public bool IsAutoBattleForQuestTarget()
    {
        var scenes = SceneManager.instance;
        // Needs a tracked quest, any play type but Manual, and a field scene, all at once.
        return UserTargetQuest is not null && UserDataStorage.BattleInfo.PlayType.Value != BattlePlayType.Manual
            && scenes.IsAlive() && scenes!.IsFieldTypeScene();
    }
}
