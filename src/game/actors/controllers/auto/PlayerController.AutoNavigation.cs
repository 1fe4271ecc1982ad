/*
 * Steers the character in automatic play by giving the navigation controller a destination and
 * pointing m_moveDir the same way. UpdateNavigation picks a handler by m_autoType and, for types
 * without a case of their own, by the targets at hand. The handlers run again on each call and
 * reissue the walk, so a moving target or a changed path is followed without extra state. Most
 * walks meet in NavigateTo. The arena and near-monster handlers end by calling their play type
 * listener, which is how they notice a switch to manual play.
 */
using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;

namespace Ostrel;

// How each auto type steers the character with the navigation controller.
public partial class PlayerController
{
    /// <summary>
    /// IsRangedClass compares this and the next id with the owner's LivingData.ID. A class not
    /// listed there takes the melee branch of the manual target chase.
    /// </summary>
    public const int ARCHER_CHARACTER_INDEX = 1000002;
    public const int MAGE_CHARACTER_INDEX = 1000003;

    /// <summary>Ranged classes stop at three quarters of their reach from an enemy they chase.</summary>
    public const float RANGED_CHASE_RATIO = 0.75f;

    public void StartNavigationByCurrentPathPos()
    {
        // During a return, under a move lock or without a path position, the navigation already
        // running is left as it is.
        if (ReturnControllerOf?.IsReturning == true || IsOwnerMoveLocked || GetCurrentPathPosition() is not { } position)
            return;
        NavigateTo(position, true);
    }

    public void StartNavigationByNearestMonster()
    {
        // Without a living monster nothing is stopped either; the earlier destination stays in
        // force.
        LivingObject? monster = API_FindTargetMonster(1000000f);
        if (monster.IsAlive())
            NavigateTo(monster.Transform.Position, false);
    }

    public void StartNavigationByQuest()
    {
        QuestManager? quests = QuestManager.instance;
        Zone? zone = quests.IsAlive() ? quests.GetTargetZone() : null;
        if (zone.IsAlive())
            NavigateTo(zone.Transform.Position, true);
    }

    public void StartNavigationByNPC(NPCObject npc) => NavigateTo(npc.Transform.Position, true);

    public void StartNavigationByPortal(PortalEventObject portal) => NavigateTo(portal.Transform.Position, true);

    public void StartNavigationByPvP()
    {
        LivingObject? enemy = ArenaManager.m_enemyCharacter;
        if (enemy.IsAlive())
            NavigateTo(enemy.Transform.Position, false);
    }

    /// <summary>Walks to a position, or to a point short of it by the offset; with autoPosition, as a traced position.</summary>
    public void StartNavigationByPosition(Vector3 position, bool autoPosition, float offset)
    {
        NavigateTo(AutoNavigationRules.ShortOf(position, PlayerPosition, offset), true);
        // NavigateTo leaves the auto type alone. Setting Position here hands the following frames
        // to UpdatePositionAutoNavigation, which watches for the arrival.
        if (autoPosition)
            m_autoType = AutoType.Position;
    }

    public bool StartNavigationByIntersectPosition(Vector3 position, out Vector3 destination, float offset)
    {
        // A point that cannot be dropped onto the map fails before anything is touched, so the
        // present walk goes on.
        if (!CanNavigationByIntersectPosition(position, out destination))
            return false;
        APINav?.StopNavigation();
        StartNavigationByPosition(destination, true, offset);
        return true;
    }

    /// <summary>Drops a point onto the map and then onto the navigation mesh within 10 m; false when no map lies under it.</summary>
    public bool CanNavigationByIntersectPosition(Vector3 position, out Vector3 destination) =>
        AutoNavigationRules.DropOntoMap(position, out destination);

    public void StopNavigation()
    {
        // m_moveDir has to be zeroed along with the path, or the last heading would outlive it.
        APINav?.StopNavigation();
        m_moveDir = Vector3.Zero;
    }

    /// <summary>The per-frame steering of the automatic branch; false only while the auto-quest navigator says so.</summary>
    public bool UpdateNavigation()
    {
        switch (m_autoType)
        {
            case AutoType.Path:
                UpdateAutoNavigation();
                return true;
            case AutoType.Arena:
                UpdateArenaAutoNavigation();
                return true;
            case AutoType.Quest:
                return UpdateQuestAutoNavigation();
            case AutoType.NearMonster:
                UpdateNearMonsterAutoNavigation();
                return true;
            case AutoType.Position:
                UpdatePositionAutoNavigation();
                return true;
        }
        // The cases above have returned already, so a manual enemy does not divert those types.
        // Here it goes before the special dungeon path, which in turn goes before the chase of an
        // out-of-range target.
        if (IsManualTargetEnemy())
            UpdateManualTargetEnemyAutoNavigation();
        else if (m_autoType == AutoType.SpecialDungeon)
            UpdateSpecialDungeonAutoNavigation();
        else if (m_AutoTargetOutOfSkillRange is not null)
            UpdateNextTargetAutoNavigation();
        return true;
    }

    public void UpdateAutoNavigation()
    {
        if (APINav is not { } nav)
            return;
        if (Vector3.Distance(PlayerPosition, nav.GetDestination()) <= nav.CalcStopDistance(0.5f))
        {
            // On arrival the path moves on by one zone; when there is no further zone, the walk
            // ends here.
            if (!CheckNextZonePath())
            {
                StopNavigation();
                return;
            }
            SetNextZonePath();
        }
        StartNavigationByCurrentPathPos();
        // Set from the controller's destination, because the call before may have returned early
        // without setting a direction.
        m_moveDir = LevelDirectionTo(nav.GetDestination());
    }

    public void UpdateArenaAutoNavigation()
    {
        if (APINav is { } nav && !nav.IsNavigationRunning())
            nav.ResumeNavigation();
        LivingObject? enemy = ArenaManager.m_enemyCharacter;
        if (enemy.IsAlive() && enemy.Controllers?.LivingObjectUtilityController is { } utility && utility.IsDead())
            APINav?.StopNavigation();
        // Running the listener with the current value keeps the type at Arena in automatic play,
        // and in manual play resets it to None and stops the walk.
        SetPvPControl(UserDataStorage.BattleInfo.PlayType.Value, ParameterType.None);
    }

    public void UpdateNearMonsterAutoNavigation()
    {
        if (APINav is { } nav && !nav.IsNavigationRunning())
            nav.ResumeNavigation();
        MonsterManager? monsters = MonsterManager.instance;
        if (!monsters.IsAlive() || monsters.MonstersByFieldObjectID.Count == 0)
            APINav?.StopNavigation();
        // In automatic play this also aims at the nearest monster again, so the destination
        // follows it as it moves or dies.
        SetNearMonsterAutoControl(UserDataStorage.BattleInfo.PlayType.Value, ParameterType.None);
    }

    public void UpdatePositionAutoNavigation()
    {
        if (APINav is not { } nav)
            return;
        if (!nav.IsNavigationRunning())
            nav.ResumeNavigation();
        Vector3 destination = nav.GetDestination();
        m_moveDir = LevelDirectionTo(destination);
        // While way points remain, the walk is reissued to the same destination and arrival is not
        // judged. Passing false for autoPosition leaves the type as it is.
        if (nav.WayPointList.Count > 0)
        {
            StartNavigationByPosition(destination, false, 0f);
            return;
        }
        float d = Vector3.Distance(PlayerPosition, destination);
        FieldManager? field = FieldManager.instance;
        if (!field.IsAlive())
            return;
        if (!AutoNavigationRules.ArrivedAtTrace(field.TracingType, d, nav))
            return;
        // The walk is stopped and the type reset before OnTracingCompleted, so anything that call
        // triggers finds the navigator idle.
        StopNavigation();
        m_autoType = AutoType.None;
        field.OnTracingCompleted();
        APIMoving?.LookAtDir(LevelDirectionTo(field.TracePosition));
    }

    public void UpdateManualTargetEnemyAutoNavigation()
    {
        LivingObject? target = m_targetManual;
        if (!target.IsAlive() || APINav is not { } nav)
            return;
        Vector3 targetPosition = target.Transform.Position;
        if (IsRangedClass)
        {
            float r = RANGED_CHASE_RATIO * m_playerSkillDistCheck;
            Vector3 toTarget = targetPosition - PlayerPosition;
            if (toTarget.Length() > r)
            {
                Vector3 destination = PlayerPosition + Vector3.Normalize(toTarget) * r;
                nav.ResumeNavigation();
                nav.StartNavigation(destination, false);
                m_moveDir = LevelDirectionTo(destination);
                return;
            }
        }
        nav.ResumeNavigation();
        nav.StartNavigation(targetPosition, false);
        m_moveDir = LevelDirectionTo(targetPosition);
    }

    public void UpdateSpecialDungeonAutoNavigation()
    {
        // Passes over finished zones within one call. With a cleared zone, then one without waves,
        // then a live one, two rounds advance the path and the third deals with the live zone.
        // Leaving by break stops the walk; leaving by return keeps it.
        while (true)
        {
            Zone? zone = GetCurrentPathZone();
            if (zone.IsAlive() && (zone.IsCleared || zone.m_waveSortedDic.Count == 0))
            {
                if (!CheckNextZonePath())
                    break;
                SetNextZonePath();
                continue;
            }
            if (!zone.IsAlive())
                return;
            if (!zone.IsPlayerInZone)
            {
                StartNavigationByCurrentPathPos();
                return;
            }
            MonsterObject? monster = zone.GetNearestAttackableMonsterInZone(m_Owner);
            if (monster.IsAlive())
            {
                StartNavigationByPosition(monster.Transform.Position, false, 0f);
                return;
            }
            // Inside an uncleared zone with nothing attackable the character stands and waits; the
            // next call looks again.
            break;
        }
        StopNavigation();
    }

    public void UpdateNextTargetAutoNavigation()
    {
        LivingObject? target = m_AutoTargetOutOfSkillRange;
        // A target that is gone, has no data or has no health left is forgotten, which frees
        // HandleAutoInput to pick a new candidate.
        if (!target.IsAlive() || target.LivingData is not { } data || data.Health.Value <= 0f)
        {
            APINav?.StopNavigation();
            m_AutoTargetOutOfSkillRange = null;
            return;
        }
        if (APINav is not { } nav)
            return;
        if (!nav.IsNavigationRunning())
            nav.ResumeNavigation();
        nav.StartNavigation(target.Transform.Position, false);
        m_moveDir = LevelDirectionTo(target.Transform.Position);
    }

    /// <summary>
    /// The common end of the walks: resume first, as the controller may have been stopped, then the
    /// new destination, then the matching direction. Without a controller m_moveDir is left
    /// unchanged too.
    /// </summary>
    private void NavigateTo(Vector3 point, bool useWayPoint)
    {
        if (APINav is not { } nav)
            return;
        nav.ResumeNavigation();
        nav.StartNavigation(point, useWayPoint);
        m_moveDir = LevelDirectionTo(point);
    }

    /// <summary>
    /// Without a living owner the controller's own position stands in.
    /// </summary>
    private Vector3 PlayerPosition => m_Owner.IsAlive() ? m_Owner.Transform.Position : Transform.Position;

    /// <summary>The level unit direction from the player to a point; zero straight above or below it.</summary>
    private Vector3 LevelDirectionTo(Vector3 point) => AutoNavigationRules.LevelDirection(PlayerPosition, point);

    /// <summary>
    /// The "or" belongs to the pattern, so both ids are tested against the same value and a missing
    /// owner or missing data gives false.
    /// </summary>
    private bool IsRangedClass => m_Owner.IsAlive() && m_Owner.LivingData?.ID is ARCHER_CHARACTER_INDEX or MAGE_CHARACTER_INDEX;

    private ReturnController? ReturnControllerOf => m_Owner.IsAlive() ? m_Owner.Controllers?.ReturnController : null;

    /// <summary>
    /// A missing owner or missing data counts as not locked.
    /// </summary>
    private bool IsOwnerMoveLocked => m_Owner.IsAlive() && m_Owner.LivingData is { } data && data.MoveLock.IsLock;
}
