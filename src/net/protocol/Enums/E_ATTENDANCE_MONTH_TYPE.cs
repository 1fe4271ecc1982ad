namespace Share;

/// <summary>Kinds of monthly attendance.</summary>
public enum E_ATTENDANCE_MONTH_TYPE
{
    NORMAL = 0,
    NEW = 1,
    RETURN = 2,
}
