using System.Text.Json.Serialization;

namespace Ostrel;

/// <summary>
/// A chat line as it travels on every topic but the private one. The members keep the broker's short names and
/// this order; the client reads neither cmt nor cft and sends 0 for both.
/// </summary>
public sealed class ChatJsonData
{
    /// <summary>The sender's user number as decimal text.</summary>
    [JsonPropertyName("un")]
    public string? un { get; set; }

    /// <summary>The sender's realm index.</summary>
    [JsonPropertyName("rm")]
    public int rm { get; set; }

    /// <summary>The sender's nickname.</summary>
    [JsonPropertyName("uk")]
    public string? uk { get; set; }

    /// <summary>An <see cref="Share.E_CHAT_MSG_HOW_TYPE"/> value; 0 for a typed line.</summary>
    [JsonPropertyName("ht")]
    public int ht { get; set; }

    [JsonPropertyName("cmt")]
    public int cmt { get; set; }

    [JsonPropertyName("cft")]
    public int cft { get; set; }

    /// <summary>The line's text; for a how-type line the item index as decimal text.</summary>
    [JsonPropertyName("cmx")]
    public string? cmx { get; set; }
}
