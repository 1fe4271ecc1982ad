namespace Share;

/// <summary>Limits of hot-time events, in percent and counts.</summary>
public enum E_EVENT
{
    MAX_EXP_BONUS_RATE = 400,
    MAX_COIN_BONUS_RATE = 400,
    MAX_TICKET_CONSUME_RATE = 100,
    MAX_ACTIVE_EVENT_COUNT = 100,
}
