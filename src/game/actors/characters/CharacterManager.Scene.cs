using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The manager's own life in the scene, other players' visibility, and the notices it relays to the HUD.
/// </summary>
public partial class CharacterManager
{
    // The specialisation slots of the action pad that hear of added states.
    private static readonly int[] StateSlotIndices = [6, 7];

    /// <summary>Other players' meshes show; the camera's black-out writes it directly and then applies it.</summary>
    public static bool m_showNetPlayer = true;
    private static bool m_sceneJoinComplete;
    private static bool m_subscribedToScene;

    public static event Action<CharacterObjectData> OnCharacterSetItemChanged = static _ => { };

    public static event Action<StateData, LivingObject> OnStateAdded = static (_, _) => { };

    public static event Action OnShowCombo = static () => { };

    public static event Action OnPlayerStatusChanged = static () => { };

    public static event Action<E_PRESET_TYPE, CharacterObjectData> OnChanged_CharacterSkillPreset = static (_, _) => { };

    public static event Action<E_PRESET_TYPE, CharacterObjectData> OnChangedFail_CharacterSkillPreset = static (_, _) => { };

    /// <summary>Other players present in the scene, whose meshes follow <see cref="ShowNetPlayers"/>.</summary>
    public static IReadOnlyList<CharacterObject> NetPlayers => m_netPlayers;

    /// <summary>Whether other players' meshes show; a new value applies at once.</summary>
    public static bool ShowNetPlayers
    {
        get => m_showNetPlayer;
        set
        {
            if (m_showNetPlayer == value)
                return;
            m_showNetPlayer = value;
            UpdateNetPlayerMeshVisible();
        }
    }

    public static bool IsSceneJoinComplete => m_sceneJoinComplete;

    protected override void OnCreate()
    {
        base.OnCreate();
        Player = null;
        ViewAgent = null;
        // The events are static and outlive a manager whose scene went without destroying it: never subscribe twice.
        Unsubscribe();
        PacketFlow.OnStatusChanged += OnStatusChangedShowGrowth;
        OnChanged_CharacterSkillPreset += OnSkillPresetShowGrowth;
        CharacterObjectDataList.AddListenerDelegate(OnCharacterListShowGrowth, false, ParameterType.None);
        OnCharacterSetItemChanged += OnSetItemShowGrowth;
        OnCharacterCreated += OnAddNetPlayer;
        OnCharacterRemoved += OnDeleteNetPlayer;
    }

    private static void Unsubscribe()
    {
        // The message flow's hook is a plain field that must never be left empty.
        PacketFlow.OnStatusChanged = (PacketFlow.OnStatusChanged - OnStatusChangedShowGrowth) ?? (static _ => { });
        OnChanged_CharacterSkillPreset -= OnSkillPresetShowGrowth;
        CharacterObjectDataList.RemoveListenerDelegate(OnCharacterListShowGrowth);
        OnCharacterSetItemChanged -= OnSetItemShowGrowth;
        OnCharacterCreated -= OnAddNetPlayer;
        OnCharacterRemoved -= OnDeleteNetPlayer;
    }

    protected override void Start()
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && !m_subscribedToScene)
        {
            scenes.OnSceneLoadStart += OnSceneLoadStart;
            scenes.OnSceneJoinComplete += OnSceneJoinComplete;
            m_subscribedToScene = true;
        }
        if (NetPlayerAsyncLoad)
            InvokeRepeating(UpdateAsyncLoadCharacters, ASYNC_CHARACTER_UPDATE_TIME, ASYNC_CHARACTER_UPDATE_TIME);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && m_subscribedToScene)
        {
            scenes.OnSceneLoadStart -= OnSceneLoadStart;
            scenes.OnSceneJoinComplete -= OnSceneJoinComplete;
        }
        m_subscribedToScene = false;
        base.OnDestroy();
    }

    private static void OnStatusChangedShowGrowth(long characterNumber) => UI_StatusGrowth.ShowTotalAttackDefenseChange(true);

    private static void OnSkillPresetShowGrowth(E_PRESET_TYPE preset, CharacterObjectData data) => UI_StatusGrowth.ShowTotalAttackDefenseChange(true);

    private static void OnCharacterListShowGrowth(List<CharacterObjectData> list, ParameterType param1) => UI_StatusGrowth.ShowTotalAttackDefenseChange(true);

    private static void OnSetItemShowGrowth(CharacterObjectData data) => UI_StatusGrowth.ShowTotalAttackDefenseChange(true);

    public static void OnSceneLoadStart() => m_sceneJoinComplete = false;

    public static void OnSceneJoinComplete() => m_sceneJoinComplete = true;

    public static void OnAddNetPlayer(CharacterObject netPlayer)
    {
        if (netPlayer.m_characterType != CharacterTypes.NetPlayer)
            return;
        SetMeshActive(netPlayer, m_showNetPlayer);
        m_netPlayers.Add(netPlayer);
    }

    public static void OnDeleteNetPlayer(CharacterObject netPlayer)
    {
        if (netPlayer.m_characterType != CharacterTypes.NetPlayer)
            return;
        SetMeshActive(netPlayer, m_showNetPlayer);
        m_netPlayers.Remove(netPlayer);
    }

    /// <summary>Shows or hides every other player's meshes and effects as <see cref="ShowNetPlayers"/> says.</summary>
    public static void UpdateNetPlayerMeshVisible()
    {
        foreach (var netPlayer in m_netPlayers)
        {
            if (!netPlayer.IsAlive())
                continue;
            SetMeshActive(netPlayer, m_showNetPlayer);
            netPlayer.Controllers?.EffectController?.Show(m_showNetPlayer);
        }
    }

    private static void SetMeshActive(CharacterObject character, bool active)
    {
        var mesh = character.Appearance.CharacterData.PartGameObjectInfo?.SkinnedMeshGameObject;
        if (mesh.IsAlive())
            mesh.SetActive(active);
    }

    public static void ClearNetPlayerMeshList() => m_netPlayers.Clear();

    public static void Notify_OnCharacterSetItemChanged(CharacterObjectData value) => OnCharacterSetItemChanged(value);

    /// <summary>Tells the HUD that the local player's status changed.</summary>
    public static void OnRecv_SC_ActorStatus(CharacterObject characterObject)
    {
        if (Player.IsAlive() && characterObject == Player)
            OnPlayerStatusChanged();
    }

    /// <summary>Relays a state added to an actor, also to the specialisation slots of the action pad that can link on it.</summary>
    public static void CallOnStateAdded(StateData stateData, LivingObject targetObject)
    {
        OnStateAdded(stateData, targetObject);
        var ui = UIManager.instance;
        var buttons = ui.IsAlive() ? ui.Get<UI_PlayActionButtons>() : null;
        var pad = buttons.IsAlive() ? buttons.UIActionSlotPad : null;
        if (!pad.IsAlive())
            return;
        var slots = pad.ButtonPositions;
        foreach (int index in StateSlotIndices)
        {
            var button = index < slots.Length ? slots[index].uiButton : null;
            if (button.IsAlive())
                button.OnStateAdded(stateData, targetObject);
        }
    }

    public static void ShowCombo() => OnShowCombo();
}
