namespace Share;

/// <summary>How a guild takes new members.</summary>
public enum E_GUILD_JOIN_TYPE : byte
{
    MANUAL = 0,
    AUTO = 1,
    MAX = 2,
}
