/*
 * Carries the monster's AI across the network and supplies the building blocks for picking an
 * attack. Incoming calls store a position or push a state, and sometimes a target, through the
 * utility object that API returns. In the other direction OnUpdateStateToServer, hooked to
 * AIStateChanged by StartAIFunctionImpl, turns state changes into packets and hands attacks and
 * skills to RelayAction. The pick methods first drain m_nextAIState with TakeQueuedState, then try
 * a skill, then fall back on TryBasicAttack. Relay and pick both find their target through
 * MoveToTargetActorID.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public partial class MonsterController
{
    /// <summary>Stores the report; the caller places the monster itself.</summary>
    public override void SetPositionFromServer(Pos3D pos, Pos3D targetPos, bool syncServerPos)
    {
        base.SetPositionFromServer(pos, targetPos, syncServerPos);
        // A held position of exactly zero counts as no report yet, so the flag stays down until a
        // non-zero one is there.
        if (m_serverPos != Vector3.Zero && (!m_serverPosInit || syncServerPos))
            m_serverPosInit = true;
    }

    /// <summary>Only hit reactions, the way home and death reach a monster this client does not simulate.</summary>
    public override void SetStateFromServer(AIStateTypes state)
    {
        if (!m_Owner.IsAlive() || m_Owner.IsPlayerOwnerObject())
            return;
        if (state is not (AIStateTypes.Hitten or AIStateTypes.KnockBack or AIStateTypes.KnockDown or AIStateTypes.GoToSpawnPos or AIStateTypes.Die))
            return;
        // Death is final on this path: a hit reaction arriving late cannot replace Die, and a
        // second Die is not applied again.
        if (m_aiState == AIStateTypes.Die)
            return;
        API?.SetAiState(state, false, false);
    }

    public override void SetActionFromServer(AIStateTypes state, LivingObject? livingObject, Vector3 forward, Vector3 position, AIStateTypes afterActionState)
    {
        var utility = API;
        if (utility is null)
            return;
        // The target goes in before the state, so whatever the state change sets off already finds
        // the new target.
        utility.SetTarget(livingObject);
        utility.SetAiState(state, false, false);
    }

    /// <summary>The simulating client's report of a state change: to the server, and to the other clients for actions.</summary>
    public virtual bool OnUpdateStateToServer(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        if (m_Owner is not MonsterObject monster || !monster.IsAlive())
            return false;
        var position = monster.Transform.Position;
        // Every branch reports startState, not endState: Attack to Idle relays Attack, and Idle to
        // Chase sends Idle with the current position.
        if (endState == AIStateTypes.Chase && startState == AIStateTypes.Idle)
        {
            PacketFlow.Send_PQ_MobState(monster.ActorID, AIStateTypes.Idle, position);
        }
        else if (startState == AIStateTypes.IdleMove)
        {
            // The custom packet carries both ends of the stroll, while the state packet below
            // carries the destination only.
            CustomPacket.Send_CP_MonsterIdleMove(monster.m_fieldMobIDInServer, position, m_idleMoveTargetPos);
            PacketFlow.Send_PQ_MobState(monster.ActorID, AIStateTypes.IdleMove, m_idleMoveTargetPos);
        }
        else if (startState is AIStateTypes.Attack or (>= AIStateTypes.Skill01 and <= AIStateTypes.IntroSkill) or AIStateTypes.SkillFury)
        {
            RelayAction(monster, startState);
        }
        else if (startState is AIStateTypes.Hitten or AIStateTypes.KnockBack or AIStateTypes.KnockDown)
        {
            PacketFlow.Send_PQ_MobState(monster.ActorID, startState, position);
        }
        return false;
    }

    /// <summary>
    /// Each kind of target is named by a different id: character number, field mob id or actor id.
    /// A target that is missing or dead matches no case, so no packet goes out.
    /// </summary>
    private void RelayAction(MonsterObject monster, AIStateTypes state)
    {
        var target = ActorManager.instance.Get(MoveToTargetActorID);
        switch (target)
        {
            case CharacterObject character when character.IsAlive():
                CustomPacket.Send_CP_MonsterActionToCharacter(monster.m_fieldMobIDInServer, character.CharacterData.CharacterNumber, state);
                break;
            case MonsterObject victim when victim.IsAlive():
                CustomPacket.Send_CP_MonsterActionToMonster(monster.m_fieldMobIDInServer, victim.m_fieldMobIDInServer, state);
                break;
            case BotObject bot when bot.IsAlive():
                CustomPacket.Send_CP_MonsterActionToBot(monster.m_fieldMobIDInServer, bot.ActorID, state);
                break;
        }
    }

    /// <summary>The basic attack when the target is in reach and no attack lock holds.</summary>
    protected bool TryBasicAttack(LivingObject? target, bool testLock)
    {
        var utility = API;
        // Without a living owner data is null, and the lock test below is then passed over instead
        // of blocking the attack.
        var data = m_Owner.IsAlive() ? m_Owner.LivingData : null;
        var skills = this.OwnerControllers()?.ActiveSkillController;
        if (utility is null || skills is null || (testLock && data is not null && data.AttackLock.IsLock))
            return false;
        // An empty list hands null to CanAttack, which then decides.
        var first = skills.AttackLevelDatas.Count > 0 ? skills.AttackLevelDatas[0] : null;
        if (!utility.CanAttack(target, first))
            return false;
        utility.SetAiState(AIStateTypes.Attack, false, false);
        return true;
    }

    /// <summary>Runs the queued state; whether the timer may go on to pick an action (only in idle).</summary>
    protected bool TakeQueuedState()
    {
        if (m_nextAIState != AIStateTypes.None)
        {
            API?.SetAiState(m_nextAIState, false, false);
            // Cleared after use so that a queued state runs once and not on each timer tick.
            m_nextAIState = AIStateTypes.None;
        }
        // Read after the queued state was applied: if a queued Chase took effect this gives false
        // and the caller picks nothing.
        return m_aiState == AIStateTypes.Idle;
    }

    /// <summary>
    /// Looked up afresh on each read, so callers keep the result in a local for the length of one
    /// pick.
    /// </summary>
    protected LivingObject? ServerTarget => ActorManager.instance.Get(MoveToTargetActorID);

    protected SkillLevelData? SkillLevelDataAt(int index)
    {
        var levels = this.OwnerControllers()?.ActiveSkillController?.SkillLevelDatas;
        // With three levels, index 2 gives the last and index 3 gives null; the index must not be
        // negative.
        return levels is not null && index < levels.Count ? levels[index] : null;
    }
}
