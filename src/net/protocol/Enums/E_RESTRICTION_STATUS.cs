namespace Share;

/// <summary>Restriction states of an account.</summary>
public enum E_RESTRICTION_STATUS
{
    NONE = 0,
    RELEASED_NOW = 1,
    BLOCKED = 2,
}
