namespace Share;

/// <summary>Resurrection limits; the wait is in seconds.</summary>
public enum E_RESURRECT
{
    MAX_FIELD_RESURRECT_COUNT = 10,
    MAX_INDUN_RESURRECT_COUNT = 1,
    STRAIGHT_RESURRECT_SECOND = 300,
    USE_CASH_POINT = 10,
}
