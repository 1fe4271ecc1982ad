namespace Share;

/// <summary>Kinds of realm conflict.</summary>
public enum E_FIELD_CONFLICT
{
    NONE = 0,
    AREA_CONQUEST = 1,
    DEATH_MATCH = 2,
    BASE_CONQUEST = 3,
    BASE_CONQUEST2 = 4,
}
