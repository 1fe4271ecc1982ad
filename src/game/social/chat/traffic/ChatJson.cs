using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel;

/// <summary>
/// The chat payloads' encoding: compact JSON as UTF-16LE code units without a byte-order mark. A received payload has
/// every U+0000 turned into a space before it is read.
/// </summary>
public static class ChatJson
{
    // A resolver of its own keeps these options from sharing the process-wide metadata cache of equal options,
    // which would hold this code's types after a client made of it is gone.
    private static readonly JsonSerializerOptions s_options = new()
    {
        WriteIndented = false,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    public static byte[] Encode(string text) => Encoding.Unicode.GetBytes(text);

    public static string Decode(ReadOnlySpan<byte> payload) => Encoding.Unicode.GetString(payload).Replace('\0', ' ');

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, s_options);

    /// <summary>The value the text holds; null for the JSON null. Malformed text throws.</summary>
    public static T? Deserialize<T>(string text) where T : class => JsonSerializer.Deserialize<T>(text, s_options);
}
