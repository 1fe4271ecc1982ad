/*
 * Carries a character's number, level and experience; the level is a 32-bit int between two 64-bit
 * values.
 */
using QarnLib;

namespace Share;

/// <summary>Character level after a cheat command.</summary>
public struct CheatCharacterLv : ISerializer<CheatCharacterLv>
{
    public long charNo;
    public int lv;
    public long exp;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref lv);
        se.Serialize(ref exp);
    }
}
