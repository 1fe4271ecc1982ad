namespace Share;

/// <summary>Entering or leaving a region.</summary>
public enum E_REGION_ACTION
{
    NONE = 0,
    ENTER = 1,
    EXIT = 2,
}
