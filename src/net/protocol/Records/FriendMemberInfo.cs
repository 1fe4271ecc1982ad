using QarnLib;

namespace Share;

/// <summary>An entry of the friend list.</summary>
public struct FriendMemberInfo : ISerializer<FriendMemberInfo>
{
    public long userNo;
    public long charNo;

    /// <summary>Unix time.</summary>
    public int expireEpochTime;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref charNo);
        se.Serialize(ref expireEpochTime);
    }
}
