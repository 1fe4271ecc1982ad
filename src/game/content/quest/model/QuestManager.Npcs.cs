/*
 * Carries out conversations with NPCs for quest steps, asks the player about travelling to where a
 * quest is played, and records refused steps. The lookup methods find the step or NPC for a
 * conversation, and TalkToNpcObject then answers the step or shows the NPC's default line.
 * Refusing a step also ends its tracking and a running auto-quest, so the player is not led back
 * to it.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>Talking to NPCs on the player's behalf, the travel questions, and the steps the player turned down.</summary>
public partial class QuestManager
{
    public const string CANNOT_PROCESS_QUEST_HERE_TEXT = "이 곳에서 진행할 수 없는 퀘스트입니다.";
    public const string ASK_MOVE_TO_PVP_ARENA_TEXT = "결투장으로 이동하시겠습니까?";
    /// <summary>Seconds the alert of a quest that cannot be played here stays.</summary>
    public const float CANNOT_PROCESS_ALERT_TIME = 1f;

    [NotAuthored] public bool m_rejectSuppressQuest;

    /// <summary>Refused while a presentation event is current; callers try again later.</summary>
    public bool TalkToNpcObject(NPCObject npc, QuestProcess? talkQuestProcess)
    {
        if (m_curQuestEvent is not null)
            return false;
        // The NPC's own height is used for the target point, so it turns towards the player
        // without tilting up or down.
        if (CharacterManager.Player is { } player && player.IsAlive())
            npc.Transform.LookAt(new Vector3(player.Transform.Position.X, npc.Transform.Position.Y, player.Transform.Position.Z));
        if (talkQuestProcess is not null)
            AnswerTalkQuest(npc, talkQuestProcess);
        else
            npc.ShowDefaultEventSay();
        var field = FieldManager.instance;
        if (field.IsAlive())
            field!.ClearTracing();
        return true;
    }

    /// <summary>A full-screen ask line lets the player accept or refuse; without one the answer goes at once.</summary>
    private static void AnswerTalkQuest(NPCObject npc, QuestProcess step)
    {
        int ask = step.ProcessData.AskEventTalkIndex;
        var says = EventSayManager.instance;
        // Only a full-screen line can ask. An index of 0, another say type or a missing say
        // manager leads to the direct answer below.
        if (ask != 0 && EventSayDataTable.instance.Get(ask)?.SayType == EventSayData.SAY_TYPE.FULLSCREEN && says.IsAlive())
        {
            says!.ShowEventSayForQuestAnswer(ask, step);
            return;
        }
        PacketFlow.Send_CS_NpcQuestAnswer(npc.m_fieldIDInServer, (uint)step.ProcessData.QuestIndex, 1);
    }

    public QuestProcess? GetTalkQuestProcessByNPC(NPCObject npc)
    {
        int npcIndex = npc.m_npcData?.Index ?? 0;
        // The list is sorted by quest type, so if several steps name this NPC, the one with the
        // lowest type value is returned.
        return GetActiveQuestProcessListByMapIndex(CurrentSceneId()).Find(step =>
            step.ProcessData.TargetType == QUEST_TARGET.NPC_QUEST_ANSWER && FirstTarget(step.ProcessData) == npcIndex);
    }

    public QuestProcess? GetTalkQuestInPlayerArea(List<QuestProcess> processList)
    {
        // An area of -1 counts as being in no area, so NPCs that also carry -1 are not matched
        // with the player.
        if (CharacterManager.Player is not { } player || !player.IsAlive() || player.AreaID == -1)
            return null;
        var npcs = NPCManager.instance;
        if (!npcs.IsAlive())
            return null;
        QuestProcess? found = null;
        foreach (QuestProcess step in processList)
        {
            if (step.ProcessData.TargetType != QUEST_TARGET.NPC_QUEST_ANSWER || FirstTarget(step.ProcessData) is not int npcIndex
                || !npcs!.NPCObjectDic.TryGetValue(npcIndex, out NPCObject? npc))
                continue;
            // The scan goes on after a match, so the last fitting step of the list is returned.
            if (npc.m_areaID == player.AreaID)
                found = step;
        }
        return found;
    }

    public NPCObject? GetNearestAcceptableNpc(bool samePlayerArea)
    {
        if (CharacterManager.Player is not { } player || !player.IsAlive())
            return null;
        if (samePlayerArea && player.AreaID == -1)
            return null;
        NPCObject? nearest = null;
        float best = float.MaxValue;
        foreach (NPCObject npc in m_acceptableNPCList)
        {
            if (!npc.IsAlive() || (samePlayerArea && npc.m_areaID != player.AreaID))
                continue;
            float distance = Vector3.DistanceSquared(npc.Transform.Position, player.Transform.Position);
            // The strict comparison keeps the earlier NPC when two are equally far away.
            if (distance < best)
            {
                best = distance;
                nearest = npc;
            }
        }
        return nearest;
    }

    public bool HasAcceptableQuestInMap() => m_acceptableNPCList.Count > 0;

    /// <summary>
    /// A slot is free while fewer steps than the limit are active on this map and no suppression
    /// quest is current.
    /// </summary>
    public bool HasRemainQuestSlotInMap() =>
        GetActiveQuestProcessListByMapIndex(CurrentSceneId()).Count < ACCEPTABLE_QUEST_COUNT_PER_MAP && CurSuppressQuest is null;

    public void AskMoveSceneForQuest(QuestGroup questGroup)
    {
        if (questGroup.GetCurQuestProcess() is not { } step)
            return;
        QuestData data = step.ProcessData;
        // A map-moving step names its destination as its first target. Other steps use their own
        // map if it is not 0, and otherwise the group's: step map 0 and group map 12 lead to 12.
        int scene = data.TargetType == QUEST_TARGET.MOVE_MAP
            ? FirstTarget(data) ?? 0
            : data.RefMapIndex != 0 ? data.RefMapIndex : questGroup.QuestGroupData?.RefMapIndex ?? 0;
        var scenes = SceneManager.instance;
        // No question is asked when the player is already in the destination scene.
        if (scene == CurrentSceneId() || !scenes.IsAlive())
            return;
        scenes!.AskToMoveScene(scene, moved =>
        {
            if (!moved)
                ShowCannotProcessAlert();
        });
        // Stands outside the callback, so the dungeon's information is requested whatever the
        // player answers.
        if (SceneDataTable.instance.Get(scene)?.Type == SceneData.SceneType.Dungeon)
            PacketFlow_Indun.CS_IndunInfo(scene);
    }

    private static void ShowCannotProcessAlert()
    {
        var ui = UIManager.instance;
        UI_AlertWindow? alert = ui.IsAlive() ? ui!.uiAlertWindow : null;
        if (alert.IsAlive())
            alert!.ShowAlert(CANNOT_PROCESS_QUEST_HERE_TEXT, CANNOT_PROCESS_ALERT_TIME);
    }

    public void AskMoveToPvPArena()
    {
        UI_NMessageBox? box = UI_NMessageBox.ShowOkCancel("확인", ASK_MOVE_TO_PVP_ARENA_TEXT);
        if (box is null)
            return;
        box.SetOKCancelText("이동", "취소");
        box.OnOK = () =>
        {
            var scenes = SceneManager.instance;
            if (scenes.IsAlive())
                scenes!.BackToLobby([UIPageBase.UIPageType.UIPage_PVPBattle]);
        };
    }

    public void SetRejectQuest(QuestProcess questProcess)
    {
        questProcess.IsRejectQuest = true;
        // Tracking ends only if the refused step is the current one of the tracked group; another
        // tracked group stays.
        if (UserTargetQuest is { } tracked && ReferenceEquals(tracked.GetCurQuestProcess(), questProcess))
            ClearUserTargetQuest();
        if (PlayerQuestController() is { IsAutoTypeQuest: true } controller)
            controller.ResetAutoQuest();
    }

    public void SetAllQuestReject()
    {
        m_rejectSuppressQuest = true;
        // The method returns a new list, so the loop does not walk the active dictionary itself
        // while SetRejectQuest changes the tracking.
        foreach (QuestProcess step in GetActiveQuestProcessListByMapIndex(CurrentSceneId()))
            SetRejectQuest(step);
    }

    /// <summary>Tracing a position, an object or a field boss replaces quest tracking.</summary>
    public void OnTracingChanged(TracingType prevType, TracingType nextType)
    {
        // The end of a tracing replaces nothing, so quest tracking is left alone.
        if (nextType == TracingType.None)
            return;
        ClearUserTargetQuest();
        // Without this reset the next accepted first step could bring back the old group through
        // SetUserTargetQuestByLastGroupIndex.
        LastUserTargetQuestGroupIndex = 0;
    }
}
