/*
 * Connects the preset tabs, the panel tabs and the server's preset answers to the shared
 * SkillModel and the panels that draw from it. The top tab picks the preset and the left tab picks
 * the visible panel. SkillModel.Init must come before a panel's UpdateView, because the panels
 * read the model and hold to whatever preset it was last given. Handlers on tabs, buttons and
 * CharacterManager last from OnAwake to OnDestroy, while the badge handler lives only between
 * OnEnable and OnDisable.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The skill window: a tab per skill preset, a tab per panel (active level-up, passive), the point totals, and the
/// buttons that buy points, reset the preset's levels and open the skill selection screen. It keeps the shared skill
/// model initialised for the preset of the selected top tab, and re-initialises it whenever the server answers.
/// </summary>
public partial class UI_Skill : UIBase
{
    /// <summary>
    /// The values serve both as left tab indices and as keys of GetPanel, so their numbers must
    /// stay in step with the tab order.
    /// </summary>
    public enum PanelTypes
    {
        Levelup = 0,
        Passive = 1,
        SetEffect = 2,
        Select = 3,
    }

    public const string CONFIRM_TITLE = "확인";
    public const string ENABLE_PRESET_FORMAT = "이후부터 {0}에서 별도의 스킬 구성을 사용하시겠습니까?";
    public const string RESET_QUESTION = "모든 스킬의 레벨을 초기화 하시겠습니까?";
    public const string POINT_BREAKDOWN_FORMAT = "{0}\n{1}\n{2}";

    /// <summary>
    /// Indexed by the top tab's index, the same number that is cast to E_PRESET_TYPE, so the order
    /// here must follow that enum.
    /// </summary>
    private static readonly string[] PresetTabNames = ["탐험 1", "탐험 2", "PVP"];

    public UI_Tab? m_TabTop;
    public UI_Tab? m_TabLeft;
    public Button? m_ButtonBuy;
    public Button? m_ButtonInitPoint;
    public Button? m_ButtonPanelSelect;
    public Label? m_TextTotalSkillPoint;
    public Label? m_TextRemainSkillPoint;
    /// <summary>
    /// Indexed by preset type. ShowPresetMark skips presets beyond its length, so a shorter array
    /// is allowed.
    /// </summary>
    public Image?[] m_SkillPresetIndicators = [];
    public Image? m_EmptySlotIndicator;
    public UI_SkillLevelup? m_PanelLevelup;
    public UI_SkillPassive? m_PanelPassive;
    public SceneObject? m_skillToolTip;
    public Label? m_skillCount;

    [NotAuthored]
    public UI_SkillSelect? m_PanelSelect;

    private static SkillIndicatorInformation? Badge => IndicatorManager.SkillIndicatorInformation;

    /// <summary>The name a preset tab goes by in the question that enables it; empty past the three.</summary>
    public static string PresetTabName(int index) => index >= 0 && index < PresetTabNames.Length ? PresetTabNames[index] : "";

    /// <summary>
    /// A negative index becomes 0, because the result is cast to a preset type and used to index
    /// the preset array.
    /// </summary>
    private int TopIndex => m_TabTop.IsAlive() ? Math.Max(0, m_TabTop!.SelectedIndex) : 0;

    /// <summary>
    /// Not clamped: GetPanel answers null for a negative index, so a refresh then does nothing.
    /// </summary>
    private int LeftIndex => m_TabLeft.IsAlive() ? m_TabLeft!.SelectedIndex : 0;

    public override void OnAwake()
    {
        base.OnAwake();
        // The handlers go on before the tabs are set to 0, so an event raised by that assignment
        // reaches this window. The explicit updates further down do not depend on one.
        if (m_TabTop.IsAlive())
            m_TabTop!.OnTabClick += tabTop_TabClick;
        if (m_TabLeft.IsAlive())
            m_TabLeft!.OnSelectedIndexChanged += tabLeft_TabClick;
        m_ButtonBuy?.OnClick.AddListener(btnBuy_Click);
        m_ButtonInitPoint?.OnClick.AddListener(btnInitPoint_Click);
        m_ButtonPanelSelect?.OnClick.AddListener(btnPanelSelect_Click);
        CharacterManager.OnChanged_CharacterSkillPreset += characterSkillPreset_Changed;
        CharacterManager.OnChangedFail_CharacterSkillPreset += characterSkillPreset_ChangedFail;
        if (m_TabTop.IsAlive())
            m_TabTop!.SelectedIndex = 0;
        if (m_TabLeft.IsAlive())
            m_TabLeft!.SelectedIndex = 0;
        if (m_PanelLevelup.IsAlive())
            m_PanelLevelup!.Owner = this;
        if (m_PanelPassive.IsAlive())
            m_PanelPassive!.Owner = this;
        // The model is filled first, since the point totals and the level-up panel below read from
        // it.
        SkillModel.Init(E_PRESET_TYPE.EXPLORATION);
        UpdateView_TotalSP(-1);
        UpdateView_Panels(0);
        if (m_PanelLevelup.IsAlive())
            m_PanelLevelup!.UpdateView();
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < (int)E_PRESET_TYPE.MAX; i++)
            ShowPresetMark(i);
        if (Badge is { } badge)
            badge.OnNeedToCheckEmptySlot += UpdateSkillSelectIndicator;
        // The badge event goes unheard while the window is disabled, so the mark may be stale and
        // is read afresh.
        UpdateSkillSelectIndicator();
    }

    protected override void OnDisable()
    {
        // Undoes the subscription of OnEnable; without it each reopening would add another
        // handler.
        if (Badge is { } badge)
            badge.OnNeedToCheckEmptySlot -= UpdateSkillSelectIndicator;
    }

    protected override void OnDestroy()
    {
        if (m_TabTop.IsAlive())
            m_TabTop!.OnTabClick -= tabTop_TabClick;
        if (m_TabLeft.IsAlive())
            m_TabLeft!.OnSelectedIndexChanged -= tabLeft_TabClick;
        m_ButtonBuy?.OnClick.RemoveAllListeners();
        m_ButtonInitPoint?.OnClick.RemoveAllListeners();
        m_ButtonPanelSelect?.OnClick.RemoveAllListeners();
        // These events are static and outlive the window. A handler left on them would keep the
        // destroyed window reachable and still be called.
        CharacterManager.OnChanged_CharacterSkillPreset -= characterSkillPreset_Changed;
        CharacterManager.OnChangedFail_CharacterSkillPreset -= characterSkillPreset_ChangedFail;
        // The selection screen comes from the UI manager as a window of its own, so it is closed
        // explicitly here.
        if (m_PanelSelect.IsAlive())
            m_PanelSelect!.Close();
        m_PanelSelect = null;
        base.OnDestroy();
    }

    public void UpdateSkillSelectIndicator() => SkillScreenLooks.SetActive(m_EmptySlotIndicator, Badge?.HasEmptySlot() ?? false);

    private void ShowPresetMark(int preset)
    {
        if (preset < 0 || preset >= m_SkillPresetIndicators.Length)
            return;
        var type = (E_PRESET_TYPE)preset;
        // Either unspent points or an empty skill slot lights the mark; with no badge information
        // it is hidden.
        SkillScreenLooks.SetActive(m_SkillPresetIndicators[preset], Badge is { } badge && (badge.HasUnusedSkillPoint(type) || badge.HasEmptySkillSlot(type)));
    }

    /// <summary>The totals of the character and what preset p spends as the server stored it.</summary>
    public void UpdateView_TotalSP(int preset_index)
    {
        // A negative argument stands for the preset of the current top tab. With 20 free points, 5
        // paid and 18 used, the total shows 25 and the remainder 7.
        int preset = preset_index < 0 ? TopIndex : preset_index;
        var data = SkillModel.GetSelectedCharacterObjectData();
        // Without a selected character the default record gives zero points and a null preset
        // array, so each number shows as 0.
        var record = data?.SkillInfo ?? default;
        int total = record.freeSkillPoint + record.paidSkillPoint;
        var presets = record.skillPreset;
        int used = presets is not null && preset < presets.Length ? presets[preset].usedSkillPoint : 0;
        SkillScreenLooks.SetText(m_TextTotalSkillPoint, total.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SkillScreenLooks.SetText(m_TextRemainSkillPoint, (total - used).ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShowPresetMark(preset);
        SkillScreenLooks.SetText(m_skillCount, string.Format(System.Globalization.CultureInfo.InvariantCulture, POINT_BREAKDOWN_FORMAT, record.freeSkillPoint, record.paidSkillPoint, used));
    }

    /// <summary>
    /// An index that matches neither panel hides both, which is how the set-effect tab (2) gets an
    /// empty area.
    /// </summary>
    public void UpdateView_Panels(int presetType)
    {
        SkillScreenLooks.SetActive(m_PanelLevelup, presetType == (int)PanelTypes.Levelup);
        SkillScreenLooks.SetActive(m_PanelPassive, presetType == (int)PanelTypes.Passive);
    }

    /// <summary>
    /// The alive checks turn a destroyed panel into a true null, so that callers can rely on the ?.
    /// operator.
    /// </summary>
    public ISkillPanel? GetPanel(int panelIndex) => panelIndex switch
    {
        (int)PanelTypes.Levelup => m_PanelLevelup.IsAlive() ? m_PanelLevelup : null,
        (int)PanelTypes.Passive => m_PanelPassive.IsAlive() ? m_PanelPassive : null,
        (int)PanelTypes.Select => m_PanelSelect.IsAlive() ? m_PanelSelect : null,
        _ => null,
    };

    /// <summary>The panel of the current left tab; the set-effect tab has none here.</summary>
    private void RefreshCurrentPanel() => GetPanel(LeftIndex)?.UpdateView();

    public void tabLeft_TabClick(int newIndex)
    {
        UpdateView_Panels(newIndex);
        GetPanel(newIndex)?.UpdateView();
    }

    public void ShowPanel_SetEffect()
    {
        if (m_TabLeft.IsAlive())
            m_TabLeft!.SelectedIndex = (int)PanelTypes.SetEffect;
        // Called directly so that the panels are hidden even when the left tab is missing or
        // raises no event.
        UpdateView_Panels((int)PanelTypes.SetEffect);
    }

    public void btnBuy_Click()
    {
        if (m_skillToolTip.IsAlive())
            m_skillToolTip!.SetActive(false);
        var manager = UIManager.instance;
        // Activating the popup runs its OnEnable, which reads the purchase limit, the price and
        // the selected character again and sets the slider to 0.
        if (manager.IsAlive() && manager!.GetOrNew<UI_BuySkillPointPopup>() is { } popup && popup.IsAlive())
            popup.SceneObject.SetActive(true);
    }

    public void btnPanelSelect_Click() => OpenSkillSelect((E_PRESET_TYPE)TopIndex, UI_SkillSelect.Pages.Normal);

    public void OpenSkillSelect(E_PRESET_TYPE preset, UI_SkillSelect.Pages page)
    {
        // The model must hold the requested preset before the selection screen is initialised and
        // drawn. It stays on that preset even if the screen cannot be made.
        SkillModel.Init(preset);
        var manager = UIManager.instance;
        var select = manager.IsAlive() ? manager!.GetOrNew<UI_SkillSelect>() : null;
        if (!select.IsAlive())
            return;
        // Kept so that a later server answer can refresh the screen while it is active, and
        // OnDestroy can close it.
        m_PanelSelect = select;
        select!.Owner = this;
        select.SceneObject.SetActive(true);
        select.Initialize(preset, page);
        select.UpdateView();
    }

    /// <summary>
    /// Goes through the top bar, so the device's back button acts like the bar's own previous
    /// button. It reports the press as handled even when there is no bar.
    /// </summary>
    public override bool OnDownBackButton()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive() && manager!.uiGameSystemTopBar.IsAlive())
            manager.uiGameSystemTopBar!.OnClickPrevButton();
        return true;
    }

    public void OnClickPrev()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.PageController.BackTo();
    }

    public void OnClickClose()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.PageController.BackTo(1);
    }

    public void OnSkillToolTip()
    {
        if (m_skillToolTip.IsAlive())
            m_skillToolTip!.SetActive(!m_skillToolTip.ActiveSelf);
    }
}
