using QarnLib;

namespace Share;

/// <summary>The character table index of a user.</summary>
public struct UserCharacterInfo : ISerializer<UserCharacterInfo>
{
    public long userNo;
    public uint characterIndex;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref characterIndex);
    }
}
