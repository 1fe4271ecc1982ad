/*
 * Holds bare compile-time numbers in three groups, request tags, result codes and login types,
 * with no state or logic. The groups overlap in value, so a number means something only together
 * with its group.
 */
namespace Ostrel.Services;

/// <summary>The request tags and error codes the account service answers with, as the game's binding reads them.</summary>
internal static class ServiceCodes
{
    public const int TagLogout = 3;
    public const int TagUnregister = 4;
    public const int TagGetUserInfo = 5;
    public const int TagGameServiceScreen = 30;
    public const int TagEnterMipo = 38;
    public const int TagOnPush = 39;
    public const int TagOffPush = 40;
    public const int TagShowAccountMenu = 5000;
    public const int TagConnectGamePlatform = 8008;
    public const int TagDisconnectGamePlatform = 8009;
    public const int TagScreenCapture = 8010;
    public const int TagLogoutGamePlatform = 8012;
    public const int TagLogin = 9000;
    public const int TagLoginWithGPlus = 9997;
    public const int TagLoginWithFB = 9998;
    /// <summary>
    /// Same number as LoginTypeGuest, whereas the Google and Facebook tags (9997, 9998) differ from
    /// their login types (103, 101); a tag cannot stand in for a login type in general.
    /// </summary>
    public const int TagLoginWithGuest = 9999;

    public const int Success = 0;
    public const int InvalidCertification = 5001;
    public const int LoginCanceled = 10006;
    public const int NetworkUnavailable = 10009;
    public const int AlreadyLogin = 10011;
    public const int NotRegisteredBanner = 90001;
    public const int UnauthorizedLoginType = 90014;
    public const int NotFoundLoginInfo = 90015;
    public const int UserCancel = 99999;

    /// <summary>
    /// Distinct from the -1 that a new GuestIdentity holds as its LoginType.
    /// </summary>
    public const int LoginTypeDefault = 0;
    public const int LoginTypeFaceBook = 101;
    public const int LoginTypeGooglePlus = 103;
    /// <summary>
    /// CanvasAccountPanels keeps its own private 9999 and hands it to the ChooseLogin callback, so
    /// the two must change together.
    /// </summary>
    public const int LoginTypeGuest = 9999;
}
