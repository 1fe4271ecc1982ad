/*
 * Moves a bot to positions given by the server, picks its attacks and reports its state changes.
 * SetMoveToFromServer spreads bots round a shared destination through SetMoveAroundFromServer.
 * OnStateTimer chooses a skill or basic attack against the actor named by MoveToTargetActorID.
 * While the AI runs in a battle server scene, OnUpdateStateToServer listens to AIStateChanged and
 * sends the matching packets, so a choice made by the timer reaches the others through that event.
 */
using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class BotController
{
    /// <summary>
    /// Several bots sent to one point would pile up: each is placed round it at an angle drawn right after seeding the
    /// shared generator with its own id, so every client puts it at the same spot.
    /// </summary>
    public override void SetMoveToFromServer(Vector3 currentPosFromServer, Vector3 moveToPosFromServer, uint moveToTargetActorID)
    {
        base.SetMoveToFromServer(currentPosFromServer, moveToPosFromServer, moveToTargetActorID);
        // Only a walk to a bare point is spread; a bot sent to an actor keeps the goal it was
        // given.
        if (moveToTargetActorID != 0 || m_aiState != AIStateTypes.Move || !m_Owner.IsAlive())
            return;
        Hearth.Random.InitState((int)m_Owner.ActorID);
        // The tries stop at the first point found on the mesh. Their order matters, as each one
        // draws the next number from the seeded generator. If the last one fails too,
        // MoveToPosFromServer stays as it was.
        if (SetMoveAroundFromServer(moveToPosFromServer, -80f, 80f, 3)
            || SetMoveAroundFromServer(moveToPosFromServer, -45f, 45f, 3)
            || SetMoveAroundFromServer(moveToPosFromServer, -45f, 45f, 2)
            || SetMoveAroundFromServer(moveToPosFromServer, 135f, 225f, 3))
            return;
        SetMoveAroundFromServer(moveToPosFromServer, -180f, 180f, 1);
    }

    /// <summary>
    /// Tries one point at a random angle, in degrees, and at radius times Tolerence from the given
    /// position; with radius 3 that is 3 * Tolerence away. The angle is measured from the local
    /// player's forward direction, or from +Z without a controller. On false nothing but the
    /// generator has changed.
    /// </summary>
    public bool SetMoveAroundFromServer(Vector3 moveToPosFromServer, float lowerBound, float upperBound, int radius)
    {
        float angle = Hearth.Random.Range(lowerBound, upperBound);
        var player = CharacterManager.Player;
        var controller = player.IsAlive() ? player.Controllers?.NController : null;
        var forward = controller.IsAlive() ? controller.Transform.Forward : Vector3.UnitZ;
        // Normalizing a zero vector would give NaN; a zero offset samples the given position
        // itself instead.
        var d = (forward == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(forward)) * Tolerence * radius;
        var turned = Vector3.Transform(d, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f));
        if (!NavMesh.SamplePosition(moveToPosFromServer + turned, out var hit, m_originalColliderRadius, NavMesh.AllAreas))
            return false;
        MoveToPosFromServer = hit.Position;
        return true;
    }

    public override void OnStateTimer()
    {
        // A queued state is applied once and then cleared, so it can't repeat on the next timer
        // call.
        if (m_nextAIState != AIStateTypes.None)
        {
            API?.SetAiState(m_nextAIState, false, false);
            m_nextAIState = AIStateTypes.None;
        }
        var utility = API;
        if (m_aiState != AIStateTypes.Idle || utility is null)
            return;
        var target = ActorManager.instance.Get(MoveToTargetActorID);
        var skills = this.OwnerControllers()?.ActiveSkillController;
        if (skills is null)
            return;
        if (skillCount > 0)
        {
            var ready = utility.GetActiveSkills(out int size);
            for (int i = 0; i < size; i++)
            {
                // Index 0 stands for Skill01 and index 2 for Skill01 + 2. The first skill that is
                // both in reach and available wins, so the order of the list is the priority.
                int index = ready[i];
                var level = index < skills.SkillLevelDatas.Count ? skills.SkillLevelDatas[index] : null;
                var state = AIStateTypes.Skill01 + index;
                if (utility.CanAttack(target, level) && utility.IsActiveSkillAvailable(state.ToActiveSkillTypes()))
                {
                    utility.SetAiState(state, false, false);
                    return;
                }
            }
            // A bot with skills waits for one to become usable; the basic attack below is only for
            // bots without skills.
            return;
        }
        var first = skills.AttackLevelDatas.Count > 0 ? skills.AttackLevelDatas[0] : null;
        if (utility.CanAttack(target, first))
            utility.SetAiState(AIStateTypes.Attack, false, false);
    }

    public override void StartAIFunctionImpl()
    {
        base.StartAIFunctionImpl();
        // Each start adds a handler, so it needs a matching StopAIFunction; two starts in a row
        // would send each packet twice.
        if (this.InBattleServerScene())
            AIStateChanged += OnUpdateStateToServer;
    }

    public override void StopAIFunction()
    {
        base.StopAIFunction();
        if (this.InBattleServerScene())
            AIStateChanged -= OnUpdateStateToServer;
    }

    /// <summary>
    /// Here startState is the state being entered and endState the one just left. Going from Attack
    /// to Hitten thus sends an Idle action first and then the mob state.
    /// </summary>
    public bool OnUpdateStateToServer(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        var bot = m_Owner;
        if (!bot.IsAlive())
            return false;
        if (endState == AIStateTypes.Attack && startState != AIStateTypes.Attack)
            CustomPacket.Send_CP_BotActionToActor(bot.ActorID, AIStateTypes.Idle, 0, bot.Transform.Forward, bot.Transform.Position, AIStateTypes.None);
        if (startState is AIStateTypes.Attack or (>= AIStateTypes.Skill01 and <= AIStateTypes.Skill04))
        {
            // The target's type selects both the packet and the kind of id it carries: character
            // number, server mob id or actor id. Without a living target nothing is sent.
            switch (ActorManager.instance.Get(MoveToTargetActorID))
            {
                case CharacterObject character when character.IsAlive():
                    CustomPacket.Send_CP_BotActionToCharacter(bot.ActorID, character.CharacterData.CharacterNumber, startState);
                    break;
                case MonsterObject monster when monster.IsAlive():
                    CustomPacket.Send_CP_BotActionToMonster(bot.ActorID, monster.m_fieldMobIDInServer, startState);
                    break;
                case BotObject other when other.IsAlive():
                    CustomPacket.Send_CP_BotActionToBot(bot.ActorID, other.ActorID, startState);
                    break;
            }
        }
        else if (startState is AIStateTypes.Hitten or AIStateTypes.KnockBack or AIStateTypes.KnockDown)
        {
            PacketFlow.Send_PQ_MobState(bot.ActorID, startState, bot.Transform.Position);
        }
        return false;
    }
}
