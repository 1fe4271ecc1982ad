using QarnLib;

namespace Share;

/// <summary>Buy skill points for cash.</summary>
public sealed class CS_CharacterSkillPointBuy : Packet
{
    public short buyPoint;

    /// <summary>Account cash the client expects to spend.</summary>
    public int reqUseUserCash;

    public CS_CharacterSkillPointBuy()
        : base((ushort)CSID.CS_CharacterSkillPointBuy)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref buyPoint);
        se.Serialize(ref reqUseUserCash);
    }
}
