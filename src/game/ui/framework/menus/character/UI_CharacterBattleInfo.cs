/*
 * Shows one player's figures and keeps them current through listeners. OnAwake takes the player,
 * builds the delegates and writes the parts drawn once; OnEnable attaches the update methods to
 * the player, the account, the vigor values and the packet events, and OnDisable detaches them.
 * Each update method writes its own labels, so a change redraws only what it touches. The labels,
 * images and buttons are optional and checked before use, and numbers are written in the invariant
 * culture.
 */
using System.Globalization;
using Hearth;
using Ostrel.DataTypes;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// The battle information popup of the player: class, name, title, battle state, level and experience, attack and
/// defence, bag use, gold, vigor and the automatic-PvP switch. It redraws from the player's values while enabled.
/// </summary>
[Authored]
[UIPrefabPath("UI_CharacterInfo_InGame")]
public partial class UI_CharacterBattleInfo : UIBase
{
    private const string NO_TITLE = "칭호 없음";

    public Image? m_imgJobIcon;
    public Label? m_txtName;
    public Label? m_txtTitle;
    public UI_ButtonState? m_TitleButtonState;
    public Label? m_txtLevel;
    public Image? m_imgAmoutOfExp;
    public Label? m_txtAmountOfExp;
    public Label? m_txtAmountOfMaxExp;
    public Label? m_txtPercentOfExp;
    public Label? m_txtRequireExpForLevelUp;
    public Label? m_txtAmountOfAttack;
    public Label? m_txtAmountOfDefense;
    public Label? m_txtAmountOfEquip;
    public SceneObject? m_EquipMaxIndicator;
    public Label? m_txtAmountOfGold;
    public Image? m_imgAmoutOfVoigor;
    public Label? m_txtPercentOfVigor;
    public Label? m_txtAmountOfVigor;
    public Label? m_txtAmountOfMaxVigor;
    public Label? m_txVigorState;
    public Button? m_btnVigorInfo;
    public Image? m_imgBattleStateIcon;
    public Label? m_txtBattleState;
    public Label? m_txtBattleStateDesc;
    public Label? m_txtTargetDesc;
    public SceneObject?[] m_rootTargetting = [];

    /// <summary>
    /// Taken once in OnAwake and not looked up again, so the popup stays with that object. It may
    /// be missing or destroyed later, hence the IsAlive check before each use.
    /// </summary>
    private CharacterObject? m_player;
    /// <summary>
    /// These delegates are kept in fields so that OnDisable removes exactly what OnEnable added.
    /// </summary>
    private Action<BattleStateTypes>? m_battleStateListener;
    private Action<long>? m_statusListener;
    private Action<int>? m_titleAcquireListener;
    private Action<long, int>? m_titleChangedListener;
    private Action<IndicatorState>? m_titleBadgeListener;

    public override void OnAwake()
    {
        m_player = CharacterManager.Player;
        m_battleStateListener = UpdateBattleState;
        m_statusListener = packetflow_StatusChanged;
        m_titleAcquireListener = packetflow_TitleAcquire;
        m_titleChangedListener = packetflow_TitleChanged;
        m_titleBadgeListener = OnTitleIndicatorChanged;
        // The delegates are set before this return because OnEnable subscribes them even when
        // there is no player.
        if (!m_player.IsAlive())
            return;
        // Icon and name are written only here, once per popup, while the title is written again on
        // each title message.
        if (m_imgJobIcon.IsAlive())
            m_imgJobIcon.Sprite = CharacterTitleText.ClassEmblem(m_player.CharacterData, SceneObject);
        if (m_txtName.IsAlive())
            m_txtName.Text = m_player.Name;
        UpdateCharacterTitle();
    }

    protected override void OnEnable()
    {
        if (m_btnVigorInfo.IsAlive())
            m_btnVigorInfo.OnClick.AddListener(OnClickVigorInfo);
        // Level and experience are followed only while the player is alive. The account,
        // inventory, vigor and title listeners below are attached either way.
        CharacterObjectData? data = m_player.IsAlive() ? m_player.CharacterData : null;
        data?.LevelChanged.AddListenerDelegate(UpdateLevel, true, ParameterType.None);
        data?.Exp.AddListenerDelegate(UpdateExp, true, ParameterType.None);
        BattleStateController? battle = BattleState;
        if (battle is not null)
            battle.OnBattleStateChangedEvent += m_battleStateListener;
        UserDataStorage.AccountInfo.AddListenerDelegate(UpdateGold, true, ParameterType.None);
        UserDataStorage.ItemInventoryInfo.AddListenerDelegate(UpdateInvenInfo, true, ParameterType.None);
        // Draws the present state directly, since the event above only reports later changes.
        // Without a battle controller None is drawn, which leaves the state texts empty.
        UpdateBattleState(battle?.BattleState ?? BattleStateTypes.None);
        PacketFlow.OnStatusChanged += m_statusListener;
        PacketFlow_Title.OnTitleAcquire += m_titleAcquireListener;
        PacketFlow_Title.OnTitleChanged += m_titleChangedListener;
        UserDataStorage.VigorInfo.VigorPoint.AddListenerDelegate(UpdateVigorPoint, true, ParameterType.None);
        UserDataStorage.VigorInfo.CurrentCondition.AddListenerDelegate(UpdateVigorCondition, true, ParameterType.None);
        IndicatorManager.AddIndicatorStateChangeListener(IndicatorTarget.Title, m_titleBadgeListener, true);
    }

    /// <summary>
    /// Mirrors OnEnable line by line. A listener added there needs its removal here, or it would
    /// keep calling into a closed popup and be attached a second time at the next opening.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_btnVigorInfo.IsAlive())
            m_btnVigorInfo.OnClick.RemoveListener(OnClickVigorInfo);
        CharacterObjectData? data = m_player.IsAlive() ? m_player.CharacterData : null;
        data?.LevelChanged.RemoveListenerDelegate(UpdateLevel);
        data?.Exp.RemoveListenerDelegate(UpdateExp);
        BattleStateController? battle = BattleState;
        if (battle is not null)
            battle.OnBattleStateChangedEvent -= m_battleStateListener;
        UserDataStorage.AccountInfo.RemoveListenerDelegate(UpdateGold);
        UserDataStorage.ItemInventoryInfo.RemoveListenerDelegate(UpdateInvenInfo);
        // Removing the last handler yields null, so an empty handler takes its place and the
        // delegate can still be invoked without a null check.
        PacketFlow.OnStatusChanged = (Action<long>?)Delegate.Remove(PacketFlow.OnStatusChanged, m_statusListener) ?? (static _ => { });
        PacketFlow_Title.OnTitleAcquire -= m_titleAcquireListener;
        PacketFlow_Title.OnTitleChanged -= m_titleChangedListener;
        UserDataStorage.VigorInfo.VigorPoint.RemoveListenerDelegate(UpdateVigorPoint);
        UserDataStorage.VigorInfo.CurrentCondition.RemoveListenerDelegate(UpdateVigorCondition);
        IndicatorManager.RemoveIndicatorStateChangeListener(IndicatorTarget.Title, m_titleBadgeListener);
    }

    /// <summary>
    /// Read afresh on each use, and null when the player or its controllers are missing; callers
    /// fall back to BattleStateTypes.None.
    /// </summary>
    private BattleStateController? BattleState => m_player.IsAlive() ? m_player.Controllers?.BattleStateController : null;

    public void UpdateCharacterTitle() => CharacterTitleText.Show(m_txtTitle, NO_TITLE);

    public void UpdateLevel(int level, ParameterType param1)
    {
        if (m_txtLevel.IsAlive())
            m_txtLevel.Text = string.Format(CultureInfo.InvariantCulture, "Lv {0}", level);
    }

    /// <summary>A level the table lacks has no need to fill, so the bar and percentage show none.</summary>
    public void UpdateExp(float exp, ParameterType param1)
    {
        int level = m_player.IsAlive() ? m_player.CharacterData.Level : 0;
        // Turns the experience value into progress within the level: current is the part gained
        // and need is what the level takes.
        CharacterLevelDataTable.instance.GetCurrentExp(level, (long)exp, out long current, out long need);
        // Keeps progress between 0 and need: 150 of 100 becomes 100, which fills the bar and
        // leaves 0 to go. The inner Max guards the upper bound, because Clamp throws when the
        // maximum is below the minimum.
        current = Math.Clamp(current, 0, Math.Max(0, need));
        // The cast comes before the division, as whole-number division would give 0 until the
        // level is full. A need of 0 skips the division.
        float ratio = need > 0 ? (float)current / need : 0;
        if (m_imgAmoutOfExp.IsAlive())
            m_imgAmoutOfExp.FillAmount = ratio;
        // The percentage is cut off, not rounded: 199 of 200 is 0.995 and shows 99.
        SetText(m_txtPercentOfExp, ((int)(ratio * 100)).ToString(CultureInfo.InvariantCulture));
        SetText(m_txtAmountOfExp, Format("{0:#,##0}", current));
        SetText(m_txtAmountOfMaxExp, Format("/{0:#,##0}", need));
        // The sentence comes from the text table and serves as the format string, so it must hold
        // the placeholder for the remaining amount. With 120 of 500 gained it receives 380.
        SetText(m_txtRequireExpForLevelUp, Format(TextDataTable.instance.GetText(TextEnum.REQUIRE_EXP_TO_NEXT_LEVEL), need - current));
    }

    public void UpdateVigorPoint(uint vigorPoint, ParameterType param1)
    {
        uint max = VigorDataTable.instance.MaxVigorPoint;
        // Works like the experience bar: 30 of 120 gives 0.25 and the text 25. A maximum of 0
        // gives an empty bar instead of a division by zero.
        float ratio = max > 0 ? (float)vigorPoint / max : 0;
        if (m_imgAmoutOfVoigor.IsAlive())
            m_imgAmoutOfVoigor.FillAmount = ratio;
        SetText(m_txtPercentOfVigor, ((int)(ratio * 100)).ToString(CultureInfo.InvariantCulture));
        SetText(m_txtAmountOfVigor, Format("{0:#,##0}", vigorPoint));
        SetText(m_txtAmountOfMaxVigor, Format("/{0:#,##0}", max));
    }

    public void UpdateVigorCondition(VigorConditionData? condition, ParameterType param1)
    {
        // The condition texts come from the app's vigor manager, so without a live app the label
        // keeps what it had.
        GameApp? app = GameApp.instance;
        if (app.IsAlive())
            SetText(m_txVigorState, app.VigorManager.GetConditionDesc(condition));
    }

    /// <summary>
    /// A missing account or an unselected realm shows as 0.
    /// </summary>
    public void UpdateGold(AccountInformation info, ParameterType param1) =>
        SetText(m_txtAmountOfGold, (info?.SelectedRealm?.Coin ?? 0).ToString("#,##0", CultureInfo.InvariantCulture));

    public void UpdateInvenInfo(InvenItemInformation info, ParameterType param1)
    {
        if (!m_player.IsAlive())
            return;
        CharacterObjectData data = m_player.CharacterData;
        // Recomputes the character's status before the two totals are read, so that a change in
        // the inventory shows up in attack and defence. This stands before the null check on info,
        // so both are redrawn even when no inventory comes with the call.
        data.CalcStatusCurrent();
        SetText(m_txtAmountOfAttack, data.TotalAttack.ToString("#,##0", CultureInfo.InvariantCulture));
        SetText(m_txtAmountOfDefense, data.TotalDefence.ToString("#,##0", CultureInfo.InvariantCulture));
        if (info is null)
            return;
        int count = info.GetPlayerInventory().Count;
        int storage = info.CharStorageCount;
        SetText(m_txtAmountOfEquip, Format("{0} / {1}", count, storage));
        // A bag at or above its limit counts as full: 50 of 50 turns the mark on, 49 of 50 turns
        // it off.
        if (m_EquipMaxIndicator.IsAlive())
            m_EquipMaxIndicator.SetActive(count >= storage);
    }

    /// <summary>A status message writes plain numbers, without recomputing.</summary>
    public void packetflow_StatusChanged(long characterNumber)
    {
        // Messages also arrive for other characters, so one whose number is not this player's is
        // dropped.
        if (!m_player.IsAlive() || m_player.CharacterData.CharacterNumber != characterNumber)
            return;
        SetText(m_txtAmountOfAttack, m_player.CharacterData.TotalAttack.ToString(CultureInfo.InvariantCulture));
        SetText(m_txtAmountOfDefense, m_player.CharacterData.TotalDefence.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Neither title message's arguments are used. They only say that something changed; the text
    /// is read again from the selected character.
    /// </summary>
    public void packetflow_TitleAcquire(int titleIndex) => UpdateCharacterTitle();

    public void packetflow_TitleChanged(long characterNumber, int titleIndex) => UpdateCharacterTitle();

    public void OnTitleIndicatorChanged(IndicatorState indicatorState)
    {
        if (m_TitleButtonState.IsAlive())
            m_TitleButtonState.SetIndicatorState(indicatorState);
    }

    public void OnClickShowCharacterTitlePopup()
    {
        // The button's own lock state decides here: a locked button leads to the content guide
        // instead of the popup.
        if (m_TitleButtonState.IsAlive() && m_TitleButtonState.ButtonStateType == UI_ButtonState.StateType.Lock)
        {
            ContentLimitManager.instance.ShowContentGuide(ContentType.Title, false);
            return;
        }
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.GetOrNewAsync<UI_TitleInfoPopup>(null);
    }

    public void OnClickVigorInfo()
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        // Reuses a popup that is already loaded, so a second press does not stack another one.
        // Open is called for a reused popup and a new one alike.
        UI_VigorReset? popup = manager.GetLoadedUI<UI_VigorReset>();
        if (!popup.IsAlive())
            popup = manager.New<UI_VigorReset>();
        if (popup.IsAlive())
            popup.Open();
    }

    public void OnClickRunDashboard()
    {
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes.BackToLobby([UIPageBase.UIPageType.UIPage_Lobby]);
    }

    public override bool OnDownBackButton()
    {
        // The popup closes itself and leaves the page stack alone, and true is returned after it.
        Close();
        return true;
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    /// <summary>
    /// The invariant culture keeps the grouping the same on every device: 1234567 under #,##0 is
    /// written as 1,234,567.
    /// </summary>
    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
