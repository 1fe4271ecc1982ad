/*
 * Builds messages from a notice, or from a channel, text and type; neither factory passes its
 * arguments on, and the message text is empty.
 */
using Share;

namespace Ostrel;

public class ChatMessage
{
    public static ChatMessage Create(SC_Notice notice) => new();

    public static ChatMessage Create(ChatChannelType channelType, string text, E_CHAT_MSG_HOW_TYPE howType) => new();

    public string GetMsgText() => "";
}
