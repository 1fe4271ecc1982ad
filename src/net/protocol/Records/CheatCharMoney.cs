/*
 * Carries a character's currency totals as four 64-bit values, passed by ref in the order that
 * fixes the record layout.
 */
using QarnLib;

namespace Share;

/// <summary>Character currencies after a cheat command.</summary>
public struct CheatCharMoney : ISerializer<CheatCharMoney>
{
    public long charNo;
    public long coin;
    public long charCash;
    public long honor;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref coin);
        se.Serialize(ref charCash);
        se.Serialize(ref honor);
    }
}
