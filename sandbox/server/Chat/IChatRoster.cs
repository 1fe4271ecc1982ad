namespace Ostrel.Sandbox.Chat;

/// <summary>What the chat broker asks the game world about a user: the character it plays now, and where.</summary>
public interface IChatRoster
{
    /// <summary>The user's character as it stands now; null while the user plays none.</summary>
    ChatSpeaker? Speaker(long userNo);
}

/// <summary>A playing character as chat sees it: its nickname, its realm, its field (0 outside one) and its guild (0 for none).</summary>
public sealed record ChatSpeaker(string Nick, int Realm, long FieldSn, long GuildSn);
