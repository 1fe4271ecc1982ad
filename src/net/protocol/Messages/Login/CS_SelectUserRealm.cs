using QarnLib;

namespace Share;

/// <summary>Choose the realm of a user.</summary>
public sealed class CS_SelectUserRealm : Packet
{
    public long userNo;

    /// <summary>An E_REALM value.</summary>
    public byte realm;

    public CS_SelectUserRealm()
        : base((ushort)CSID.CS_SelectUserRealm)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref realm);
    }
}
