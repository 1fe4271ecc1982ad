using QarnLib;

namespace Share;

/// <summary>A join request received by the guild.</summary>
public struct GuildJoinReqRecvInfo : ISerializer<GuildJoinReqRecvInfo>
{
    public long userNo;

    /// <summary>Unix time.</summary>
    public int expireEpochTime;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref expireEpochTime);
    }
}
