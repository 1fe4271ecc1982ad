using Share;

namespace Ostrel;

/// <summary>
/// One mail of the mailbox as the server listed it. The model's map, the sorted list and the row that shows it share
/// this one object; only <see cref="IsRetrieveItem"/> ever changes.
/// </summary>
public class MailInfo
{
    public long Id { get; set; }

    public E_MAIL_TYPE Type { get; set; }

    /// <summary>Seconds after 1970-01-01 00:00:00, read on the device's local clock.</summary>
    public int ExpireSeconds { get; set; }

    /// <summary>The sender's picture; kept, not shown.</summary>
    public short SenderImageIndex { get; set; }

    public string Sender { get; set; } = "";

    public string Content { get; set; } = "";

    /// <summary>The attachment was taken, or the message deleted.</summary>
    public bool IsRetrieveItem { get; set; }

    public Reward Reward { get; set; }

    /// <summary>Called on every tick of the mailbox scheduler; the row showing the mail refreshes its expiry text here.</summary>
    public List<Action> m_timeUpdateAction = [];

    public MailInfo()
    {
    }

    public MailInfo(Mail mail)
    {
        Id = mail.mailId;
        Type = (E_MAIL_TYPE)mail.type;
        SenderImageIndex = mail.senderImg;
        Sender = mail.senderName ?? "";
        ExpireSeconds = mail.expireAt;
        Reward = mail.reward;
        Content = mail.message ?? "";
    }
}
