namespace KorvoA;

/// <summary>A social network the account can be connected to.</summary>
public enum KorvoSnsType
{
    KorvoSnsTypeFaceBook = 101,
    KorvoSnsTypeTwitter = 102,
    KorvoSnsTypeGooglePlus = 103,
}
