namespace Share;

/// <summary>Service ids of the account platform.</summary>
public enum E_LOGIN_SERVICE_ID
{
    NOT_USE = 0,
    DEV = 1204,
    STAGE = 1205,
    LIVE = 1206,
    CBT = 1312,
}
