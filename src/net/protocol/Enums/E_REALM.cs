namespace Share;

/// <summary>The realms; MAX_4USER is the first value that no player realm uses.</summary>
public enum E_REALM
{
    NONE = 0,
    EMPIRE = 1,
    ALLIANCE = 2,
    MONSTER = 3,
    NEUTRAL = 4,
    MAX_4USER = 3,
    LAST_4RESERVE = 20,
}
