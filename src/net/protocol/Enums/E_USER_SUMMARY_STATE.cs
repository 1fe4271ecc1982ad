namespace Share;

/// <summary>Where a user is now.</summary>
public enum E_USER_SUMMARY_STATE : byte
{
    DISCONNECTED = 0,
    UNKNOWN = 1,
    LOBBY = 2,
    FIELD = 3,
    INDUN = 4,
    RAID = 5,
    MAX = 6,
}
