/*
 * Each overload is a plain cast, so the declared number comes out and an undeclared value passes
 * unchecked: KorvoLoginTypeGuest gives 9999 and PushAgree gives 1.
 */
namespace KorvoA;

/// <summary>The account service's enumerations as the integers it reads and sends.</summary>
public static class KorvoEnum
{
    public static int AsInt(KorvoErrorCode value) => (int)value;

    public static int AsInt(KorvoRequestTypeTag value) => (int)value;

    public static int AsInt(KorvoLoginType value) => (int)value;

    public static int AsInt(KorvoSnsType value) => (int)value;

    public static int AsInt(KorvoPushAgreementType value) => (int)value;

    public static int AsInt(KorvoPlateActionType value) => (int)value;

    public static int AsInt(KorvoBillingTransactionState value) => (int)value;
}
