using QarnLib;

namespace Share;

/// <summary>An account of the member, as listed by the user inquiry.</summary>
public struct UserInfo : ISerializer<UserInfo>
{
    public long userNo;
    public byte restrictionReason;

    /// <summary>Unix time.</summary>
    public uint restrictionExpireEpochTime;

    /// <summary>An E_REALM value.</summary>
    public byte realm;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref restrictionReason);
        se.Serialize(ref restrictionExpireEpochTime);
        se.Serialize(ref realm);
    }
}
