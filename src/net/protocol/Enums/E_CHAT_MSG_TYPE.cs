namespace Share;

/// <summary>Kinds of system chat messages; values from CLIENT_DEFINE_START belong to the client.</summary>
public enum E_CHAT_MSG_TYPE : byte
{
    NONE = 0,
    NEW_RARE_ITEM = 1,
    CLIENT_DEFINE_START = 64,
}
