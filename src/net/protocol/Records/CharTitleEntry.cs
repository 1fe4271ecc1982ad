using QarnLib;

namespace Share;

/// <summary>A title owned by a character.</summary>
public struct CharTitleEntry : ISerializer<CharTitleEntry>
{
    public int titleIdx;

    /// <summary>Unix time.</summary>
    public uint expireAt;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref titleIdx);
        se.Serialize(ref expireAt);
    }
}
