using QarnLib;

namespace Share;

/// <summary>An entry of the revenge list.</summary>
public struct RevengeMemberInfo : ISerializer<RevengeMemberInfo>
{
    public long userNo;
    public long charNo;

    /// <summary>Time of registration, Unix time.</summary>
    public int regEpochTime;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref charNo);
        se.Serialize(ref regEpochTime);
    }
}
