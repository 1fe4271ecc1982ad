using QarnLib;

namespace Share;

/// <summary>Put a rune into a relic slot; relic and position travel as int32 here.</summary>
public sealed class CS_RuneEquip : Packet
{
    public long charNo;
    public long itemSerial;
    public int relic;
    public int posInRelic;

    public CS_RuneEquip()
        : base((ushort)CSID.CS_RuneEquip)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref itemSerial);
        se.Serialize(ref relic);
        se.Serialize(ref posInRelic);
    }
}
