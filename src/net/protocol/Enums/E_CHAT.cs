namespace Share;

/// <summary>Length limit of a chat message.</summary>
public enum E_CHAT
{
    MAX_MSG_TEXT_SIZE = 71,
}
