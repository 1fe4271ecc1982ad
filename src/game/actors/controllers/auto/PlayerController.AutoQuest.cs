/*
 * Plays the tracked quest as a state machine, one step per call of UpdateQuestAutoNavigation. None
 * waits for a tracked quest, UpdateTargetQuest lets DispatchTargetQuest choose a route by target
 * type, and the other states walk, talk, travel, gather, escort or wait. What one state finds is
 * kept in the m_target fields for the states after it. Step methods pass the following state back
 * through next, which is stored once at the end of the call. Cutscenes, events, loads and the like
 * hold the machine without changing its state.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

// The auto-quest navigator: walks the character to whatever the tracked quest step needs and finishes it.
public partial class PlayerController
{
    public const string AUTO_QUEST_CRUMB = "UpdateQuestAutoNavigation() : State = ";

    /// <summary>Within this distance of an escort point the player counts as on it.</summary>
    public const float ESCORT_POINT_REACH = 0.3f;

    /// <summary>
    /// The first key is read from the client config table as a whole number, the next two from the
    /// common config table as floats, all when an ESCORT_MOVE step is dispatched.
    /// </summary>
    public const string ESCORT_BOT_DISTANCE_MIN_KEY = "EscortBotDistanceMin";
    public const string QUEST_ARRIVE_DIST_BOT_KEY = "QuestArriveDistBot";
    public const string QUEST_ARRIVE_DIST_PLAYER_KEY = "QuestArriveDistPlayer";

    /// <summary>
    /// The names reach the crash breadcrumbs through AUTO_QUEST_CRUMB, so renaming a member changes
    /// what those reports show.
    /// </summary>
    public enum AutoQuestState
    {
        None = 0,
        GoToNPC = 1,
        TalkToNpc = 2,
        WaitNPCTalkComplete = 3,
        UpdateTargetQuest = 4,
        WaitQuestEvent = 5,
        PlayTargetQuest = 6,
        WaitTargetQuest = 7,
        GoToPortal = 8,
        LoadTargetScene = 9,
        WaitEnteringScene = 10,
        FindHarvest = 11,
        GoToHarvest = 12,
        GatherHarvest = 13,
        WaitHarvest = 14,
        WaitAnswerLobby = 15,
        WaitIInfiltrateUI = 16,
        WaitDungeonUI = 17,
        WaitSpecialDungeonUI = 18,
        WaitPvPArenaUI = 19,
        WaitQuestUI = 20,
        EscortGoToBotStartPos = 21,
        EscortFollowBot = 22,
        EscortFollowBotNear = 23,
        EscortGoToBotEndPos = 24,
        EscortWaitEventCompleted = 25,
        EscortWaitEventCompletedAndWaitNextQuest = 26,
    }

    [NotAuthored] public AutoQuestState m_autoQuestState = AutoQuestState.None;
    [NotAuthored] public AutoQuestState m_preAutoQuestState = AutoQuestState.None;
    [NotAuthored] public float m_autoQuestWaitTime;
    [NotAuthored] public int m_waitAcceptQuestIndex;
    [NotAuthored] public NPCObject? m_targetNpc;
    /// <summary>
    /// The step dispatched last. StepPlayTargetQuest compares it by reference with the tracked one
    /// to notice that the quest has moved on.
    /// </summary>
    [NotAuthored] public QuestProcess? m_targetQuestProcess;
    /// <summary>
    /// The step a conversation is held for. It is handed to TalkToNpcObject and then polled until
    /// it reports completion.
    /// </summary>
    [NotAuthored] public QuestProcess? m_talkQuestProcess;
    [NotAuthored] public PortalEventObject? m_targetPortal;
    [NotAuthored] public HarvestObject? m_targetHarvestObject;
    [NotAuthored] public MapObjectData? m_targetEscortStartPos;
    [NotAuthored] public MapObjectData? m_targetEscortEndPos;
    /// <summary>
    /// Zero means that no bot is known. Dispatching ESCORT_START resets it, and ESCORT_MOVE cannot
    /// begin until it has been set again.
    /// </summary>
    [NotAuthored] public uint m_targetEscortBotActorId;
    /// <summary>
    /// May be null or no longer alive while the id is valid, so the follow steps read it through
    /// EscortBot.
    /// </summary>
    [NotAuthored] public BotObject? m_targetEscortBot;
    [NotAuthored] public int m_EscortBotDistanceMin;
    [NotAuthored] public float m_EscortQuestArriveDistanceBot;
    [NotAuthored] public float m_EscortQuestArriveDistancePlayer;
    /// <summary>
    /// True once the loss of the tracked quest has been announced, so the None state does not
    /// announce it again on each call.
    /// </summary>
    [NotAuthored] public bool m_lostQuestTarget;
    [NotAuthored] public bool m_autoQuestNavigation;

    public AutoQuestState CurAutoQuestState => m_autoQuestState;

    public void ResetAutoQuest() => ClearAutoQuestInfos();

    /// <summary>Forgets the step being served; the escort points and bot outlive it.</summary>
    public void ClearAutoQuestInfos()
    {
        // m_lostQuestTarget keeps its value as well: a loss already announced stays announced
        // until a tracked quest has been seen again.
        m_autoQuestNavigation = false;
        m_autoQuestState = AutoQuestState.None;
        m_preAutoQuestState = AutoQuestState.None;
        m_autoQuestWaitTime = 0f;
        m_waitAcceptQuestIndex = 0;
        m_targetNpc = null;
        m_targetQuestProcess = null;
        m_talkQuestProcess = null;
        m_targetPortal = null;
        m_targetHarvestObject = null;
    }

    /// <summary>Back to the start; in manual play the tracked quest is dropped too, which ends quest auto-play.</summary>
    public void ChangeAutoQuestStateToNone(bool autoQuestTargetClear)
    {
        // Writes the field directly, past the next variable of the navigator. In automatic play
        // the tracked quest survives, so the following step finds it in None and dispatches it
        // afresh.
        m_autoQuestState = AutoQuestState.None;
        if (autoQuestTargetClear && UserDataStorage.BattleInfo.PlayType.Value == BattlePlayType.Manual && QuestManager.instance is { } quests && quests.IsAlive())
            quests.ClearUserTargetQuest();
    }

    /// <summary>
    /// Has to come after the ESCORT_START dispatch, which zeroes the id, and before ESCORT_MOVE can
    /// succeed.
    /// </summary>
    public void SetAutoQuestTarget_EscortBotActorId(uint actorId) => m_targetEscortBotActorId = actorId;

    /// <summary>One step of the navigator; false when nothing should follow this frame.</summary>
    public bool UpdateQuestAutoNavigation()
    {
        QuestManager? quests = QuestManager.instance;
        if (!quests.IsAlive())
            return true;
        // The state is kept during a hold and only the walk is stopped, so the navigator resumes
        // at the same step afterwards.
        if (MustHoldQuestNavigation(quests!))
        {
            if (APINav is { } nav && nav.IsNavigationRunning())
                StopNavigation();
            return true;
        }
        CrashReporter.LeaveBreadcrumb(AUTO_QUEST_CRUMB + m_autoQuestState);

        // An escort step on another map is sent to a portal before it is dispatched, because the
        // escort cases of DispatchTargetQuest do not look at RefMapIndex. With no portal found the
        // state stays, and the next call tries again.
        if (m_autoQuestState == AutoQuestState.UpdateTargetQuest && quests!.CurTargetQuestProcess is { } escortStep
            && IsEscortTarget(escortStep.ProcessData.TargetType) && !quests.ContainQuestEvent()
            && escortStep.ProcessData.RefMapIndex != CurrentSceneID)
        {
            PortalEventObject? portal = PortalToMap(escortStep.ProcessData.RefMapIndex);
            if (!portal.IsAlive())
                return false;
            m_targetPortal = portal;
            m_autoQuestState = AutoQuestState.GoToPortal;
            return true;
        }

        // Starts as the current state, so a case that does not assign it stays where it is.
        AutoQuestState next = m_autoQuestState;
        bool answer = true;
        switch (m_autoQuestState)
        {
            case AutoQuestState.None:
                // A tracked quest also clears the loss flag, which allows one new announcement if
                // the quest is lost later.
                if (quests!.CurTargetQuestProcess is not null)
                {
                    m_lostQuestTarget = false;
                    next = AutoQuestState.UpdateTargetQuest;
                    break;
                }
                if (!m_lostQuestTarget)
                {
                    m_lostQuestTarget = true;
                    // Runs once per loss, telling the play type listeners although the play type
                    // itself has not been assigned.
                    UserDataStorage.BattleInfo.PlayType.NotifyValueChange(ParameterType.None);
                }
                return false;
            case AutoQuestState.GoToNPC:
                // False means that a return has just begun. The state remains GoToNPC, so the walk
                // to the NPC continues once the return is over.
                if (!StepGoToNpc(quests!, ref next))
                    return false;
                break;
            case AutoQuestState.TalkToNpc:
                // A refused talk leaves the state unchanged and is tried again on the next call.
                if (m_targetNpc.IsAlive() && quests!.TalkToNpcObject(m_targetNpc!, m_talkQuestProcess))
                    next = AutoQuestState.WaitNPCTalkComplete;
                break;
            case AutoQuestState.WaitNPCTalkComplete:
                if (m_talkQuestProcess is { IsComplete: true })
                {
                    m_talkQuestProcess = null;
                    next = AutoQuestState.WaitQuestEvent;
                }
                break;
            case AutoQuestState.UpdateTargetQuest:
                answer = DispatchTargetQuest(quests!, ref next);
                break;
            case AutoQuestState.WaitQuestEvent:
                // MustHoldQuestNavigation already returns early while a quest event is awaited, so
                // reaching this line normally means that the wait is over.
                if (!quests!.IsWaitQuestEvent)
                    next = AutoQuestState.None;
                break;
            case AutoQuestState.PlayTargetQuest:
                StepPlayTargetQuest(quests!, ref next);
                break;
            // These states have no way out inside the switch. They last until the state is reset
            // from elsewhere, for instance by ClearAutoQuestInfos.
            case AutoQuestState.WaitTargetQuest:
            case AutoQuestState.WaitEnteringScene:
            case AutoQuestState.EscortWaitEventCompletedAndWaitNextQuest:
                break;
            case AutoQuestState.GoToPortal:
                if (!m_targetPortal.IsAlive())
                    break;
                // Arrival is decided by the portal's own m_enterPlayer flag, not by distance;
                // until it is set the walk is reissued.
                if (m_targetPortal!.m_enterPlayer)
                {
                    m_autoQuestState = next = AutoQuestState.LoadTargetScene;
                    StopNavigation();
                }
                else
                {
                    StartNavigationByPortal(m_targetPortal);
                }
                break;
            case AutoQuestState.LoadTargetScene:
                // Stays here until the enter screen is loaded, since the reservation is made on
                // that screen.
                if (LoadedUI<UI_DungeonEnter>() is { } enter)
                {
                    enter.InitReservingForEnter(false);
                    next = AutoQuestState.WaitEnteringScene;
                }
                break;
            case AutoQuestState.FindHarvest:
                StepFindHarvest(quests!, ref next);
                break;
            case AutoQuestState.GoToHarvest:
                StepGoToHarvest(ref next);
                break;
            case AutoQuestState.GatherHarvest:
                StepGatherHarvest(ref next);
                break;
            case AutoQuestState.WaitHarvest:
                // A missing HarvestManager counts as finished gathering, so the state cannot hang
                // on it.
                if (!(Harvests?.IsGathering ?? false))
                    ChangeAutoQuestStateToNone(true);
                // Copies the state that the reset may have written. Without this the assignment at
                // the end of the method would put WaitHarvest back over None.
                next = m_autoQuestState;
                break;
            case AutoQuestState.WaitAnswerLobby:
                if (!quests!.WaitAnswerLobby)
                    ChangeAutoQuestStateToNone(true);
                next = m_autoQuestState;
                break;
            case AutoQuestState.WaitIInfiltrateUI:
                // Waits while a scene load is reserved or the infiltration screen is open.
                if (ClientLoading.instance is { } loading && loading.IsAlive() && loading.IsReserved || IsLoadedAndActive(LoadedUI<UI_Infiltration>()))
                    break;
                // Dropped explicitly, because ChangeAutoQuestStateToNone drops the tracked quest
                // in manual play only. Otherwise automatic play would dispatch the same step and
                // open the screen again.
                quests!.ClearUserTargetQuest();
                ChangeAutoQuestStateToNone(true);
                next = m_autoQuestState;
                break;
            case AutoQuestState.WaitDungeonUI:
                // The pending request is tested too, as the screen is not yet active between the
                // request and its answer.
                if (IndunManager.instance.IsWaitingForIndunInfo || IsLoadedAndActive(LoadedUI<UI_DungeonEnter>()))
                    break;
                quests!.ClearUserTargetQuest();
                ChangeAutoQuestStateToNone(true);
                next = m_autoQuestState;
                break;
            case AutoQuestState.WaitSpecialDungeonUI:
                // The screen only has to be loaded to keep the wait going, whether or not it is
                // active.
                if (LoadedUI<UI_SpecialDungeon_Daily>() is not null)
                    break;
                quests!.ClearUserTargetQuest();
                ChangeAutoQuestStateToNone(true);
                next = m_autoQuestState;
                break;
            case AutoQuestState.WaitPvPArenaUI:
                quests!.ClearUserTargetQuest();
                quests.LastUserTargetQuestGroupIndex = 0;
                ChangeAutoQuestStateToNone(true);
                next = m_autoQuestState;
                break;
            case AutoQuestState.WaitQuestUI:
                UI_QuestPage? page = LoadedUI<UI_QuestPage>();
                if (page is not null && !IsLoadedAndActive(page))
                    break;
                quests!.ClearUserTargetQuest();
                ChangeAutoQuestStateToNone(true);
                next = m_autoQuestState;
                break;
            case AutoQuestState.EscortGoToBotStartPos:
                if (m_targetEscortStartPos is { } start)
                {
                    // The walk aims 0.2 short of the point, inside the reach of 0.3, so its end
                    // still counts as arrival. Afterwards the character waits there in this same
                    // state.
                    if (Vector3.Distance(PlayerPosition, start.Position) <= ESCORT_POINT_REACH)
                        StopNavigation();
                    else
                        StartNavigationByPosition(start.Position, false, 0.2f);
                }
                break;
            case AutoQuestState.EscortFollowBot:
                StepEscortFollowBot(quests!, ref next);
                break;
            case AutoQuestState.EscortFollowBotNear:
                StepEscortFollowBotNear(ref next);
                break;
            case AutoQuestState.EscortGoToBotEndPos:
                if (m_targetEscortEndPos is { } end)
                {
                    if (Vector3.Distance(PlayerPosition, end.Position) < ESCORT_POINT_REACH)
                        StopNavigation();
                    else
                        StartNavigationByPosition(end.Position, false, ESCORT_POINT_REACH);
                }
                break;
            case AutoQuestState.EscortWaitEventCompleted:
                // While a quest event is pending the character stands still. Without one, progress
                // is reported on each call until the tracked step or the state changes.
                if (quests!.ContainQuestEvent())
                    StopNavigation();
                else if (quests.CurTargetQuestProcess is { } process)
                    quests.ProgressQuest(process, QUEST_TARGET.ESCORT_EVENT);
                break;
            default:
                return false;
        }
        // Reached by the cases that left the switch with break; those that returned early keep the
        // stored state.
        m_autoQuestState = next;
        return answer;
    }

    // Cutscenes, pauses, quest and talk events, scene loads, returns and move locks hold the navigator where it is.
    private bool MustHoldQuestNavigation(QuestManager quests)
    {
        if (MovieSceneManager.WaitMovieScene || quests.IsPause || quests.IsWaitQuestEvent || quests.WaitMainQuestAccept)
            return true;
        if (EventSayManager.instance is { } says && says.IsAlive() && says.IsWaitTalkEvent)
            return true;
        return ClientLoading.IsLoading || ReturnControllerOf?.IsReturning == true || IsOwnerMoveLocked;
    }

    // False when a return has just started in place of the walk.
    private bool StepGoToNpc(QuestManager quests, ref AutoQuestState next)
    {
        NPCObject? npc = m_targetNpc;
        if (!npc.IsAlive())
            return true;
        ReturnController? returns = ReturnControllerOf;
        SceneManager? scenes = SceneManager.instance;
        // Returning replaces the walk when the NPC is in the return camp's area and the player is
        // not. With camp area 5, a player in area 7 returns for an NPC in area 5 but walks to one
        // in area 7. A current quest event or an unavailable return also leads to walking.
        if (returns is not null && returns.GetAvaliable(ReturnController.TransportModes.Return) && quests.CurQuestEvent is null
            && scenes.IsAlive() && PlayerAreaID != scenes!.ReturnCampAreaIndex && npc!.m_areaID == scenes.ReturnCampAreaIndex)
        {
            returns.BeginReturn(ReturnController.TransportModes.Return);
            StopNavigation();
            return false;
        }
        // Without a navigation controller the plain distance of 3 is used.
        float reach = APINav?.CalcStopDistance(3f) ?? 3f;
        if (Vector3.Distance(PlayerPosition, npc!.Transform.Position) <= reach)
        {
            m_autoQuestState = next = AutoQuestState.TalkToNpc;
            StopNavigation();
            APIMoving?.LookAtDir(LevelDirectionTo(npc.Transform.Position));
            return true;
        }
        StartNavigationByNPC(npc);
        return true;
    }

    /// <summary>
    /// Chooses the next state from the target type of the tracked step. False means that something
    /// needed, such as an NPC, a portal or an escort point, was not found; next is then unchanged
    /// and the dispatch is repeated. A pending quest event likewise leaves next alone in many
    /// cases, but answers true.
    /// </summary>
    private bool DispatchTargetQuest(QuestManager quests, ref AutoQuestState next)
    {
        QuestProcess? process = quests.CurTargetQuestProcess;
        // Stored before the null test, so an untracked quest also clears the step held from
        // before.
        m_targetQuestProcess = process;
        if (process is null)
            return true;
        QuestData data = process.ProcessData;
        List<int> targets = data.m_refTargetIndexList;
        // The meaning of this entry depends on the target type: an NPC, a map, a quest group or a
        // quest type. An empty list gives 0.
        int first = targets.Count > 0 ? targets[0] : 0;
        bool questEvent = quests.ContainQuestEvent();
        switch (data.TargetType)
        {
            case QUEST_TARGET.NPC_QUEST_ANSWER:
                m_talkQuestProcess = process;
                NPCManager? npcs = NPCManager.instance;
                // The NPC may not be registered yet, in which case the lookup is repeated on the
                // next call.
                if (!npcs.IsAlive() || !npcs!.NPCObjectDic.TryGetValue(first, out NPCObject? npc) || !npc.IsAlive())
                    return false;
                m_targetNpc = npc;
                next = AutoQuestState.GoToNPC;
                return true;
            case QUEST_TARGET.MOVE_MAP:
                // Already on the wanted map, so there is nothing to walk to and the navigator
                // waits for the quest to move on.
                if (first == CurrentSceneID)
                {
                    next = AutoQuestState.WaitTargetQuest;
                    return true;
                }
                return AimAtPortal(first, ref next);
            case QUEST_TARGET.GET_HARVEST:
                next = AutoQuestState.FindHarvest;
                return true;
            case QUEST_TARGET.UI_LOBBY:
                next = AutoQuestState.WaitAnswerLobby;
                return true;
            // The guard matters: once the player is in the target scene, this type falls to the
            // default case, which goes on to a portal or to playing the step. CLEAR_DUNGEON below
            // works the same way.
            case QUEST_TARGET.START_INFILTRATE when first != CurrentSceneID:
                if (!questEvent)
                {
                    Pages?.Open<UIPage_Infiltration>(true);
                    next = AutoQuestState.WaitIInfiltrateUI;
                }
                return true;
            case QUEST_TARGET.CLEAR_DUNGEON when first != CurrentSceneID:
                if (questEvent)
                    return true;
                UI_DungeonEnter? enter = LoadedUI<UI_DungeonEnter>();
                // An enter screen already showing is kept and simply waited for. One that is
                // loaded but inactive is deleted first, and the screen is then requested anew for
                // this dungeon.
                if (IsLoadedAndActive(enter))
                {
                    next = AutoQuestState.WaitDungeonUI;
                    return true;
                }
                if (enter is not null)
                    UIManager.instance!.Delete<UI_DungeonEnter>();
                IndunManager.instance.Reserve_IndunInfo_OpenDungeonEnterUI_ByQuest(first);
                next = AutoQuestState.WaitDungeonUI;
                return true;
            case QUEST_TARGET.CLEAR_QUESTGROUP:
                if (!questEvent)
                {
                    // The group is looked up inside the callback; an unknown index still opens the
                    // page but reserves nothing on it.
                    OpenQuestScreen(page => { if (QuestGroupDataTable.instance.Get(first) is { } group) page.ReserveOpenQuest(group); });
                    next = AutoQuestState.WaitQuestUI;
                }
                return true;
            case QUEST_TARGET.CLEAR_QUESTGROUPTYPE:
                if (!questEvent)
                {
                    OpenQuestScreen(page => page.ReserveOpenQuestType((QUEST_TYPE)first));
                    next = AutoQuestState.WaitQuestUI;
                }
                return true;
            case QUEST_TARGET.CLEAR_DAYOFWEEK:
                if (!questEvent)
                {
                    PacketFlow_SpecialDungeon.Send_CS_WeekDayDungeonInfo();
                    next = AutoQuestState.WaitSpecialDungeonUI;
                }
                return true;
            case QUEST_TARGET.CLEAR_ARENA:
                if (!questEvent)
                {
                    quests.AskMoveToPvPArena();
                    next = AutoQuestState.WaitPvPArenaUI;
                }
                return true;
            case QUEST_TARGET.ESCORT_START:
                if (questEvent)
                {
                    StopNavigation();
                    return true;
                }
                // Entry 1 of the target list names the start point and entry 2 the end point. Both
                // lookups run before the test, so one failing does not leave the other point at an
                // earlier escort's value.
                bool hasStart = LookUpEscortPoint(targets, 1, start: true);
                bool hasEnd = LookUpEscortPoint(targets, 2, start: false);
                if (!hasStart || !hasEnd)
                    return false;
                // Forgets the bot of an earlier escort, so ESCORT_MOVE waits for the id of the new
                // one.
                m_targetEscortBotActorId = 0;
                m_targetEscortBot = null;
                next = AutoQuestState.EscortGoToBotStartPos;
                return true;
            case QUEST_TARGET.ESCORT_MOVE:
                if (questEvent)
                {
                    StopNavigation();
                    return true;
                }
                if (m_targetEscortBotActorId == 0 || !LookUpEscortPoint(targets, 2, start: false))
                    return false;
                next = AutoQuestState.EscortFollowBot;
                // Null while no such bot is registered; EscortBot repeats the lookup later.
                m_targetEscortBot = ActorManager.instance.Get(m_targetEscortBotActorId) as BotObject;
                // A missing client entry falls back to 0, while the two common entries below are
                // read without a fallback.
                m_EscortBotDistanceMin = ClientConfigDataTable.instance.Get(ESCORT_BOT_DISTANCE_MIN_KEY)?.IntValue ?? 0;
                m_EscortQuestArriveDistanceBot = CommonConfigDataTable.instance.GetItemFromPool(QUEST_ARRIVE_DIST_BOT_KEY).FloatValue;
                m_EscortQuestArriveDistancePlayer = CommonConfigDataTable.instance.GetItemFromPool(QUEST_ARRIVE_DIST_PLAYER_KEY).FloatValue;
                return true;
            case QUEST_TARGET.ESCORT_END:
                // The state stays UpdateTargetQuest, so this case runs again on each call until
                // the tracked step changes.
                if (questEvent)
                    StopNavigation();
                return true;
            case QUEST_TARGET.ESCORT_EVENT:
                next = AutoQuestState.EscortWaitEventCompleted;
                return true;
            default:
                // A RefMapIndex of 0 counts as playable on the current map; any other map is
                // reached through a portal first.
                if (data.RefMapIndex != 0 && data.RefMapIndex != CurrentSceneID)
                    return AimAtPortal(data.RefMapIndex, ref next);
                next = AutoQuestState.PlayTargetQuest;
                return true;
        }
    }

    private bool AimAtPortal(int mapIndex, ref AutoQuestState next)
    {
        // m_targetPortal and next change only when a living portal is found, so a failed search
        // leaves both as they were.
        PortalEventObject? portal = PortalToMap(mapIndex);
        if (!portal.IsAlive())
            return false;
        m_targetPortal = portal;
        next = AutoQuestState.GoToPortal;
        return true;
    }

    private void StepPlayTargetQuest(QuestManager quests, ref AutoQuestState next)
    {
        QuestProcess? current = quests.CurTargetQuestProcess;
        // A different tracked step is dispatched at once. If nothing is tracked any more, the held
        // step is cleared and the navigator goes back to None.
        if (!ReferenceEquals(current, m_targetQuestProcess))
        {
            if (current is not null)
            {
                next = AutoQuestState.UpdateTargetQuest;
                return;
            }
            m_targetQuestProcess = null;
            ChangeAutoQuestStateToNone(true);
            next = m_autoQuestState;
            return;
        }
        Zone? zone = quests.GetTargetZone();
        if (zone.IsAlive() && zone!.IsPlayerInZone)
        {
            // In manual play reaching the zone is enough: the target moves on to the next zone and
            // the character stops. In automatic play it goes for the nearest monster, and moves on
            // when none is attackable.
            if (UserDataStorage.BattleInfo.PlayType.Value == BattlePlayType.Manual)
            {
                next = AutoQuestState.WaitTargetQuest;
                quests.NextTargetZone();
                StopNavigation();
                return;
            }
            MonsterObject? monster = zone.GetNearestAttackableMonsterInZone(m_Owner);
            if (monster.IsAlive())
            {
                StartNavigationByPosition(monster!.Transform.Position, false, 0f);
                return;
            }
            quests.NextTargetZone();
        }
        // Also reached right after NextTargetZone, so the walk heads for the new zone within the
        // same call.
        StartNavigationByQuest();
    }

    private void StepFindHarvest(QuestManager quests, ref AutoQuestState next)
    {
        // Searched again on each call, so a node that becomes available during the walk to the
        // zone is taken at once.
        m_targetHarvestObject = Harvests?.GetNearestHarvestForQuest(m_targetQuestProcess);
        if (m_targetHarvestObject.IsAlive())
        {
            m_autoQuestState = next = AutoQuestState.GoToHarvest;
            StopNavigation();
            return;
        }
        Zone? zone = quests.GetTargetZone();
        float reach = APINav?.CalcStopDistance(0.5f) ?? 0.5f;
        // At the zone's position without having found a node, the next target zone is chosen; the
        // walk to it starts on the next call.
        if (zone.IsAlive() && Vector3.Distance(PlayerPosition, zone!.Transform.Position) <= reach)
            quests.NextTargetZone();
        else
            StartNavigationByQuest();
    }

    private void StepGoToHarvest(ref AutoQuestState next)
    {
        HarvestObject? node = m_targetHarvestObject;
        if (!node.IsAlive())
        {
            ChangeAutoQuestStateToNone(true);
            next = m_autoQuestState;
            return;
        }
        if (!node!.CanGathering())
            ChangeAutoQuestStateToNone(true);
        next = m_autoQuestState;
        // Arrival is decided by the node's own flag rather than by distance; until then the walk
        // to it is reissued.
        if (node.EnteredPlayer)
        {
            m_autoQuestState = next = AutoQuestState.GatherHarvest;
            StopNavigation();
        }
        else
        {
            StartNavigationByPosition(node.Transform.Position, false, 0f);
        }
    }

    private void StepGatherHarvest(ref AutoQuestState next)
    {
        HarvestObject? node = m_targetHarvestObject;
        if (!node.IsAlive() || !node!.CanGathering() || !node.EnteredPlayer)
            ChangeAutoQuestStateToNone(true);
        HarvestManager? harvests = Harvests;
        if (harvests is null || !harvests.TargetHarvest.IsAlive() || harvests.IsGathering)
            ChangeAutoQuestStateToNone(true);
        else if (harvests.GatherTargetHarvest(false))
        {
            // The node is released once gathering has begun; WaitHarvest then watches the
            // manager's IsGathering instead.
            m_targetHarvestObject = null;
            next = AutoQuestState.WaitHarvest;
            return;
        }
        // None after a reset, but still GatherHarvest when the manager merely refused, so the
        // attempt is repeated on the next call.
        next = m_autoQuestState;
    }

    /// <summary>
    /// Works in a pair with StepEscortFollowBotNear, with two distances to avoid constant stopping
    /// and starting. With a peace distance of 8 and a minimum of 3, the walk starts at 9, continues
    /// at 5 and ends at 3; after that the player stands until the bot is more than 8 away.
    /// </summary>
    private void StepEscortFollowBot(QuestManager quests, ref AutoQuestState next)
    {
        BotObject? bot = EscortBot();
        if (!bot.IsAlive() || m_targetEscortEndPos is not { } end)
            return;
        Vector3 botPosition = bot!.Transform.Position;
        // With the bot this close to its goal the player stops following it and walks to the end
        // point directly.
        if (Vector3.Distance(botPosition, end.Position) <= m_EscortQuestArriveDistanceBot)
        {
            StartNavigationByPosition(end.Position, false, ESCORT_POINT_REACH);
            next = AutoQuestState.EscortGoToBotEndPos;
            return;
        }
        // Zones come from the dispatched step, else from the tracked one, else the list is empty.
        // The fight distance applies if the player stands in one of them that is not yet cleared;
        // otherwise the peace distance does.
        List<int> zoneIds = m_targetQuestProcess?.ProcessData.m_refZoneIndexList ?? quests.CurTargetQuestProcess?.ProcessData.m_refZoneIndexList ?? [];
        bool fight = false;
        foreach (Zone zone in ZoneManager.instance?.CurPlayerZoneList ?? [])
        {
            if (zone.IsAlive() && zone.CurZoneData is { } row && zoneIds.Contains(row.ID) && !zone.IsCleared)
            {
                fight = true;
                break;
            }
        }
        float d = Vector3.Distance(PlayerPosition, botPosition);
        BotData? record = bot.BotData?.Record;
        // Without a bot record both distances are 0, so any gap to the bot starts the walk.
        float fightDistance = record?.DistanceFight ?? 0;
        float peaceDistance = record?.DistancePeace ?? 0;
        if (fight ? d > fightDistance : d > peaceDistance)
        {
            StartNavigationByPosition(botPosition, false, m_EscortBotDistanceMin);
            next = AutoQuestState.EscortFollowBotNear;
            return;
        }
        HelpBotWithItsTarget(bot);
    }

    private void StepEscortFollowBotNear(ref AutoQuestState next)
    {
        BotObject? bot = EscortBot();
        if (!bot.IsAlive() || m_targetEscortEndPos is not { } end)
            return;
        Vector3 botPosition = bot!.Transform.Position;
        if (Vector3.Distance(botPosition, end.Position) <= m_EscortQuestArriveDistanceBot)
        {
            StartNavigationByPosition(end.Position, false, ESCORT_POINT_REACH);
            next = AutoQuestState.EscortGoToBotEndPos;
            return;
        }
        // When the player has just taken over the bot's target, the walk is not reissued in this
        // call. On later calls the living target makes this false, and following goes on.
        if (HelpBotWithItsTarget(bot))
            return;
        // The same minimum is the offset of the walk, so the walk's planned end and the end of
        // this state match.
        if (Vector3.Distance(PlayerPosition, botPosition) <= m_EscortBotDistanceMin)
            next = AutoQuestState.EscortFollowBot;
        else
            StartNavigationByPosition(botPosition, false, m_EscortBotDistanceMin);
    }

    // Without an attack target of its own the player takes on whatever the bot fights.
    private bool HelpBotWithItsTarget(BotObject bot)
    {
        LivingObject? botTarget = bot.TargetObject;
        // The inactive check keeps the player from taking on a target whose scene object is
        // switched off.
        if (m_attackTarget.IsAlive() || !botTarget.IsAlive() || !botTarget!.SceneObject.ActiveInHierarchy)
            return false;
        m_attackTarget = botTarget;
        return true;
    }

    // The escorted bot, looked up again when the one held is gone (not yet spawned, or replaced).
    private BotObject? EscortBot()
    {
        if (!m_targetEscortBot.IsAlive() && m_targetEscortBotActorId != 0)
            m_targetEscortBot = ActorManager.instance.Get(m_targetEscortBotActorId) as BotObject;
        return m_targetEscortBot.IsAlive() ? m_targetEscortBot : null;
    }

    // The escort start or end point named by a target entry; a missing one is cleared.
    private bool LookUpEscortPoint(List<int> targets, int entry, bool start)
    {
        MapObjectManager? objects = MapObjectManager.instance;
        SceneManager? scenes = SceneManager.instance;
        MapObjectData? point = null;
        // The count test covers lists too short to hold the entry; those give no point rather than
        // an index error.
        if (targets.Count > entry && objects.IsAlive() && scenes.IsAlive())
        {
            // The tables are keyed by an id built from the target entry and the load scene, so the
            // same entry can name different points in different scenes.
            int id = MapObjectManager.ToMapObjectID((uint)targets[entry], scenes!.GetLoadSceneID());
            Dictionary<int, MapObjectData> table = start ? objects!.m_EscortBotStartPosDataDic : objects!.m_EscortBotEndPosDataDic;
            point = table.GetValueOrDefault(id);
        }
        if (start)
            m_targetEscortStartPos = point;
        else
            m_targetEscortEndPos = point;
        return point is not null;
    }

    private void OpenQuestScreen(Action<UI_QuestPage> reserve)
    {
        Pages?.Open<UIPage_Quest>(true);
        UI_QuestPage? page = LoadedUI<UI_QuestPage>();
        // The page is looked up after opening. If it is not loaded, the reservation is not made;
        // if it is, the reservation is placed before the page is activated.
        if (page is null)
            return;
        reserve(page);
        page.SceneObject.SetActive(true);
    }

    private PortalEventObject? PortalToMap(int mapIndex)
    {
        MapObjectManager? objects = MapObjectManager.instance;
        Hearth.Navigation.NavMeshAgent? agent = APINav?.Agent;
        // The search needs the navigation agent. Without a living one no portal is found, and the
        // callers answer false and try again.
        return objects.IsAlive() && agent.IsAlive() ? objects!.GetPortalEventObjectByLinkedMap(mapIndex, agent!) : null;
    }

    private static bool IsEscortTarget(QUEST_TARGET target) =>
        target is QUEST_TARGET.ESCORT_START or QUEST_TARGET.ESCORT_MOVE or QUEST_TARGET.ESCORT_END or QUEST_TARGET.ESCORT_EVENT;

    /// <summary>
    /// Gives 0 while no scene data is present.
    /// </summary>
    private static int CurrentSceneID => SceneManager.instance is { } scenes && scenes.IsAlive() && scenes.m_curSceneData is { } row ? row.SceneID : 0;

    /// <summary>
    /// Gives -1 when the owner is not a living character.
    /// </summary>
    private int PlayerAreaID => m_Owner is CharacterObject character && character.IsAlive() ? character.AreaID : -1;

    private static T? LoadedUI<T>() where T : UIBase
    {
        UIManager? ui = UIManager.instance;
        T? screen = ui.IsAlive() ? ui!.GetLoadedUI<T>() : null;
        // Turns a screen that is no longer alive into null, so callers can rely on a plain null
        // test.
        return screen.IsAlive() ? screen : null;
    }

    private static bool IsLoadedAndActive(UIBase? screen) => screen.IsAlive() && screen!.SceneObject.ActiveInHierarchy;

    private static HarvestManager? Harvests => HarvestManager.instance is { } harvests && harvests.IsAlive() ? harvests : null;

    private static UIPageController? Pages => UIManager.instance is { } ui && ui.IsAlive() ? ui.PageController : null;
}
