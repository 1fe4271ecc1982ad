/*
 * Returns a new chat message without copying the channel, text, sender name or sender ID into it.
 */
namespace Ostrel;

public class MonsterChatMessage
{
    public static ChatMessage Create(ChatChannelType chType, string text, string senderName, uint senderID) => new();
}
