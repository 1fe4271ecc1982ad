using QarnLib;

namespace Share;

/// <summary>One page of mails, with the count of each mail type.</summary>
public sealed class SC_MailList : Packet
{
    /// <summary>Mails of each E_MAIL_TYPE value 0 to 3.</summary>
    public int[] typeCount = new int[4];

    public byte count;
    public Mail[] mails = [];

    public SC_MailList()
        : base((ushort)CSID.SC_MailList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        Sequences.Fixed(se, ref typeCount, 4);
        Sequences.Records(se, ref count, ref mails);
    }
}
