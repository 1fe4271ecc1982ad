namespace Share;

/// <summary>Who a passive effect targets.</summary>
public enum E_TARGETOR
{
    TARGET_NONE = 0,
    TARGET_ALLY = 1,
    TARGET_ENEMY = 2,
    TARGET_PARTY = 3,
}
