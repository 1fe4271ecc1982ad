/*
 * Masks credential values in text bound for the log. Redact splits the text and hands the first
 * part to RedactPayload, which walks it as a JSON tree with Hide or, failing that, applies the
 * SecretEntry pattern. KorvoUrl uses the same key list through IsSecretKey.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace KorvoA;

/// <summary>
/// Makes an answer or argument text fit for the bridge log: the values of credentials and session tokens are replaced
/// by "***", whether the text is JSON or not.
/// </summary>
public static partial class KorvoLogText
{
    private const string Hidden = "***";

    /// <summary>
    /// Keys match whole and without regard to case. SecretEntry repeats these names, so a new key
    /// must be added in both places.
    /// </summary>
    private static readonly HashSet<string> s_secretKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        "korvoToken", "token", "accessToken", "access_token", "password", "pw", "pass", "stampToken", "refreshToken", "secret",
    };

    public static bool IsSecretKey(string key) => s_secretKeys.Contains(key);

    public static string Redact(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        // The last '$' and what follows would keep the payload from parsing as JSON, so they are
        // split off and put back unchanged: {"pw":"x"}$5 becomes {"pw":"***"}$5.
        var dollar = text.LastIndexOf('$');
        var payload = dollar < 0 ? text : text[..dollar];
        var tail = dollar < 0 ? "" : text[dollar..];
        return RedactPayload(payload) + tail;
    }

    private static string RedactPayload(string payload)
    {
        try
        {
            var node = JsonNode.Parse(payload);
            // A bare JSON number, string or null falls through to the pattern below, as does text
            // that fails to parse.
            if (node is JsonObject or JsonArray)
            {
                Hide(node);
                return node.ToJsonString();
            }
        }
        catch (JsonException)
        {
        }
        // Not JSON: hide anything that looks like a secret entry.
        return SecretEntry().Replace(payload, m => m.Groups["head"].Value + "\"" + Hidden + "\"");
    }

    private static void Hide(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                // The keys are copied first because the loop assigns to obj, which must not change
                // while it is being enumerated.
                foreach (var key in obj.Select(p => p.Key).ToList())
                {
                    if (IsSecretKey(key) && obj[key] is JsonValue)
                        obj[key] = Hidden;
                    else
                        Hide(obj[key]);
                }
                break;
            case JsonArray array:
                foreach (var item in array)
                    Hide(item);
                break;
        }
    }

    /// <summary>
    /// The head group keeps the key and separator as written, and the value part steps over
    /// backslash escapes to find the closing quote: "pw" = "a\"b" becomes "pw" = "***".
    /// </summary>
    [GeneratedRegex("(?<head>\"(?:korvoToken|token|accessToken|access_token|password|pw|pass|stampToken|refreshToken|secret)\"\\s*[:=]\\s*)\"(?:[^\"\\\\]|\\\\.)*\"", RegexOptions.IgnoreCase)]
    private static partial Regex SecretEntry();
}
