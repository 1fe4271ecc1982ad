/*
 * Serializes seven int values in fixed order, from the season number through the results to the
 * score. participationCount travels as a value of its own and is not computed from win, lose and
 * draw.
 */
using QarnLib;

namespace Share;

/// <summary>A character's record in an arena season.</summary>
public struct ArenaCharSeasonRecord : ISerializer<ArenaCharSeasonRecord>
{
    public int seasonNum;
    public int win;
    public int lose;
    public int draw;
    public int winStreak;
    public int rankScore;
    public int participationCount;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref seasonNum);
        se.Serialize(ref win);
        se.Serialize(ref lose);
        se.Serialize(ref draw);
        se.Serialize(ref winStreak);
        se.Serialize(ref rankScore);
        se.Serialize(ref participationCount);
    }
}
