namespace Share;

/// <summary>Whether a chat message is text or an emoticon.</summary>
public enum E_CHAT_MSG_FORMAT_TYPE : byte
{
    STRING = 0,
    EMOTICON = 1,
}
