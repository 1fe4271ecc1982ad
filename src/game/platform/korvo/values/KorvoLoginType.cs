/*
 * Numbers are the service's own: PlatformMipo casts the answer's memType straight to this type and
 * NeedLogin compares 101, 103 and 9999. An unset field reads as KorvoLoginTypeDefault (0), not
 * KorvoLoginTypeNotLogined (-1).
 */
namespace KorvoA;

/// <summary>The kind of account the player is logged in with.</summary>
public enum KorvoLoginType
{
    KorvoLoginTypeNotLogined = -1,
    KorvoLoginTypeDefault = 0,
    KorvoLoginTypeQvCom = 1,
    KorvoLoginTypeNaverChannel = 3,
    KorvoLoginTypeEmail = 4,
    KorvoLoginTypeDaumChannel = 5,
    KorvoLoginTypeQvOneId = 6,
    KorvoLoginTypeTesselId = 7,
    KorvoLoginTypeQvNet = 8,
    KorvoLoginTypeFaceBook = 101,
    KorvoLoginTypeTwitter = 102,
    KorvoLoginTypeGooglePlus = 103,
    KorvoLoginTypeNaver = 104,
    KorvoLoginTypeLegoId = 105,
    KorvoLoginTypeKakao = 9001,
    KorvoLoginTypePlayParkId = 9002,
    KorvoLOginTypeGameCenter = 9998,
    KorvoLoginTypeGuest = 9999,
}
