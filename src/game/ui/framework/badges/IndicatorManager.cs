/*
 * Keeps the current badge state of each target and tells screens when it changes. The constructor
 * builds the feature models, OnCreate fills the state and listener slots, and Start subscribes to
 * the models and the user data. A model's change arrives in OnIndicatorStateChanged, is stored and
 * announced by SetIndicatorStateAndCallback, and is then folded into the groups by
 * UpdateGroupIndicatorTarget. Character selection and content limits go the other way: the hub
 * passes them to the models, which answer with state changes. The static methods work on the
 * living instance and fall back quietly when there is none.
 */
using Hearth;

namespace Ostrel;

/// <summary>
/// The badge hub: one state per target, fed by the feature models, the daily-reward model and the group
/// combination, and one listener per target for the screens. A listener hears only a real change.
/// </summary>
public partial class IndicatorManager : SingletonBehaviour<IndicatorManager>
{
    /// <summary>
    /// Max is 27, one past the last target, so the real targets are 0 to 26; a new target needs a
    /// number below Max to get its slots in OnCreate.
    /// </summary>
    private const int TARGET_COUNT = (int)IndicatorTarget.Max;

    private static Action<IndicatorState>? s_noOpListener;

    /// <summary>
    /// Set when the selection changes and compared by reference when a character appears; null
    /// means nobody can log in.
    /// </summary>
    private CharacterObjectData? m_CurrentPlayerObjectData;
    /// <summary>
    /// The last announced state by target, groups included; group combination reads its members
    /// from here, not from the models.
    /// </summary>
    private readonly Dictionary<IndicatorTarget, IndicatorState> m_IndicatorDictionary = new(TARGET_COUNT, IndicatorTargetComparer.Default);
    private readonly Dictionary<IndicatorTarget, Action<IndicatorState>> m_IndicatorStateChangeCallbackDictionary =
        new(TARGET_COUNT, IndicatorTargetComparer.Default);
    private readonly OrderedDictionary<IndicatorTarget, IndicatorInformation> m_IndicatorInformationDictionary = new(IndicatorTargetComparer.Default);

    public IndicatorManager()
    {
        // Models are keyed by their own IndicatorTarget, and Add throws on a duplicate, so two
        // models may not report the same target.
        IndicatorInformation[] models =
        [
            new AchieveIndicatorInformation(), new ArenaIndicatorInformation(), new ConflictIndicatorInformation(),
            new DungeonDailyIndicatorInformation(), new DungeonEliteIndicatorInformation(), new DungeonIndicatorInformation(),
            new EquipIndicatorInformation(), new FriendIndicatorInformation(), new GuildIndicatorInformation(),
            new InfiltrationIndicatorInformation(), new ItemSetIndicatorInformation(), new MailIndicatorInformation(),
            new MissionIndicatorInformation(), new QuestIndicatorInformation(), new RankIndicatorInformation(),
            new RevengeIndicatorInformation(), new RuneIndicatorInformation(), new ShopIndicatorInformation(),
            new SkillIndicatorInformation(), new SpecializeIndicatorInformation(), new TitleIndicatorInformation(),
        ];
        foreach (IndicatorInformation model in models)
            m_IndicatorInformationDictionary.Add(model.IndicatorTarget, model);
    }

    /// <summary>
    /// Places the hub on an object of its own that survives scene loads, unless one exists; screens add listeners
    /// only after this.
    /// </summary>
    public static IndicatorManager Place()
    {
        IndicatorManager? existing = instance;
        if (existing.IsAlive())
            return existing;
        var host = new SceneObject(nameof(IndicatorManager));
        Scenes.KeepAcrossLoads(host);
        return host.AddComponent<IndicatorManager>();
    }

    protected override void OnCreate()
    {
        s_noOpListener ??= static _ => { };
        // Seeds by direct assignment, so no listener is called. Group combination indexes the
        // state dictionary without a check and relies on these entries.
        for (int i = 0; i < TARGET_COUNT; i++)
        {
            m_IndicatorDictionary[(IndicatorTarget)i] = IndicatorState.No;
            m_IndicatorStateChangeCallbackDictionary[(IndicatorTarget)i] = s_noOpListener;
        }
    }

    protected override void Start()
    {
        foreach (IndicatorInformation model in m_IndicatorInformationDictionary.Values)
        {
            // Init comes before the subscription, so a state set while a model initializes is not
            // announced through the hub.
            model.Init();
            model.OnIndicatorStateChanged += OnIndicatorStateChanged;
        }
        UserDataStorage.DailyRewardInfo.AddListenerDelegate(OnRewardStateUpdated, false, ParameterType.None);
        UserDataStorage.CharacterSelectInfo.AddListenerDelegate(OnUpdateCharacterSelectInfo, false, ParameterType.None);
        UserDataStorage.ContentLimitInfo.AddListenerDelegate(OnUpdateContentLimit, false, ParameterType.None);
        CharacterManager.OnCharacterCreated += OnCharacterCreated;
    }

    protected override void OnDestroy()
    {
        // Dispose logs a model out while the hub is still subscribed, so a last state change can
        // still reach listeners; it then clears the model's event, which is why no unsubscription
        // appears here.
        foreach (IndicatorInformation model in m_IndicatorInformationDictionary.Values)
            model.Dispose();
        UserDataStorage.DailyRewardInfo.RemoveListenerDelegate(OnRewardStateUpdated);
        UserDataStorage.CharacterSelectInfo.RemoveListenerDelegate(OnUpdateCharacterSelectInfo);
        UserDataStorage.ContentLimitInfo.RemoveListenerDelegate(OnUpdateContentLimit);
        CharacterManager.OnCharacterCreated -= OnCharacterCreated;
    }

    /// <summary>
    /// Gives No when no hub is alive or the target has no slot, as with Max.
    /// </summary>
    public static IndicatorState GetIndicatorState(IndicatorTarget target)
    {
        IndicatorManager? hub = instance;
        return hub.IsAlive() && hub.m_IndicatorDictionary.TryGetValue(target, out IndicatorState state) ? state : IndicatorState.No;
    }

    /// <summary>Registers the listener once; with <paramref name="callNow"/> only this listener hears the state at once.</summary>
    public static void AddIndicatorStateChangeListener(IndicatorTarget target, Action<IndicatorState>? listener, bool callNow)
    {
        IndicatorManager? hub = instance;
        if (listener is null || !hub.IsAlive() || !hub.m_IndicatorStateChangeCallbackDictionary.TryGetValue(target, out var all))
            return;
        // Removing before combining keeps a listener single and moves it to the end: no-op, A, B
        // becomes no-op, B, A when A is added again. Delegates are immutable, so the result must
        // be written back to the slot.
        all = (Action<IndicatorState>)Delegate.Combine(Delegate.Remove(all, listener), listener)!;
        hub.m_IndicatorStateChangeCallbackDictionary[target] = all;
        if (callNow)
            listener(GetIndicatorState(target));
    }

    public static void RemoveIndicatorStateChangeListener(IndicatorTarget target, Action<IndicatorState>? listener)
    {
        IndicatorManager? hub = instance;
        if (listener is null || !hub.IsAlive() || !hub.m_IndicatorStateChangeCallbackDictionary.TryGetValue(target, out var all))
            return;
        // The no-op listener stays first, so the slot is never empty.
        hub.m_IndicatorStateChangeCallbackDictionary[target] = (Action<IndicatorState>?)Delegate.Remove(all, listener) ?? s_noOpListener!;
    }

    public static T? GetIndicatorInformation<T>(IndicatorTarget target) where T : IndicatorInformation
    {
        IndicatorManager? hub = instance;
        return hub.IsAlive() && hub.m_IndicatorInformationDictionary.TryGetValue(target, out IndicatorInformation? model) ? model as T : null;
    }

    /// <summary>
    /// The model's own target is stored first because the group pass reads the stored states.
    /// </summary>
    public void OnIndicatorStateChanged(IndicatorInformation model)
    {
        SetIndicatorStateAndCallback(model.IndicatorTarget, model.IndicatorState);
        UpdateGroupIndicatorTarget();
    }

    public void SetIndicatorStateAndCallback(IndicatorTarget target, IndicatorState state)
    {
        if (m_IndicatorDictionary.TryGetValue(target, out IndicatorState stored) && stored == state)
            return;
        // Stored before the listeners run, so one that calls GetIndicatorState sees the new value,
        // and setting the same state again from a listener ends at the check above.
        m_IndicatorDictionary[target] = state;
        if (m_IndicatorStateChangeCallbackDictionary.TryGetValue(target, out var listeners))
            listeners(state);
    }

    /// <summary>A member closed by a content limit adds nothing to its group.</summary>
    public void UpdateGroupIndicatorTarget()
    {
        foreach ((IndicatorTarget group, IndicatorTarget[] members) in IndicatorExtensions.GetGroupIndicatorEnumerator())
        {
            // Starts from No, so a group without members, such as CharacterInfo, stays at No.
            IndicatorState result = IndicatorState.No;
            foreach (IndicatorTarget member in members)
            {
                IndicatorState state = m_IndicatorDictionary[member];
                // Flags are merged: Arena with New (1) and Dungeon with Attention (2) give Battle
                // 3, which MainMenu then takes in as a member. Arena at 6, Attention with Lock,
                // would add nothing.
                if (!state.HasFlag(IndicatorState.Lock))
                    result |= state;
            }
            SetIndicatorStateAndCallback(group, result);
        }
    }

    /// <summary>
    /// One true entry in hasReward is enough for Attention, and an empty array gives No. This
    /// writes the hub's slot directly and leaves the mission model's own state as it was.
    /// </summary>
    public void OnMissionStateUpdated(bool[] hasReward, bool[] hasNew, bool[] hasActive)
    {
        SetIndicatorStateAndCallback(IndicatorTarget.Mission, hasReward.Contains(true) ? IndicatorState.Attention : IndicatorState.No);
        UpdateGroupIndicatorTarget();
    }

    public void OnRewardStateUpdated(DailyRewardInformation dailyRewardInformation, ParameterType param)
    {
        // Missing reward data counts as no news, so the badge is cleared.
        bool news = dailyRewardInformation is not null
            && (dailyRewardInformation.hasNewAttendance || dailyRewardInformation.hasNewDispatch || dailyRewardInformation.hasNewAttendanceSpecial);
        SetIndicatorStateAndCallback(IndicatorTarget.Reward, news ? IndicatorState.Attention : IndicatorState.No);
        UpdateGroupIndicatorTarget();
    }

    public void OnUpdateCharacterSelectInfo(CharacterSelectInformation info, ParameterType param)
    {
        // The selection is read from CharacterManager, and the models get it even when it is null,
        // so the previous character is still logged out.
        m_CurrentPlayerObjectData = CharacterManager.GetSelectedCharacterObjectData();
        foreach (IndicatorInformation model in m_IndicatorInformationDictionary.Values)
            model.OnSelectedCharacterChanged(m_CurrentPlayerObjectData);
    }

    public void OnUpdateContentLimit(ContentLimitInformation info, ParameterType param)
    {
        if (info is null)
            return;
        foreach (IndicatorInformation model in m_IndicatorInformationDictionary.Values)
        {
            // A model whose state gains or loses the lock bit raises its event, so badge and
            // groups are refreshed from there.
            if (model.ContentLimitType.HasValue)
                model.OnContentLimitUpdated(info);
        }
    }

    /// <summary>Only the selected character's appearance logs the models in.</summary>
    public void OnCharacterCreated(CharacterObject characterObject)
    {
        if (!characterObject.IsAlive() || m_CurrentPlayerObjectData is null)
            return;
        // Identity matters here, not equal content: the appearing character must carry the very
        // data object stored at selection.
        if (!ReferenceEquals(characterObject.CharacterData, m_CurrentPlayerObjectData))
            return;
        // A repeated appearance is harmless to login, since a model already logged in ignores it.
        foreach (IndicatorInformation model in m_IndicatorInformationDictionary.Values)
            model.OnPlayerCreated(m_CurrentPlayerObjectData);
    }
}
