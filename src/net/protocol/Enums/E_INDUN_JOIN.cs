namespace Share;

/// <summary>Solo or party entry into a dungeon.</summary>
public enum E_INDUN_JOIN
{
    SOLO = 0,
    PARTY = 1,
}
