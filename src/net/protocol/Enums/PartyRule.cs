namespace Share;

/// <summary>Rules that a party follows.</summary>
public enum PartyRule
{
    NONE = 0,
    DUNGEON = 1,
    QUEST = 2,
    CONFLICT = 3,
}
