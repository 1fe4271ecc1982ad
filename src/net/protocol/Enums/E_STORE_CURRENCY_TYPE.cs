namespace Share;

/// <summary>Currencies of the app stores.</summary>
public enum E_STORE_CURRENCY_TYPE
{
    USD = 1,
    KRW = 2,
    JPY = 3,
}
