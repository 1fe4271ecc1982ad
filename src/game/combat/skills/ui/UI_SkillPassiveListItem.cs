using Hearth.UI;
using static Ostrel.UI.SkillScreenLooks;

namespace Ostrel.UI;

/// <summary>One passive skill in the passive list: icon, name, level or what unlocks it, lock and selection.</summary>
public class UI_SkillPassiveListItem : SkillListItem
{
    public void UpdateView(SkillPassive skill, bool locked, bool active, int openLevel)
    {
        SetText(m_TextBoxName, skill.Name);
        string level = locked ? Format(UNLOCK_LEVEL_FORMAT, openLevel)
            : skill.Level > 0 ? LevelText(skill.Level, skill.MaxLevel)
            : LEARNABLE_TEXT;
        SetText(m_TextBoxLevel, level, locked ? LOCKED_COLOR : LEVEL_COLOR);
        SetIcon(m_ImageSkill, skill.Icon, locked ? ICON_LOCKED_COLOR : ICON_COLOR);
        SetActive(m_ImageLock, locked);
        SetActive(m_ImageActive, active);
    }
}
