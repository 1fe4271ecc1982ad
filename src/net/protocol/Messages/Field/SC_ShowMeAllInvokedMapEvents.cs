using QarnLib;

namespace Share;

/// <summary>Lists the map events set off; only a success or a sub-message carries a list worth applying.</summary>
public sealed partial class SC_ShowMeAllInvokedMapEvents : Packet
{
    public E_RESULT result;
    public int numOfMapEvents;
    public int[] mapEvents = [];

    public SC_ShowMeAllInvokedMapEvents()
        : base((ushort)CSID.SC_ShowMeAllInvokedMapEvents)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        Sequences.Values(se, ref numOfMapEvents, ref mapEvents);
    }
}
