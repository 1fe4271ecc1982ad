/*
 * Reports the result of withdrawing a request and the character number concerned, which is
 * serialized whatever the result says.
 */
using QarnLib;

namespace Share;

/// <summary>The friend request was withdrawn.</summary>
public sealed class SC_FriendReqCancel : Packet
{
    public E_RESULT result;
    public long charNo;

    public SC_FriendReqCancel()
        : base((ushort)CSID.SC_FriendReqCancel)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref charNo);
    }
}
