/*
 * Binds the frame to one character and releases it again. Initialize calls Unbind, fills the
 * widgets, then registers handlers on the character's data, the quest, title and party events and
 * the battle controller; m_character is non-null while that binding stands. Vigor, account and
 * title-badge listeners follow OnEnable and OnDisable instead, so character events keep reaching a
 * disabled frame. Unbind, also called from OnDestroy, mirrors Initialize, and m_ticketsWatched and
 * m_battleWatched tell it which optional subscriptions were made. A subscription added on one side
 * needs its removal on the other.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel;

/// <summary>
/// The player's own frame on the in-game screens: hit-point and experience gauges, level, name, class emblem, title,
/// battle state and mode, low-vigor alert, quest tickets, the conflict-event party marker, the low-health warning
/// and the level-up effect. It is driven by the events of the player's data and the feature models.
/// </summary>
public partial class UI_PlayerStatus : UIBase
{
    /// <summary>Seconds between a level change and its effect.</summary>
    public const float LEVELUP_EFFECT_DELAY = 0.2f;

    private const int BATTLE_STATE_SLOTS = 4;

    public UI_GaugeSimple? m_uiGaugeHP;
    public UI_GaugeSimple? m_uiGaugeExp;
    public Label? m_uiCharacterLevel;
    public Label? m_uiCharacterName;
    public Image? m_uiCharacterIcon;

    /// <summary>0 binds the frame to the local player when it starts; any other value leaves it unbound.</summary>
    public int m_targetPlayerIndex;

    [OptionalReference] public SceneObject? m_questTicketObject;
    [OptionalReference] public Label? m_questTicketText;
    [OptionalReference] public SceneObject? m_questTicketTimeObject;
    [OptionalReference] public Label? m_questTicketRemainTime;
    /// <summary>
    /// Indexed by slot, as is m_battleStateCircles: 0 Battle, 1 Caution, 2 Limited, 3 Safety.
    /// Shorter arrays are accepted; the missing entries show nothing.
    /// </summary>
    public SceneObject?[] m_battleStateIcons = [];
    public SceneObject?[] m_battleStateCircles = [];
    public UI_ButtonState? m_ButtonState;
    [OptionalReference] public UIEffectLoader? m_fxLevelup;
    [OptionalReference] public UIEffectLoader? m_fxBattleState;
    public Label? m_txtCharacterTitle;
    public SceneObject? m_lowVigorAlert;
    public SceneObject? m_battleMode;
    public SceneObject? m_Party;
    public Label? m_PartyText;

    /// <summary>
    /// Last level received, kept beside m_cacheExp because each arrives by its own event and the
    /// experience gauge needs both.
    /// </summary>
    private int m_cacheLevel = 1;

    // Binding the level calls its handler at once with the level the character already has, which is no level-up.
    private bool m_levelBound;
    private float m_cacheExp;

    private CharacterObject? m_character;
    private bool m_ticketsWatched;
    private bool m_battleWatched;
    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate instance that OnEnable added.
    /// </summary>
    private Action<IndicatorState>? m_titleBadgeListener;

    public CharacterObject? Character => m_character;

    protected override void Start()
    {
        // Hidden before Initialize, because WatchQuestTickets switches the group on again in quest
        // scenes; the other order would leave it hidden.
        if (m_questTicketObject.IsAlive())
            m_questTicketObject!.SetActive(false);
        // Without a live player at this moment, nothing is bound until Initialize is called.
        if (m_targetPlayerIndex == 0 && CharacterManager.Player.IsAlive())
            Initialize(CharacterManager.Player!);
    }

    public void Initialize(CharacterObject character)
    {
        // Releases the earlier binding first, so a second call does not leave the title and party
        // handlers subscribed twice.
        Unbind();
        m_character = character;
        CharacterObjectData data = character.CharacterData;
        if (m_uiGaugeHP.IsAlive())
        {
            // Filled before the health listener is added: its immediate call compares the gauge
            // with the current health, so a stale gauge could pass for a heavy blow or be judged
            // against the wrong maximum.
            m_uiGaugeHP!.CurValue = (int)data.Health.Value;
            m_uiGaugeHP.MaxValue = (int)data.MaxHealth.Value;
            m_uiGaugeHP.UpdateView();
        }
        SetText(m_uiCharacterLevel, LevelText(data.Level));
        if (m_uiCharacterIcon.IsAlive())
            m_uiCharacterIcon!.Sprite = CharacterTitleText.ClassEmblem(data, SceneObject);
        data.Health.AddListenerDelegate(OnHealthChanged, true, ParameterType.None);
        data.MaxHealth.AddListenerDelegate(OnMaxHealthChanged, true, ParameterType.None);
        // Reset on each binding, since an earlier one leaves the flag set.
        m_levelBound = false;
        data.LevelChanged.AddListenerDelegate(OnLevelChanged, true, ParameterType.None);
        m_levelBound = true;
        // Added after the level, so its immediate call finds the new level in m_cacheLevel; the
        // level's own call just before still drew with the experience cached earlier.
        data.Exp.AddListenerDelegate(OnExpChanged, true, ParameterType.None);
        UpdateExpGauge(data.Level, data.Exp.Value);
        WatchQuestTickets();
        WatchBattleState(character);
        UpdateTitle();
        PacketFlow_Title.OnTitleChanged += OnTitleChanged;
        PartyManager.OnPlayerJoinParty += OnPlayerJoinParty;
        PartyManager.OnPlayerLeaveParty += OnPlayerLeaveParty;
        // A party joined before this binding raises no new event, so the handler is called by
        // hand; it filters the party type itself.
        if (PartyManager.PlayerParty is { } party)
            OnPlayerJoinParty(party);
    }

    protected override void OnEnable()
    {
        // The immediate calls bring the alert and the name up to date with changes missed while
        // the frame was disabled.
        UserDataStorage.VigorInfo.CurrentCondition.AddListenerDelegate(OnVigorConditionChanged, true, ParameterType.None);
        UserDataStorage.AccountInfo.AddListenerDelegate(OnAccountChanged, true, ParameterType.None);
        m_titleBadgeListener ??= OnTitleBadgeChanged;
        IndicatorManager.AddIndicatorStateChangeListener(IndicatorTarget.Title, m_titleBadgeListener, true);
    }

    protected override void OnDisable()
    {
        UserDataStorage.VigorInfo.CurrentCondition.RemoveListenerDelegate(OnVigorConditionChanged);
        UserDataStorage.AccountInfo.RemoveListenerDelegate(OnAccountChanged);
        if (m_titleBadgeListener is not null)
            IndicatorManager.RemoveIndicatorStateChangeListener(IndicatorTarget.Title, m_titleBadgeListener);
    }

    protected override void OnDestroy()
    {
        // The title and party events are static and would otherwise keep calling into a destroyed
        // frame.
        Unbind();
        base.OnDestroy();
    }

    protected override void Update()
    {
        // The remaining time is rewritten each frame, but only while its group is open;
        // OnClickQuestTicket toggles that.
        if (m_questTicketTimeObject.IsAlive() && m_questTicketTimeObject!.ActiveSelf && QuestManager.instance.IsAlive())
            SetText(m_questTicketRemainTime, QuestManager.instance!.TicketRemainTimeString);
    }

    private void Unbind()
    {
        if (m_character is null)
            return;
        // The data of a character no longer alive is not touched, but the subscriptions below do
        // not belong to it and are still removed.
        if (m_character.IsAlive())
        {
            CharacterObjectData data = m_character.CharacterData;
            data.Health.RemoveListenerDelegate(OnHealthChanged);
            data.MaxHealth.RemoveListenerDelegate(OnMaxHealthChanged);
            data.LevelChanged.RemoveListenerDelegate(OnLevelChanged);
            data.Exp.RemoveListenerDelegate(OnExpChanged);
        }
        if (m_ticketsWatched && QuestManager.instance.IsAlive())
            QuestManager.instance!.OnQuestTicketCountChanged -= OnQuestTicketCountChanged;
        m_ticketsWatched = false;
        PacketFlow_Title.OnTitleChanged -= OnTitleChanged;
        PartyManager.OnPlayerJoinParty -= OnPlayerJoinParty;
        PartyManager.OnPlayerLeaveParty -= OnPlayerLeaveParty;
        BattleStateController? battle = CharacterManager.Player.IsAlive() ? CharacterManager.Player!.Controllers?.BattleStateController : null;
        if (m_battleWatched && battle is not null)
        {
            battle.OnBattleStateChangedEvent -= OnBattleStateChanged;
            battle.OnBattleModeChangedEvent -= OnBattleModeChanged;
        }
        m_battleWatched = false;
        m_character = null;
    }

    /// <summary>Tickets count only in fields of every kind and dungeons, and only when the frame has their group.</summary>
    private void WatchQuestTickets()
    {
        SceneManager? scenes = SceneManager.instance;
        bool questScene = scenes.IsAlive() && scenes!.IsQuestPlayScene();
        if (!questScene || !m_questTicketObject.IsAlive())
            return;
        // Must come before the handler call at the end, which writes nothing while the group is
        // inactive.
        m_questTicketObject!.SetActive(true);
        if (QuestManager.instance.IsAlive())
        {
            QuestManager.instance!.OnQuestTicketCountChanged += OnQuestTicketCountChanged;
            m_ticketsWatched = true;
        }
        OnQuestTicketCountChanged();
    }

    private void WatchBattleState(CharacterObject character)
    {
        BattleStateController? battle = CharacterManager.Player.IsAlive() ? CharacterManager.Player!.Controllers?.BattleStateController : null;
        if (battle is null)
            return;
        // Subscribing to an event does not replay the current state, so it is painted first; if
        // that state is Battle, the battle effect plays too.
        OnBattleStateChanged(battle.BattleState);
        OnBattleModeChanged(battle.IsBattleMode);
        battle.OnBattleStateChangedEvent += OnBattleStateChanged;
        battle.OnBattleModeChangedEvent += OnBattleModeChanged;
        m_battleWatched = true;
    }

    public void PlayLevelupEffect()
    {
        if (m_fxLevelup.IsAlive())
            m_fxLevelup!.Play();
    }

    /// <summary>A fading cover over the two gauges.</summary>
    public void Flash()
    {
        UIManager? ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        if (m_uiGaugeHP.IsAlive())
            ui!.Flash(m_uiGaugeHP!.Transform, null, 0.1f, 0.3f);
        if (m_uiGaugeExp.IsAlive())
            ui!.Flash(m_uiGaugeExp!.Transform, null, 0.1f, 0.3f);
    }

    public void OnClickCharacterBattleInfo()
    {
        UIManager? ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        // A window already loaded is only shown again; otherwise its loading is started and this
        // method returns without waiting.
        UI_CharacterBattleInfo? info = ui!.GetLoadedUI<UI_CharacterBattleInfo>();
        if (info.IsAlive())
            info!.SceneObject.SetActive(true);
        else
            ui.GetOrNewAsync<UI_CharacterBattleInfo>(null);
    }

    public void OnClickQuestTicket()
    {
        if (m_questTicketTimeObject.IsAlive())
            m_questTicketTimeObject!.SetActive(!m_questTicketTimeObject.ActiveSelf);
    }

    private static string LevelText(int level) => "Lv " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A label that is not alive is skipped, so callers can pass optional references without a
    /// check.
    /// </summary>
    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
