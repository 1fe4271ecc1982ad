/*
 * Pairs a rank and score with the member who holds them; RankInfo starts with one of these.
 */
using QarnLib;

namespace Share;

/// <summary>A ranked entry.</summary>
public struct RankScore : ISerializer<RankScore>
{
    public uint rank;
    public int score;
    public RankMember member;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref rank);
        se.Serialize(ref score);
        member.Serialize(se);
    }
}
