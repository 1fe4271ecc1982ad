namespace Share;

/// <summary>The protocol version of the login requests and the token lengths.</summary>
public enum E_LOGIN
{
    VERSION_NO = 10014,
    KakaoAccessTokenLen = 129,
    KorvoTokenLen = 101,
}
