/*
 * Keeps the skill number last given to UpdateView, draws that skill's icon or the empty sprite,
 * and hands the same number to a new UI_SkillUp_Popup on a press.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A skill's icon in another screen; a press opens the skill's detail popup.</summary>
[Authored]
public class UI_SkillSlot : Behaviour
{
    public Image? m_uiIcon;
    public Sprite? m_uiEmptySprite;

    [NotAuthored]
    public int m_skillID;

    public void UpdateView(int skillID)
    {
        // Stored before the icon check, so a press still opens this skill when the icon is gone.
        m_skillID = skillID;
        if (!m_uiIcon.IsAlive())
            return;
        if (SkillDataTable.instance.GetSkill(skillID) is { } skill)
            Ostrel.UI.SkillScreenLooks.SetIcon(m_uiIcon, skill.Icon);
        else
            m_uiIcon!.Sprite = m_uiEmptySprite;
    }

    public void OnClickSlot()
    {
        var manager = UIManager.instance;
        var popup = manager.IsAlive() ? manager!.New<UI_SkillUp_Popup>() : null;
        if (popup.IsAlive())
            popup!.UpdateView(m_skillID);
    }
}
