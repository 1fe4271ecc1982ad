/*
 * Fills a popup from SkillDataTable: the skill row gives the name and icon, the level 1 row the
 * description and cooldown. UpdateView does all the filling in one call, and the close and back
 * buttons both end in Close.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel;

/// <summary>A skill's first level: name, icon, description and cooldown; a skill the catalogue lacks shows only its number.</summary>
public class UI_SkillUp_Popup : UIBase
{
    public const string RESOURCE_ICON = "Icon_SkillResource_Recycle";
    public const string COOLDOWN_FORMAT = "재사용 대기 시간 {0}초";

    public Label? m_uiTextName;
    public Image? m_uiIcon;
    public Label? m_uiTextDescription;
    public Image? m_uiResourceIcon;
    public Label? m_uiTextResource;

    [NotAuthored]
    public int m_skillID;

    public void UpdateView(int skillID)
    {
        m_skillID = skillID;
        var table = SkillDataTable.instance;
        if (table.GetSkill(skillID) is not { } skill)
        {
            // Writes the name label alone; the other labels and icons keep whatever they held
            // before the call.
            SkillScreenLooks.SetText(m_uiTextName, skillID.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // Can be null even for a known skill; the description is then empty and the cooldown reads
        // 0.
        var first = table.GetSkillLevelData(skillID, 1);
        SkillScreenLooks.SetText(m_uiTextName, skill.Name);
        SkillScreenLooks.SetIcon(m_uiIcon, skill.Icon);
        SkillScreenLooks.SetText(m_uiTextDescription, first?.Description ?? "");
        SkillScreenLooks.SetIcon(m_uiResourceIcon, RESOURCE_ICON);
        SkillScreenLooks.SetText(m_uiTextResource, string.Format(CultureInfo.InvariantCulture, COOLDOWN_FORMAT, first?.CoolDown ?? 0));
    }

    public void OnClickClose() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }
}
