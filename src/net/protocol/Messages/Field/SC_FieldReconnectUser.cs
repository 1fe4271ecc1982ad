using QarnLib;

namespace Share;

/// <summary>A character of the field lost or regained its connection.</summary>
public sealed class SC_FieldReconnectUser : Packet
{
    public long charNo;
    public bool isConnect;

    public SC_FieldReconnectUser()
        : base((ushort)CSID.SC_FieldReconnectUser)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref isConnect);
    }
}
