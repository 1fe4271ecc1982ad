/*
 * Describes where a product appears in the shop, by tab and order, and when, by dates, times of
 * day and a day of the week.
 */
using QarnLib;

namespace Share;

/// <summary>A product shown in the shop.</summary>
public struct ShopDisplayProduct : ISerializer<ShopDisplayProduct>
{
    public uint shopProductIndex;
    public uint tabIndex;
    public byte tabInOrder;
    public uint startDate;
    public uint endDate;
    /// <summary>
    /// Start and end times are split into hour and minute bytes, kept apart from the uint dates.
    /// </summary>
    public byte startTimeHour;
    public byte startTimeMin;
    public byte endTimeHour;
    public byte endTimeMin;
    public byte dayofWeek;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref shopProductIndex);
        se.Serialize(ref tabIndex);
        se.Serialize(ref tabInOrder);
        se.Serialize(ref startDate);
        se.Serialize(ref endDate);
        se.Serialize(ref startTimeHour);
        se.Serialize(ref startTimeMin);
        se.Serialize(ref endTimeHour);
        se.Serialize(ref endTimeMin);
        se.Serialize(ref dayofWeek);
    }
}
