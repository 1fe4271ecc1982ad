/*
 * Describes one hot-time event on a map by its end time, three rates and an item bonus flag.
 */
using QarnLib;

namespace Share;

/// <summary>One hot-time event.</summary>
public struct EventHotTimeSum : ISerializer<EventHotTimeSum>
{
    public uint mapIndex;
    /// <summary>
    /// The end is kept as hour and minute only; the record carries no date.
    /// </summary>
    public byte endTimeHour;
    public byte endTimeMin;
    public float expBonusRate;
    public float coinBonusRate;
    public float ticketConsumeRate;
    public bool isItemBonus;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref mapIndex);
        se.Serialize(ref endTimeHour);
        se.Serialize(ref endTimeMin);
        se.Serialize(ref expBonusRate);
        se.Serialize(ref coinBonusRate);
        se.Serialize(ref ticketConsumeRate);
        se.Serialize(ref isItemBonus);
    }
}
