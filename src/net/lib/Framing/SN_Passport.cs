namespace QarnLib;

/// <summary>The first message of a connection: the cipher kind and the accepting side's send and receive keys.</summary>
public sealed class SN_Passport : Packet
{
    public const int DATA_LEN = 32;

    public byte cipher;

    /// <summary>Bytes 0 to 15: the sender's send key; 16 to 31: its receive key.</summary>
    public byte[] data = new byte[DATA_LEN];

    public SN_Passport()
        : base((ushort)PredefineCommand.Passport)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref cipher);
        se.Serialize(ref data, DATA_LEN);
    }
}
