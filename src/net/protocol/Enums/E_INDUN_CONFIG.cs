namespace Share;

/// <summary>Member limit of a dungeon.</summary>
public enum E_INDUN_CONFIG
{
    MAX_MEMBERS = 30,
}
