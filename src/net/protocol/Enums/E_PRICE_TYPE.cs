namespace Share;

/// <summary>Currencies of a price.</summary>
public enum E_PRICE_TYPE
{
    NONE = 0,
    COIN = 1,
    CASH = 2,
    HONOR = 3,
    OPAL = 4,
    CHAR_CASH = 5,
    USER_CASH = 6,
}
