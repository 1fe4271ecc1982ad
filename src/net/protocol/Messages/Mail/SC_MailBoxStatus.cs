/*
 * Passes the result, the character number and the mail flag to the serializer; the character
 * number says which character the flag is about.
 */
using QarnLib;

namespace Share;

/// <summary>The mailbox status.</summary>
public sealed class SC_MailBoxStatus : Packet
{
    public E_RESULT result;
    public long charNo;

    /// <summary>Unread mail is waiting.</summary>
    public bool isHaveMail;

    public SC_MailBoxStatus()
        : base((ushort)CSID.SC_MailBoxStatus)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref charNo);
        se.Serialize(ref isHaveMail);
    }
}
