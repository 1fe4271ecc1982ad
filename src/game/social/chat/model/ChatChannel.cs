using Hearth;

namespace Ostrel;

/// <summary>One chat channel: a channel type bound to the broker topic that carries it.</summary>
public class ChatChannel
{
    public const int MIN_CH_NO = 1;
    public const int MAX_CH_NO = 9999;

    private static readonly Color WHITE = From(255, 255, 255);

    private ChatDevice? m_chatDevice;
    private string m_name = "";
    private ChatChannelType m_type;

    public string Name => m_name;

    public ChatChannelType Type => m_type;

    public ChatDevice? Device => m_chatDevice;

    public static ChatChannel Create(ChatChannelType type, string topic, ChatDevice? device) =>
        new() { m_type = type, m_name = topic ?? "", m_chatDevice = device };

    /// <summary>The name the chat screens give a channel type; the empty text for those without one.</summary>
    public static string ToString(ChatChannelType type) => type switch
    {
        ChatChannelType.System => "시스템",
        ChatChannelType.World => "월드",
        ChatChannelType.Field => "필드",
        ChatChannelType.Guild => "길드",
        ChatChannelType.Party => "파티",
        ChatChannelType.Battle => "전장",
        ChatChannelType.Command => "지휘",
        _ => "",
    };

    /// <summary>The colour the chat screens give a channel type; white for those without a name.</summary>
    public static Color ToColor(ChatChannelType type) => type switch
    {
        ChatChannelType.System => From(187, 253, 102),
        ChatChannelType.World => From(157, 180, 252),
        ChatChannelType.Field => From(252, 252, 252),
        ChatChannelType.Guild => From(137, 255, 236),
        ChatChannelType.Party => From(251, 219, 133),
        ChatChannelType.Battle => From(249, 131, 131),
        ChatChannelType.Command => From(130, 180, 248),
        _ => WHITE,
    };

    private static Color From(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
