using QarnLib;

namespace Share;

/// <summary>Another player calls for help.</summary>
public sealed class SC_RequestHelpToComeHereBroadCast : Packet
{
    public long requestCharNo;

    /// <summary>Seconds since 1970-01-01 UTC at which the call expires.</summary>
    public int requestExpireServerTime;

    public SC_RequestHelpToComeHereBroadCast()
        : base((ushort)CSID.SC_RequestHelpToComeHereBroadCast)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref requestCharNo);
        se.Serialize(ref requestExpireServerTime);
    }
}
