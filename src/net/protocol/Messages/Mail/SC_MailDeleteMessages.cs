/*
 * Passes the mail ids ahead of the result, an order that differs from replies such as
 * SC_MailBoxStatus, where the result leads.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the deletion.</summary>
public sealed class SC_MailDeleteMessages : Packet
{
    public long[] mailIds = [];
    public E_RESULT result;

    public SC_MailDeleteMessages()
        : base((ushort)CSID.SC_MailDeleteMessages)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.SerializeVector(ref mailIds);
        PackHelper.Serialize(se, ref result);
    }
}
