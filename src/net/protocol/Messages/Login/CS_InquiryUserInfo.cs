using QarnLib;

namespace Share;

/// <summary>The first message on a game server connection: the master number and pass from the login.</summary>
public sealed class CS_InquiryUserInfo : Packet
{
    public long masterNo;

    /// <summary>From the login reply, or from a change of server.</summary>
    public string szConnectPass = "";

    public E_MARKET eMarket;

    /// <summary>Set exactly when a join key follows (not 0).</summary>
    public bool ifServerChangeThenTrue;

    /// <summary>Join key of a match transfer, else 0.</summary>
    public long ifServerChangeAndJoinTransThenSetJoinKey;

    public E_OS_TYPE osType;

    /// <summary>Operating system version, "{0}.{1}.{2}" from major, minor and build.</summary>
    public string osVersion = "";

    public string country = "";
    public string language = "";

    public CS_InquiryUserInfo()
        : base((ushort)CSID.CS_InquiryUserInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref masterNo);
        se.Serialize(ref szConnectPass);
        PackHelper.Serialize(se, ref eMarket);
        se.Serialize(ref ifServerChangeThenTrue);
        se.Serialize(ref ifServerChangeAndJoinTransThenSetJoinKey);
        PackHelper.Serialize(se, ref osType);
        se.Serialize(ref osVersion);
        se.Serialize(ref country);
        se.Serialize(ref language);
    }
}
