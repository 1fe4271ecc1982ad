/*
 * Drives the player without hand input, by choosing a target and pressing a skill button for it,
 * or by walking towards a goal. UpdateAutoNavigation looks at m_autoType and passes control to the
 * update for a zone path, the nearest monster or a fixed position. The setters choose that mode,
 * and the navigation starts end in NavigateTo, which gives the navigator its goal and sets
 * m_moveDir. A path walk also relies on m_zonePathList and its index, so SetPathList has to supply
 * zones before the path mode has anywhere to go.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The intro player's automatic play: its modes, the zone path, the navigation starts and the automatic input.</summary>
public partial class PlayerController_Tutorial
{
    /// <summary>A search radius that in effect has no limit.</summary>
    public const float NEAREST_MONSTER_SEARCH_RADIUS = 1000000f;

    /// <summary>
    /// Falls back to this component's own position while there is no living owner, so distances and
    /// directions can still be worked out.
    /// </summary>
    private Vector3 OwnerPosition => m_Owner.IsAlive() ? m_Owner.Transform.Position : Transform.Position;

    /// <summary>Picks a target and the skill to use for the battle play type, and holds that skill's button.</summary>
    public void HandleAutoInput()
    {
        if (API is not { } api)
            return;
        var target = api.FindTargetMonsterAutomaticially(UserDataStorage.BattleInfo.PlayType.Value, out var skill);
        // Stored before the alive check, so a search that finds nothing also replaces the previous
        // target.
        m_attackTarget = target;
        if (!target.IsAlive())
        {
            ClearHeldInputs();
            return;
        }
        StopNavigationWhenRunning();
        api.LookAtPos(target.Transform.Position);
        m_moveDir = Vector3.Zero;
        // Cleared before the switch so that a button held since an earlier call does not stay down
        // beside the one chosen now.
        ClearHeldInputs();
        switch (skill)
        {
            case ActiveSkillTypes.Attack1: m_SkillBaseInput = true; break;
            case ActiveSkillTypes.Skill01: m_Skill1Input = true; break;
            case ActiveSkillTypes.Skill02: m_Skill2Input = true; break;
            case ActiveSkillTypes.Skill03: m_Skill3Input = true; break;
            case ActiveSkillTypes.Specialize01: m_Specialize1Input = true; break;
            case ActiveSkillTypes.Specialize02: m_Specialize2Input = true; break;
            // Takes every skill value without a case above, so a new skill type presses the fourth
            // skill until it gets its own case.
            default: m_Skill4Input = true; break;
        }
        CheckInput(false);
    }

    private void UpdateAutoNavigation()
    {
        // AutoType.None and AutoType.PvP have no case: a PvP walk is aimed once, when
        // SetPvPControl starts it, and is not renewed from here.
        switch (m_autoType)
        {
            case AutoType.Path: UpdatePathNavigation(); break;
            case AutoType.NearMonster: UpdateNearMonsterNavigation(); break;
            case AutoType.Position: UpdatePositionNavigation(); break;
        }
    }

    private void UpdatePathNavigation()
    {
        if (APINav is not { } navigation)
            return;
        // Arrival is measured against the navigator's own destination. Short of it, the walk to
        // the current zone is simply issued again below; on arrival the path moves on first, or
        // stops when nothing is left.
        if (Vector3.Distance(OwnerPosition, navigation.GetDestination()) <= navigation.CalcStopDistance(0.5f))
        {
            if (!CheckNextPath())
            {
                StopNavigation();
                return;
            }
            SetNextPath();
        }
        StartNavigationByCurrentPathPos();
        m_moveDir = LevelDirectionTo(navigation.GetDestination());
    }

    private void UpdateNearMonsterNavigation()
    {
        if (APINav is { } navigation && !navigation.IsNavigationRunning())
            navigation.ResumeNavigation();
        var monsters = MonsterManager.instance;
        if (!monsters.IsAlive() || monsters.MonstersByFieldObjectID.Count == 0)
            APINav?.StopNavigation();
        // Going through the setter applies the play type again on each update: Manual ends the
        // mode here, while any other type aims the walk at the monster that is nearest now.
        SetNearMonsterAutoControl(UserDataStorage.BattleInfo.PlayType.Value, ParameterType.None);
    }

    private void UpdatePositionNavigation()
    {
        if (APINav is not { } navigation)
            return;
        if (!navigation.IsNavigationRunning())
            navigation.ResumeNavigation();
        var destination = navigation.GetDestination();
        m_moveDir = LevelDirectionTo(destination);
        // While way points remain, the walk is renewed to the same destination and arrival is not
        // tested. Passing false leaves m_autoType alone, and the zero offset keeps the goal from
        // creeping closer to the player.
        if (navigation.WayPointList.Count > 0)
        {
            StartNavigationByPosition(destination, false, 0f);
            return;
        }
        var field = FieldManager.instance;
        if (!field.IsAlive())
            return;
        float distance = Vector3.Distance(OwnerPosition, destination);
        if (!AutoNavigationRules.ArrivedAtTrace(field.TracingType, distance, navigation))
            return;
        StopNavigation();
        // Reset before the field is told, so that a mode started from within OnTracingCompleted is
        // not overwritten afterwards.
        m_autoType = AutoType.None;
        field.OnTracingCompleted();
        APIMoving?.LookAtDir(LevelDirectionTo(field.TracePosition));
    }

    // ----- auto control -----

    public void SetPathAutoControl(BattlePlayType battlePlayType, ParameterType param1)
    {
        if (battlePlayType == BattlePlayType.Manual)
        {
            BackToManual();
            return;
        }
        // Only the mode is set here; the walk itself starts with the next UpdatePathNavigation.
        m_autoType = AutoType.Path;
        UI_MapChaseIndicator.Hide();
        var ui = UIManager.instance;
        var map = ui.IsAlive() ? ui.GetLoadedUI<UI_FieldMap_Popup>() : null;
        if (map.IsAlive())
        {
            map.ClearTraceInfo();
            map.ClearFlagMarker();
        }
    }

    public void SetPvPControl(BattlePlayType battlePlayType, ParameterType param1)
    {
        if (battlePlayType == BattlePlayType.Manual)
        {
            BackToManual();
            return;
        }
        m_autoType = AutoType.PvP;
        StartNavigationByPvP();
    }

    public void SetNearMonsterAutoControl(BattlePlayType battlePlayType, ParameterType param1)
    {
        if (battlePlayType == BattlePlayType.Manual)
        {
            BackToManual();
            return;
        }
        m_autoType = AutoType.NearMonster;
        StartNavigationByNearestMonster();
    }

    private void BackToManual()
    {
        m_autoType = AutoType.None;
        m_SkillBaseInput = false;
        StopNavigation();
    }

    // ----- the zone path -----

    /// <summary>Takes a zone path from its first zone; a first zone whose warp portal the player stands in warps at once.</summary>
    public void SetPathList(List<Zone> pathList)
    {
        // The caller's list is kept, not copied, so later changes to it also change this path.
        m_zonePathList = pathList;
        m_zonePathListIndex = 0;
        var first = GetCurrentPathZone();
        var portal = first.IsAlive() ? first!.GetComponentInChildren<WarpPortalEventObject>(includeInactive: true) : null;
        if (!portal.IsAlive() || !portal!.m_playerInPortal)
            return;
        // Set before the enter handler is called by hand, so the flag is already on when the
        // handler runs.
        portal.m_forceWarp = true;
        var collider = m_Owner.IsAlive() ? m_Owner.GetComponent<Collider>() : null;
        if (collider.IsAlive())
            portal.OnTriggerEnter(collider!);
        // The first zone counts as done once its portal was used, so the walk aims at the zone
        // after it.
        SetNextPath();
    }

    /// <summary>The next zone of the path; past the last, the area manager's next area and its zones.</summary>
    public void SetNextPath()
    {
        m_zonePathListIndex++;
        // With three zones, index 2 becomes 3 and the next area's list starts at 0. Without a
        // living area manager the index stays past the end, GetCurrentPathZone gives null and no
        // new walk starts.
        if (m_zonePathListIndex >= m_zonePathList.Count && AreaManager.instance is { } areas && areas.IsAlive())
        {
            areas.MoveNextPath();
            m_zonePathList = areas.ZonePathList;
            m_zonePathListIndex = 0;
        }
        StartNavigationByCurrentPathPos();
    }

    public Zone? GetCurrentPathZone() =>
        m_zonePathListIndex >= 0 && m_zonePathListIndex < m_zonePathList.Count ? m_zonePathList[m_zonePathListIndex] : null;

    public Vector3? GetCurrentPathPosition()
    {
        var zone = GetCurrentPathZone();
        return zone.IsAlive() ? zone!.Transform.Position : null;
    }

    /// <summary>
    /// Without an area path the answer is false even if zones remain, and more than one area always
    /// means true. With a single area the zones decide: of three, index 1 still has a next one and
    /// index 2 does not.
    /// </summary>
    public bool CheckNextPath()
    {
        var areas = AreaManager.instance;
        var list = areas.IsAlive() ? areas!.AreaPathList : null;
        if (list is null || list.Count == 0)
            return false;
        if (list.Count > 1)
            return true;
        return m_zonePathListIndex < m_zonePathList.Count - 1;
    }

    // ----- navigation starts -----

    public void StartNavigationByCurrentPathPos()
    {
        // A returning player gets no new path walk, so the return is not redirected.
        if (m_Owner.IsAlive() && m_Owner.Controllers?.ReturnController is { IsReturning: true })
            return;
        if (GetCurrentPathPosition() is { } position)
            NavigateTo(position, true);
    }

    public void StartNavigationByNearestMonster()
    {
        // Monsters and the arena enemy are approached with way points off, whereas zones, NPCs,
        // portals and positions use them.
        var monster = API_FindTargetMonster(NEAREST_MONSTER_SEARCH_RADIUS);
        if (monster.IsAlive())
            NavigateTo(monster.Transform.Position, false);
    }

    public void StartNavigationByNPC(NPCObject npc) => NavigateTo(npc.Transform.Position, true);

    public void StartNavigationByPortal(PortalEventObject portal) => NavigateTo(portal.Transform.Position, true);

    /// <summary>Walks to a position, or to a point short of it by the offset; with autoPosition, as a traced position.</summary>
    public void StartNavigationByPosition(Vector3 position, bool autoPosition, float offset)
    {
        NavigateTo(AutoNavigationRules.ShortOf(position, OwnerPosition, offset), true);
        if (autoPosition)
            m_autoType = AutoType.Position;
    }

    public bool StartNavigationByIntersectPosition(Vector3 position, out Vector3 destination, float offset)
    {
        // If the point cannot be dropped onto the map, the method leaves before touching anything,
        // so the current walk and mode go on. On success, destination is the dropped point itself,
        // without the offset.
        if (!CanNavigationByIntersectPosition(position, out destination))
            return false;
        APINav?.StopNavigation();
        StartNavigationByPosition(destination, true, offset);
        return true;
    }

    public bool CanNavigationByIntersectPosition(Vector3 position, out Vector3 destination) =>
        AutoNavigationRules.DropOntoMap(position, out destination);

    public void StartNavigationByPvP()
    {
        var enemy = ArenaManager.m_enemyCharacter;
        if (enemy.IsAlive())
            NavigateTo(enemy.Transform.Position, false);
    }

    public void StopNavigation()
    {
        // The auto type is left as it is, so ending a mode for good also takes setting
        // AutoType.None, as BackToManual does.
        APINav?.StopNavigation();
        m_moveDir = Vector3.Zero;
    }

    /// <summary>Ends a walk to a traced position: manual play, no chase banner, no trace marks. The auto type stays.</summary>
    public void StopNavigation_AutoPosition()
    {
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        UI_MapChaseIndicator.Hide();
        var field = FieldManager.instance;
        if (field.IsAlive())
            field.ClearTracing();
        var ui = UIManager.instance;
        var map = ui.IsAlive() ? ui.GetLoadedUI<UI_FieldMap_Popup>() : null;
        if (map.IsAlive())
        {
            map.ClearTraceInfo();
            map.ClearFlagMarker();
        }
    }

    private void NavigateTo(Vector3 point, bool useWayPoint)
    {
        if (APINav is not { } navigation)
            return;
        navigation.ResumeNavigation();
        navigation.StartNavigation(point, useWayPoint);
        // Points straight at the goal, even when the navigator goes there by way points.
        m_moveDir = LevelDirectionTo(point);
    }

    private Vector3 LevelDirectionTo(Vector3 point) => AutoNavigationRules.LevelDirection(OwnerPosition, point);
}
