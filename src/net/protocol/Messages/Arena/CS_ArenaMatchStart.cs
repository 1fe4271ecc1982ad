using QarnLib;

namespace Share;

/// <summary>Starts an arena match with three chosen battle buffs.</summary>
public sealed class CS_ArenaMatchStart : Packet
{
    public long charNo;
    public int[] skillIndexArr = new int[3];

    public CS_ArenaMatchStart()
        : base((ushort)CSID.CS_ArenaMatchStart)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        Sequences.Fixed(se, ref skillIndexArr, 3);
    }
}
