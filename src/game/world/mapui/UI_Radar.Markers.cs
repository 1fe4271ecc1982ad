/*
 * Finds what the radar should show and matches pooled images to it. UpdateMarker rebuilds one list
 * in m_Markers per type through AddMarker, and ShowMarkers then fits the images in
 * m_CurrentUsingMarkers to that list by index. Images move between that list and the type's queue
 * in m_MarkerPool, by way of GetMarker and ReturnMarker. Start must have created the lists first.
 * The field boss list is read again by the warning glow, so the markers are updated before the
 * glow.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>The radar's markers: a pool of images per type, and the ten-a-second update that places them.</summary>
public partial class UI_Radar
{
    /// <summary>
    /// Returns null without a template, or when the type has no live container; GetMarker and
    /// FillPool both check for that.
    /// </summary>
    public Image? CreateMarker(MarkerType markerType)
    {
        if (!m_MarkerTemplate.IsAlive())
            return null;
        // The three player types share a container and a scale, but each keeps its own queue in
        // m_MarkerPool.
        var (container, scale) = markerType switch
        {
            MarkerType.Monster => (m_MarkerPool_Monster, m_MarkerScale_Monster),
            MarkerType.NetworkPlayer_Friend or MarkerType.NetworkPlayer_Enemy or MarkerType.NetworkPlayer_Party =>
                (m_MarkerPool_NetworkPlayer, m_MarkerScale_NetworkPlayer),
            MarkerType.Quest => (m_MarkerPool_Quest, m_MarkerScale_Quest),
            MarkerType.FieldBoss => (m_MarkerPool_FieldBoss, m_MarkerScale_FieldBoss),
            _ => (null, 1f),
        };
        if (!container.IsAlive())
            return null;
        var marker = EngineObject.Instantiate(m_MarkerTemplate!, container!, worldPositionStays: false);
        // Keeps the marker from catching the taps meant for the radar under it.
        marker.RaycastTarget = false;
        marker.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return marker;
    }

    /// <summary>A marker of the type shown on top of its group: from the pool, or made when the pool is dry.</summary>
    public Image? GetMarker(MarkerType markerType)
    {
        Image? marker = null;
        // A pooled image may have been destroyed meanwhile, so dead ones are thrown away until a
        // live one turns up or the queue is empty.
        if (m_MarkerPool.TryGetValue(markerType, out var queue))
            while (queue.Count > 0 && !marker.IsAlive())
                marker = queue.Dequeue();
        if (!marker.IsAlive())
            marker = CreateMarker(markerType);
        if (!marker.IsAlive())
            return null;
        marker!.SceneObject.SetActive(true);
        marker.Transform.SetAsLastSibling();
        return marker;
    }

    /// <summary>
    /// The caller must give up its own reference, as ReserveMarker does by removing the image from
    /// its list first; otherwise the same image could be handed out twice.
    /// </summary>
    public void ReturnMarker(MarkerType markerType, Image marker)
    {
        marker.SceneObject.SetActive(false);
        if (!m_MarkerPool.TryGetValue(markerType, out var queue))
            m_MarkerPool[markerType] = queue = new Queue<Image>();
        queue.Enqueue(marker);
    }

    /// <summary>Brings the images on screen of a type to the count: more from the pool, the surplus back from the end.</summary>
    public void ReserveMarker(MarkerType markerType, List<Image> markers, int count)
    {
        while (markers.Count < count)
        {
            var marker = GetMarker(markerType);
            // Without a template or container each further try would fail too, and the loop would
            // never end. The list then stays shorter than count, which ShowMarkers allows for.
            if (!marker.IsAlive())
                break;
            markers.Add(marker!);
        }
        while (markers.Count > count)
        {
            var last = markers[^1];
            markers.RemoveAt(markers.Count - 1);
            // A destroyed image is dropped from the list without going back to the pool.
            if (last.IsAlive())
                ReturnMarker(markerType, last);
        }
    }

    /// <summary>
    /// Appends the object's marker unless it lies beyond the type's cull distance, or beyond the radar's range when
    /// <paramref name="cullByMaxDistance"/> is set; otherwise a far object sits on the rim in its direction.
    /// </summary>
    public bool AddMarker(List<Marker> markers, SceneObject? objectPosition, MarkerType markerType, bool cullByMaxDistance, float positionScale)
    {
        if (!objectPosition.IsAlive() || !m_Player.IsAlive())
            return false;
        return AddMarker(markers, objectPosition!.Transform.Position, m_Player!.Transform.Position, markerType, cullByMaxDistance, positionScale);
    }

    /// <summary>
    /// Works in metres first and scales to radar units last. With a range of 80 and a scale of
    /// 1.25, an offset of (120, 0, 160) is 200 long; it is shortened by 80 / 200 to (48, 0, 64) and
    /// stored as (60, 80), which is 100 units out, on the rim. With cullByMaxDistance set it would
    /// be left out instead.
    /// </summary>
    public bool AddMarker(List<Marker> markers, Vector3 objectPosition, Vector3 playerPosition, MarkerType markerType, bool cullByMaxDistance, float positionScale)
    {
        // A type beyond the end of the config array counts as having no limit, like one set to 0.
        float cull = m_MarkerConfig.Length > (int)markerType ? m_MarkerConfig[(int)markerType].MaxCullDistance : 0f;
        if (cull <= 0f)
            cull = float.MaxValue;
        var d = objectPosition - playerPosition;
        // Height counts towards the distance but is dropped from the position, so an object far
        // above the player can be culled although it is close on the map.
        float distance = d.Length();
        if (distance > cull)
            return false;
        if (distance > m_MaxDistance)
        {
            if (cullByMaxDistance)
                return false;
            d *= m_MaxDistance / distance;
        }
        // Distance keeps the length from before the pull to the rim, because the field boss
        // warning compares it with real metres.
        markers.Add(new Marker { Type = markerType, Position = new Vector2(d.X * positionScale, d.Z * positionScale), Distance = distance });
        return true;
    }

    /// <summary>
    /// Does nothing until Start has made the lists; while there is no live player the images stay
    /// where they were last put.
    /// </summary>
    public void UpdateMarker()
    {
        var player = m_Player;
        if (!player.IsAlive() || m_Markers.Length == 0)
            return;
        // Radar units per metre: a half width of 100 and a range of 80 give 1.25. A range of 0
        // gives 0 and avoids the division.
        float positionScale = m_MaxDistance > 0f ? m_HalfWidth / m_MaxDistance : 0f;
        UpdateMonsterMarkers(positionScale);
        UpdatePlayerMarkers(player!, positionScale);
        UpdateQuestMarker(player!, positionScale);
        UpdateFieldBossMarker(positionScale);
    }

    /// <summary>
    /// Monsters out of range vanish and do not gather on the rim, since cullByMaxDistance is true
    /// here as it is for players.
    /// </summary>
    private void UpdateMonsterMarkers(float positionScale)
    {
        var list = m_Markers[(int)MarkerType.Monster];
        list.Clear();
        var monsters = MonsterManager.instance;
        if (monsters.IsAlive())
            foreach (var monster in monsters!.MonstersByFieldObjectID.Values)
                if (monster.IsAlive() && monster.SceneObject.ActiveInHierarchy && !monster.m_ServerActivation)
                    AddMarker(list, monster.SceneObject, MarkerType.Monster, true, positionScale);
        ShowMarkers(MarkerType.Monster);
    }

    /// <summary>
    /// All three lists are emptied before any is filled, because a character may move from one type
    /// to another between updates, for example on joining the party.
    /// </summary>
    private void UpdatePlayerMarkers(CharacterObject player, float positionScale)
    {
        m_Markers[(int)MarkerType.NetworkPlayer_Friend].Clear();
        m_Markers[(int)MarkerType.NetworkPlayer_Enemy].Clear();
        m_Markers[(int)MarkerType.NetworkPlayer_Party].Clear();
        var battle = player.Controllers?.BattleStateController;
        foreach (var character in m_NetPlayers)
            if (character.IsAlive())
                AddPlayerMarker(character, PartyManager.IsPlayerPartyMember(character), battle, positionScale);
        foreach (var bot in BotManager.instance.Bots.Values)
            if (bot.IsAlive())
                AddPlayerMarker(bot, PartyManager.IsBotPartyMember(bot), battle, positionScale);
        ShowMarkers(MarkerType.NetworkPlayer_Friend);
        ShowMarkers(MarkerType.NetworkPlayer_Enemy);
        ShowMarkers(MarkerType.NetworkPlayer_Party);
    }

    /// <summary>
    /// Party membership is tested first and so wins over the relation. Without a battle controller
    /// nobody counts as a friend, and everyone outside the party is marked as an enemy.
    /// </summary>
    private void AddPlayerMarker(LivingObject other, bool isPartyMember, BattleStateController? battle, float positionScale)
    {
        var type = isPartyMember ? MarkerType.NetworkPlayer_Party
            : battle is not null && battle.IsFriendRelationWith(other) ? MarkerType.NetworkPlayer_Friend
            : MarkerType.NetworkPlayer_Enemy;
        AddMarker(m_Markers[(int)type], other.SceneObject, type, true, positionScale);
    }

    /// <summary>
    /// Each active process of the followed quest's group can add a marker, provided the group
    /// belongs to this map. The goal is not culled by range, so a distant one sits on the rim and
    /// points the way.
    /// </summary>
    private void UpdateQuestMarker(CharacterObject player, float positionScale)
    {
        var list = m_Markers[(int)MarkerType.Quest];
        list.Clear();
        var quests = QuestManager.instance;
        var scenes = SceneManager.instance;
        int sceneID = scenes.IsAlive() && scenes!.m_curSceneData is { } scene ? scene.SceneID : 0;
        if (quests.IsAlive())
            foreach (var process in quests!.ActiveQuestProcessDic.Values)
            {
                var data = process.ProcessData;
                // A process without data, or whose group is not among the active ones, has no goal
                // to show.
                if (data is null || !quests.ActiveQuestGroupDic.TryGetValue(data.RefQuestGroupIndex, out var group))
                    continue;
                if (!IsFollowedGroup(quests, group, sceneID))
                    continue;
                var goal = FindQuestGoal(data, player);
                if (goal.IsAlive() && IsFollowedGroup(quests, group, sceneID))
                    AddMarker(list, goal, MarkerType.Quest, false, positionScale);
            }
        ShowMarkers(MarkerType.Quest);
    }

    /// <summary>Whether the group lies on this map and is the group of the quest the player follows.</summary>
    private static bool IsFollowedGroup(QuestManager quests, QuestGroup group, int sceneID)
    {
        // Groups are compared by index and not by reference; with no followed quest nothing
        // matches and no quest marker appears.
        var groupData = group.m_questGroupData;
        var target = quests.CurTargetQuestProcess;
        return groupData is not null && groupData.RefMapIndex == sceneID && target?.ParentQuestGroup?.m_questGroupData is { } targetData
            && targetData.QuestGroupIndex == groupData.QuestGroupIndex;
    }

    /// <summary>
    /// Uses only the first index of the list that fits the target type. An empty list, a failed
    /// lookup or a type not handled here gives null, and then the quest gets no marker.
    /// </summary>
    private static SceneObject? FindQuestGoal(QuestData data, CharacterObject player)
    {
        switch (data.TargetType)
        {
            // The target index is a monster here, so the goal is the nearest zone that holds it;
            // further down the same list holds an NPC index or a linked map.
            case QUEST_TARGET.KILL:
            case QUEST_TARGET.KILL_ZONE:
            case QUEST_TARGET.DAMAGE_MOB:
                return data.m_refTargetIndexList.Count > 0 ? NearestZone(ZoneManager.instance?.GetZonesByMonsterIndex(data.m_refTargetIndexList[0]) ?? [], player)?.SceneObject : null;
            case QUEST_TARGET.KILL_BOSS:
            case QUEST_TARGET.MOVE_ZONE:
            {
                var zone = data.m_refZoneIndexList.Count > 0 ? ZoneManager.instance?.GetZone(data.m_refZoneIndexList[0]) : null;
                return zone.IsAlive() ? zone!.SceneObject : null;
            }
            case QUEST_TARGET.KILL_AREA:
            case QUEST_TARGET.MOVE_AREA:
            {
                var areas = AreaManager.instance;
                var area = areas.IsAlive() && data.m_refAreaIndexList.Count > 0 ? areas!.GetArea(data.m_refAreaIndexList[0]) : null;
                return area.IsAlive() ? area!.SceneObject : null;
            }
            case QUEST_TARGET.NPC_QUEST_ANSWER:
            {
                var npcs = NPCManager.instance;
                if (!npcs.IsAlive() || data.m_refTargetIndexList.Count == 0 || !npcs!.NPCObjectDic.TryGetValue(data.m_refTargetIndexList[0], out var npc))
                    return null;
                return npc.IsAlive() ? npc.SceneObject : null;
            }
            case QUEST_TARGET.MOVE_MAP:
            {
                var mapObjects = MapObjectManager.instance;
                var agent = player.Controllers?.NavigationController?.Agent;
                if (!mapObjects.IsAlive() || !agent.IsAlive() || data.m_refTargetIndexList.Count == 0)
                    return null;
                // The portal is looked up with the player's own navigation agent, so without a
                // live agent there is no goal.
                var portal = mapObjects!.GetPortalEventObjectByLinkedMap(data.m_refTargetIndexList[0], agent!);
                return portal.IsAlive() ? portal!.SceneObject : null;
            }
            default:
                return null;
        }
    }

    /// <summary>The zone nearest to the player; of two equally near the later wins.</summary>
    private static Zone? NearestZone(IEnumerable<Zone> zones, CharacterObject player)
    {
        Zone? best = null;
        float bestDistance = float.MaxValue;
        var from = player.Transform.Position;
        foreach (var zone in zones)
        {
            if (!zone.IsAlive())
                continue;
            // Squared distances sort the same way as real ones and save the square root.
            float distance = Vector3.DistanceSquared(zone.Transform.Position, from);
            if (distance <= bestDistance)
            {
                best = zone;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// A dead or missing boss leaves the list empty, which also ends the red glow. A living one out
    /// of range stays on the rim unless its type has a cull distance.
    /// </summary>
    private void UpdateFieldBossMarker(float positionScale)
    {
        var list = m_Markers[(int)MarkerType.FieldBoss];
        list.Clear();
        var field = FieldManager.instance;
        var boss = field.IsAlive() ? field!.FieldBoss : null;
        if (boss.IsAlive() && !IsDead(boss!))
            AddMarker(list, boss!.SceneObject, MarkerType.FieldBoss, false, positionScale);
        ShowMarkers(MarkerType.FieldBoss);
    }

    /// <summary>
    /// A living object without the utility controller counts as alive.
    /// </summary>
    private static bool IsDead(LivingObject living)
    {
        var utility = living.Controllers?.LivingObjectUtilityController;
        return utility is not null && utility.IsDead();
    }

    /// <summary>
    /// Image i shows marker i. After ReserveMarker there are never more images than markers, so
    /// looping over the images keeps both indexes in range.
    /// </summary>
    private void ShowMarkers(MarkerType type)
    {
        var markers = m_Markers[(int)type];
        var images = m_CurrentUsingMarkers[(int)type];
        ReserveMarker(type, images, markers.Count);
        // Images of every type are copies of one template, so the type's own picture has to be set
        // here.
        var sprite = m_MarkerConfig.Length > (int)type ? m_MarkerConfig[(int)type].Sprite : null;
        for (int i = 0; i < images.Count; i++)
        {
            images[i].RectTransform.AnchoredPosition = markers[i].Position;
            images[i].Sprite = sprite;
        }
    }
}
