using QarnLib;

namespace Share;

/// <summary>The own character entered or left a region.</summary>
public sealed class CS_CharacterRegion : Packet
{
    public long charNo;
    public E_REGION_TYPE regionType;

    /// <summary>Scene id × 10000 + the region's local index.</summary>
    public uint regionIndex;

    public E_REGION_ACTION regionAction;

    public CS_CharacterRegion()
        : base((ushort)CSID.CS_CharacterRegion)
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
