/*
 * Carries only a result code, so the reply does not say which mail or receiver it concerns.
 */
using QarnLib;

namespace Share;

/// <summary>The result of sending.</summary>
public sealed class SC_MailSend : Packet
{
    public E_RESULT result;

    public SC_MailSend()
        : base((ushort)CSID.SC_MailSend)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
    }
}
