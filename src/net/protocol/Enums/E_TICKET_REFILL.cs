namespace Share;

/// <summary>How tickets refill.</summary>
public enum E_TICKET_REFILL
{
    NONE = 0,
    INTERVAL = 1,
    FIXED_TIME = 2,
}
