using QarnLib;

namespace Share;

/// <summary>The new server is ready for the change.</summary>
public sealed class SC_ChangedServerIsPrepared : Packet
{
    public E_RESULT result;

    public SC_ChangedServerIsPrepared()
        : base((ushort)CSID.SC_ChangedServerIsPrepared)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
    }
}
