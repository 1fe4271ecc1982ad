/*
 * Returns the result of a chat subscription, then the channel and guild numbers in the order and
 * types CS_ChatConnect uses.
 */
using QarnLib;

namespace Share;

/// <summary>Result of the chat subscription.</summary>
public sealed class SC_ChatConnect : Packet
{
    public E_RESULT eResult;
    public short subscribeChannelNo;
    public long subscribeGuildNo;

    public SC_ChatConnect()
        : base((ushort)CSID.SC_ChatConnect)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref subscribeChannelNo);
        se.Serialize(ref subscribeGuildNo);
    }
}
