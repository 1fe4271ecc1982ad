namespace Share;

/// <summary>Kinds of regions that a character enters and leaves.</summary>
public enum E_REGION_TYPE
{
    NONE = 0,
    AREA = 1,
    ZONE = 2,
    MAP = 3,
    EVENT_AREA = 1000,
}
