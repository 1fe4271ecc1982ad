using QarnLib;

namespace Share;

/// <summary>Reinforce a rune with material runes.</summary>
public sealed class CS_RuneReinforce : Packet
{
    /// <summary>The number of material runes an operation takes.</summary>
    public enum PLAN_SPEC
    {
        NUM_OF_MATERIALS = 1,
    }

    public long charNo;
    public long itemSerial;
    public int numOfMaterials;
    public long[] materialSerials = [];

    public CS_RuneReinforce()
        : base((ushort)CSID.CS_RuneReinforce)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref itemSerial);
        Sequences.Values(se, ref numOfMaterials, ref materialSerials);
    }
}
