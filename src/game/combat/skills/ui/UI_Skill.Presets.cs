using Hearth;
using Share;

namespace Ostrel.UI;

public partial class UI_Skill
{
    /// <summary>
    /// A preset in use opens at once. One not in use is asked about first: the tab stays where it was, and moves only
    /// when the server confirms the preset's new use.
    /// </summary>
    public void tabTop_TabClick(TabClickEventArgs args)
    {
        int index = args.NewIndex;
        var data = SkillModel.GetSelectedCharacterObjectData();
        var presets = data?.SkillInfo.skillPreset;
        if (presets is not null && index >= 0 && index < presets.Length && presets[index].isUseSkillPreset)
        {
            SkillModel.Init((E_PRESET_TYPE)index);
            RefreshCurrentPanel();
            UpdateView_TotalSP(index);
            return;
        }
        args.Cancel = true;
        var box = UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, string.Format(System.Globalization.CultureInfo.InvariantCulture, ENABLE_PRESET_FORMAT, PresetTabName(index)));
        if (box is null)
            return;
        box.TempValue = index;
        box.OnOK = () => EnablePreset(data, index);
    }

    /// <summary>Sends the stored preset as it is, now marked in use, for the character selected at the click.</summary>
    private static void EnablePreset(CharacterObjectData? data, int index)
    {
        if (data?.SkillInfo.skillPreset is not { } presets || index < 0 || index >= presets.Length)
            return;
        var preset = presets[index];
        preset.isUseSkillPreset = true;
        PacketFlow.CS_CharacterSkillPreset(data.CharacterNumber, (E_PRESET_TYPE)index, preset);
    }

    public void btnInitPoint_Click()
    {
        var box = UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, RESET_QUESTION);
        if (box is not null)
            box.OnOK = ResetLevels;
    }

    /// <summary>Every skill back to its first level; the slots keep their skills, now at their level-1 rows.</summary>
    private static void ResetLevels()
    {
        var preset = SkillModel.GetSelectedSkillPreset();
        var slots = preset.charSlotSkillArr ?? [];
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].index != 0 && slots[i].levelIndex != 0 && SkillDataTable.instance.GetSkillLevelData(slots[i].index, 1) is { } first)
                slots[i].levelIndex = first.Index;
        }
        preset.usedSkillPoint = 0;
        preset.enhanceActiveSkillArr = null;
        preset.enhanceActiveSkillArrCount = 0;
        preset.enhancePassiveSkillArr = null;
        preset.enhancePassiveSkillArrCount = 0;
        SkillModel.SetSelectedSkillPreset(preset);
        SkillModel.ApplyToServer();
    }

    /// <summary>Only the player's own character's presets concern the window.</summary>
    public void characterSkillPreset_Changed(E_PRESET_TYPE presetType, CharacterObjectData data)
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive() || player!.CharacterData.CharacterNumber != data.CharacterNumber)
            return;
        OnPresetAnswered(presetType);
    }

    public void characterSkillPreset_ChangedFail(E_PRESET_TYPE presetType, CharacterObjectData data) => OnPresetAnswered(presetType);

    private void OnPresetAnswered(E_PRESET_TYPE presetType)
    {
        if (m_TabTop.IsAlive())
            m_TabTop!.SelectedIndex = (int)presetType;
        SkillModel.Init((E_PRESET_TYPE)TopIndex);
        RefreshCurrentPanel();
        if (m_PanelSelect.IsAlive() && m_PanelSelect!.SceneObject.ActiveSelf)
            m_PanelSelect.UpdateView();
        UpdateView_TotalSP(-1);
    }
}
