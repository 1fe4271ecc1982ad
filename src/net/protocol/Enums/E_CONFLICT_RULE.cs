namespace Share;

/// <summary>Point rules of the area conquest.</summary>
public enum E_CONFLICT_RULE : byte
{
    AREA_CONQUEST_INCREASE_POINT_PER_1SEC = 1,
    AREA_CONQUEST_MAX_INCREASE_POINT_PER_TURN = 3,
    AREA_CONQUEST_WINNING_POINT = 200,
}
