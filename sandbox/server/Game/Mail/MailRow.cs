namespace Ostrel.Sandbox.Game;

/// <summary>A mail in a character's mailbox: one attachment, or a text message when its type is the message type.</summary>
public sealed class MailRow
{
    public long MailId { get; set; }

    /// <summary>An E_MAIL_TYPE value.</summary>
    public byte Type { get; set; }

    public short SenderImg { get; set; }

    public string SenderName { get; set; } = "";

    /// <summary>Seconds after 1970-01-01 00:00 on the local clock, the way the client reads them.</summary>
    public int ExpireAt { get; set; }

    /// <summary>An E_REWARD_TYPE value, with the reference and amount of the attachment.</summary>
    public int RewardType { get; set; }

    public uint RewardRefIndex { get; set; }

    public uint RewardAmount { get; set; }

    public string Message { get; set; } = "";
}
