/*
 * Numbers the channels in one byte, with zero for no channel.
 */
namespace Share;

/// <summary>Chat channels.</summary>
public enum E_CHAT_TYPE : byte
{
    NONE = 0,
    SYSTEM = 1,
    CHANNEL = 2,
    GUILD = 3,
    FILELD = 4,
    USER = 5,
}
