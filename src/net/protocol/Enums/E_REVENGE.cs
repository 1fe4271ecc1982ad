namespace Share;

/// <summary>Limits of the revenge list; the interval is in milliseconds.</summary>
public enum E_REVENGE
{
    MAX_ATTACKER_COUNT = 20,
    MAX_MEMORY_COUNT = 5,
    REQ_TICK_LIVE = 60000,
}
