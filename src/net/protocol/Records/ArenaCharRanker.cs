/*
 * Serializes one ranking row in fixed order: character and user numbers, index, level, nickname,
 * attack and defence points, and score.
 */
using QarnLib;

namespace Share;

/// <summary>A ranked arena player.</summary>
public struct ArenaCharRanker : ISerializer<ArenaCharRanker>
{
    public long charNo;
    public long userNo;
    public uint charIndex;
    public int charLv;
    /// <summary>
    /// Has no initializer, so a default struct holds null here until it is set or read.
    /// </summary>
    public string charNick;
    public int attackPoint;
    public int defensePoint;
    public int rankScore;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref userNo);
        se.Serialize(ref charIndex);
        se.Serialize(ref charLv);
        se.Serialize(ref charNick);
        se.Serialize(ref attackPoint);
        se.Serialize(ref defensePoint);
        se.Serialize(ref rankScore);
    }
}
