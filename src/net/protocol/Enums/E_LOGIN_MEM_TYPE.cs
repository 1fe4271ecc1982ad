/*
 * Numbers login types in separate blocks: small values, 101 to 104, and 9999 for a guest.
 */
namespace Share;

/// <summary>Login types of the account platform.</summary>
public enum E_LOGIN_MEM_TYPE
{
    /// <summary>
    /// Negative, so it depends on PackHelper sending this enumeration as a signed int.
    /// </summary>
    KorvoLoginTypeNotLogined = -1,
    KorvoLoginTypeDefault = 0,
    KorvoLoginTypeQvCom = 1,
    KorvoLoginTypeNaverChannel = 3,
    KorvoLoginTypeEmail = 4,
    KorvoLoginTypeFaceBook = 101,
    KorvoLoginTypeTwitter = 102,
    KorvoLoginTypeGooglePlus = 103,
    KorvoLoginTypeNaver = 104,
    KorvoLoginTypeGuest = 9999,
}
