using Hearth.UI;
using static Ostrel.UI.SkillScreenLooks;

namespace Ostrel.UI;

/// <summary>One active skill in the level-up list: icon, name, level in the preset, lock, selection and slot number.</summary>
public class UI_SkillLevelupListItem : SkillListItem
{
    public Label? m_TextSlotNumber;

    public void UpdateView(Skill skill, SkillLevelData skillLevelData, int slotIndex, bool locked, bool active)
    {
        SetText(m_TextBoxName, skill.Name);
        SetText(m_TextBoxLevel, locked ? NOT_LEARNED_TEXT : LevelText(skillLevelData.Level, skill.MaxLevel), locked ? LOCKED_COLOR : LEVEL_COLOR);
        SetIcon(m_ImageSkill, skill.Icon, locked ? ICON_LOCKED_COLOR : ICON_COLOR);
        SetActive(m_ImageLock, locked);
        SetActive(m_ImageActive, active);
        SetParentActive(m_TextSlotNumber, slotIndex >= 0);
        if (slotIndex >= 0)
            SetText(m_TextSlotNumber, Number(slotIndex + 1));
    }
}
