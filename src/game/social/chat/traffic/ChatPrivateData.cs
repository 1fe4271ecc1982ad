using System.Globalization;
using System.Text.Json.Serialization;

namespace Ostrel;

/// <summary>What the chat server sends on a user's own topic: the public channel assigned to that user.</summary>
public sealed class ChatPrivateData
{
    /// <summary>Not read by the client.</summary>
    [JsonPropertyName("mt")]
    public int mt { get; set; }

    [JsonPropertyName("jst")]
    public ChatPublicConnentData? jst { get; set; }
}

/// <summary>The assigned public channel: its full topic, the public prefix followed by the channel number.</summary>
public sealed class ChatPublicConnentData
{
    [JsonPropertyName("chn")]
    public string? chn { get; set; }

    /// <summary>The number after the last '/' of a topic (the whole text when it has none) as a 16-bit value; 0 when it is not one.</summary>
    public static int GetChannelNumber(string? topic)
    {
        if (topic is null)
            return 0;
        var pieces = topic.Split('/');
        return short.TryParse(pieces[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
