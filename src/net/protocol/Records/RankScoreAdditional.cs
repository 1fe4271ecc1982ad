/*
 * Repeats the rank, score and member sequence of RankScore, then adds level and nickname, so its
 * first part has the same layout as that record.
 */
using QarnLib;

namespace Share;

/// <summary>A ranked entry with level and nickname.</summary>
public struct RankScoreAdditional : ISerializer<RankScoreAdditional>
{
    public uint rank;
    public int score;
    public RankMember member;
    public int level;
    public string userNick;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref rank);
        se.Serialize(ref score);
        member.Serialize(se);
        se.Serialize(ref level);
        se.Serialize(ref userNick);
    }
}
