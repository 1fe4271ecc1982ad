/*
 * Decides which attacks an actor may make and receive, and keeps the timer that feeds this
 * decision. RefreshBattleState recomputes BattleState from the owner's type, area and realm and
 * from the timer, then lets RefreshBattleMode follow; Update runs it again when the timer expires.
 * RefreshBattleTime touches the timer alone, so the state follows only at the next refresh.
 * IsAttackableState reads the stored states of both actors and is therefore as current as their
 * last refreshes.
 */
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// An actor's battle state: five permission bits derived from the area it stands in, its realm and a battle timer,
/// and the answer to whether it may attack another actor. Hits between two characters start a 10-second battle
/// timer on both, which puts them into battle mode in the scenes that use it.
/// </summary>
public class BattleStateController
{
    public const float BATTLE_TIME_EXTEND = 10.0f;

    private readonly ControllerCollection m_parent;
    private float m_battleTime;
    /// <summary>
    /// Target quest noted on entering battle mode; while it is null, leaving the mode changes no
    /// quest.
    /// </summary>
    private QuestGroup? m_PreBattleModeQuestGroup;

    public event Action<BattleStateTypes> OnBattleStateChangedEvent = static _ => { };
    public event Action<bool> OnBattleModeChangedEvent = static _ => { };

    public BattleStateController(ControllerCollection parent)
    {
        m_parent = parent;
        m_battleTime = 0f;
        // Depends on m_parent.Owner being set already; without an owner the state stays None until
        // a later refresh.
        RefreshBattleState(false);
    }

    public BattleStateTypes BattleState { get; private set; }

    public bool IsBattleMode { get; private set; }

    public bool IsAttackableFriendRealm { get; set; }

    public float BattleTime => m_battleTime;

    private LivingObject Owner => m_parent.Owner;

    /// <summary>Recomputes the state (announcing it when it changed or when forced) and the battle mode.</summary>
    public void RefreshBattleState(bool forceNotify)
    {
        BattleStateTypes old = BattleState;
        BattleState = GetRefreshedBattleState();
        if (old != BattleState || forceNotify)
        {
            // Safety (25) holds both attack bits, 1 and 8, so it unlocks; Limited (18) and None
            // hold neither, so they lock. This runs before the event, so listeners find the lock
            // already up to date.
            if (IsLocalPlayer && Owner.LivingData is { } data)
            {
                if ((BattleState & (BattleStateTypes.AttackUser | BattleStateTypes.AttackNonUser)) != 0)
                    data.ActionLock.Unlock(LivingObjectData.ActionLockType.BattleLimited);
                else
                    data.ActionLock.Lock(LivingObjectData.ActionLockType.BattleLimited);
            }
            OnBattleStateChangedEvent(BattleState);
        }
        RefreshBattleMode();
    }

    /// <summary>Raises the battle timer to at least ten seconds; it never lowers it.</summary>
    public void RefreshBattleTime()
    {
        if (m_battleTime < BATTLE_TIME_EXTEND)
            m_battleTime = BATTLE_TIME_EXTEND;
    }

    /// <summary>
    /// Overwrites the timer with the player's reported holding time, so unlike RefreshBattleTime it
    /// can also lower it; other kinds of actor info are ignored.
    /// </summary>
    public void InitFromActorInfo(IActorInfoDetail actorInfoDetail)
    {
        if (actorInfoDetail is not PlayerActorInfo player)
            return;
        m_battleTime = player.attackStateHoldingSecs;
        RefreshBattleState(false);
    }

    public void Update()
    {
        if (m_battleTime <= 0f)
            return;
        m_battleTime -= Time.DeltaTime;
        // The refresh runs once per expiry, since later frames return early at zero. It takes a
        // character in a friendly Caution area from Battle back to Caution.
        if (m_battleTime <= 0f)
        {
            m_battleTime = 0f;
            RefreshBattleState(false);
        }
    }

    public BattleStateTypes GetRefreshedBattleState()
    {
        LivingObject owner = Owner;
        switch (owner)
        {
            case MonsterObject or BotObject:
                return BattleStateTypes.Battle;
            case CharacterObject character:
                Area? area = AreaManager.instance?.GetArea(character.AreaID);
                bool friendly = IsFriendRelationWith(Area.GetRealm(area));
                // In a friendly Caution area, a character with 4 seconds on the timer gets Battle
                // (31); at 0 it gets Caution (29), which lacks AttackedByUser (2). Without the
                // friend relation it gets Battle there whatever the timer says.
                return Area.GetAreaState(area) switch
                {
                    AreaStateTypes.Sanctuary => friendly ? BattleStateTypes.Safety : BattleStateTypes.Limited,
                    AreaStateTypes.Caution => friendly && m_battleTime <= 0f ? BattleStateTypes.Caution : BattleStateTypes.Battle,
                    AreaStateTypes.Battle => BattleStateTypes.Battle,
                    _ => BattleStateTypes.None,
                };
            default:
                return BattleStateTypes.None;
        }
    }

    /// <summary>Whether both actors' battle states let the owner attack the target.</summary>
    public bool IsAttackableState(LivingObject target)
    {
        if (!target.IsAlive() || !Owner.IsAlive())
            return false;
        if (!IsAttackableFriendRealm && IsFriendRelationWith(target))
            return false;
        // Each side is tested for one bit: the owner's depends on what the target is, the target's
        // on what the owner is. Against a user in Caution (29), a user fails on an automatic
        // target, as 29 & 2 = 0, but passes on its manual target, as 29 & 4 = 4, provided its own
        // state holds AttackUser.
        BattleStateTypes ownBit = target.UserType == UserTypes.User ? BattleStateTypes.AttackUser : BattleStateTypes.AttackNonUser;
        BattleStateTypes targetBit;
        if (Owner.UserType == UserTypes.User)
        {
            targetBit = m_parent.NController is PlayerController player && ReferenceEquals(player.m_targetManual, target)
                ? BattleStateTypes.AttackedByUser_Manual
                : BattleStateTypes.AttackedByUser;
        }
        else
        {
            targetBit = BattleStateTypes.AttackedByNonUser;
        }
        BattleStateTypes targetState = target.Controllers?.BattleStateController?.BattleState ?? BattleStateTypes.None;
        return (BattleState & ownBit) != 0 && (targetState & targetBit) != 0;
    }

    public bool IsFriendRelationWith(E_REALM realm) => RealmDataTable.instance.GetRelation(Owner.Realm, realm) == RealmRelations.Friend;

    public bool IsFriendRelationWith(LivingObject livingObject) => IsFriendRelationWith(livingObject.Realm);

    public bool IsEnemyRelationWith(LivingObject livingObject) =>
        RealmDataTable.instance.GetRelation(Owner.Realm, livingObject.Realm) == RealmRelations.Enemy;

    public void ClearPreBattleModeQuestGroup() => m_PreBattleModeQuestGroup = null;

    // Runs for every actor whose state is refreshed; the quest kept and restored is always the user's target quest.
    private void RefreshBattleMode()
    {
        SceneManager? scenes = SceneManager.instance;
        // In other scenes IsBattleMode keeps its last value and no event is raised.
        if (!scenes.IsAlive() || !scenes.IsEnablePalyerBattleModeScene)
            return;
        bool battle = m_battleTime > 0f;
        if (IsBattleMode == battle)
            return;
        // Set before the quest change and the event, so handlers already read the new mode.
        IsBattleMode = battle;
        QuestManager? quests = QuestManager.instance;
        if (battle)
        {
            if (quests.IsAlive())
                m_PreBattleModeQuestGroup = quests.UserTargetQuest;
        }
        else if (m_PreBattleModeQuestGroup is not null && quests.IsAlive())
        {
            quests.SetUserTargetQuest(m_PreBattleModeQuestGroup, false);
        }
        OnBattleModeChangedEvent(battle);
    }

    private bool IsLocalPlayer => Owner.IsAlive() && ReferenceEquals(Owner, CharacterManager.Player);
}
