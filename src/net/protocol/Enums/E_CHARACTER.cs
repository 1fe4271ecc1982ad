namespace Share;

/// <summary>Skill slot limits of a character.</summary>
public enum E_CHARACTER
{
    MAX_CHAR_SLOT_SKILL_SIZE = 3,
    MAX_CHAR_ENHANCE_SKILL_SIZE = 12,
}
