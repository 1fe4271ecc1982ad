using QarnLib;

namespace Share;

/// <summary>Asks to revive the own dead character. The cost type and the place travel as one byte each.</summary>
public sealed class CS_CharacterResurrect : Packet
{
    public ResurrectCostType costType;
    public ResurrectPos pos;

    /// <summary>The item spent when the cost type is an item.</summary>
    public long itemSerial;

    /// <summary>Account cash the client expects to spend when the cost type is cash.</summary>
    public int reqUseUserCash;

    public CS_CharacterResurrect()
        : base((ushort)CSID.CS_CharacterResurrect)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        byte cost = (byte)costType;
        se.Serialize(ref cost);
        costType = (ResurrectCostType)cost;
        byte place = (byte)pos;
        se.Serialize(ref place);
        pos = (ResurrectPos)place;
        se.Serialize(ref itemSerial);
        se.Serialize(ref reqUseUserCash);
    }
}
