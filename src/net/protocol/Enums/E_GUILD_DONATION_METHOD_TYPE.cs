namespace Share;

/// <summary>Currencies of a guild donation.</summary>
public enum E_GUILD_DONATION_METHOD_TYPE : byte
{
    NONE = 0,
    COIN = 1,
    CASH = 2,
    MAX = 3,
}
