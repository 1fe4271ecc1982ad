using QarnLib;

namespace Share;

/// <summary>Field point total of a map.</summary>
public sealed class SC_FieldPoint : Packet
{
    public uint mapIndex;
    public int fieldPoint;

    /// <summary>Points gained by this change when positive.</summary>
    public int obtainPoint;

    public SC_FieldPoint()
        : base((ushort)CSID.SC_FieldPoint)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mapIndex);
        se.Serialize(ref fieldPoint);
        se.Serialize(ref obtainPoint);
    }
}
