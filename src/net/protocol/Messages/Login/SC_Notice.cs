/*
 * Carries one string as its whole body; the field starts empty, so it is not null by default.
 */
using QarnLib;

namespace Share;

/// <summary>A notice to show.</summary>
public sealed class SC_Notice : Packet
{
    public string notice = "";

    public SC_Notice()
        : base((ushort)CSID.SC_Notice)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref notice);
    }
}
