/*
 * Reports the outcome of a rejection and then the user number concerned, which is serialized
 * whether or not the result is a success.
 */
using QarnLib;

namespace Share;

/// <summary>The join request was turned down.</summary>
public sealed class SC_GuildJoinReqReject : Packet
{
    public E_RESULT result;
    public long userNo;

    public SC_GuildJoinReqReject()
        : base((ushort)CSID.SC_GuildJoinReqReject)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref userNo);
    }
}
