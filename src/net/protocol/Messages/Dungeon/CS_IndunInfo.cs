using QarnLib;

namespace Share;

/// <summary>Asks for the dungeon entry state of a map.</summary>
public sealed class CS_IndunInfo : Packet
{
    public int mapIndex;

    public CS_IndunInfo()
        : base((ushort)CSID.CS_IndunInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mapIndex);
    }
}
