using QarnLib;

namespace Share;

/// <summary>An arena request failed in a way no other reply reports.</summary>
public sealed class SC_ArenaUnknownError : Packet
{
    public E_RESULT eResult;

    public SC_ArenaUnknownError()
        : base((ushort)CSID.SC_ArenaUnknownError)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
    }
}
