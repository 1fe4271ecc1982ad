using QarnLib;

namespace Net.Tests;

/// <summary>A small message that says which sender wrote it and how many it had written before.</summary>
public sealed class SequencePacket : Packet
{
    public const ushort ID = 40002;

    public int Sender;
    public int Number;

    public SequencePacket()
        : base(ID)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref Sender);
        se.Serialize(ref Number);
    }
}
