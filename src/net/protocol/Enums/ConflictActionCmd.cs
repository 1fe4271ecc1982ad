namespace Share;

/// <summary>Commands placed on the conflict map.</summary>
public enum ConflictActionCmd : byte
{
    NONE = 0,
    MOVE_TO_POS = 1,
    GOTO_OBJECTIVE_AREA = 2,
    WARNING_AREA = 3,
}
