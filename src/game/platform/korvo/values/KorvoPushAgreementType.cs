namespace KorvoA;

/// <summary>The player's answer to push notifications.</summary>
public enum KorvoPushAgreementType
{
    PushDisagree = 0,
    PushAgree = 1,
}
