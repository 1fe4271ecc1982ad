/*
 * Reports the result of declining a request and the character number concerned, which is
 * serialized whatever the result says.
 */
using QarnLib;

namespace Share;

/// <summary>The friend request was turned down.</summary>
public sealed class SC_FriendReqReject : Packet
{
    public E_RESULT result;
    public long charNo;

    public SC_FriendReqReject()
        : base((ushort)CSID.SC_FriendReqReject)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref charNo);
    }
}
