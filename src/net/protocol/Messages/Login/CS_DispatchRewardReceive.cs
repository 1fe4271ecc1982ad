/*
 * Tags the packet with its own CSID and gives it a body of one int, which names the dispatch
 * reward being claimed.
 */
using QarnLib;

namespace Share;

/// <summary>Claim the reward of a dispatch.</summary>
public sealed class CS_DispatchRewardReceive : Packet
{
    public int dispatchRewardIndex;

    public CS_DispatchRewardReceive()
        : base((ushort)CSID.CS_DispatchRewardReceive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref dispatchRewardIndex);
    }
}
