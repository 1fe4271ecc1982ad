namespace KorvoA;

/// <summary>The version of this binding to the account service.</summary>
public static class MipoVersion
{
    public const string VERSION = "1.1.28";
}
