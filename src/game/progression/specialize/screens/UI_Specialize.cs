/*
 * Keeps the two values that the requests depend on, m_selectedInfo and m_selectedPreset. OnAwake
 * wires the events and fills the groups and tier labels, OnEnable goes back to the exploration
 * preset and the first entry, and OnDestroy takes the wiring down. OnSelect stores an entry and
 * passes it to the detail panel, whose button events come back to the OnClick methods and go out
 * through SpecializeManager. A buy also attaches ActiveSpecialize to OnSpecializeBuy, so that
 * activation follows the answer. The model's listener redraws the screen through Refresh.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The specialisation screen: the class's specialisations by category and tier, the detail of the chosen one with
/// its buy and activation, the exploration and PvP presets a tab each, and the way to the slot selection.
/// </summary>
public class UI_Specialize : UIBase
{
    /// <summary>
    /// Index of the raid tab, between exploration at 0 and PvP at 2 in OnSelectTab.
    /// </summary>
    private const int RAID_TAB = 1;

    public UI_TabControl? m_uiTab;
    public RectTransform? m_ContentsTransform;
    public float m_ContentsBaseHeight;
    public float m_ContentsCellHeight;
    public UI_SpecializeInfo? m_uiInfo;
    public UI_SpecializeInfoGroup?[] m_SpecializeInfoGroup = [];
    public UI_SpecializeLevelListItem?[] m_SpecializeLevelInfo = [];
    public Image? m_imgClass;
    public Label? m_txtClass;
    public Label?[] m_txtCategoryName = [];
    public Button? m_btnSkillSelect;
    public Image? m_SkillSelectButtonAttention;

    /// <summary>
    /// The entry that requests act on. While it is null, Buy, ActiveSpecialize and
    /// InactiveSpecialize do nothing.
    /// </summary>
    [NotAuthored] public SpecializeInfo? m_selectedInfo;
    [NotAuthored] public E_PRESET_TYPE m_selectedPreset = E_PRESET_TYPE.EXPLORATION;
    /// <summary>
    /// Remembered once the slot selection is opened from here, so that preset changes can redraw it
    /// and OnDestroy can hide it.
    /// </summary>
    [NotAuthored] public UI_SkillSelect? m_PanelSelect;

    private static SpecializeInformation Model => UserDataStorage.SpecializeInfo.Value;

    private static int PlayerLevel => CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;

    public override void OnAwake()
    {
        base.OnAwake();
        if (m_uiTab.IsAlive())
            m_uiTab!.OnSelectTabEvent += OnSelectTab;
        if (m_uiInfo.IsAlive())
        {
            m_uiInfo!.OnGetClick += OnClick_Get;
            m_uiInfo.OnGetByCashClick += OnClick_GetByCash;
            m_uiInfo.OnActiveClick += OnClick_Active;
            m_uiInfo.OnInactiveClick += OnClick_Inactive;
        }
        m_btnSkillSelect?.OnClick.AddListener(OnClick_OpenSkillSelect);
        CharacterManager.OnChanged_CharacterSkillPreset += characterSkillPreset_Changed;
        CharacterManager.OnChangedFail_CharacterSkillPreset += characterSkillPreset_ChangedFail;
        if (IndicatorManager.SkillIndicatorInformation is { } badge)
            badge.OnNeedToCheckEmptySlot += OnNeedToCheckEmptySlot;
        // Sets the attention mark at once, without waiting for the badge's event.
        OnNeedToCheckEmptySlot();
        InitGroups();
        InitTiers();
    }

    private void InitGroups()
    {
        for (int i = 0; i < m_SpecializeInfoGroup.Length; i++)
        {
            if (m_SpecializeInfoGroup[i] is not { } group || !group.IsAlive())
                continue;
            group.Parent = this;
            // The category's name is read from its first entry, so a null or empty list leaves the
            // label's text as it was.
            var list = Model.Get(group.Category);
            group.Init(list);
            if (list is { Count: > 0 } && i < m_txtCategoryName.Length && m_txtCategoryName[i].IsAlive())
                m_txtCategoryName[i]!.Text = list[0].Data.CategoryName;
        }
    }

    private void InitTiers()
    {
        var levels = Model.GetAllLevel();
        for (int i = 0; i < m_SpecializeLevelInfo.Length; i++)
        {
            if (m_SpecializeLevelInfo[i] is not { } label || !label.IsAlive())
                continue;
            // Labels beyond the tiers are hidden: with 5 labels and 3 tiers, the last 2 disappear.
            label.SceneObject.SetActive(i < levels.Count);
            if (i < levels.Count)
                label.LevelLimit = levels[i];
        }
        // The height follows the number of tiers and the width stays: a base of 100 and a cell of
        // 50 give 250 for 3 tiers.
        if (m_ContentsTransform.IsAlive())
            m_ContentsTransform!.SizeDelta = new Vector2(m_ContentsTransform.SizeDelta.X, m_ContentsBaseHeight + m_ContentsCellHeight * levels.Count);
    }

    protected override void Start() => DisableRaidTab();

    /// <summary>The raid preset has no specialisations of its own here: its tab stays shown but disabled.</summary>
    private void DisableRaidTab()
    {
        // The count check guards the access at index 1.
        if (m_uiTab.IsAlive() && m_uiTab!.TabButtonList.Count >= 2)
            m_uiTab.TabButtonList[RAID_TAB].SetDisable(true);
    }

    protected override void OnEnable()
    {
        // Attached before the preset is applied below, so that a change reported by that step
        // reaches Refresh.
        UserDataStorage.SpecializeInfo.AddListenerDelegate(Refresh, true, ParameterType.None);
        // Each time the screen is enabled it starts on the exploration preset, whichever one was
        // used last.
        OnSelectTab(0);
        InitSelection();
    }

    protected override void OnDisable()
    {
        UserDataStorage.SpecializeInfo.RemoveListenerDelegate(Refresh);
        // A buy answered after the screen has gone activates nothing.
        PacketFlow_Specialize.OnSpecializeBuy -= ActiveSpecialize;
    }

    protected override void OnDestroy()
    {
        if (m_uiTab.IsAlive())
            m_uiTab!.OnSelectTabEvent -= OnSelectTab;
        if (m_uiInfo.IsAlive())
        {
            m_uiInfo!.OnGetClick -= OnClick_Get;
            m_uiInfo.OnGetByCashClick -= OnClick_GetByCash;
            m_uiInfo.OnActiveClick -= OnClick_Active;
            m_uiInfo.OnInactiveClick -= OnClick_Inactive;
        }
        m_btnSkillSelect?.OnClick.RemoveListener(OnClick_OpenSkillSelect);
        CharacterManager.OnChanged_CharacterSkillPreset -= characterSkillPreset_Changed;
        CharacterManager.OnChangedFail_CharacterSkillPreset -= characterSkillPreset_ChangedFail;
        if (IndicatorManager.SkillIndicatorInformation is { } badge)
            badge.OnNeedToCheckEmptySlot -= OnNeedToCheckEmptySlot;
        PacketFlow_Specialize.OnSpecializeBuy -= ActiveSpecialize;
        if (m_PanelSelect.IsAlive())
            m_PanelSelect!.Hide();
        base.OnDestroy();
    }

    public void OnSelectTab(int tabIndex)
    {
        DisableRaidTab();
        // A raid selection leaves both m_selectedPreset and the model's preset as they were.
        if (tabIndex == RAID_TAB)
            return;
        // An index other than 0 and 2 keeps the current preset, which is then applied again.
        if (tabIndex == 0)
            m_selectedPreset = E_PRESET_TYPE.EXPLORATION;
        else if (tabIndex == 2)
            m_selectedPreset = E_PRESET_TYPE.PVP;
        Model.ApplyPreset(m_selectedPreset);
    }

    public void Refresh(SpecializeInformation information, ParameterType param) => UpdateView();

    public void UpdateView()
    {
        int classIndex = UserDataStorage.CharacterSelectInfo.Value.SelectedCharacterIndex;
        // Without a table row for the class, its name and emblem stay as they were and the rest is
        // still redrawn.
        if (CharacterDataTable.instance.GetItemFromPool(classIndex) is { } classRow)
        {
            if (m_txtClass.IsAlive())
                m_txtClass!.Text = classRow.Name;
            SpriteByName.Show(m_imgClass, classRow.IconClassEmblem + "_Common", SceneObject);
        }
        foreach (var group in m_SpecializeInfoGroup)
        {
            if (group.IsAlive())
                group!.UpdateView();
        }
        int level = PlayerLevel;
        foreach (var label in m_SpecializeLevelInfo)
        {
            if (!label.IsAlive())
                continue;
            // The limit itself passes: at level 30 a tier of 30 is met and a tier of 40 is not.
            label!.ConditionPass = level >= label.LevelLimit;
            label.CheckIndicator(level);
        }
    }

    public void InitSelection()
    {
        // Without a live first group nothing is chosen, and m_selectedInfo keeps its value.
        if (m_SpecializeInfoGroup.Length > 0 && m_SpecializeInfoGroup[0].IsAlive())
            m_SpecializeInfoGroup[0]!.OnClick_Select(0);
    }

    public void ClearSelection()
    {
        foreach (var group in m_SpecializeInfoGroup)
        {
            if (group.IsAlive())
                group!.ClearSelection();
        }
    }

    public void OnSelect(SpecializeInfo info)
    {
        m_selectedInfo = info;
        if (m_uiInfo.IsAlive())
            m_uiInfo!.UpdateView(info);
    }

    /// <summary>
    /// Only asks the question. Nothing is sent until OK runs GetSpecialize, which reads
    /// m_selectedInfo at that moment.
    /// </summary>
    public void OnClick_Get()
    {
        var box = UI_NMessageBox.ShowOkCancel("확인", "해당 특성을 활성화 하시겠습니까\n(레벨당 하나의 계열을 무료로 습득할 수 있습니다.)");
        if (box.IsAlive())
            box!.OnOK = GetSpecialize;
    }

    public void OnClick_GetByCash()
    {
        if (m_selectedInfo is not { } info)
            return;
        // A balance equal to the cost is enough: with a cost of 100, holding 100 leads to the
        // question and holding 99 ends at the message.
        if (UserDataStorage.AccountInfo.Value.SelectedCharacterCash < info.Data.CashCost)
        {
            UI_NMessageBox.ShowOkCancel("확인", "루비가 부족하여 해당 직업 특성을 활성화 할 수 없습니다.");
            return;
        }
        var box = UI_NMessageBox.ShowOkCancel("확인", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} 루비를 사용하여 해당 특성을 활성화 하시겠습니까", info.Data.CashCost));
        if (box.IsAlive())
            box!.OnOK = GetSpecializeByCash;
    }

    public void OnClick_Active() => ActiveSpecialize();

    public void OnClick_Inactive() => InactiveSpecialize();

    public void GetSpecialize() => Buy(useCash: false);

    public void GetSpecializeByCash() => Buy(useCash: true);

    /// <summary>One activation waits on each buy that goes out; the answer, whatever it is, drops it.</summary>
    private void Buy(bool useCash)
    {
        // These checks come before the handler is attached, so a press that sends no buy leaves no
        // new activation waiting.
        if (m_selectedInfo is not { } info || PacketFlow_Specialize.IsWaiting<CS_SpecializeBuy>() || SpecializeManager.instance is not { } manager)
            return;
        // Removing before adding keeps a single subscription; a second one would make one answer
        // activate twice.
        PacketFlow_Specialize.OnSpecializeBuy -= ActiveSpecialize;
        PacketFlow_Specialize.OnSpecializeBuy += ActiveSpecialize;
        manager.SpecializeBuy(info, useCash);
    }

    /// <summary>
    /// Runs from the activate button and from a buy's answer, so CanActive is asked here, at the
    /// time of sending. With autoSlot, the manager gives an active skill the lower of slots 1 and 2
    /// that no other tier's active skill holds; an entry of another type gets slot 0.
    /// </summary>
    public void ActiveSpecialize()
    {
        if (m_selectedInfo is { } info && Model.CanActive(info))
            SpecializeManager.instance?.SpecializeActive(m_selectedPreset, info, autoSlot: true);
    }

    public void InactiveSpecialize()
    {
        if (m_selectedInfo is { } info)
            SpecializeManager.instance?.SpecializeInactive(m_selectedPreset, info);
    }

    public void OnClick_OpenSkillSelect()
    {
        // Set up before the panel is initialised, because the specialisation page draws its
        // reference slots from SkillModel.
        SkillModel.Init(m_selectedPreset);
        var manager = UIManager.instance;
        var select = manager.IsAlive() ? manager!.GetOrNew<UI_SkillSelect>() : null;
        if (!select.IsAlive())
            return;
        m_PanelSelect = select;
        select!.SceneObject.SetActive(true);
        select.Initialize(m_selectedPreset, UI_SkillSelect.Pages.Specialize);
        select.UpdateView();
    }

    /// <summary>
    /// A change to a character other than the selected one is ignored; for the selected one, the
    /// steps are the same as after a failure.
    /// </summary>
    public void characterSkillPreset_Changed(E_PRESET_TYPE preset, CharacterObjectData data)
    {
        if (!ReferenceEquals(data, CharacterManager.GetSelectedCharacterObjectData()))
            return;
        characterSkillPreset_ChangedFail(preset, data);
    }

    public void characterSkillPreset_ChangedFail(E_PRESET_TYPE preset, CharacterObjectData data)
    {
        // SkillModel is set up again after success and failure alike, while the panel is redrawn
        // only if it is open.
        SkillModel.Init(m_selectedPreset);
        if (m_PanelSelect.IsAlive() && m_PanelSelect!.SceneObject.ActiveSelf)
            m_PanelSelect.UpdateView();
    }

    /// <summary>
    /// Without indicator information the comparison with true gives false, so the mark is hidden.
    /// </summary>
    public void OnNeedToCheckEmptySlot() =>
        m_SkillSelectButtonAttention?.SceneObject.SetActive(IndicatorManager.SkillIndicatorInformation?.HasEmptySlot() == true);

    /// <summary>
    /// Hands the press to the top bar's previous button, and returns true even when there is no
    /// live top bar.
    /// </summary>
    public override bool OnDownBackButton()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive() && manager!.uiGameSystemTopBar.IsAlive())
            manager.uiGameSystemTopBar!.OnClickPrevButton();
        return true;
    }
}
