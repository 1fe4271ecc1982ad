namespace Share;

/// <summary>How the player is controlling the character.</summary>
public enum PlayerControlType : byte
{
    UNKNOWN = 0,
    AUTO = 1,
    MANUAL = 2,
    MANUAL_SKILL = 3,
}
