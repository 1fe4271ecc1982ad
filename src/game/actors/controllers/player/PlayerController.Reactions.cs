using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>How the local player reacts to its state changes, to the server's placement, to battle mode and to server states.</summary>
public partial class PlayerController
{
    /// <summary>
    /// The player's own handler of its state changes: the skill of an action is used, the start requests cleared, a
    /// queued state entered; in battle-server scenes the server hears of deaths and respawns and the other clients of
    /// the action.
    /// </summary>
    public override bool OnStateChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        var controllers = Controllers;
        var api = API;
        if (startState is >= AIStateTypes.Attack and <= AIStateTypes.Skill04 or AIStateTypes.Evade)
            controllers?.ActiveSkillController?.UseSkill(startState);
        if (startState is not (>= AIStateTypes.Attack and <= AIStateTypes.Attack4))
            InitInput();
        m_SkillBaseReInput = false;
        if (m_nextAIState != AIStateTypes.None)
        {
            api?.SetAiState(m_nextAIState, false, false);
            m_nextAIState = AIStateTypes.None;
            return true;
        }
        if (startState == AIStateTypes.Die)
        {
            var scenes = SceneManager.instance;
            if (scenes.IsAlive())
                scenes.m_stageState = SceneManager.StageState.PlayerDied;
            var field = FieldManager.instance;
            if (field.IsAlive())
                field.ClearTracing();
        }
        if (!IsBattleServerScene || !m_Owner.IsAlive())
            return false;
        if (endState == AIStateTypes.Respawn)
        {
            PacketFlow_Actor.CS_ActorClientState(m_Owner.ActorID, AIStateTypes.Respawn);
        }
        else if (startState is AIStateTypes.Dash or >= AIStateTypes.Attack and <= AIStateTypes.Skill04 or AIStateTypes.Evade)
        {
            RelayAction(controllers, api, startState);
        }
        if (startState == AIStateTypes.Die)
        {
            PacketFlow_Actor.CS_ActorClientState(m_Owner.ActorID, AIStateTypes.Die);
        }
        else if (startState == AIStateTypes.Returning)
        {
            StopNavigation();
            m_AutoTargetOutOfSkillRange = null;
            m_TopPriorityTargetPlayer = null;
        }
        return false;
    }

    /// <summary>Plays the skill's target search now, faces what it found and tells the other clients of the action.</summary>
    private void RelayAction(ControllerCollection? controllers, LivingObjectUtilityController? api, AIStateTypes startState)
    {
        uint targetId = m_attackTarget.IsAlive() ? m_attackTarget.ActorID : 0u;
        var skill = controllers?.ActiveSkillController?.GetSkillByAiState(startState);
        var events = controllers?.AnimationEventController;
        if (skill?.IsFindTarget is { } findTarget && events.IsAlive())
        {
            events.PlayFunc(findTarget);
            var found = events.CurrentTarget;
            if (found.IsAlive())
                api?.LookAtPos(found.Transform.Position);
        }
        CustomPacket.Send_CP_PlayerActionToActor(m_CharacterNumber, startState, targetId, Transform.Forward, Transform.Position, AIStateTypes.None);
    }

    /// <summary>A server position of zero means the server does not know it: the client reports its own instead.</summary>
    public override void SetPositionFromServer(Pos3D pos, Pos3D targetPos, bool syncServerPos)
    {
        base.SetPositionFromServer(pos, targetPos, syncServerPos);
        if (m_serverPos != Vector3.Zero)
        {
            API_SetPosition(m_serverPos);
        }
        else
        {
            if (m_Owner is CharacterObject character)
                m_CharacterNumber = character.CharacterData.CharacterNumber;
            var position = Transform.Position;
            PacketFlow.Send_PN_CharacterMove(m_CharacterNumber, position, position);
        }
        m_serverPosInit = true;
    }

    public override void API_SetPosition(Vector3 position, Vector3 angle)
    {
        base.API_SetPosition(position, angle);
        if (IsBattleServerScene)
        {
            CustomPacket.Send_CP_CharacterWarp(m_CharacterNumber, position, angle);
            PacketFlow.Send_PN_CharacterMove(m_CharacterNumber, position, position);
        }
        m_usedWarp = true;
    }

    public override void API_MovePosition(Vector3 position, Vector3 moveDir)
    {
        base.API_MovePosition(position, moveDir);
        if (IsBattleServerScene)
            PacketFlow.Send_PN_CharacterMove(m_CharacterNumber, position, position + moveDir * MOVE_REPORT_LEAD);
    }

    public override void OnDashEnd()
    {
        base.OnDashEnd();
        var position = Transform.Position;
        PacketFlow.Send_PN_CharacterMove(m_CharacterNumber, position, position);
    }

    /// <summary>Places the character for a camera work: at the spot's ground position, facing the view, idle and still.</summary>
    public void SetWhenCameraWorks(Vector3 pos, Vector3 viewPos)
    {
        var here = Transform.Position;
        API_SetPosition(new Vector3(pos.X, here.Y, pos.Z));
        var api = API;
        api?.LookAtPos(viewPos);
        api?.SetAiState(AIStateTypes.Idle, false, false);
        APINav?.StopNavigation();
        m_moveDir = Vector3.Zero;
    }

    /// <summary>Battle mode tells the player in the chat, holds sprints and pauses the quests while it lasts.</summary>
    public void OnBattleModeChanged(bool isBattleMode)
    {
        var chat = NetworkManager.instance.IsAlive() ? NetworkManager.instance.chatDevice : null;
        chat?.OnRecvMessage(ChatMessage.Create(ChatChannelType.System, isBattleMode ? BATTLE_MODE_ON_TEXT : BATTLE_MODE_OFF_TEXT, E_CHAT_MSG_HOW_TYPE.NONE));
        var moving = APIMoving;
        if (moving.IsAlive())
            moving.AllowSprint = !isBattleMode;
        var quests = QuestManager.instance;
        if (!quests.IsAlive())
            return;
        if (!isBattleMode)
        {
            quests.Resume(QuestLockType.BattleState);
            return;
        }
        quests.Pause(QuestLockType.BattleState);
        var partyList = quests.UIQuestPartyList;
        if (PartyManager.IsInParty && partyList.IsAlive())
        {
            partyList.Show(false);
            partyList.SelectTab(UI_QuestPartyList.TabType.Party);
        }
        quests.ClearUserTargetQuest();
        quests.LastUserTargetQuestGroupIndex = 0;
    }

    /// <summary>States that take control away end tracing; blindness blacks out the background while it lasts.</summary>
    public void OnAddState(StateController.StateInfo? stateInfo, LinkedList<StateController.StateInfo>? list)
    {
        var work = stateInfo?.StateData?.WorkType ?? E_STATE_WORK.NONE;
        if (work is E_STATE_WORK.UNCONTROL_ALL or E_STATE_WORK.UNCONTROL_MOVE)
        {
            var field = FieldManager.instance;
            if (field.IsAlive() && field.IsTracing)
                field.ClearTracing();
        }
        else if (work == E_STATE_WORK.UNCONTROL_BLIND)
        {
            var camera = CameraController.instance;
            if (camera.IsAlive())
                camera.BlackOutBackGroundType.Lock(CameraController.BlackOutBackgroundTypes.Blind);
        }
    }

    public void OnRemoveState(StateController.StateInfo? stateInfo, LinkedList<StateController.StateInfo>? list)
    {
        if ((stateInfo?.StateData?.WorkType ?? E_STATE_WORK.NONE) != E_STATE_WORK.UNCONTROL_BLIND)
            return;
        var camera = CameraController.instance;
        if (camera.IsAlive())
            camera.BlackOutBackGroundType.Unlock(CameraController.BlackOutBackgroundTypes.Blind);
    }
}
