namespace Share;

/// <summary>Length limits of the user strings as the servers define them.</summary>
public enum E_USER
{
    UserIDLen = 51,
    UserIDSubLen = 21,
    KorvosnLen = 21,
    MemIdLen = 51,
    UserNickLen = 21,
    IPLen = 17,
    UserBoardAuthLen = 44,
    KorvoaCodeLen = 13,
    OSVerLen = 17,
    DeviceModelLen = 33,
    UUIDLen = 51,
    CountryLen = 3,
    LanguageLen = 11,
    ServerConnectPassLen = 17,
    HostConnPassLen = 5,
    NoticeLen = 257,
}
