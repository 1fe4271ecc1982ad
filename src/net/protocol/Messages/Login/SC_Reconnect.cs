/*
 * Passes the result, the server time and the map index to the serializer; the last two are both
 * ints, so their order alone distinguishes them.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the reconnection.</summary>
public sealed class SC_Reconnect : Packet
{
    public E_RESULT eResult;

    /// <summary>Unix time.</summary>
    public int serverTime;

    public int mapIndex;

    public SC_Reconnect()
        : base((ushort)CSID.SC_Reconnect)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref serverTime);
        se.Serialize(ref mapIndex);
    }
}
