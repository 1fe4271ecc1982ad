namespace Share;

/// <summary>Operating systems of the client.</summary>
public enum E_OS_TYPE
{
    UNKNOWN = 0,
    ANDROID = 1,
    IOS = 2,
}
