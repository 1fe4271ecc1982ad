namespace Share;

/// <summary>Kinds of field areas.</summary>
public enum E_FIELD_AREA
{
    NONE = 0,
    CAMP = 1,
    START_POS = 2,
    AREA_CONQUEST = 1000,
    BASE_CONQUEST = 2000,
    CONFLICT = 10000,
}
