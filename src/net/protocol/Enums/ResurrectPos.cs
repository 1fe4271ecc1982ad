namespace Share;

/// <summary>Where a character resurrects.</summary>
public enum ResurrectPos
{
    CURR_POS = 0,
    CAMP = 1,
    NEAREST_REVIVE_POS = 2,
    GROUP_BY_CONFLICT_RULE = 3,
    OWNER_POS = 4,
}
