/*
 * Holds two separate price arrays, serialized as vectors with today's first; swapping the calls
 * would exchange the two lists for a peer using the old order.
 */
using QarnLib;

namespace Share;

/// <summary>The entry prices of the weekday dungeon.</summary>
public struct WeekdayDungeonEntryRule : ISerializer<WeekdayDungeonEntryRule>
{
    public Price[] todayEntryPrices;
    public Price[] otherDaysEntryPrices;

    public void Serialize(Serializer se)
    {
        se.SerializeVector(ref todayEntryPrices);
        se.SerializeVector(ref otherDaysEntryPrices);
    }
}
