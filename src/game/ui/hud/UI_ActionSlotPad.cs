/*
 * Connects the pad's buttons to the player's character. Start hands each slot button this pad and
 * its command code, and OnSlotInput passes presses and releases on to the listener set by
 * SetListener. OnEnable takes the current player and subscribes to the events that change
 * cooldowns, presets, equipment and locks; OnDisable drops these again. The action lock alone
 * stays subscribed while the pad is disabled, until OnDestroy or a new subscription replaces it.
 * Update refreshes the cooldowns each frame while the player is alive.
 */
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The skill buttons of the field screen: attack, four skills, evasion and two specialize skills. Presses become the
/// player's command bits through the action pad behaviour: the attack repeats while held, the other slots fire once
/// on a short release, and a long press opens the skill's tooltip instead. The pad also carries the return, potion,
/// protect and field-boss support buttons.
/// </summary>
public partial class UI_ActionSlotPad : UIBase
{
    /// <summary>
    /// The numbers are positions in m_buttonPositions, so changing one points the code at another
    /// authored button.
    /// </summary>
    public enum SlotIndex
    {
        ATTACK = 0,
        SKILL1 = 1,
        SKILL2 = 2,
        SKILL3 = 3,
        SKILL4 = 4,
        EVASION = 5,
        SPECIALIZE1 = 6,
        SPECIALIZE2 = 7,
    }

    [Authored]
    public struct SlotInfo
    {
        /// <summary>
        /// The command sent for this slot; Start gives it to the button, so a later change here
        /// does not reach a button already initialised.
        /// </summary>
        public GameCommand.Button actionCode;
        public UI_ActionSlotButton? uiButton;
    }

    /// <summary>One entry per <see cref="SlotIndex"/>, in index order.</summary>
    public SlotInfo[] m_buttonPositions = [];

    public SceneObject? m_LinkMessageVeryGood;
    public SceneObject? m_LinkMessageNice;
    public SceneObject? m_LinkMessageCombo;

    /// <summary>Reaction times (seconds) under which a linked press rates "very good", respectively "nice".</summary>
    public float m_LinkTimeVeryGood = 0.5f;
    public float m_LinkTimeNice = 2f;

    [NotAuthored] public InputListenBehaviourActionPad? m_ActionPadListener;
    [NotAuthored] public CharacterObject? m_CharacterObject;

    /// <summary>The flag set the action lock is heard from, kept so that the same one is left at destroy.</summary>
    private BehaveiorFlag<LivingObjectData.ActionLockType>? m_actionLockFlags;
    /// <summary>
    /// Kept from the time of subscribing, so that the handler is removed from the same controller
    /// even if the player's Controllers have changed since. m_levelSource serves the same purpose
    /// for the level.
    /// </summary>
    private ActiveSkillController? m_cooldownSource;
    private SourceValue<int>? m_levelSource;

    public SlotInfo[] ButtonPositions => m_buttonPositions;

    public void SetListener(InputListenBehaviourActionPad listener) => m_ActionPadListener = listener;

    /// <summary>
    /// Until a listener is set, input is dropped, not queued: a press made before then is not
    /// delivered later.
    /// </summary>
    public void OnSlotInput(GameCommand.Button actionCode, bool isOn)
    {
        if (m_ActionPadListener is null)
            return;
        if (isOn)
            m_ActionPadListener.OnInputUIActionOn(actionCode);
        else
            m_ActionPadListener.OnInputUIActionOff(actionCode);
    }

    protected override void Start()
    {
        foreach (SlotInfo slot in m_buttonPositions)
            if (slot.uiButton.IsAlive())
                slot.uiButton!.Init(this, slot.actionCode);
    }

    protected override void OnEnable()
    {
        // The player is looked up anew at each enable, since the character may have been replaced
        // while the pad was off. Without a living player, this call subscribes to nothing.
        m_CharacterObject = CharacterManager.Player;
        if (m_CharacterObject.IsAlive())
            SubscribePlayer(m_CharacterObject!);
        // The present value goes in as the fallback, so a missing configuration row leaves the
        // duration as it was.
        m_SkillTooltipDuration = ReadTooltipDuration(m_SkillTooltipDuration);
    }

    protected override void OnDisable()
    {
        UnsubscribePlayer();
        UnsubscribeReturnAndSupport();
    }

    /// <summary>
    /// The lock handler outlives OnDisable, so the buttons keep following stuns and fear while the
    /// pad is hidden; this is where it is finally removed.
    /// </summary>
    protected override void OnDestroy()
    {
        if (m_actionLockFlags is not null)
            m_actionLockFlags.OnLockEvent -= OnActionLockChanaged;
        m_actionLockFlags = null;
        base.OnDestroy();
    }

    protected override void Update()
    {
        // Runs with or without a player, unlike the cooldown refresh below.
        CheckReturnDownEvent();
        if (m_CharacterObject.IsAlive())
            UpdateCoolTimes(m_CharacterObject!);
    }

    private void SubscribePlayer(CharacterObject player)
    {
        m_cooldownSource = player.Controllers?.ActiveSkillController;
        if (m_cooldownSource is not null)
            m_cooldownSource.OnApplySkillCooldown += OnApplySkillCooldown;
        m_levelSource = player.CharacterData.LevelChanged;
        m_levelSource.AddListenerDelegate(OnPlayerLevelChanged, true, ParameterType.None);
        CharacterManager.OnChanged_CharacterSkillPreset += OnSkillPresetChanged;
        // Because the lock handler survives a disable, the old one is removed before the new one
        // is added. Without this, disabling and enabling twice would leave three handlers, each
        // setting all the buttons on every lock change.
        if (m_actionLockFlags is not null)
            m_actionLockFlags.OnLockEvent -= OnActionLockChanaged;
        m_actionLockFlags = player.CharacterData.ActionLock;
        m_actionLockFlags.OnLockEvent += OnActionLockChanaged;
        PacketFlow_Item.OnPlayerEquipChanged += PlayerEquipChanged;
        PacketFlow_Item.OnItemCompose += OnItemGrown;
        PacketFlow_Item.OnItemUpgrade += OnItemGrown;
        PacketFlow_Specialize.OnSpecializeActive += InitSpecializeSkill;
        // The arena is played without potions and specialize skills, so their buttons are hidden
        // here.
        if (IsArena())
        {
            SetPotionButtonActive(false);
            SetSlotButtonActive(SlotIndex.SPECIALIZE1, false);
            SetSlotButtonActive(SlotIndex.SPECIALIZE2, false);
        }
        SetUpReturnAndSupport(player);
    }

    /// <summary>
    /// Leaves the action lock handler attached. The static events must be left here, since they
    /// would otherwise keep this pad reachable and call it while disabled.
    /// </summary>
    private void UnsubscribePlayer()
    {
        if (m_cooldownSource is not null && m_CharacterObject.IsAlive())
            m_cooldownSource.OnApplySkillCooldown -= OnApplySkillCooldown;
        m_cooldownSource = null;
        m_levelSource?.RemoveListenerDelegate(OnPlayerLevelChanged);
        m_levelSource = null;
        CharacterManager.OnChanged_CharacterSkillPreset -= OnSkillPresetChanged;
        PacketFlow_Item.OnPlayerEquipChanged -= PlayerEquipChanged;
        PacketFlow_Item.OnItemCompose -= OnItemGrown;
        PacketFlow_Item.OnItemUpgrade -= OnItemGrown;
        PacketFlow_Specialize.OnSpecializeActive -= InitSpecializeSkill;
    }

    private void OnPlayerLevelChanged(int level, ParameterType param) => InitCoolTime();

    /// <summary>
    /// The event is static and carries the character it concerns, so the numbers are compared and
    /// only the pad's own player restarts the cooldown display.
    /// </summary>
    private void OnSkillPresetChanged(E_PRESET_TYPE presetType, CharacterObjectData data)
    {
        if (m_CharacterObject.IsAlive() && data.CharacterNumber == m_CharacterObject!.CharacterData.CharacterNumber)
            InitCoolTime();
    }

    /// <summary>
    /// Composing and upgrading are handled like a change of equipment; the serial and the refund
    /// are not used, so the refresh runs whichever item grew.
    /// </summary>
    private void OnItemGrown(long mainItemSerial, int refundGold) => PlayerEquipChanged();

    /// <summary>Stuns and fear make every button of the pad refuse presses; the other locks leave them alone.</summary>
    public void OnActionLockChanaged(bool isLock, uint lockFlag)
    {
        // The result comes from the flag set alone and isLock is ignored. If Stun is released
        // while the Fear bit is still in lockFlag, the AND stays non-zero and the buttons remain
        // blocked; they return only when both bits are clear.
        const uint blocking = (uint)(LivingObjectData.ActionLockType.Stun | LivingObjectData.ActionLockType.Fear);
        bool interactable = (lockFlag & blocking) == 0;
        foreach (SlotInfo slot in m_buttonPositions)
            if (slot.uiButton.IsAlive())
                slot.uiButton!.SetButtonInteractable(interactable);
        if (returnButton.IsAlive())
            returnButton!.Interactable = interactable;
        if (potionButton.IsAlive())
            potionButton!.Interactable = interactable;
    }

    public void OnApplySkillCooldown(AIStateTypes aiState)
    {
        // Skill states map to slots by name, not by number. States without a cooldown slot, the
        // basic attack among them, give null and start nothing.
        SlotIndex? index = aiState switch
        {
            AIStateTypes.Skill01 => SlotIndex.SKILL1,
            AIStateTypes.Skill02 => SlotIndex.SKILL2,
            AIStateTypes.Skill03 => SlotIndex.SKILL3,
            AIStateTypes.Skill04 => SlotIndex.SKILL4,
            AIStateTypes.Evade => SlotIndex.EVASION,
            AIStateTypes.Specialize01 => SlotIndex.SPECIALIZE1,
            AIStateTypes.Specialize02 => SlotIndex.SPECIALIZE2,
            _ => null,
        };
        if (index is { } slot)
            SlotButton(slot)?.StartCoolTime();
    }

    /// <summary>
    /// Gives null for a slot that the layout lacks as well as for a dead button, so callers need
    /// only a null check. With six authored entries, SPECIALIZE1 (6) is past the last index, 5, and
    /// yields null.
    /// </summary>
    internal UI_ActionSlotButton? SlotButton(SlotIndex index)
    {
        int i = (int)index;
        if (i >= m_buttonPositions.Length)
            return null;
        UI_ActionSlotButton? button = m_buttonPositions[i].uiButton;
        return button.IsAlive() ? button : null;
    }

    private void SetSlotButtonActive(SlotIndex index, bool active) => SlotButton(index)?.SceneObject.SetActive(active);

    /// <summary>
    /// Without a living scene manager the answer is false, so the pad keeps its full set of
    /// buttons.
    /// </summary>
    private static bool IsArena()
    {
        SceneManager? scenes = SceneManager.instance;
        return scenes.IsAlive() && scenes!.IsArenaScene();
    }

    /// <summary>The configured hold time before a tooltip, or the given value when the configuration has no row.</summary>
    internal static float ReadTooltipDuration(float fallback)
    {
        ClientConfigData? row = ClientConfigDataTable.instance.Get("SkillTooltipDuration");
        return row is null ? fallback : row.FloatValue;
    }
}
