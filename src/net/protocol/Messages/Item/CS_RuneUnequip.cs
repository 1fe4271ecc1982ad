using QarnLib;

namespace Share;

/// <summary>Take a rune out of a slot.</summary>
public sealed class CS_RuneUnequip : Packet
{
    public long charNo;
    public RuneSlot from;

    /// <summary>Account cash the client expects to spend.</summary>
    public int reqUseUserCash;

    public CS_RuneUnequip()
        : base((ushort)CSID.CS_RuneUnequip)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        from.SerializeFrom(se);
        se.Serialize(ref reqUseUserCash);
    }
}
