/*
 * Plays accepted and completed quest steps to the player as a state machine that moves at most one
 * state per frame. Update calls UpdateQuestEvent, which takes an entry from
 * m_questProcessListForEvent when none is current and hands it to StepCurrentEvent, where
 * m_curQuestEventState decides what happens. An accept passes through its talk, the HUD notice and
 * a possible travel question; a completion passes through its talk, the reward and the HUD
 * animation. Both arrive at WaitNextEvent, from which ProcessNextQuestEvent resets the shared
 * fields and takes the next entry. Other systems report back by clearing flags such as
 * m_isQuestRewardEvent or m_waitTutorial, which a later frame's step notices.
 */
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The presentation of accepted and completed steps, one queued event at a time: talks, the group-start cutscene, the
/// travel questions, the reward screen, the HUD's completion animation, a reserved level-up and its tutorial.
/// All waits run on the game clock.
/// </summary>
public partial class QuestManager
{
    /// <summary>
    /// None means both idle and "event taken but not started"; in the second case
    /// m_curQuestEventType decides whether an accept or a completion begins. CompleteTalkEvent puts
    /// the reward after a full-screen line, while CompleteTalkAndRewardEvent lets a smaller line
    /// and the reward show together.
    /// </summary>
    public enum QuestEventState
    {
        None = 0,
        QuestGroupStartEvent = 1,
        AcceptTalkEvent = 2,
        AcceptEventEnd = 3,
        WaitAskGotoLobby = 4,
        WaitAskMoveMap = 5,
        CompleteTalkEvent = 6,
        CompleteRewardEvent = 7,
        CompleteTalkAndRewardEvent = 8,
        CompletePlayQuestUIEvent = 9,
        ShowLevelUpEffect = 10,
        WaitTutorial = 11,
        WaitNextEvent = 12,
    }

    /// <summary>The HUD's completion animation while a dungeon runs.</summary>
    public const float PLAYQUEST_UI_EVENT_TIME_IN_DUNGEON = 0.01f;

    [NotAuthored] public QuestEventState m_curQuestEventState;
    /// <summary>
    /// True while a reward display is open. ShowRewardUI raises it, and CompleteRewardEvent cannot
    /// be left until EndQuestReward or a path without a display lowers it.
    /// </summary>
    [NotAuthored] public bool m_isQuestRewardEvent;
    [NotAuthored] public float m_playQuestUIEventTime;
    /// <summary>
    /// Game time at which WaitNextEvent or ShowLevelUpEffect may end; the two states share it, and
    /// the level-up adds its own time on top.
    /// </summary>
    [NotAuthored] public float m_waitEventTime;
    [NotAuthored] public bool m_waitTutorial;
    /// <summary>
    /// Zero means that no wait for the reward message has begun. Otherwise it is the game time at
    /// which the wait is given up, and it also tells StartCompleteEvent that the talk was already
    /// started.
    /// </summary>
    [NotAuthored] public float m_waitCancelRewardTime;
    /// <summary>
    /// Level whose effect is held back until a completion reaches WaitNextEvent; zero means none is
    /// reserved.
    /// </summary>
    [NotAuthored] public int m_levelForEffect;
    [NotAuthored] public List<string> m_rewardTextsForEffect = [];
    /// <summary>
    /// The step that a refused lobby question rejects. Either answer sets it back to null.
    /// </summary>
    [NotAuthored] public QuestProcess? m_gotoLobbyQuest;

    public QuestProcess? CurQuestEvent => m_curQuestEvent;

    public QuestEventState CurQuestEventState => m_curQuestEventState;

    public bool IsQuestRewardEvent => m_isQuestRewardEvent;

    /// <summary>Asks the player's automatic quest navigation to hold still.</summary>
    public bool IsWaitQuestEvent { get; set; }

    public bool WaitAnswerLobby { get; set; }

    /// <summary>
    /// Stays true after a positive answer, so WaitAskMoveMap is then left through the scene change
    /// and not through this flag.
    /// </summary>
    public bool WaitAnswerMoveMap { get; set; }

    /// <summary>
    /// The ticket time is updated even while the presentation is held, because a hold returns from
    /// UpdateQuestEvent alone.
    /// </summary>
    protected override void Update()
    {
        UpdateQuestEvent();
        UpdateQuestTicketTime();
    }

    public void UpdateQuestEvent()
    {
        // A hold freezes the current state but does not move its deadlines, which are absolute
        // game times. A wait that runs out during the hold therefore ends on the first step after
        // it.
        if (IsPresentationHeld())
            return;
        if (m_curQuestEvent is null)
        {
            // Navigation is released before the next entry is taken; that entry's own start sets
            // the flag again if it needs the player to stand still.
            IsWaitQuestEvent = false;
            if (m_questProcessListForEvent.Count > 0)
                ProcessNextQuestEvent();
            if (m_curQuestEvent is null)
                return;
        }
        // An entry taken just above starts in the same frame.
        StepCurrentEvent(m_curQuestEvent);
    }

    /// <summary>A cutscene, the intro tutorial, a running tutorial or a realm without a nickname hold everything back.</summary>
    private static bool IsPresentationHeld()
    {
        if (MovieSceneManager.WaitMovieScene || TutorialManager.IsRunning)
            return true;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.m_curSceneData?.Type == SceneData.SceneType.TutorialIntro)
            return true;
        // Having no selected realm does not hold the queue; only a selected realm whose nickname
        // is not valid does.
        RealmInfo? realm = UserDataStorage.AccountInfo.Value?.SelectedRealm;
        return realm is not null && !realm.IsValidNickName;
    }

    /// <summary>
    /// Runs one case per call, so a new state is first acted on in the next frame. An accept
    /// without talk or cutscene goes None to AcceptTalkEvent in frame 1, to AcceptEventEnd in frame
    /// 2, and to a question or WaitNextEvent in frame 3.
    /// </summary>
    private void StepCurrentEvent(QuestProcess step)
    {
        switch (m_curQuestEventState)
        {
            // The guarded case must stand before the plain None case, which treats whatever is not
            // an accept as a completion.
            case QuestEventState.None when m_curQuestEventType == QuestEventType.Accept:
                StartAcceptEvent(step);
                break;
            case QuestEventState.None:
                StartCompleteEvent(step);
                break;
            case QuestEventState.QuestGroupStartEvent:
                if (!MovieSceneManager.WaitMovieScene)
                    ShowAcceptTalkEvent();
                break;
            case QuestEventState.AcceptTalkEvent:
                // With no line shown this is false at once, so a step without a talk passes
                // through without delay.
                if (IsTalkShown())
                    break;
                if (m_uiPlayQuestSystem.IsAlive())
                    m_uiPlayQuestSystem!.OnAcceptQuest(step);
                m_curQuestEventState = QuestEventState.AcceptEventEnd;
                break;
            case QuestEventState.AcceptEventEnd:
                EndAcceptEvent(step);
                break;
            case QuestEventState.WaitAskGotoLobby:
                if (!WaitAnswerLobby)
                    WaitNextQuestEvent();
                break;
            case QuestEventState.WaitAskMoveMap:
                if (!WaitAnswerMoveMap)
                    WaitNextQuestEvent();
                break;
            case QuestEventState.CompleteTalkEvent:
                // The reward is not asked for while the line is up. After that ShowRewardUI is
                // called each frame until it returns true, which covers a reward message that
                // arrives late.
                if (!IsTalkShown() && ShowRewardUI(step))
                    m_curQuestEventState = QuestEventState.CompleteRewardEvent;
                break;
            case QuestEventState.CompleteRewardEvent:
                if (!m_isQuestRewardEvent)
                    EnterPlayQuestUIEvent(step);
                break;
            case QuestEventState.CompleteTalkAndRewardEvent:
                // The line and the reward may close in either order; the HUD animation starts when
                // both are gone.
                if (!IsTalkShown() && !m_isQuestRewardEvent)
                    EnterPlayQuestUIEvent(step);
                break;
            case QuestEventState.CompletePlayQuestUIEvent:
                if (Time.GameTime > m_playQuestUIEventTime)
                    EndPlayQuestUIEvent(step);
                break;
            case QuestEventState.ShowLevelUpEffect:
                if (Time.GameTime > m_waitEventTime)
                    WaitNextQuestEvent();
                break;
            case QuestEventState.WaitTutorial:
                if (!m_waitTutorial)
                    WaitNextQuestEvent();
                break;
            case QuestEventState.WaitNextEvent:
                StepWaitNextEvent(step);
                break;
        }
    }

    /// <summary>
    /// A missing talk manager counts as no line shown, so the talk states cannot wait for a line
    /// that nobody can close.
    /// </summary>
    private static bool IsTalkShown()
    {
        var says = EventSayManager.instance;
        return says.IsAlive() && says!.IsShowEventSay;
    }

    private static bool IsDungeonRunning() => IndunManager.instance.DungeonState != DungeonProgressState.None;

    private void StartAcceptEvent(QuestProcess step)
    {
        // The locks hold back only the start of an accept; completions go on while locked.
        if (PauseFlag.IsLock)
            return;
        // The group-start cutscene belongs to the first step of a main quest group, and is left
        // out in the lobby.
        var scenes = SceneManager.instance;
        bool inLobby = scenes.IsAlive() && scenes!.IsLobbyScene();
        if (step.ParentQuestGroup.QuestGroupData?.QuestType == QUEST_TYPE.MAIN
            && ReferenceEquals(step.ParentQuestGroup.GetFirstQuestProcess(), step) && !inLobby)
        {
            // The cutscene goes through the direction queue, and the state changes at once so that
            // the next frame does not queue it a second time.
            DirectionManager.Add(DirectionQuestStart, new QuestParameter(step, DirectionType.QuestStart, DirectionAddType.First, 0f), null);
            m_curQuestEventState = QuestEventState.QuestGroupStartEvent;
            return;
        }
        ShowAcceptTalkEvent();
    }

    /// <summary>
    /// Reports the direction as finished right after starting the cutscene, not at its end. The end
    /// is awaited by the machine, which does not step while MovieSceneManager.WaitMovieScene is
    /// set.
    /// </summary>
    public void DirectionQuestStart(Direction.OnFinish callback, DirectionParameter? param)
    {
        if (param is not QuestParameter { questProcess: { } step })
            return;
        var movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            movies!.PlayQuestGroupStartEvent(step);
        callback();
    }

    public void ShowAcceptTalkEvent()
    {
        // Index 0 means the step has no accept line, and the navigation flag then keeps its value.
        // Only a full-screen line holds navigation; a smaller one lets the player walk on.
        if (m_curQuestEvent is { } step && step.ProcessData.AcceptEventTalkIndex != 0)
            IsWaitQuestEvent = ShowTalk(step.ProcessData.AcceptEventTalkIndex) == EventSayData.SAY_TYPE.FULLSCREEN;
        m_curQuestEventState = QuestEventState.AcceptTalkEvent;
    }

    /// <summary>Shows the line and answers its window type; a missing row counts as no full-screen line.</summary>
    private static EventSayData.SAY_TYPE ShowTalk(int eventSayIndex)
    {
        var says = EventSayManager.instance;
        if (says.IsAlive())
            says!.ShowEventSay(eventSayIndex);
        // The type comes from the table even when there is no manager to show the line. A caller
        // may then enter a talk state, which IsTalkShown lets pass at once.
        return EventSayDataTable.instance.Get(eventSayIndex)?.SayType ?? EventSayData.SAY_TYPE.NONE;
    }

    /// <summary>
    /// Stays in state None until ShowRewardUI returns true, except with a full-screen line, which
    /// moves on at once and leaves the reward to CompleteTalkEvent. The method can therefore run
    /// for many frames on one step.
    /// </summary>
    private void StartCompleteEvent(QuestProcess step)
    {
        int talk = step.ProcessData.CompleteEventTalkIndex;
        if (talk != 0)
        {
            // A reward message that is late makes this entry run again next frame; the talk is started only once.
            EventSayData.SAY_TYPE type = m_waitCancelRewardTime == 0 ? ShowTalk(talk) : EventSayDataTable.instance.Get(talk)?.SayType ?? EventSayData.SAY_TYPE.NONE;
            if (type == EventSayData.SAY_TYPE.FULLSCREEN)
            {
                // The reward is not opened here, so it cannot cover or be covered by the
                // full-screen line.
                IsWaitQuestEvent = true;
                m_curQuestEventState = QuestEventState.CompleteTalkEvent;
            }
            else
            {
                IsWaitQuestEvent = false;
                if (ShowRewardUI(step))
                    m_curQuestEventState = QuestEventState.CompleteTalkAndRewardEvent;
            }
        }
        else
        {
            // A completion without a line still holds navigation when the step has an
            // AskEventTalkIndex.
            IsWaitQuestEvent = step.ProcessData.AskEventTalkIndex != 0;
            if (ShowRewardUI(step))
                m_curQuestEventState = QuestEventState.CompleteRewardEvent;
        }
        LookAheadAtTalkAccept();
    }

    /// <summary>A talk quest accepted right after a completion keeps navigation still, unless the player has no camp area.</summary>
    private void LookAheadAtTalkAccept()
    {
        // Only looks at the head of the queue, without taking it. Nothing is needed when
        // navigation is already held.
        if (IsWaitQuestEvent || GetNextQuestEventInfo() is not { } next)
            return;
        var scenes = SceneManager.instance;
        if (next.Type == QuestEventType.Accept && next.Process.ProcessData.TargetType == QUEST_TARGET.NPC_QUEST_ANSWER
            && scenes.IsAlive() && scenes!.ReturnCampAreaIndex >= 1)
            IsWaitQuestEvent = true;
    }

    /// <summary>
    /// Ends an accept according to the step's target: it either asks the player to travel or goes
    /// on to the pause before the next event.
    /// </summary>
    private void EndAcceptEvent(QuestProcess step)
    {
        QuestData data = step.ProcessData;
        QuestGroup group = step.ParentQuestGroup;
        var scenes = SceneManager.instance;
        switch (data.TargetType)
        {
            case QUEST_TARGET.MOVE_MAP:
                // For MOVE_MAP the first target index is the scene to go to. An empty list, an
                // unknown scene or one that is not a field type gives no question.
                SceneData? scene = data.m_refTargetIndexList.Count > 0 ? SceneDataTable.instance.Get(data.m_refTargetIndexList[0]) : null;
                if (scene is not null && scenes.IsAlive() && scenes!.IsFieldTypeScene(scene))
                    WaitAskMoveMap(scene.SceneID);
                else
                    WaitNextQuestEvent();
                break;
            case QUEST_TARGET.UI_LOBBY:
                // With no scene manager the answer comes inside this call. That is harmless to the
                // order here: the state set below finds WaitAnswerLobby already false and passes
                // on in the next frame.
                AskGotoLobby();
                IsWaitQuestEvent = true;
                m_curQuestEventState = QuestEventState.WaitAskGotoLobby;
                break;
            case QUEST_TARGET.UI_COMPLETE_BTN:
                // While its group repeats automatically, the step is progressed here without
                // waiting for the player to press the button.
                if (group.QuestGroupIndex == AutoRepeatQuestGroupIndex)
                    ProgressQuest(step, QUEST_TARGET.UI_COMPLETE_BTN);
                WaitNextQuestEvent();
                break;
            default:
                // Other targets ask for travel when IsFirstCurQuestProcess holds and the player is
                // elsewhere. With RefMapIndex 12 and current scene 7 the question is about scene
                // 12; in scene 12 there is none.
                int map = group.QuestGroupData?.RefMapIndex ?? 0;
                if (group.IsFirstCurQuestProcess() && CurrentSceneId() != map)
                    WaitAskMoveMap(map);
                else
                    WaitNextQuestEvent();
                break;
        }
    }

    public void WaitAskMoveMap(int sceneID)
    {
        // Raised before the question is asked, so an answer that arrives during the call is not
        // overwritten afterwards.
        WaitAnswerMoveMap = true;
        m_curQuestEventState = QuestEventState.WaitAskMoveMap;
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
        {
            WaitAnswerMoveMap = false;
            return;
        }
        // A positive answer leaves the flag set: the scene change that follows resets the machine.
        scenes!.AskToMoveScene(sceneID, moved =>
        {
            if (!moved)
                WaitAnswerMoveMap = false;
        });
    }

    public void AskGotoLobby()
    {
        WaitAnswerLobby = true;
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
        {
            // A question that cannot be asked counts as refused, which also rejects the step
            // waiting on it.
            OnAnswerGotoLobby(false);
            return;
        }
        scenes!.AskToMoveScene(UserDataStorage.AccountLocalInfo.LastLinkedLobby, OnAnswerGotoLobby);
    }

    /// <summary>
    /// A refusal rejects the remembered step only if it really targets the lobby. The flag is
    /// lowered on both answers, which lets WaitAskGotoLobby go on.
    /// </summary>
    private void OnAnswerGotoLobby(bool moved)
    {
        if (!moved && m_gotoLobbyQuest is { } step && step.ProcessData.TargetType == QUEST_TARGET.UI_LOBBY)
            SetRejectQuest(step);
        WaitAnswerLobby = false;
        m_gotoLobbyQuest = null;
    }

    /// <summary>Whether the machine may go on past the reward part of a completion.</summary>
    public bool ShowRewardUI(QuestProcess questProcess)
    {
        QuestGroup group = questProcess.ParentQuestGroup;
        // Only the last step of a group has a reward part; earlier steps pass straight through.
        if (!group.IsLastQuestProcess(questProcess.ProcessData.QuestIndex))
            return true;
        // No reward display opens while a dungeon runs, and the flag is lowered so that
        // CompleteRewardEvent does not wait for one.
        if (IsDungeonRunning())
        {
            m_isQuestRewardEvent = false;
            return true;
        }
        if (questProcess.m_completeRewardPacket is { } packet)
        {
            m_waitCancelRewardTime = 0;
            // Must be raised before OpenReward, which lowers it again when there is nothing to
            // show.
            m_isQuestRewardEvent = true;
            OpenReward(questProcess, group, packet);
            return true;
        }
        // The first call without a reward message at game time T sets the deadline to T +
        // WAIT_REWARD_PACKET_TIME and returns false. Calls up to and including that time also
        // return false; the first one past it returns true with no reward shown, so a lost message
        // cannot block the queue.
        if (m_waitCancelRewardTime == 0)
        {
            m_waitCancelRewardTime = Time.GameTime + WAIT_REWARD_PACKET_TIME;
            return false;
        }
        if (Time.GameTime <= m_waitCancelRewardTime)
            return false;
        m_waitCancelRewardTime = 0;
        m_isQuestRewardEvent = false;
        return true;
    }

    /// <summary>
    /// Main and infiltration groups show their reward through the movie manager and use the plain
    /// screen when there is none. Groups of type DUNGEON show nothing, so their reward part ends
    /// immediately.
    /// </summary>
    private void OpenReward(QuestProcess questProcess, QuestGroup group, SC_QuestCompleteReward packet)
    {
        switch (group.QuestGroupData?.QuestType)
        {
            case QUEST_TYPE.MAIN or QUEST_TYPE.INFILTRATION:
                var movies = MovieSceneManager.instance;
                if (movies.IsAlive())
                    movies!.PlayQuestReward(questProcess);
                else
                    OpenRewardScreen(group, packet);
                break;
            case QUEST_TYPE.DUNGEON:
                m_isQuestRewardEvent = false;
                break;
            default:
                OpenRewardScreen(group, packet);
                break;
        }
    }

    /// <summary>Without a screen to show it on, the reward part ends at once rather than wait for a close that never comes.</summary>
    private void OpenRewardScreen(QuestGroup group, SC_QuestCompleteReward packet)
    {
        if (UIQuestReward is not { } screen)
        {
            m_isQuestRewardEvent = false;
            return;
        }
        screen.Show();
        screen.SetData(group, packet);
    }

    private void EnterPlayQuestUIEvent(QuestProcess step)
    {
        ShowPlayQuestUIEvent(step);
        m_curQuestEventState = QuestEventState.CompletePlayQuestUIEvent;
    }

    /// <summary>
    /// Without a HUD the deadline is left as it was, so CompletePlayQuestUIEvent ends as soon as
    /// that older time is past.
    /// </summary>
    public void ShowPlayQuestUIEvent(QuestProcess questProcess)
    {
        if (!m_uiPlayQuestSystem.IsAlive())
            return;
        // While a dungeon runs the much shorter time applies, so the queue hardly pauses for the
        // animation.
        m_playQuestUIEventTime = Time.GameTime + (IsDungeonRunning() ? PLAYQUEST_UI_EVENT_TIME_IN_DUNGEON : PLAYQUEST_UI_EVENT_TIME);
        if (m_UIQuestPartyList.IsAlive())
            m_UIQuestPartyList!.ShowQuestEvent();
        m_uiPlayQuestSystem!.ShowPlayQuestUIEvent(questProcess);
    }

    private void EndPlayQuestUIEvent(QuestProcess step)
    {
        QuestGroup group = step.ParentQuestGroup;
        // Restarts an automatically repeating group: once its last step is complete, a request to
        // accept its first step is sent. This happens after the HUD animation, not at the moment
        // of completion.
        if (group.GetLastQuestProcess() is { IsComplete: true } && group.QuestGroupIndex == AutoRepeatQuestGroupIndex
            && group.GetFirstQuestProcess() is { } first)
            PacketFlow.Send_CS_QuestAccept(first.ProcessData.QuestIndex);
        WaitNextQuestEvent();
    }

    /// <summary>
    /// Starts a fresh pause from the current time. The level-up and tutorial states come back
    /// through here too, so the pause is also kept after them.
    /// </summary>
    public void WaitNextQuestEvent()
    {
        m_waitEventTime = Time.GameTime + WAIT_NEXT_EVENT_TIME;
        m_curQuestEventState = QuestEventState.WaitNextEvent;
    }

    private void StepWaitNextEvent(QuestProcess step)
    {
        bool complete = m_curQuestEventType == QuestEventType.Complete;
        // Checked before the pause has run out, so a reserved level-up shows on the first frame of
        // this state. The state is entered again after the effect, and by then the reservation is
        // zero.
        if (complete && m_levelForEffect != 0)
        {
            ShowReservedLevelUp();
            return;
        }
        if (Time.GameTime <= m_waitEventTime)
            return;
        if (complete)
        {
            var args = new QuestCompletedEventArgs();
            OnEventQuestCompleted(step, args);
            // A listener of the completed event can ask for a tutorial through the arguments; the
            // next entry then stays queued until OnTutorialsCompleted lowers the flag.
            if (args.WaitTutorial)
            {
                m_waitTutorial = true;
                m_curQuestEventState = QuestEventState.WaitTutorial;
                return;
            }
        }
        // Read before the next entry is taken, because that overwrites m_curQuestEventType.
        QuestEventType finishedType = m_curQuestEventType;
        ProcessNextQuestEvent();
        // Only when the queue has run dry, so the conversation does not start on top of another
        // presentation.
        if (m_curQuestEvent is null && finishedType == QuestEventType.Accept && step.ProcessData.TargetType == QUEST_TARGET.NPC_QUEST_ANSWER)
            TalkToTargetedNpcOf(step);
    }

    /// <summary>The level-up held back by the completion shows now, with its tutorial when one starts.</summary>
    private void ShowReservedLevelUp()
    {
        int level = m_levelForEffect;
        CharacterManager.ShowLevelUpEffect(CharacterManager.Player, level, m_rewardTextsForEffect, false);
        // Cleared here so that the return to WaitNextEvent does not show the same level again.
        m_levelForEffect = 0;
        m_curQuestEventState = QuestEventState.ShowLevelUpEffect;
        // Adds to the deadline set by WaitNextQuestEvent. If that pause began at time T, the
        // effect lasts until T + WAIT_NEXT_EVENT_TIME + WAIT_LEVELUP_EFFECT_TIME.
        m_waitEventTime += WAIT_LEVELUP_EFFECT_TIME;
        // Without a tutorial listener nothing started, so the argument begins refused.
        var args = new TutorialManager.TutorialPalyerLevelEventArgs(level) { Cancel = true };
        if (TutorialManager.instance is { } tutorials && tutorials.IsAlive())
            tutorials.RaisePlayerLevelup(args);
        // A listener that starts a tutorial sets Cancel to false. The end of the tutorial then
        // replaces the timed wait.
        if (!args.Cancel)
        {
            m_waitTutorial = true;
            m_curQuestEventState = QuestEventState.WaitTutorial;
        }
    }

    /// <summary>A talk step accepted last, whose NPC the player already faces, is talked to at once outside quest auto mode.</summary>
    private void TalkToTargetedNpcOf(QuestProcess step)
    {
        if (PlayerQuestController() is not { } controller || controller.IsAutoTypeQuest)
            return;
        var npcs = NPCManager.instance;
        NPCObject? target = npcs.IsAlive() ? npcs!.TargetNPC : null;
        // Compares with the first target index only; an empty target list means no talk.
        if (target.IsAlive() && step.ProcessData.m_refTargetIndexList.Count > 0
            && target!.m_npcData?.Index == step.ProcessData.m_refTargetIndexList[0])
            TalkToNpcObject(target, step);
    }

    /// <summary>
    /// Resets the fields of the finished event even when the queue is empty, which leaves the
    /// machine idle. A reserved level-up is not touched and stays for a later completion.
    /// </summary>
    public void ProcessNextQuestEvent()
    {
        m_curQuestEventState = QuestEventState.None;
        m_isQuestRewardEvent = false;
        m_curQuestEvent = null;
        m_waitEventTime = 0;
        m_waitCancelRewardTime = 0;
        if (m_questProcessListForEvent.Count == 0)
            return;
        var (type, step) = m_questProcessListForEvent[0];
        m_questProcessListForEvent.RemoveAt(0);
        m_curQuestEventType = type;
        m_curQuestEvent = step;
    }

    public (QuestEventType Type, QuestProcess Process)? GetNextQuestEventInfo() =>
        m_questProcessListForEvent.Count > 0 ? m_questProcessListForEvent[0] : null;

    /// <summary>
    /// Drops what is waiting but lets the event in progress finish.
    /// </summary>
    public void ClearQuestEventList() => m_questProcessListForEvent.Clear();

    public bool ContainQuestEvent() => m_curQuestEvent is not null || m_questProcessListForEvent.Count > 0;

    /// <summary>
    /// The null check matters because m_curQuestEventType keeps its last value while the machine is
    /// idle.
    /// </summary>
    public bool ContainQuestCompleteEvent() =>
        (m_curQuestEvent is not null && m_curQuestEventType == QuestEventType.Complete)
        || m_questProcessListForEvent.Exists(pair => pair.Type == QuestEventType.Complete);

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so it should not be changed before the effect
    /// has shown. A second reservation replaces the first.
    /// </summary>
    public void SetReserveLevelUpEffect(int newLevel, List<string> rewardTexts)
    {
        m_levelForEffect = newLevel;
        m_rewardTextsForEffect = rewardTexts;
    }

    public void EndQuestReward() => m_isQuestRewardEvent = false;

    public void OnTutorialsCompleted() => m_waitTutorial = false;

    /// <summary>Locked, the talks, the side list and the reward screen step aside; unlocked, they come back.</summary>
    public void PauseFlagChanged(bool isLock, uint lockFlag)
    {
        var says = EventSayManager.instance;
        UI_Quest_Reward? reward = m_uiQuestReward.IsAlive() ? m_uiQuestReward : null;
        if (isLock)
        {
            if (says.IsAlive())
                says!.Pause();
            if (m_UIQuestPartyList.IsAlive())
                m_UIQuestPartyList!.Hide();
            reward?.Pause();
            return;
        }
        if (says.IsAlive())
            says!.Resume();
        if (m_UIQuestPartyList.IsAlive())
            m_UIQuestPartyList!.Show(false);
        reward?.Resume();
    }
}
