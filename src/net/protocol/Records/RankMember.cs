/*
 * Identifies a ranked character by user number, character serial, character index and a database
 * index, and is embedded in both rank score records.
 */
using QarnLib;

namespace Share;

/// <summary>A ranked member.</summary>
public struct RankMember : ISerializer<RankMember>
{
    public long userNo;

    /// <summary>Character serial number.</summary>
    public long charSe;

    public uint characterIndex;
    public short gameDbIndex;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref charSe);
        se.Serialize(ref characterIndex);
        se.Serialize(ref gameDbIndex);
    }
}
