using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The details of a character target that the target frame opens and fills: its icon, its stats beside the player's
/// own, and its first skills, each of which opens the skill's popup.
/// </summary>
public class UI_FriendRequest_Popup : UIBase
{
    public Image? m_uiCharacterIcon;
    public Label? m_uiTextStats;
    public Label? m_uiTextStatsUser;
    public Label? m_uiTextValueUser;
    public List<Image?> m_uiSkillList = [];

    public Image? UICharacterIcon => m_uiCharacterIcon;

    public Label? UITextStats => m_uiTextStats;

    public Label? UITextStatsUser => m_uiTextStatsUser;

    public Label? UITextValueUser => m_uiTextValueUser;

    public List<Image?> UISkillList => m_uiSkillList;

    public CharacterObject? TargetObject { get; set; }

    public void OnClick_Skill1() => ShowSkill(1);

    public void OnClick_Skill2() => ShowSkill(2);

    public void OnClick_Skill3() => ShowSkill(3);

    public void OnClick_Skill4()
    {
    }

    public void OnClickClose() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }

    /// <summary>The skill at that position of the target's list, counted from 1, in a popup of its own.</summary>
    private void ShowSkill(int position)
    {
        var target = TargetObject;
        var skills = target.IsAlive() ? target.Controllers?.ActiveSkillController?.Skills : null;
        if (skills is null || position > skills.Count || skills[position - 1] is not { } skill)
            return;
        var manager = UIManager.instance;
        var popup = manager.IsAlive() ? manager.New<UI_SkillUp_Popup>() : null;
        if (popup.IsAlive())
            popup.UpdateView(skill.Index);
    }
}
