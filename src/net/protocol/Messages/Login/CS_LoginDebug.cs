using QarnLib;

namespace Share;

/// <summary>Login of development builds, with a login id in place of the platform token.</summary>
public sealed class CS_LoginDebug : Packet
{
    /// <summary>Login id.</summary>
    public string userID = "";

    public E_LOGIN_MEM_TYPE memType;

    /// <summary>Protocol version, E_LOGIN.VERSION_NO.</summary>
    public int version;

    /// <summary>Client build version number.</summary>
    public long clientVersion;

    public E_MARKET marketType;
    public E_OS_TYPE osType;

    /// <summary>Operating system version, "{0}.{1}.{2}" from major, minor and build.</summary>
    public string osVersion = "";

    public string country = "";

    /// <summary>Platform account code.</summary>
    public string korvoaCode = "";

    /// <summary>Device id.</summary>
    public string uuid = "";

    public string deviceModel = "";
    public bool isAcceptPush;

    public CS_LoginDebug()
        : base((ushort)CSID.CS_LoginDebug)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref userID);
        PackHelper.Serialize(se, ref memType);
        se.Serialize(ref version);
        se.Serialize(ref clientVersion);
        PackHelper.Serialize(se, ref marketType);
        PackHelper.Serialize(se, ref osType);
        se.Serialize(ref osVersion);
        se.Serialize(ref country);
        se.Serialize(ref korvoaCode);
        se.Serialize(ref uuid);
        se.Serialize(ref deviceModel);
        se.Serialize(ref isAcceptPush);
    }
}
