namespace KorvoA;

/// <summary>The answer sent when one of the service's own views closes.</summary>
public class KorvoCloseResult : KorvoResult
{
    public string screenName = "";
}
