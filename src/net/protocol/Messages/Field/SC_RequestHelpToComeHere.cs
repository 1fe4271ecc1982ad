using QarnLib;

namespace Share;

/// <summary>Result of the call for help.</summary>
public sealed class SC_RequestHelpToComeHere : Packet
{
    public E_RESULT eResult;

    /// <summary>Seconds since 1970-01-01 UTC at which the next call is allowed.</summary>
    public int serverCoolTime;

    public SC_RequestHelpToComeHere()
        : base((ushort)CSID.SC_RequestHelpToComeHere)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref serverCoolTime);
    }
}
