namespace Ostrel;

/// <summary>Tooltip kinds; the values do not follow the anchors' declaration order (the skills run backwards).</summary>
public enum SkillTooltipPositionClassType
{
    Tooltip_UI_AttributeSkill_1 = 0,
    Tooltip_UI_AttributeSkill_2 = 1,
    Tooltip_UI_Skill4 = 2,
    Tooltip_UI_Skill3 = 3,
    Tooltip_UI_Skill2 = 4,
    Tooltip_UI_Skill1 = 5,
    Tooltip_UI_Dodge = 6,
    Tooltip_UI_Return = 7,
    Tooltip_UI_Potion = 8,
}
