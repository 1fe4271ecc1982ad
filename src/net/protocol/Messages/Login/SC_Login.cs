using QarnLib;

namespace Share;

/// <summary>
/// The login server's reply to either login request: where the game server is and the pass to show it.
/// </summary>
public sealed class SC_Login : Packet
{
    public E_RESULT eResult;

    /// <summary>Authentication result of the platform.</summary>
    public int nAuthResult;

    /// <summary>Account master number.</summary>
    public long masterNo;

    /// <summary>Address of the game server.</summary>
    public string szIP = "";

    public ushort wPort;
    public string szConnectPass = "";
    public byte byRestrictionReason;

    /// <summary>Unix time.</summary>
    public uint nEpochTimeRestrictionExpire;

    public SC_Login()
        : base((ushort)CSID.SC_Login)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref nAuthResult);
        se.Serialize(ref masterNo);
        se.Serialize(ref szIP);
        se.Serialize(ref wPort);
        se.Serialize(ref szConnectPass);
        se.Serialize(ref byRestrictionReason);
        se.Serialize(ref nEpochTimeRestrictionExpire);
    }
}
