/*
 * Passes the receiver's two numbers and name, then the sender's portrait and name, then the text.
 * The receiver numbers are both longs and the user number goes first, so a swap would compile
 * unnoticed.
 */
using QarnLib;

namespace Share;

/// <summary>Send a mail to a character.</summary>
public sealed class CS_MailSend : Packet
{
    public long receiverUserNo;
    public long receiverCharNo;
    public string receiverName = "";

    /// <summary>Sender portrait index.</summary>
    public short senderImg;

    public string senderName = "";
    public string message = "";

    public CS_MailSend()
        : base((ushort)CSID.CS_MailSend)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref receiverUserNo);
        se.Serialize(ref receiverCharNo);
        se.Serialize(ref receiverName);
        se.Serialize(ref senderImg);
        se.Serialize(ref senderName);
        se.Serialize(ref message);
    }
}
