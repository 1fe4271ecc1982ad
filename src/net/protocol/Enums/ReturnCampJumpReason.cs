namespace Share;

/// <summary>Why a character is sent back to camp.</summary>
public enum ReturnCampJumpReason : byte
{
    DEFAULT = 0,
    CONFLICT_DEFEAT_REALM = 1,
}
