/*
 * Applies the server's quest messages to the accepted, completed and offered quests, then
 * refreshes the active quests, the tracking and the HUD. OnQuestInfos rebuilds the accepted state,
 * while accept, progress, complete and cancel messages change one step and are dropped while
 * m_testPacketBlock is set. OnQuestComplete removes the finished step and passes the next one to
 * OnQuestAccept itself. Accepted and completed steps that are active are queued in
 * m_questProcessListForEvent, where OnQuestCompleteReward later looks for the completion its
 * reward belongs to.
 */
using Hearth;
using Ostrel.Platform;
using Share;

namespace Ostrel;

/// <summary>The handlers of the server's quest messages.</summary>
public partial class QuestManager
{
    /// <summary>The whole quest list: it replaces the accepted state.</summary>
    public void OnQuestInfos(SC_QuestInfos packet)
    {
        ClearAllQuestInfo();
        // The sent count is capped by the array length, so a larger count cannot index past the
        // end.
        int count = Math.Min(packet.infoCnt, packet.infos.Length);
        for (int i = 0; i < count; i++)
        {
            QuestInfo info = packet.infos[i];
            int questIndex = (int)info.dwQuestIndex;
            if (QuestDataTable.instance.Get(questIndex) is null)
                continue;
            QuestGroup group = AddQuest(questIndex);
            // The server's end time is taken over only for groups whose table row has a time
            // limit.
            if (group.QuestGroupData is { TimeLimit: not 0 })
                group.LimitServerTime = info.questGroupLimitServerTime;
            group.SetAllQuestProgress(questIndex, (int)info.dwProgressCount);
        }
        // The selection is looked up again by index, because UpdateActiveQuest puts the selected
        // object itself among the active groups and an object from before the clear would carry
        // old progress. It becomes null if the group is no longer accepted.
        if (SelectedActiveQuestGroup is { } selected)
            SelectedActiveQuestGroup = m_acceptedQuestGroupDic.GetValueOrDefault(selected.QuestGroupIndex);
        UpdateActiveQuest();
        if (UserTargetQuest is { } tracked)
        {
            // The group is looked up before tracking is cleared, then tracked again as the object
            // of the new list; if it is gone, tracking stays cleared.
            QuestGroup? found = m_acceptedQuestGroupDic.GetValueOrDefault(tracked.QuestGroupIndex);
            ClearUserTargetQuest();
            if (found is not null)
                SetUserTargetQuest(found, false);
        }
        if (m_uiPlayQuestSystem.IsAlive())
            m_uiPlayQuestSystem!.Refresh();
        SetCompletedQuestGroup((int)packet.completeQuestGrp);
    }

    /// <summary>The completed groups as ranges; the completed main index is left as it is.</summary>
    public void OnQuestCompleted(SC_QuestCompleted packet)
    {
        m_completedSubQuestGroupIndexSet.Clear();
        // The smallest of the sent count and the two array lengths, so each index has both a begin
        // and an end.
        long count = Math.Min(packet.completeCount, (uint)Math.Min(packet.completeBegin.Length, packet.completeEnd.Length));
        for (int i = 0; i < count; i++)
        {
            // Both ends belong to the range: begin 10 and end 12 add 10, 11 and 12, and a begin
            // above its end adds nothing. The long counter can pass the largest 32-bit end, so the
            // loop still finishes there.
            for (long group = packet.completeBegin[i]; group <= packet.completeEnd[i]; group++)
                m_completedSubQuestGroupIndexSet.Add((int)group);
        }
        UpdateActiveQuest();
        UserDataStorage.ContentLimitInfo.NotifyValueChange(ParameterType.None);
    }

    /// <summary>A step is accepted: by the server's answer, or as the next step of a completed one.</summary>
    public void OnQuestAccept(int questIndex)
    {
        if (m_testPacketBlock || QuestDataTable.instance.Get(questIndex) is null)
            return;
        QuestGroup group = AddQuest(questIndex);
        group.SetAllQuestProgress(questIndex, 0);
        QuestProcess? step = group.GetQuestProcess(questIndex);
        if (step is null)
            return;
        // Position 0 means the group has just been started. Only then is the time limit loaded
        // from the table; later steps leave it as it is.
        bool first = group.GetQuestProcessOrderIndex(questIndex) == 0;
        if (first)
            group.LimitTime = group.QuestGroupData?.TimeLimit ?? 0;
        if (step.ProcessData.TargetType == QUEST_TARGET.UI_LOBBY)
        {
            WaitAnswerLobby = true;
            m_gotoLobbyQuest = step;
        }
        // An index of 0 means no repeat, so it must not count as a match.
        if (group.QuestGroupIndex == AutoRepeatQuestGroupIndex && AutoRepeatQuestGroupIndex != 0)
            SetAutoRepeatQuest(AutoRepeatQuestGroupIndex);
        if (first)
            TrackAcceptedFirstStep(group);
        else
            TrackAcceptedLaterStep(group, step);
        // Asked after the tracking calls, because both run UpdateActiveQuest, which decides
        // whether the new step is active at all.
        if (IsActiveQuestProcess(step))
            m_questProcessListForEvent.Add((QuestEventType.Accept, step));
        OnEventQuestAccept(step);
    }

    /// <summary>
    /// Outside a dungeon the new group takes the place beside the main quest. Inside one the
    /// tracked group takes it instead, so an acceptance there does not push it aside.
    /// SelectActiveQuest turns down types that cannot hold that place, such as main quests.
    /// </summary>
    private void TrackAcceptedFirstStep(QuestGroup group)
    {
        var scenes = SceneManager.instance;
        bool inDungeon = scenes.IsAlive() && scenes!.m_curSceneData?.Type == SceneData.SceneType.Dungeon;
        if (inDungeon)
        {
            if (UserTargetQuest is { } tracked)
                SelectActiveQuest(tracked);
        }
        else
        {
            SelectActiveQuest(group);
        }
        UpdateActiveQuest();
        // The group remembered as last tracked comes first if it is active. Otherwise the new
        // group is tracked, and only a main quest is also remembered for later.
        if (LastUserTargetQuestGroupIndex != 0 && m_activeQuestGroupDic.ContainsKey(LastUserTargetQuestGroupIndex))
        {
            SetUserTargetQuestByLastGroupIndex();
        }
        else if (IsActiveQuestGroup(group))
        {
            SetUserTargetQuest(group, false);
            if (group.QuestGroupData?.QuestType == QUEST_TYPE.MAIN)
                LastUserTargetQuestGroupIndex = group.QuestGroupIndex;
        }
    }

    private void TrackAcceptedLaterStep(QuestGroup group, QuestProcess step)
    {
        UpdateActiveQuest();
        // The remembered index is checked too, since UpdateActiveQuest may just have cleared
        // UserTargetQuest.
        if (ReferenceEquals(group, UserTargetQuest) || group.QuestGroupIndex == LastUserTargetQuestGroupIndex)
        {
            // A step that only waits for its complete button ends the tracking, and the remembered
            // index is reset so that a later acceptance does not bring the group back.
            if (step.ProcessData.TargetType == QUEST_TARGET.UI_COMPLETE_BTN)
            {
                ClearUserTargetQuest();
                if (LastUserTargetQuestGroupIndex == group.QuestGroupIndex)
                    LastUserTargetQuestGroupIndex = 0;
            }
            else
            {
                SetUserTargetQuest(group, false);
            }
        }
        if (m_uiPlayQuestSystem.IsAlive())
            m_uiPlayQuestSystem!.UpdateDisplayQuest();
    }

    /// <summary>
    /// Compares the object as well as the index, so another process object with the same quest
    /// index does not pass as the active one.
    /// </summary>
    private bool IsActiveQuestProcess(QuestProcess step) =>
        m_activeQuestProcessDic.TryGetValue(step.ProcessData.QuestIndex, out QuestProcess? active) && ReferenceEquals(active, step);

    public void OnQuestProgress(SC_QuestProgress packet)
    {
        if (m_testPacketBlock)
            return;
        QuestProcess? step = GetAcceptedQuestProcess((int)packet.stFieldQuestInfo.dwQuestIndex);
        int count = (int)packet.stFieldQuestInfo.dwProgressCount;
        // A count that has not changed is ignored, so a repeated message does not run the progress
        // events a second time.
        if (step is null || step.ProgressCount == count)
            return;
        step.SetProgressCount(count);
        if (IsActiveQuestProcess(step))
            CallProgressEvent(step);
        OnEventQuestProgress(step);
    }

    /// <summary>Runs the step's progress events that have a handler, in table order.</summary>
    public void CallProgressEvent(QuestProcess step)
    {
        foreach (var (type, parameters) in step.ProcessData.ProgressEventData)
        {
            if (questProgressEventDic.TryGetValue(type, out OnQuestEventDel? handler))
                handler(parameters, step.ProgressCount, step.ProcessData.TargetCount, step.ParentQuestGroup);
        }
    }

    public void OnQuestComplete(SC_QuestComplete packet)
    {
        if (m_testPacketBlock)
            return;
        // Done before the step is looked up, so the group counts as completed even when the step
        // is not among the accepted ones.
        SetCompletedQuestGroup((int)packet.completeGroup);
        int questIndex = (int)packet.dwQuestIndex;
        QuestProcess? step = GetAcceptedQuestProcess(questIndex);
        if (step is null)
            return;
        step.CompleteQuest();
        OfferwallHandler.instance.SendFunnelEvent(OfferwallCustomEventTable.instance.GetFunnelFromQuest(questIndex));
        QvAdsHandler.instance.TrackingEvent(QvAdsHandler.instance.EventNameFromQuestIndex(questIndex));
        // Runs after CompleteQuest, so the handlers receive the progress count as that call left
        // it.
        CallProgressEvent(step);
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.IsFieldScene() && step.ProcessData.TargetType == QUEST_TARGET.KILL_BOSS
            && MovieSceneManager.instance.IsAlive())
            MovieSceneManager.instance!.PlayBossKillQuestComplete();
        // An active step is queued for presentation. For any other step the achievement calls are
        // made right here, without the alarm if its group is a dungeon quest.
        if (IsActiveQuestProcess(step))
        {
            m_questProcessListForEvent.Add((QuestEventType.Complete, step));
        }
        else
        {
            if (step.ParentQuestGroup.QuestGroupData?.QuestType != QUEST_TYPE.DUNGEON)
                AchieveManager.FireQuestCompleteAlarm(questIndex);
            PlatformAchievement.instance.OnQuestDone(questIndex);
        }
        RemoveQuest(questIndex, false);
        m_mapEventHandler.CompleteQuest(questIndex);
        OnEventQuestComplete(step);
        // Comes last, so the finished step is removed and its subscribers are told before the next
        // one enters. The call goes through the same checks as a server acceptance, and 0 means no
        // step follows.
        if (packet.nextQuestIndex != 0)
            OnQuestAccept((int)packet.nextQuestIndex);
    }

    /// <summary>
    /// Holds the reward on the completion of the group's last step being presented, or else on every queued
    /// completion of the group. An earlier step of the group still being presented does not take it: the last step,
    /// reported meanwhile, would then wait for a reward it never gets.
    /// </summary>
    public void OnQuestCompleteReward(SC_QuestCompleteReward packet)
    {
        int group = (int)packet.completeGroup;
        if (m_curQuestEvent is { } current && m_curQuestEventType == QuestEventType.Complete && current.ParentQuestGroup.QuestGroupIndex == group
            && current.ParentQuestGroup.IsLastQuestProcess(current.ProcessData.QuestIndex))
        {
            current.m_completeRewardPacket = packet;
            return;
        }
        foreach (var (type, step) in m_questProcessListForEvent)
        {
            if (type == QuestEventType.Complete && step.ParentQuestGroup.QuestGroupIndex == group)
                step.m_completeRewardPacket = packet;
        }
    }

    /// <summary>A cancel names the step; the reason is not read.</summary>
    public void OnQuestCancel(int questIndex)
    {
        if (m_testPacketBlock)
            return;
        QuestProcess? step = GetAcceptedQuestProcess(questIndex);
        if (step is null)
            return;
        // Cancelling a step of the repeating group also switches the repeat off.
        if (step.ParentQuestGroup.QuestGroupIndex == AutoRepeatQuestGroupIndex)
            SetAutoRepeatQuest(0);
        RemoveQuest(questIndex, true);
        // The local reference keeps the step available to subscribers after its removal.
        OnEventQuestCancel(step);
    }

    public void OnQuestAcceptableDaily(SC_QuestAcceptableDaily packet)
    {
        m_acceptableDailyQuestList.Clear();
        m_dailyQuestListSeq = packet.renewalSeq;
        m_dailyQuestTodayCount = packet.receiveToday;
        m_dailyQuestResetCash = packet.renewalCash;
        long count = Math.Min(packet.groupCnount, (uint)packet.groupArr.Length);
        var offered = new List<QuestGroupData>();
        for (int i = 0; i < count; i++)
        {
            if (QuestGroupDataTable.instance.Get((int)packet.groupArr[i]) is { } row)
                offered.Add(row);
        }
        // OrderBy is stable, so rows with the same ConditionQuestGroup keep the server's order.
        m_acceptableDailyQuestList.AddRange(offered.OrderBy(row => row.ConditionQuestGroup));
        UpdateRecommendQuest();
        if (m_uiPlayQuestSystem.IsAlive())
            m_uiPlayQuestSystem!.UpdateDisplayQuest();
        OnAcceptableDailyQuestChanged();
    }

    /// <summary>Hands the escort the server names to the player's auto-quest.</summary>
    public void OnQuestHint(SC_QuestHint packet)
    {
        QuestProcess? step = GetAcceptedQuestProcess((int)packet.questIndex);
        CharacterObject? player = CharacterManager.Player;
        // The hint must name the target type of the accepted step; one meant for another kind of
        // step is dropped.
        if (step is null || step.ProcessData.TargetType != packet.targetType || !player.IsAlive())
            return;
        if (player!.Controllers?.NController is PlayerController controller && controller.IsAlive())
            controller.SetAutoQuestTarget_EscortBotActorId(packet.actorId);
    }
}
