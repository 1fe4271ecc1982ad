namespace Share;

/// <summary>Ways to enter a dungeon.</summary>
public enum E_INDUN_ENTRY_MODE
{
    SINGLE_PLAY = 0,
    PARTY_PLAY = 1,
    INSTANT_CLEAR = 2,
    COUNTS = 3,
}
