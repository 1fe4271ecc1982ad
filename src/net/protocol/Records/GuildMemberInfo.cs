using QarnLib;

namespace Share;

/// <summary>A guild member with its donation points.</summary>
public struct GuildMemberInfo : ISerializer<GuildMemberInfo>
{
    public long userNo;
    public int donationPoint;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref donationPoint);
    }
}
