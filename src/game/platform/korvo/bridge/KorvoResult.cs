using System.Text.Json.Nodes;

namespace KorvoA;

/// <summary>One answer of the account service, as its listeners receive it.</summary>
public class KorvoResult
{
    public KorvoRequestTypeTag requestTag;

    /// <summary>0 on success; values of <see cref="KorvoErrorCode"/> and of the platform error table.</summary>
    public int errorCode;

    /// <summary>The whole answer; the game reads "errorCode" and the object "result" from it.</summary>
    public JsonNode? resultJson;
}
