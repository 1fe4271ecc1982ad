/*
 * Shows the selected character's ratings and lets the player switch its equipment preset.
 * UpdateView redraws the panel from CharacterManager's current selection, and the inventory,
 * selection and set-item listeners do nothing but call it. The first two are registered from
 * OnCreate to OnDestroy, the set-item one from Start to OnDestroy, and the badge listener only
 * while the panel is enabled. Picking a preset writes it to the character first and then raises
 * change notifications, which lead back to UpdateView.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The rating panel of the character information screen: the selected character's name, level and class emblem, the
/// server's attack and defence ratings of the active equipment preset, the preset toggles and the set-effect button.
/// </summary>
[Authored]
public class UI_CharacterStatus : Behaviour
{
    [Authored]
    public class PropertyCollection_Stats
    {
        public Label? m_TextBoxAttack;
        public Label? m_TextBoxDefence;

        /// <summary>One per equipment preset: exploration, raid, PvP.</summary>
        public Toggle?[] m_togglePresetIndex = [];

        /// <summary>
        /// These three references may be absent from a layout, so each use checks IsAlive first.
        /// </summary>
        [OptionalReference] public Button? m_ButtonSetEffect;
        [OptionalReference] public UI_ButtonState? m_ButtonState;
        [OptionalReference] public Image? m_ImageSetEffect;
    }

    public PropertyCollection_Stats m_Stats = new();
    public Label? m_TextName;
    public Label? m_TextLevel;
    public Image? m_ImageJob;

    /// <summary>
    /// Only stored by SetDataSource; UpdateView draws from the manager's selection and does not
    /// read it.
    /// </summary>
    [NotAuthored] public CharacterObjectData? m_DataSource;

    /// <summary>
    /// Created on the first enable and kept, so that OnDisable hands back the same delegate that
    /// OnEnable registered.
    /// </summary>
    private Action<IndicatorState>? m_setBadgeListener;

    protected override void OnCreate()
    {
        UserDataStorage.ItemInventoryInfo.AddListenerDelegate(OnInventoryChanged, true, ParameterType.None);
        CharacterManager.SelectedCharacterIndex.AddListenerDelegate(OnSelectedCharacterChanged, false, ParameterType.None);
        if (m_Stats.m_ButtonSetEffect.IsAlive())
            m_Stats.m_ButtonSetEffect!.OnClick.AddListener(btnSetEffect_Click);
    }

    protected override void Start()
    {
        CharacterObjectData? selected = CharacterManager.GetSelectedCharacterObjectData();
        Toggle?[] toggles = m_Stats.m_togglePresetIndex;
        // With one toggle per preset, the last preset's toggle is never switched on here.
        if (selected is not null && selected.SelectItemEquipSetIndex < toggles.Length - 1 && toggles[selected.SelectItemEquipSetIndex].IsAlive())
            toggles[selected.SelectItemEquipSetIndex]!.IsOn = true;
        CharacterManager.OnCharacterSetItemChanged += OnCharacterSetItemChanged;
    }

    protected override void OnEnable()
    {
        m_setBadgeListener ??= OnSetBadgeChanged;
        IndicatorManager.AddIndicatorStateChangeListener(IndicatorTarget.ItemSet, m_setBadgeListener, true);
    }

    protected override void OnDisable()
    {
        // Still null if the panel was never enabled, in which case there is nothing to unregister.
        if (m_setBadgeListener is not null)
            IndicatorManager.RemoveIndicatorStateChangeListener(IndicatorTarget.ItemSet, m_setBadgeListener);
    }

    protected override void OnDestroy()
    {
        UserDataStorage.ItemInventoryInfo.RemoveListenerDelegate(OnInventoryChanged);
        CharacterManager.SelectedCharacterIndex.RemoveListenerDelegate(OnSelectedCharacterChanged);
        // Added in Start, unlike the two listeners above; removing a handler that was never added
        // does nothing, so destruction before Start is harmless.
        CharacterManager.OnCharacterSetItemChanged -= OnCharacterSetItemChanged;
        if (m_Stats.m_ButtonSetEffect.IsAlive())
            m_Stats.m_ButtonSetEffect!.OnClick.RemoveAllListeners();
    }

    public void SetDataSource(CharacterObjectData characterObjectData)
    {
        m_DataSource = characterObjectData;
        UpdateView();
    }

    /// <summary>Always the selected character, whatever data was set; nothing without one.</summary>
    public void UpdateView()
    {
        CharacterObjectData? selected = CharacterManager.GetSelectedCharacterObjectData();
        if (selected is null)
            return;
        // Must run before the ratings below are read, as it recalculates the character's current
        // status from the server's data.
        selected.CalcStatusCurrentFromServerData();
        SetText(m_Stats.m_TextBoxAttack, Rating(selected.TotalAttack));
        SetText(m_Stats.m_TextBoxDefence, Rating(selected.TotalDefence));
        SetText(m_TextName, selected.CharacterNick);
        SetText(m_TextLevel, string.Format(CultureInfo.InvariantCulture, "LV{0}", selected.Level));
        if (m_Stats.m_ImageSetEffect.IsAlive())
        {
            // Only the first selected set decides: the image is hidden when the list is empty or
            // when that index has no row in the set table.
            List<uint> sets = selected.ItemSetInfo.SelectedSetIndices;
            bool hasSet = sets.Count > 0 && ItemSetDataTable.instance.GetSetItem((int)sets[0]) is not null;
            m_Stats.m_ImageSetEffect!.SceneObject.SetActive(hasSet);
        }
        // Without a table row for the character the emblem keeps its previous sprite.
        if (m_ImageJob.IsAlive() && CharacterDataTable.instance.GetItemFromPool(selected.CharacterTableIndex) is { } row)
            SpriteByName.Show(m_ImageJob, row.IconClassEmblem, SceneObject);
    }

    /// <summary>
    /// Acts only for a live toggle that is now on and whose preset is not already active. When the
    /// player goes from preset 0 to 1, a call for toggle 0, now off, returns at once, while a call
    /// for toggle 1 goes through.
    /// </summary>
    public void OnClick_SelectPreset(int index)
    {
        Toggle?[] toggles = m_Stats.m_togglePresetIndex;
        CharacterObjectData? selected = CharacterManager.GetSelectedCharacterObjectData();
        if (index < 0 || index >= toggles.Length || !toggles[index].IsAlive() || !toggles[index]!.IsOn
            || selected is null || selected.SelectItemEquipSetIndex == index)
            return;
        // The index has to change before the notifications, so that listeners reading the
        // character see the new preset. The selection and inventory notifications also reach this
        // panel's own handlers, which is why no direct UpdateView call is needed here.
        selected.SetPresetIndex(index);
        CharacterManager.CharacterObjectDataList.NotifyValueChange(ParameterType.None);
        CharacterManager.SelectedCharacterIndex.NotifyValueChange(ParameterType.None);
        UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);
        // Asked only for the raid and PvP presets, and after the switch is complete; the
        // exploration preset skips it.
        if (index is (int)E_PRESET_TYPE.RAID or (int)E_PRESET_TYPE.PVP)
            selected.AskCopyPreset((E_PRESET_TYPE)index);
    }

    public void btnSetEffect_Click()
    {
        // While the content is locked, the button opens the guide for it instead of the set-effect
        // popup.
        if (UserDataStorage.ContentLimitInfo.Value.IsContentLock(ContentType.SetEffect))
        {
            ContentLimitManager.instance.ShowContentGuide(ContentType.SetEffect, false);
            return;
        }
        UIManager? ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.GetOrNewAsync<UI_PictorialBookEffect_Popup>(null);
    }

    /// <summary>The current stat's value, with "%" for a percentage stat; the second argument is not used.</summary>
    public static string GetStatusString(StatusData statusCurrent, StatusData statusBase) =>
        string.Format(CultureInfo.InvariantCulture, "{0:#,##0}{1}", statusCurrent.Value, statusCurrent.ShowPercent == 1 ? "%" : "");

    private void OnInventoryChanged(InvenItemInformation info, ParameterType param1) => UpdateView();

    private void OnSelectedCharacterChanged(int index, ParameterType param1) => UpdateView();

    private void OnCharacterSetItemChanged(CharacterObjectData data) => UpdateView();

    private void OnSetBadgeChanged(IndicatorState state)
    {
        if (m_Stats.m_ButtonState.IsAlive())
            m_Stats.m_ButtonState!.SetIndicatorState(state);
    }

    /// <summary>
    /// Rounds to a whole number and groups thousands with commas whatever the device's language:
    /// 12345.6 becomes "12,346" and 0 stays "0".
    /// </summary>
    private static string Rating(float value) => string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", value);

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
