/*
 * Passes the result, the reward index and the duration to the serializer. The index and the
 * duration are both ints, so only their order in SerializeBody tells them apart.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the claim.</summary>
public sealed class SC_DispatchRewardReceive : Packet
{
    public E_RESULT eResult;
    public int dispatchRewardIndex;

    /// <summary>Dispatch duration in minutes.</summary>
    public int dispatchRewardMinute;

    public SC_DispatchRewardReceive()
        : base((ushort)CSID.SC_DispatchRewardReceive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref dispatchRewardIndex);
        se.Serialize(ref dispatchRewardMinute);
    }
}
