/*
 * Turns the live state of the game's managers into markers on the field map, and into the sorted
 * mark lists behind the object list. Most refresh methods follow one pattern: clear the markers of
 * their types, walk a manager's objects or data rows, place a marker for each, and, where a list
 * is fed, add a mark and sort by area name at the end. Camp and conflict markers have no list, the
 * player list is only read and re-sorted here, and the infiltration alarm keeps its own set of
 * marker objects. The comparers take the popup as owner because area names come from its position
 * cache.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The markers of the field's objects, the mark lists behind them that the object list shows, and their order.</summary>
public partial class UI_FieldMap_Popup
{
    /// <summary>
    /// Tint of a conquest marker while the conflict is in PRE_EVENT; in every other state that gets
    /// past the NONE check the marker is white.
    /// </summary>
    private static readonly Color PreEventTint = Color.Gray;

    public void UpdateMarker_NPC()
    {
        // Clearing the markers and the list first makes the method repeatable. Without it a second
        // call would add another marker and another entry for each NPC.
        ClearUsingMarker(MarkerTypes.NPC);
        m_MapObject_NPC.Clear();
        var npcs = NPCManager.instance;
        if (npcs.IsAlive())
        {
            foreach (var npc in npcs!.NPCObjectDic.Values)
            {
                if (!npc.IsAlive() || !npc.IsActiveNPC())
                    continue;
                // The marker is placed before the mark is tried, so an NPC for which Create
                // returns null is drawn on the map but missing from the list.
                PlaceMarker(MarkerTypes.NPC, npc.Transform.Position);
                if (MapObjectMark.Create(MarkerTypes.NPC, null, npc.SceneObject) is { } mark)
                    m_MapObject_NPC.Add(mark);
            }
        }
        // List.Sort is not stable, and NPCs in one area compare as equal, so their order within
        // the area is not fixed.
        m_MapObject_NPC.Sort(new Comparer_MapObject_Area(this));
    }

    /// <summary>Elite monsters always, the field boss while it lives; ordinary monsters are neither drawn nor listed.</summary>
    public void UpdateMarker_Monster()
    {
        // Both types are cleared before the loop because one pass can place either, and a boss
        // that died since the last pass must lose its marker.
        ClearUsingMarker(MarkerTypes.EliteMonster);
        ClearUsingMarker(MarkerTypes.FieldBossMonster);
        m_MapObject_Monster.Clear();
        var objects = MapObjectManager.instance;
        var field = FieldManager.instance;
        if (objects.IsAlive())
        {
            // The walk goes over the map's data rows, not over spawned monsters. An elite is
            // therefore marked from its row alone, whether or not it is alive at the moment.
            foreach (var (_, row) in objects!.MapObjectDataFile)
            {
                if (row.MapObjectType != MapObjectData.DataType.Monster)
                    continue;
                var monster = MonsterDataTable.instance.GetItemFromPool(row.ObjectID);
                if (monster is null)
                    continue;
                MapObjectMark? mark = null;
                if (monster.Type == E_MOB_TYPE.FIELD_BOSS)
                {
                    // The life check asks the field manager for its FieldBoss and does not look at
                    // the row, so a FIELD_BOSS row is marked only while that boss exists and has
                    // health left.
                    var boss = field.IsAlive() ? field!.FieldBoss : null;
                    if (boss.IsAlive() && !IsDead(boss!))
                        mark = MapObjectMark.Create(MarkerTypes.FieldBossMonster, row, row.m_mapObject);
                }
                else if (monster.Type == E_MOB_TYPE.BOSS)
                    mark = MapObjectMark.Create(MarkerTypes.EliteMonster, row, null);
                // Ordinary monsters arrive here with no mark, as do a dead field boss and a row
                // for which Create returned null.
                if (mark is null)
                    continue;
                // Type and position are read back from the mark, so the marker drawn and the entry
                // listed agree.
                PlaceMarker(mark.Type, mark.Position);
                m_MapObject_Monster.Add(mark);
            }
        }
        m_MapObject_Monster.Sort(new Comparer_MapObject_Area(this));
    }

    /// <summary>
    /// A living object without LivingData counts as having 0 health and so as dead. Health of 0 or
    /// below is dead, 0.1 is alive.
    /// </summary>
    private static bool IsDead(LivingObject living) => (living.LivingData?.Health.Value ?? 0f) <= 0f;

    public void UpdateMarker_Camp()
    {
        // Cleared before the early return, so the camp marker disappears when there is no player
        // whose realm could decide which camp to show.
        ClearUsingMarker(MarkerTypes.Camp);
        var areas = AreaManager.instance;
        if (!areas.IsAlive() || !m_MapObject_Player.IsAlive())
            return;
        // Takes the first area that counts as a camp for the player's realm. If none does, the
        // result is null and nothing is drawn.
        var camp = areas!.GetAreaList().FirstOrDefault(area => AreaManager.IsCamp(area, m_MapObject_Player!.Realm));
        if (camp.IsAlive())
            PlaceMarker(MarkerTypes.Camp, camp!.Position);
    }

    public void UpdateMarker_Portal()
    {
        m_MapObject_Portal.Clear();
        ClearUsingMarker(MarkerTypes.PortalDungeonOn);
        ClearUsingMarker(MarkerTypes.PortalDungeonOff);
        var objects = MapObjectManager.instance;
        if (objects.IsAlive())
        {
            // Each living event portal is drawn and listed as PortalDungeonOn. The other portal
            // types are only cleared in this method.
            foreach (var portal in objects!.PortalEventObjects.Values)
            {
                if (!portal.IsAlive())
                    continue;
                PlaceMarker(MarkerTypes.PortalDungeonOn, portal.Transform.Position);
                if (MapObjectMark.Create(MarkerTypes.PortalDungeonOn, null, portal.SceneObject) is { } mark)
                    m_MapObject_Portal.Add(mark);
            }
        }
        m_MapObject_Portal.Sort(new Comparer_MapObject_Area(this));
        ClearUsingMarker(MarkerTypes.PortalFieldOn);
        ClearUsingMarker(MarkerTypes.PortalFieldOff);
    }

    /// <summary>Every quest with a goal on this map is listed; only the tracked quest's goal is drawn.</summary>
    public void UpdateMarker_Quest()
    {
        ClearUsingMarker(MarkerTypes.Quest);
        m_MapObject_Quest.Clear();
        var quests = QuestManager.instance;
        var scenes = SceneManager.instance;
        // With no current scene the loop is skipped: the quest list stays empty and, on the quest
        // tab, the selection becomes null below.
        var scene = scenes.IsAlive() ? scenes!.m_curSceneData : null;
        MapObjectMark? selection = null;
        if (quests.IsAlive() && scene is not null)
        {
            // May be null when no quest is tracked; the quests are then still listed, but no goal
            // is drawn.
            var tracked = quests!.CurTargetQuestProcess;
            foreach (var group in quests.GetActiveQuestGroupListByMapIndex(scene.SceneID))
            {
                var quest = group.GetCurQuestProcess()?.ProcessData;
                if (quest is null)
                    continue;
                var mark = FindQuestMark(quest);
                // Tracking is compared by quest group, not by quest, so the marker moves on to the
                // group's next step when its current quest changes.
                if (mark is not null && tracked is not null && tracked.ParentQuestGroup.QuestGroupIndex == group.QuestGroupIndex)
                    PlaceMarker(MarkerTypes.Quest, mark.Position);
                // The pass creates its marks anew, so the selected quest is found again by its
                // index and the selection is pointed at the new mark.
                if (m_Selected_TabIndex == (int)TabTypes.Quest && quest.QuestIndex == m_Selected_QuestIndex)
                    selection = mark;
                if (mark is not null)
                    m_MapObject_Quest.Add(new Ostrel.DataTypes.Tuple<MapObjectMark, QuestData>(mark, quest));
            }
        }
        // Written only on the quest tab, so a selection made on another tab survives this pass. If
        // the selected quest is gone or has no goal here, the selection is emptied.
        if (m_Selected_TabIndex == (int)TabTypes.Quest)
            m_Selected_Object = selection;
        m_MapObject_Quest.Sort(new Comparer_MapObject_AreaForQuest(this));
    }

    /// <summary>
    /// Chooses the place of a goal by the quest's target type, using just the first index of the
    /// matching list. Null means the goal has no place on this map, and the caller then neither
    /// draws nor lists the quest.
    /// </summary>
    private MapObjectMark? FindQuestMark(QuestData quest)
    {
        switch (quest.TargetType)
        {
            // The target index is a monster here, which may live in several zones, so the nearest
            // one is chosen.
            case QUEST_TARGET.KILL or QUEST_TARGET.KILL_ZONE or QUEST_TARGET.DAMAGE_MOB:
                return quest.m_refTargetIndexList.Count > 0 ? NearestZoneMark(quest.m_refTargetIndexList[0]) : null;
            case QUEST_TARGET.KILL_BOSS or QUEST_TARGET.MOVE_ZONE:
            {
                if (quest.m_refZoneIndexList.Count == 0)
                    return null;
                var zones = ZoneManager.instance;
                var zone = zones.IsAlive() ? zones!.GetZone(quest.m_refZoneIndexList[0]) : null;
                return zone.IsAlive() ? MapObjectMark.Create(MarkerTypes.Quest, null, zone!.SceneObject) : null;
            }
            case QUEST_TARGET.KILL_AREA or QUEST_TARGET.MOVE_AREA:
            {
                if (quest.m_refAreaIndexList.Count == 0)
                    return null;
                var areas = AreaManager.instance;
                var area = areas.IsAlive() ? areas!.GetArea(quest.m_refAreaIndexList[0]) : null;
                return area.IsAlive() ? MapObjectMark.Create(MarkerTypes.Quest, null, area!.SceneObject) : null;
            }
            case QUEST_TARGET.NPC_QUEST_ANSWER:
            {
                // The NPC is looked up among those present on the map, so a quest whose NPC is not
                // there has no goal to show.
                var npcs = NPCManager.instance;
                if (quest.m_refTargetIndexList.Count == 0 || !npcs.IsAlive()
                    || !npcs!.NPCObjectDic.TryGetValue(quest.m_refTargetIndexList[0], out var npc) || !npc.IsAlive())
                    return null;
                return MapObjectMark.Create(MarkerTypes.Quest, npc.m_mapObjectData, npc.SceneObject);
            }
            case QUEST_TARGET.MOVE_MAP:
            {
                var objects = MapObjectManager.instance;
                // The portal lookup needs the player's navigation agent, so without a living
                // player or agent no goal is found.
                var agent = m_MapObject_Player.IsAlive() ? m_MapObject_Player!.Controllers?.NavigationController?.Agent : null;
                if (quest.m_refTargetIndexList.Count == 0 || !objects.IsAlive() || !agent.IsAlive())
                    return null;
                // The first target index is a map here: the goal shown is a portal linked to that
                // map.
                var portal = objects!.GetPortalEventObjectByLinkedMap(quest.m_refTargetIndexList[0], agent!);
                return portal.IsAlive() ? MapObjectMark.Create(MarkerTypes.Quest, portal!.RefMapObjectData, portal.SceneObject) : null;
            }
            default:
                return null;
        }
    }

    /// <summary>Of the monster's zones, the nearest to the player by straight line; the later zone wins a tie.</summary>
    private MapObjectMark? NearestZoneMark(int monsterIndex)
    {
        var zones = ZoneManager.instance;
        if (!zones.IsAlive())
            return null;
        // Without a player the distances are measured from the world origin, so a zone is still
        // found.
        var from = m_MapObject_Player.IsAlive() ? m_MapObject_Player!.Transform.Position : Vector3.Zero;
        Zone? nearest = null;
        float best = float.MaxValue;
        foreach (var zone in zones!.GetZonesByMonsterIndex(monsterIndex))
        {
            if (!zone.IsAlive())
                continue;
            // Squared distances keep the same order as real ones and save a square root. Zones at
            // 5, 3 and 3 units give 25, 9 and 9; each is accepted in turn and the third one stays.
            float distance = Vector3.DistanceSquared(zone.Transform.Position, from);
            if (distance <= best)
            {
                best = distance;
                nearest = zone;
            }
        }
        // Still null if the monster has no living zone, and the quest then gets no mark.
        return nearest.IsAlive() ? MapObjectMark.Create(MarkerTypes.Quest, null, nearest!.SceneObject) : null;
    }

    public void UpdateMarker_Conflict()
    {
        // Both types are cleared before the checks below, so the markers go away once the conflict
        // state returns to NONE.
        ClearUsingMarker(MarkerTypes.ConflictConquestArea);
        ClearUsingMarker(MarkerTypes.ConflictConquestBase);
        var scenes = SceneManager.instance;
        var areas = AreaManager.instance;
        if (!scenes.IsAlive() || scenes!.m_curSceneData is null || ConflictManager.CurrentConflictStateType == E_CONFLICT_EVENT_STATE.NONE
            || !areas.IsAlive() || areas!.GetAreaList().Count == 0)
            return;
        var conflictType = ConflictManager.CurrentConflictType;
        // The running conflict maps to one area type. Areas of that type get their route point
        // shown, the other conquest areas get theirs hidden, and areas of other types are left
        // alone.
        var areaType = ConflictManager.ConflictTypeToAreaType(conflictType);
        bool preEvent = ConflictManager.CurrentConflictStateType == E_CONFLICT_EVENT_STATE.PRE_EVENT;
        foreach (var area in areas.GetAreaList())
        {
            if (!area.IsAlive())
                continue;
            if (area.Type == areaType)
            {
                // A conflict type other than these two yields null: no marker is placed, but the
                // area's route point is still shown.
                MarkerTypes? type = conflictType switch
                {
                    E_FIELD_CONFLICT.BASE_CONQUEST => MarkerTypes.ConflictConquestBase,
                    E_FIELD_CONFLICT.AREA_CONQUEST => MarkerTypes.ConflictConquestArea,
                    _ => null,
                };
                // PlaceMarker can return null, and then there is nothing to tint. Both colours are
                // written explicitly, so the result does not depend on the colour the image had
                // before.
                if (type is { } shown && PlaceMarker(shown, area.Position) is { } marker)
                    marker.Color = preEvent ? PreEventTint : Color.White;
                ShowRoutePoint(area, true);
            }
            else if (area.Type is AreaTypes.A_Conquest or AreaTypes.B_Conquest)
                ShowRoutePoint(area, false);
        }
    }

    private void ShowRoutePoint(Area area, bool shown)
    {
        // An area may have no route point, since MakeRoutePoints registers none when the prefab or
        // its component is missing; such an area is skipped.
        if (m_areaPointDic.TryGetValue(area, out var point) && point.IsAlive())
            point.SceneObject.SetActive(shown);
    }

    public void UpdateMarker_InfiltrationAlarm()
    {
        var field = FieldManager.instance;
        if (!field.IsAlive() || !field!.IsRingingInfiltrationAlarm)
        {
            // When the alarm is silent the marker objects are destroyed, not hidden, and the list
            // is emptied so that the next alarm starts from nothing.
            foreach (var marker in m_EnemyAppearMarkerList)
                if (marker.IsAlive())
                    EngineObject.Destroy(marker);
            m_EnemyAppearMarkerList.Clear();
            return;
        }
        var zoneSet = field.InfiltrationAlarmZoneSet;
        // Adds markers until there is one for each alarmed zone and keeps those already made. The
        // template check belongs in the condition: without a template the list could not grow and
        // the loop would not end.
        while (m_EnemyAppearMarkerList.Count < zoneSet.Count && m_MarkerEnemyAppear.IsAlive())
            m_EnemyAppearMarkerList.Add(EngineObject.Instantiate(m_MarkerEnemyAppear!, m_MarkerPool));
        var zones = ZoneManager.instance;
        // Counts the markers handed out so far, so markers 0 to k - 1 are the ones in use after
        // the loop.
        int k = 0;
        foreach (int index in zoneSet)
        {
            var zone = zones.IsAlive() ? zones!.GetZone(index) : null;
            // An index without a living zone uses up no marker. The bound on k matters when no
            // template was there to grow the list.
            if (!zone.IsAlive() || k >= m_EnemyAppearMarkerList.Count)
                continue;
            var marker = m_EnemyAppearMarkerList[k++];
            marker.SetActive(true);
            if (marker.Transform is RectTransform rect)
                rect.AnchoredPosition = ToMapPoint(zone!.Transform.Position);
        }
        // Removes the surplus from the end, so RemoveAt does not shift the indexes still to be
        // visited. With 5 markers and 3 alarmed zones of which one is not found, k is 2 and
        // indexes 4, 3 and 2 go.
        for (int i = m_EnemyAppearMarkerList.Count - 1; i >= k; i--)
        {
            if (m_EnemyAppearMarkerList[i].IsAlive())
                EngineObject.Destroy(m_EnemyAppearMarkerList[i]);
            m_EnemyAppearMarkerList.RemoveAt(i);
        }
        KeepPlayerMarkerOnTop();
    }

    public void UpdateMarker_NetworkPlayer()
    {
        ClearUsingMarker(MarkerTypes.NetworkPlayerFriend);
        ClearUsingMarker(MarkerTypes.NetworkPlayerEnemy);
        ClearUsingMarker(MarkerTypes.NetworkPlayerRevengeTarget);
        ClearUsingMarker(MarkerTypes.NetworkPlayerPartyMember);
        // The list is not rebuilt here: each pass draws its entries at their current positions. An
        // entry whose character or bot is no longer alive is passed over without a marker.
        foreach (var mark in m_MapObject_NetworkPlayer)
        {
            if (mark.CharacterObjectInstance is { } character && character.IsAlive())
            {
                // Only infiltrators have a range limit; for other characters 0 means no limit.
                // Bots are not limited at all.
                float cull = character.CharacterData.IsInfiltrator ? m_InfiltratorCullDistance : 0f;
                if (IsInCullDistance(character, cull))
                    PlaceMarker(GetCharacterMarkerType(character), character.Transform.Position);
            }
            else if (mark.BotObjectInstance is { } bot && bot.IsAlive())
                PlaceMarker(GetCharacterMarkerType(bot), bot.Transform.Position);
        }
        // Sorted on every pass, because players move from one area to another between passes.
        m_MapObject_NetworkPlayer.Sort(new lComparer_MapObject_AreaForNetworkPlayer(this));
    }

    /// <summary>True for no limit (0), otherwise when the character stands at most that far from the player.</summary>
    public bool IsInCullDistance(CharacterObject character, float distance)
    {
        if (distance == 0f)
            return true;
        // Without a living player there is nothing to measure from, and the character is treated
        // as in range.
        if (!m_MapObject_Player.IsAlive())
            return true;
        // The limit itself is included: at a limit of 200, a character at 200 units is shown and
        // one at 201 is not.
        return Vector3.Distance(character.Transform.Position, m_MapObject_Player!.Transform.Position) <= distance;
    }

    /// <summary>
    /// The order of the checks decides: a party member is shown as such whatever the realm, and a
    /// character on the revenge list is marked as a target only if it is of another realm.
    /// </summary>
    public MarkerTypes GetCharacterMarkerType(CharacterObject character)
    {
        if (PartyManager.IsPlayerPartyMember(character))
            return MarkerTypes.NetworkPlayerPartyMember;
        if (m_MapObject_Player.IsAlive() && character.Realm == m_MapObject_Player!.Realm)
            return MarkerTypes.NetworkPlayerFriend;
        if (UserDataStorage.RevengeInfo.Value.IsInMemory(character.CharacterData.CharacterNumber))
            return MarkerTypes.NetworkPlayerRevengeTarget;
        return MarkerTypes.NetworkPlayerEnemy;
    }

    /// <summary>
    /// The revenge list holds character numbers, which a bot does not have: its actor id could name some player's
    /// character, so a bot is never taken for a revenge target.
    /// </summary>
    public MarkerTypes GetCharacterMarkerType(BotObject bot)
    {
        if (PartyManager.IsBotPartyMember(bot))
            return MarkerTypes.NetworkPlayerPartyMember;
        if (m_MapObject_Player.IsAlive() && bot.Realm == m_MapObject_Player!.Realm)
            return MarkerTypes.NetworkPlayerFriend;
        return MarkerTypes.NetworkPlayerEnemy;
    }

    /// <summary>
    /// Compares by the rules of the current culture and with case taken into account, so the order
    /// of a list can differ between languages.
    /// </summary>
    private static int CompareNames(string a, string b) => string.Compare(a, b, CultureInfo.CurrentCulture, CompareOptions.None);

    /// <summary>By the area name at each mark's position.</summary>
    public sealed class Comparer_MapObject_Area(UI_FieldMap_Popup owner) : IComparer<MapObjectMark>
    {
        /// <summary>
        /// A null entry gets a fallback name, so the comparison does not read a position from it.
        /// </summary>
        public int Compare(MapObjectMark? x, MapObjectMark? y) =>
            CompareNames(x is null ? "" : owner.GetAreaNameAtPosition_FromPool(x.Position), y is null ? "" : owner.GetAreaNameAtPosition_FromPool(y.Position));
    }

    /// <summary>
    /// Sorts the pairs by the position of their mark alone; the quest has no say, so quests with
    /// goals in one area compare as equal.
    /// </summary>
    public sealed class Comparer_MapObject_AreaForQuest(UI_FieldMap_Popup owner) : IComparer<Ostrel.DataTypes.Tuple<MapObjectMark, QuestData>>
    {
        public int Compare(Ostrel.DataTypes.Tuple<MapObjectMark, QuestData>? x, Ostrel.DataTypes.Tuple<MapObjectMark, QuestData>? y) =>
            CompareNames(x is null ? "" : owner.GetAreaNameAtPosition_FromPool(x.Item1.Position), y is null ? "" : owner.GetAreaNameAtPosition_FromPool(y.Item1.Position));
    }

    /// <summary>By area name, then by name.</summary>
    public sealed class lComparer_MapObject_AreaForNetworkPlayer(UI_FieldMap_Popup owner) : IComparer<MapObjectMark_Player>
    {
        public int Compare(MapObjectMark_Player? x, MapObjectMark_Player? y)
        {
            int byArea = CompareNames(x is null ? "" : owner.GetAreaNameAtPosition_FromPool(x.Position), y is null ? "" : owner.GetAreaNameAtPosition_FromPool(y.Position));
            // The name decides only within one area. Zed in North comes before Abe in South, but
            // after Abe if both stand in North.
            return byArea != 0 ? byArea : CompareNames(x?.Name ?? "", y?.Name ?? "");
        }
    }
}
