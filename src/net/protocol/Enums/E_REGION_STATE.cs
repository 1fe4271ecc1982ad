namespace Share;

/// <summary>Combat rules of a region.</summary>
public enum E_REGION_STATE
{
    BATTLE = 0,
    CAUTION = 1,
    SANCTUARY = 2,
}
