/*
 * Ties the quest manager to the game's global events and resets it around scene changes. Start
 * subscribes the handlers, registers the progress handlers and reads the daily-quest settings;
 * OnDestroy detaches from the outside events. A scene change goes through OnSceneLoadStart, which
 * pauses the manager and drops the interface and infiltration steps, then OnSceneLoaded, which
 * clears per-scene state and prepares a quest-play or lobby scene, and last OnSceneJoinComplete,
 * which resumes. The presentation works with the side list and HUD references kept here and must
 * cope with both being null.
 */
using Hearth.Graph;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The quest manager's start-up and how it follows scene changes and reconnections.</summary>
public partial class QuestManager
{
    [NotAuthored] public UI_QuestPartyList? m_UIQuestPartyList;
    /// <summary>
    /// Belongs to the side list and is taken from it when it has loaded, so the two references are
    /// set and cleared together.
    /// </summary>
    [NotAuthored] public UI_PlayQuestSystem? m_uiPlayQuestSystem;
    [NotAuthored] public List<NPCObject> m_acceptableNPCList = [];

    /// <summary>The quest/party side list of a quest-play scene; null elsewhere.</summary>
    public UI_QuestPartyList? UIQuestPartyList => m_UIQuestPartyList;

    public UI_PlayQuestSystem? UIPlayQuestSystem => m_uiPlayQuestSystem;

    protected override void Start()
    {
        QuestGroupDataTable.instance.GetAll();
        EventSayDataTable.instance.GetAll();
        // Several of these events are static and outlive this object. A handler added here needs
        // its removal in OnDestroy, or the event would keep the manager referenced and go on
        // calling it.
        PauseFlag.OnLockEvent += PauseFlagChanged;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
        {
            scenes!.SubscribeSceneLoadStart(OnSceneLoadStart);
            scenes.SubscribeSceneLoaded(OnSceneLoaded);
            scenes.SubscribeSceneJoinComplete(OnSceneJoinComplete);
        }
        if (TutorialManager.instance is { } tutorials && tutorials.IsAlive())
            tutorials.OnTutorialsCompleted += OnTutorialsCompleted;
        FieldManager.OnTracingChangedEvent += OnTracingChanged;
        if (DisconnectHandler.instance.IsAlive())
            DisconnectHandler.instance!.OnReconnect += OnReconnectToServer;
        CharacterManager.OnPlayerStatusChanged += OnPlayerStatusChanged;
        Configuration.OnUseRecommendQuestChangedEvent += OnUseRecommendQuestChanged;
        // Assigning by key replaces an earlier handler for the same event type, so each type has
        // one handler.
        questProgressEventDic[QuestProgressEventType.GetItem] = ProcessGetItemEvent;
        questProgressEventDic[QuestProgressEventType.PlayAnimation] = ProcessPlayAnimationEvent;
        questProgressEventDic[QuestProgressEventType.Talk] = ProcessTalkEvent;
        m_dailyQuestStartLevel = CommonConfigDataTable.instance.GetItemFromPool("QuestDailyLevel").IntValue;
        m_dailyQuestMaxRequest = CommonConfigDataTable.instance.GetItemFromPool("QuestDailyMaxRequest").IntValue;
        OnEventQuestComplete += ContentLimitManager.OnCompleteQuestComplete;
        CompletedMainQuestGroupIndex.AddListenerDelegate(ContentLimitManager.OnCompletedMainQuestGroupIndexChanged, false, ParameterType.None);
        StartSendLog();
    }

    protected override void OnDestroy()
    {
        PauseFlag.OnLockEvent -= PauseFlagChanged;
        var scenes = SceneManager.instance;
        // Other managers may already be gone when this one is destroyed, so each instance is
        // checked before its handlers are removed.
        if (scenes.IsAlive())
        {
            scenes!.UnsubscribeSceneLoadStart(OnSceneLoadStart);
            scenes.UnsubscribeSceneLoaded(OnSceneLoaded);
            scenes.UnsubscribeSceneJoinComplete(OnSceneJoinComplete);
        }
        if (TutorialManager.instance is { } tutorials && tutorials.IsAlive())
            tutorials.OnTutorialsCompleted -= OnTutorialsCompleted;
        FieldManager.OnTracingChangedEvent -= OnTracingChanged;
        if (DisconnectHandler.instance.IsAlive())
            DisconnectHandler.instance!.OnReconnect -= OnReconnectToServer;
        CharacterManager.OnPlayerStatusChanged -= OnPlayerStatusChanged;
        Configuration.OnUseRecommendQuestChangedEvent -= OnUseRecommendQuestChanged;
        CompletedMainQuestGroupIndex.RemoveListenerDelegate(ContentLimitManager.OnCompletedMainQuestGroupIndexChanged);
    }

    private void OnSceneLoadStart()
    {
        // Held until OnSceneJoinComplete releases the same lock type; the two calls must stay
        // paired.
        Pause(QuestLockType.SceneLoad);
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.IsQuestPlayScene() && UserTargetQuest is not null)
        {
            ClearUserTargetQuest();
            m_targetZoneList.Clear();
        }
        ClearUI();
        // The indexes are copied to a list first, so that the removal below does not run while the
        // dictionary is being enumerated.
        var infiltration = m_acceptedQuestProcessDic.Values
            .Where(step => step.ParentQuestGroup.QuestGroupData?.QuestType == QUEST_TYPE.INFILTRATION)
            .Select(step => step.ProcessData.QuestIndex)
            .ToList();
        foreach (int questIndex in infiltration)
            RemoveQuest(questIndex, true);
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        // ClearUI has just dropped the completion that would have shown this level-up. The level
        // is handed to CharacterManager now, because OnSceneLoaded sets the reservation to zero.
        if (m_levelForEffect != 0)
        {
            CharacterManager.UpdateLevelUpByReserveLevelUpEffect(m_levelForEffect);
            m_levelForEffect = 0;
        }
        if (player!.Controllers?.NController is PlayerController controller && controller.IsAlive())
            controller.ResetAutoQuest();
    }

    /// <summary>Drops the side list and the presentation in progress with everything queued for it.</summary>
    private void ClearUI()
    {
        if (m_UIQuestPartyList.IsAlive() && UIManager.instance.IsAlive())
            UIManager.instance!.Delete(m_UIQuestPartyList!.uiFrame);
        m_UIQuestPartyList = null;
        m_uiPlayQuestSystem = null;
        // The current event and the queue must go together with the state; otherwise a step from
        // the old scene would start over in the new one. The reserved level is left alone because
        // OnSceneLoadStart still needs it after this call.
        m_curQuestEvent = null;
        m_curQuestEventState = QuestEventState.None;
        m_questProcessListForEvent.Clear();
        WaitAnswerLobby = false;
    }

    private void OnSceneLoaded(SceneData sceneData)
    {
        // Releases the navigation hold that an interrupted presentation may have left set; ClearUI
        // does not do so.
        IsWaitQuestEvent = false;
        m_acceptableNPCList.Clear();
        m_isQuestRewardEvent = false;
        m_levelForEffect = 0;
        m_targetZoneList.Clear();
        m_targetZone = null;
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        if (scenes!.IsQuestPlayScene(sceneData))
        {
            // Loading is asynchronous. Until OnQuestPartyListLoaded runs, the HUD reference is
            // null and the presentation goes on without its animation.
            if (!m_UIQuestPartyList.IsAlive() && UIManager.instance.IsAlive())
                UIManager.instance!.NewAsync<UI_QuestPartyList>(OnQuestPartyListLoaded);
            UpdateAcceptableNpcList();
            SetUserTargetQuestByLastGroupIndex();
        }
        else if (sceneData.Type is SceneData.SceneType.GameSystem or SceneData.SceneType.Lobby)
        {
            // Arriving here is what fulfils a UI_LOBBY target. Automatic repetition is then
            // switched off, with 0 standing for no group.
            ProgressQuest(QUEST_TARGET.UI_LOBBY);
            SetAutoRepeatQuest(0);
        }
    }

    private void OnQuestPartyListLoaded(string path, object? loaded)
    {
        // A failed load, or a list destroyed in the meantime, leaves both references null.
        if (loaded is not UI_QuestPartyList list || !list.IsAlive())
            return;
        m_UIQuestPartyList = list;
        m_uiPlayQuestSystem = list.m_UIPlayQuestSystem;
    }

    private void OnSceneJoinComplete()
    {
        // Releases the lock taken in OnSceneLoadStart, before the active quests are brought up to
        // date.
        Resume(QuestLockType.SceneLoad);
        UpdateActiveQuest();
    }

    /// <summary>The server rebuilds the whole quest state after a reconnection.</summary>
    private void OnReconnectToServer() => PacketFlow.Send_CS_QuestInfos();

    /// <summary>The NPCs of the scene, in the NPC manager's order, that have a quest to offer.</summary>
    public void UpdateAcceptableNpcList()
    {
        // Emptied before the manager check, so a scene without an NPC manager ends with an empty
        // list instead of the previous scene's NPCs.
        m_acceptableNPCList.Clear();
        NPCManager? npcs = NPCManager.instance;
        if (!npcs.IsAlive())
            return;
        foreach (NPCObject npc in npcs!.NPCObjectDic.Values)
        {
            if (npc.IsAlive() && npc.IsActiveNPC() && npc.HasAcceptableQuest())
                m_acceptableNPCList.Add(npc);
        }
    }

    /// <summary>Passes the arrow wish of the movement pad or the tutorial on to the HUD quest list.</summary>
    public void UpdateQuestSystemIndicator(bool value)
    {
        if (m_uiPlayQuestSystem.IsAlive())
            m_uiPlayQuestSystem!.UpdateIndicator(value);
    }

    /// <summary>Hides the side list for the dungeon-complete presentation.</summary>
    public void ForceHideUI_QuestPartyList()
    {
        // Hides the list without dropping it; the next unlock in PauseFlagChanged shows it again.
        if (m_UIQuestPartyList.IsAlive())
            m_UIQuestPartyList!.Hide();
    }

    /// <summary>Closes pages until the first remains.</summary>
    public void ClearBattleUI()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.PageController?.BackTo(1);
    }

    /// <summary>
    /// Stops automatic repetition, which is also one of the conditions MayRecommend checks before a
    /// group can be suggested.
    /// </summary>
    public void ClearQuestInfoForLobby() => SetAutoRepeatQuest(0);
}
