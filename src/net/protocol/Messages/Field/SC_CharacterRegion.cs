using QarnLib;

namespace Share;

/// <summary>Another character entered or left a region.</summary>
public sealed class SC_CharacterRegion : Packet
{
    public long charNo;
    public E_REGION_TYPE regionType;

    /// <summary>Scene id × 10000 + the region's local index.</summary>
    public uint regionIndex;

    public E_REGION_ACTION regionAction;

    public SC_CharacterRegion()
        : base((ushort)CSID.SC_CharacterRegion)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref regionType);
        se.Serialize(ref regionIndex);
        PackHelper.Serialize(se, ref regionAction);
    }
}
