using Share;

namespace Ostrel;

/// <summary>A line a monster speaks, with the server's field id of that monster so a balloon can find it.</summary>
public class MonsterChatMessage : ChatMessage
{
    private uint m_monsterID;

    public uint monsterID => m_monsterID;

    public static ChatMessage Create(ChatChannelType chType, string text, string senderName, uint senderID) =>
        new MonsterChatMessage { m_chType = chType, m_message = text ?? "", m_senderName = senderName ?? "", m_msgType = E_CHAT_MSG_HOW_TYPE.NONE, m_monsterID = senderID };
}
