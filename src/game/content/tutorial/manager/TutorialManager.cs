using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Platform;
using Share;

namespace Ostrel;

/// <summary>
/// Runs the tutorials: starts one when a game event matches its row or a scripted scene asks for it, reports the start
/// to the server, walks its chain of steps and shows its reward. The server keeps the progress; a tutorial counts as
/// done once the server accepts its start.
/// </summary>
[Authored]
public partial class TutorialManager : SingletonBehaviour<TutorialManager>
{
    public const string key_tutorial = "PlayTutorial";
    public const string key_intro_tutorial = "PlayIntroTutorial";
    public const string key_mission = "PlayMission";

    /// <summary>Seconds between two looks at a flag that a step or the manager waits for.</summary>
    public const float POLL_SECONDS = 0.1f;

    public const string FUNNEL_TUTORIAL_START = "08_Tutorial_Start";
    public const int FUNNEL_TUTORIAL_INDEX = 1510;

    [NotAuthored] public TutorialManagerModel m_Model = new();

    public event Action<TutorialStartedEventArgs> OnTutorialStarted = static _ => { };
    public event Action<int> OnTutorialCompleted = static _ => { };
    public event Action OnTutorialsCompleted = static () => { };
    public event Action<TutorialPalyerLevelEventArgs> OnPlayerLevelup = static _ => { };
    public event Action<int, bool> OnIntroTutorialTriggered = static (_, _) => { };

    [NotAuthored] public Vector3 m_CameraLastPosition;
    [NotAuthored] public Vector3 m_CameraLastRotation;

    public static int m_MonsterMapObjectID = 1;

    [NotAuthored] public List<MonsterController_TutorialTypeA> m_MonsterGroupByTutorial = [];
    [NotAuthored] public bool m_IsDoingTutorial;
    [NotAuthored] public bool m_IsOnTutorial;
    [NotAuthored] public HashSet<int> m_UsedIntroTutorialIndices = [];
    [NotAuthored] public Dictionary<string, SceneObject> m_CutscenePool = [];
    [NotAuthored] public string m_LastUsedSoundKey = "";
    [NotAuthored] public QuestGroup? m_StoppedQuestGroup;
    [NotAuthored] public bool m_HasStoppedQuest;

    // What the running chain changed on the screen, so that a tutorial that ends early can put it back.
    [NotAuthored] public HashSet<UIFrame.Layer> m_LayersOff = [];
    [NotAuthored] public HashSet<UIFrame.SubLayer> m_SubLayersOff = [];
    [NotAuthored] public bool m_BlurOn;
    [NotAuthored] public bool m_InputLocked;
    [NotAuthored] public bool m_CameraDetached;

    static TutorialManager() => Engine.RegisterReset(static () => m_MonsterMapObjectID = 1);

    public TutorialManagerModel Model => m_Model;

    /// <summary>Whether the scene's manager runs a tutorial; false while there is no manager.</summary>
    public static bool IsRunning => instance is { } manager && manager.IsAlive() && manager.IsDoingTutorial;

    public Dictionary<string, SceneObject> CutscenePool => m_CutscenePool;

    public bool IsDoingTutorial
    {
        get => m_IsDoingTutorial;
        set
        {
            var quests = QuestManager.instance;
            var equip = EquipDirectlyManager.instance;
            if (value)
            {
                if (quests.IsAlive())
                    quests.UpdateQuestSystemIndicator(false);
                m_IsDoingTutorial = true;
                if (equip.IsAlive())
                    equip.HideCandidate();
            }
            else
            {
                m_IsDoingTutorial = false;
                if (equip.IsAlive())
                    equip.ShowCandidate();
                if (quests.IsAlive())
                    quests.UpdateQuestSystemIndicator(quests.UserTargetQuest is null);
            }
        }
    }

    /// <summary>On while the running tutorial shows its tutorials; stored as 1 or 0 on the device.</summary>
    public static bool IsPlayTutorial
    {
        get => Preferences.GetInt(key_tutorial, 1) > 0;
        set => Preferences.SetInt(key_tutorial, value ? 1 : 0);
    }

    public static bool IsPlayIntroTutorial
    {
        get => Preferences.GetInt(key_intro_tutorial, 0) > 0;
        set => Preferences.SetInt(key_intro_tutorial, value ? 1 : 0);
    }

    public static bool IsPlayMission
    {
        get => Preferences.GetInt(key_mission, 1) > 0;
        set => Preferences.SetInt(key_mission, value ? 1 : 0);
    }

    /// <summary>The remaining and the running tutorials.</summary>
    public class TutorialManagerModel
    {
        public List<int> m_RemainTutorialIndices = [];
        public Dictionary<int, object?> m_DoingIndices = [];

        public List<int> RemainTutorialIndices => m_RemainTutorialIndices;

        public Dictionary<int, object?> DoingIndices => m_DoingIndices;
    }

    /// <summary>A level the player reached; the level-up trigger sets <c>Cancel</c> when no tutorial started for it.</summary>
    public class TutorialPalyerLevelEventArgs(int level) : EventArgs
    {
        public int Level { get; } = level;

        public bool Cancel;
    }

    public class TutorialStartedEventArgs : EventArgs
    {
        public int Index { get; set; }
    }

    /// <summary>The context of one run of a tutorial, handed to every step: the rewards held back for the steps to hand over.</summary>
    public class TutorialEventArgs : EventArgs
    {
        // Balances are the server's 64-bit totals; a coin total above two billion must not wrap.
        public long m_TempCash;
        public long m_TempCoin;
        public long m_TempHonor;
        public long m_TempOpal;
        public bool m_RewardIsSendToMail;
        public SceneObject? m_EventSystems;
        public List<InvenItem> m_TempItems = [];
        public bool Cancel;

        public TutorialEventArgs(SC_TutorialComplete serverResponse, SceneObject? eventSystem)
        {
            var background = serverResponse.resultBackground;
            m_TempCash = background.remainCharCash;
            m_TempCoin = background.remainCoin;
            m_TempHonor = background.remainHonor;
            m_TempOpal = background.remainOpal;
            if (background.rewardInvenItemArr is { } items)
                foreach (var item in items)
                    m_TempItems.Add(item.invenItem);
            m_RewardIsSendToMail = background.rewardToMailArrCount >= 1;
            m_EventSystems = eventSystem;
        }

        public long TempCash { get => m_TempCash; set => m_TempCash = value; }

        public long TempCoin { get => m_TempCoin; set => m_TempCoin = value; }

        public long TempHonor { get => m_TempHonor; set => m_TempHonor = value; }

        public long TempOpal { get => m_TempOpal; set => m_TempOpal = value; }

        public bool RewardIsSendToMail { get => m_RewardIsSendToMail; set => m_RewardIsSendToMail = value; }

        public SceneObject? EventSystems
        {
            get
            {
                if (!m_EventSystems.IsAlive() && Hearth.UI.EventSystem.Current is { } current && current.IsAlive())
                    m_EventSystems = current.SceneObject;
                if (!m_EventSystems.IsAlive() && UIManager.instance.IsAlive())
                    m_EventSystems = UIManager.instance.m_eventSystem;
                return m_EventSystems;
            }
            set => m_EventSystems = value;
        }

        public int GetTempItemIndex(int itemIndex)
        {
            if (itemIndex < 0)
                return -1;
            return m_TempItems.FindIndex(item => item.dwItemIndex == itemIndex);
        }

        public InvenItem GetTempItem(int index) => m_TempItems[index];

        public void RemoveTempItem(int index) => m_TempItems.RemoveAt(index);
    }

    protected override void Start() => Subscribe(true);

    protected override void OnDestroy() => Subscribe(false);

    /// <summary>The manager's log hook; it writes nothing.</summary>
    public void PrintLog(string log, LogHelper.LogLevels logLevel)
    {
    }

    /// <summary>Runs a tutorial at most once in the manager's life, even when that run failed.</summary>
    public void PlayTutorial(int tutorialIndex, bool bypassServerHandshake)
    {
        if (!m_UsedIntroTutorialIndices.Add(tutorialIndex))
            return;
        // The index is spent from here on, so a start that finds another tutorial holding the floor waits for it
        // instead of being refused and lost: the intro's end must follow its half-health talk.
        if (m_IsOnTutorial)
            StartTask(CoPlayWhenFree(tutorialIndex, bypassServerHandshake));
        else
            Do(tutorialIndex, bypassServerHandshake);
    }

    private IEnumerator CoPlayWhenFree(int tutorialIndex, bool bypassServerHandshake)
    {
        while (m_IsOnTutorial)
            yield return new WaitSeconds(POLL_SECONDS);
        Do(tutorialIndex, bypassServerHandshake);
    }

    public void Do(int tutorialIndex, bool bypassServerHandshake)
    {
        PrintLog("Tutorial.Do - " + tutorialIndex, LogHelper.LogLevels.Log);
        if (m_IsOnTutorial)
        {
            PrintLog("################################################# tutorial cancel(do some) " + tutorialIndex, LogHelper.LogLevels.Log);
            return;
        }
        if (Model.DoingIndices.ContainsKey(tutorialIndex))
        {
            PrintLog("################################################# tutorial cancel(duplicate) " + tutorialIndex, LogHelper.LogLevels.Log);
            return;
        }
        Model.DoingIndices.Add(tutorialIndex, null);
        if (Model.DoingIndices.Count <= 1)
            BlockUiInput();
        StartTask(CoTutorial(tutorialIndex, bypassServerHandshake));
    }

    /// <summary>Switches the UI off and lets go of every held button, so that no press outlives the switch.</summary>
    private static void BlockUiInput()
    {
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        var eventSystemObject = ui.m_eventSystem;
        var eventSystem = eventSystemObject.IsAlive() ? eventSystemObject.GetComponent<Hearth.UI.EventSystem>() : null;
        SetActive(eventSystemObject, false);
        if (!eventSystem.IsAlive())
            return;
        foreach (var handler in ui.SceneObject.GetComponentsInChildren<Behaviour>(includeInactive: false))
            if (handler is IPointerUpHandler up && handler.IsActiveAndEnabled)
                up.OnPointerUp(new PointerEventData(eventSystem!));
    }

    public static void SetActive(SceneObject? target, bool active)
    {
        if (target.IsAlive())
            target.SetActive(active);
    }

    private static SceneObject? UiEventSystem => UIManager.instance.IsAlive() ? UIManager.instance.m_eventSystem : null;

    public IEnumerator CoTutorial(int tutorialIndex, bool bypassServerHandshake)
    {
        while (BoxOpenDirector.IsRunning)
        {
            SetActive(UiEventSystem, true);
            yield return new WaitSeconds(POLL_SECONDS);
            if (!BoxOpenDirector.IsRunning)
                SetActive(UiEventSystem, false);
        }
        if (tutorialIndex == FUNNEL_TUTORIAL_INDEX && OfferwallHandler.instance is { } offerwall)
            offerwall.SendFunnelEvent(FUNNEL_TUTORIAL_START);
        m_HasStoppedQuest = false;
        OnTutorialStarted(new TutorialStartedEventArgs { Index = tutorialIndex });
        var eventSystem = UiEventSystem;
        PrintLog("Tutorial.Start - " + tutorialIndex, LogHelper.LogLevels.Log);
        m_IsOnTutorial = true;
        IsDoingTutorial = true;
        var reply = new SC_TutorialComplete();
        var accepted = false;
        if (!bypassServerHandshake)
        {
            var handshake = new StartHandshake(tutorialIndex);
            // Another start still waits for its answer: this one is sent once that lock is free.
            while (PacketLock<CS_TutorialStart>.IsLock)
                yield return new WaitSeconds(POLL_SECONDS);
            handshake.Begin();
            while (!handshake.Replied && !handshake.TimedOut)
                yield return new WaitSeconds(POLL_SECONDS);
            if (!handshake.Replied)
            {
                EndFailure(tutorialIndex, eventSystem, null);
                yield break;
            }
            reply = handshake.Reply!;
            if (reply.ifFailThenTheReason != E_RESULT.SUCCESSED)
            {
                PrintLog(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Tutorial 진행 실패, {0}, {1}", reply.tutorialIndex,
                    reply.ifFailThenTheReason), LogHelper.LogLevels.Log);
                EndFailure(tutorialIndex, eventSystem, null);
                yield break;
            }
            Model.RemainTutorialIndices.Remove(reply.tutorialIndex);
            accepted = true;
        }
        TutorialData tutorialData;
        TutorialEventData step;
        try
        {
            tutorialData = TutorialDataTable.instance.GetTutorialItemFromPool(tutorialIndex);
            step = TutorialDataTable.instance.GetTutorialEventItemFromPool(tutorialData.EventIndex);
        }
        catch (DataNotFoundException e)
        {
            PrintLog(e.Message, LogHelper.LogLevels.Error);
            EndFailure(tutorialIndex, eventSystem, accepted ? new TutorialEventArgs(reply, eventSystem) : null);
            yield break;
        }
        var arg = new TutorialEventArgs(reply, eventSystem);
        var visited = new HashSet<int>();
        while (true)
        {
            if (step.Type != TutorialEventData.TutorialEventTypes.SwitchByCharacter && step.NextEventIndex == 0)
                m_IsOnTutorial = false;
            if (MovieSceneManager.WaitMovieScene)
            {
                SetActive(arg.EventSystems, true);
                while (MovieSceneManager.WaitMovieScene)
                    yield return new WaitSeconds(POLL_SECONDS);
                SetActive(arg.EventSystems, false);
            }
            visited.Add(step.Index);
            var running = CoTutorialEvent(step, arg);
            var failed = false;
            while (true)
            {
                bool moved;
                try
                {
                    moved = running.MoveNext();
                }
                catch (Exception e)
                {
                    PrintLog(e.Message, LogHelper.LogLevels.Error);
                    failed = true;
                    break;
                }
                if (!moved)
                    break;
                yield return running.Current;
            }
            if (failed)
            {
                EndFailure(tutorialIndex, arg.EventSystems, accepted ? arg : null);
                yield break;
            }
            if (step.Delay >= 1)
                yield return new WaitSeconds(step.Delay / 1000f);
            ClearEventQueue();
            if (arg.Cancel)
            {
                EndCancel(tutorialIndex, arg, accepted);
                yield break;
            }
            if (step.NextEventIndex == 0)
                break;
            if (!TutorialDataTable.instance.TryGetEvent(step.NextEventIndex, out var next) || !visited.Add(next!.Index) && IsLoopBack(step, next))
            {
                EndFailure(tutorialIndex, arg.EventSystems, accepted ? arg : null);
                yield break;
            }
            step = next!;
        }
        CoTutorialReward(tutorialData, arg, reply).MoveNext();
        if (accepted)
            HandOverRest(arg, reply);
        EndNormal(tutorialIndex, arg);
    }

    // A chain that comes back to a step it already ran runs forever: the content build refuses such chains, and a
    // row changed by a character switch is the only way back in, which is allowed.
    private static bool IsLoopBack(TutorialEventData from, TutorialEventData to) =>
        from.Type != TutorialEventData.TutorialEventTypes.SwitchByCharacter && from.Type != TutorialEventData.TutorialEventTypes.IsAutoEquiped
        && to.Type != TutorialEventData.TutorialEventTypes.SwitchByCharacter;

    /// <summary>The start request and the first answer or time-out for it.</summary>
    private sealed class StartHandshake(int tutorialIndex)
    {
        public bool Replied { get; private set; }

        public bool TimedOut { get; private set; }

        public SC_TutorialComplete? Reply { get; private set; }

        public void Begin()
        {
            PacketFlow.OnTutorialCompelte += OnReply;
            PacketFlow.OnTutorialTimeout += OnTimeout;
            PacketFlow.CS_TutorialStart(tutorialIndex);
        }

        private void OnReply(SC_TutorialComplete reply)
        {
            // An answer to another tutorial's start is not this one's.
            if (reply.tutorialIndex != tutorialIndex)
                return;
            Replied = true;
            Reply = reply;
            Remove();
        }

        private void OnTimeout()
        {
            TimedOut = true;
            Remove();
        }

        private void Remove()
        {
            PacketFlow.OnTutorialCompelte -= OnReply;
            PacketFlow.OnTutorialTimeout -= OnTimeout;
        }
    }

    private void EndFailure(int tutorialIndex, SceneObject? eventSystem, TutorialEventArgs? heldBack)
    {
        if (heldBack is not null)
            HandOverRest(heldBack, null);
        RestoreScreen();
        Model.DoingIndices.Remove(tutorialIndex);
        if (Model.DoingIndices.Count == 0)
        {
            m_IsOnTutorial = false;
            IsDoingTutorial = false;
            SetActive(eventSystem, true);
        }
        PrintLog("Tutorial.End - " + tutorialIndex, LogHelper.LogLevels.Log);
    }

    private void EndCancel(int tutorialIndex, TutorialEventArgs arg, bool accepted)
    {
        EndFailure(tutorialIndex, arg.EventSystems, accepted ? arg : null);
        OnTutorialCompleted(tutorialIndex);
        PrintLog("Tutorial.End - " + tutorialIndex, LogHelper.LogLevels.Log);
    }

    private void EndNormal(int tutorialIndex, TutorialEventArgs arg)
    {
        Model.DoingIndices.Remove(tutorialIndex);
        if (Model.DoingIndices.Count == 0)
        {
            m_IsOnTutorial = false;
            IsDoingTutorial = false;
            SetActive(arg.EventSystems, true);
        }
        OnTutorialCompleted(tutorialIndex);
        PrintLog("Tutorial.End - " + tutorialIndex, LogHelper.LogLevels.Log);
    }

    /// <summary>
    /// Puts what the server granted and no step handed over into the bag and the purse: the rewards are the player's
    /// once the server accepted the start, however the tutorial ended.
    /// </summary>
    private static void HandOverRest(TutorialEventArgs arg, SC_TutorialComplete? reply)
    {
        if (arg.m_TempItems.Count > 0)
        {
            UserDataStorage.ItemInventoryInfo.Value.UpdateInvenItem([.. arg.m_TempItems], arg.m_TempItems.Count);
            arg.m_TempItems.Clear();
            UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);
        }
        var account = UserDataStorage.AccountInfo.Value;
        if (account is null)
            return;
        if (arg.m_TempCoin > 0)
            account.AddCoin(arg.m_TempCoin);
        if (arg.m_TempCash > 0)
            account.AddCash(arg.m_TempCash);
        if (arg.m_TempHonor > 0)
            account.AddHonor(arg.m_TempHonor);
        if (arg.m_TempOpal > 0)
            account.UpdateOpal((account.SelectedRealm?.Opal ?? 0) + arg.m_TempOpal);
        arg.m_TempCoin = arg.m_TempCash = arg.m_TempHonor = arg.m_TempOpal = 0;
    }

    /// <summary>Undoes what the chain did to the screen and the controls, for a tutorial that did not reach its end.</summary>
    private void RestoreScreen()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
        {
            foreach (var layer in m_LayersOff)
                ui.OnLayer(layer);
            foreach (var subLayer in m_SubLayersOff)
                ui.OnSubLayer(subLayer);
            if (m_BlurOn)
                UIBlureOff();
        }
        m_LayersOff.Clear();
        m_SubLayersOff.Clear();
        m_BlurOn = false;
        if (m_InputLocked && InputManager.instance.IsAlive())
            InputManager.instance.Unlock();
        m_InputLocked = false;
        if (m_CameraDetached && CameraController.instance.IsAlive())
            CameraController.instance.AllowTracePlayer = true;
        m_CameraDetached = false;
    }

    /// <summary>Opens the reward screen when the row asks for it and anything was granted; ends in the frame it starts.</summary>
    public IEnumerator CoTutorialReward(TutorialData tutorialData, TutorialEventArgs arg, SC_TutorialComplete response)
    {
        if (!tutorialData.ShowReward)
            yield break;
        var list = new List<ItemClientData>();
        if (response.resultReward.rewardInvenItemArr is { } granted)
            foreach (var entry in granted)
                list.Add(ItemClientData.Create(entry.invenItem));
        var mail = response.resultBackground.rewardToMailArr;
        if (mail is not null)
        {
            var classIndex = CharacterManager.GetSelectedCharacterObjectData()?.CharacterTableIndex ?? 0;
            foreach (var reward in mail)
                if (ItemClientData.CreateRewardItem(reward, classIndex) is { } shown)
                    list.Add(shown);
        }
        if (list.Count == 0)
            yield break;
        var screen = UIManager.instance.IsAlive() ? UIManager.instance.New<UI_Tutorial_Reward>() : null;
        if (screen.IsAlive())
            screen!.UpdateView(list, mail is { Length: > 0 });
    }

    public IEnumerator CoPlayFader(float toBlackTime, float blackTime, float toClearTime, bool destroy) =>
        RunFader(toBlackTime, blackTime, toClearTime, destroy);

    public const string SCREEN_FADER_TEMPLATE = "System/Prefab/ScreenFader";

    /// <summary>Blacks the screen out and back through a fader of its own, which it destroys afterwards when asked.</summary>
    public static IEnumerator RunFader(float toBlackTime, float blackTime, float toClearTime, bool destroy)
    {
        var template = GameResourceManager.instance.IsAlive() ? GameResourceManager.instance.Load<SceneObject>(SCREEN_FADER_TEMPLATE) : null;
        if (!template.IsAlive())
            yield break;
        var instance = EngineObject.Instantiate(template!);
        var fader = instance.GetComponentInChildren<ScreenFader>(includeInactive: true);
        if (fader.IsAlive() && toBlackTime > 0)
        {
            fader!.SetFadeToBlack(toBlackTime, 1, 0);
            yield return new WaitSeconds(toBlackTime);
        }
        if (fader.IsAlive() && blackTime > 0)
        {
            fader!.SetToBlack();
            yield return new WaitSeconds(blackTime);
        }
        if (fader.IsAlive() && toClearTime > 0)
        {
            fader!.SetFadeToClear(toClearTime, 1);
            yield return new WaitSeconds(toClearTime);
        }
        if (destroy && instance.IsAlive())
            EngineObject.Destroy(instance);
    }

    /// <summary>Drops every input event still waiting for the next frame.</summary>
    public static void ClearEventQueue() => Engine.DiscardPendingInput();
}
