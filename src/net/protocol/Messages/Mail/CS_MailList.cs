using QarnLib;

namespace Share;

/// <summary>List the mails of one type after a given mail.</summary>
public sealed class CS_MailList : Packet
{
    /// <summary>An E_MAIL_TYPE value.</summary>
    public byte type;

    /// <summary>The mail after which the list continues.</summary>
    public long prevMailId;

    public CS_MailList()
        : base((ushort)CSID.CS_MailList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref type);
        se.Serialize(ref prevMailId);
    }
}
