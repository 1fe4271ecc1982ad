using Share;

namespace Ostrel;

/// <summary>The outcome of taking one mail's attachment (or deleting one message), as the retrieve events hand it on.</summary>
public class MailRetrieveInfo
{
    public long m_mailId;

    /// <summary>Always zero: the answer carries no amount per mail.</summary>
    public long m_amount;

    /// <summary>Always empty: the answer's items are applied to the bag, not kept per mail.</summary>
    public InvenItem m_newItem;

    public E_RESULT m_result;
    public long m_oldAmount;
    public string m_errorMessage = "";

    public MailRetrieveInfo(SC_MailRetrieve packet)
        : this(packet.mailId, packet.result)
    {
    }

    public MailRetrieveInfo(long mailId, E_RESULT result)
    {
        m_mailId = mailId;
        m_result = result;
    }
}
