namespace Share;

/// <summary>The defensive reactions of a character.</summary>
public enum E_CHARACTER_SKILL
{
    BLOCK = 0,
    PARRY = 1,
    EVADE = 2,
    MAX = 3,
}
