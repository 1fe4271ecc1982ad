/*
 * Carries a character's reputation level and points in the same long, int, long order as the level
 * record.
 */
using QarnLib;

namespace Share;

/// <summary>Character reputation after a cheat command.</summary>
public struct CheatCharacterRptLv : ISerializer<CheatCharacterRptLv>
{
    public long charNo;
    public int rptlv;
    public long rpt;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref rptlv);
        se.Serialize(ref rpt);
    }
}
