using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The places on the HUD where the skill tooltips of the combat buttons open, one per tooltip kind.</summary>
[Authored]
public class SkillTooltipPositionClass : Behaviour
{
    public RectTransform? Tooltip_UI_AttributeSkill_1;
    public RectTransform? Tooltip_UI_AttributeSkill_2;
    public RectTransform? Tooltip_UI_Skill1;
    public RectTransform? Tooltip_UI_Skill2;
    public RectTransform? Tooltip_UI_Skill3;
    public RectTransform? Tooltip_UI_Skill4;
    public RectTransform? Tooltip_UI_Dodge;
    public RectTransform? Tooltip_UI_Return;
    public RectTransform? Tooltip_UI_Potion;

    /// <summary>The anchor of a tooltip kind; null for a value no anchor has.</summary>
    public RectTransform? GetRectTransform(SkillTooltipPositionClassType type) => type switch
    {
        SkillTooltipPositionClassType.Tooltip_UI_AttributeSkill_1 => Tooltip_UI_AttributeSkill_1,
        SkillTooltipPositionClassType.Tooltip_UI_AttributeSkill_2 => Tooltip_UI_AttributeSkill_2,
        SkillTooltipPositionClassType.Tooltip_UI_Skill4 => Tooltip_UI_Skill4,
        SkillTooltipPositionClassType.Tooltip_UI_Skill3 => Tooltip_UI_Skill3,
        SkillTooltipPositionClassType.Tooltip_UI_Skill2 => Tooltip_UI_Skill2,
        SkillTooltipPositionClassType.Tooltip_UI_Skill1 => Tooltip_UI_Skill1,
        SkillTooltipPositionClassType.Tooltip_UI_Dodge => Tooltip_UI_Dodge,
        SkillTooltipPositionClassType.Tooltip_UI_Return => Tooltip_UI_Return,
        SkillTooltipPositionClassType.Tooltip_UI_Potion => Tooltip_UI_Potion,
        _ => null,
    };
}
