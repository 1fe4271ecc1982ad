using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The hot-time events the server announced, by map: richer experience and gold, bonus items and cheaper quest
/// tickets until a time of day. Each announcement replaces the whole list. Whether an event still runs is read on the
/// device's local clock.
/// </summary>
public class EventHotTimeInfomation
{
    /// <summary>One announced event of a map; rates are fractions, 1.0 being +100 %.</summary>
    public class Event
    {
        public uint MapIndex;
        public float ExpBonusRate;
        public float CoinBonusRate;
        public float TicketDiscountRate;
        public bool IsItemBonus;

        /// <summary>The time of day the event ends.</summary>
        public TimeSpan EndTime;

        public Event(EventHotTimeSum sum)
        {
            MapIndex = sum.mapIndex;
            ExpBonusRate = sum.expBonusRate * 0.01f;
            CoinBonusRate = sum.coinBonusRate * 0.01f;
            TicketDiscountRate = sum.ticketConsumeRate * 0.01f;
            IsItemBonus = sum.isItemBonus;
            EndTime = new TimeSpan(sum.endTimeHour, sum.endTimeMin, 0);
        }
    }

    private readonly Dictionary<int, List<Event>> m_events = [];

    /// <summary>The device's local time of day.</summary>
    private static TimeSpan NowTimeOfDay => Time.WallTime.LocalDateTime.TimeOfDay;

    public void OnRecv_EventHotTime(SC_EventHotTime packet)
    {
        m_events.Clear();
        foreach (var sum in packet.eventDataArr ?? [])
        {
            int map = unchecked((int)sum.mapIndex);
            if (!m_events.TryGetValue(map, out var list))
                m_events[map] = list = [];
            list.Add(new Event(sum));
        }
    }

    public int Count()
    {
        int count = 0;
        foreach (var list in m_events.Values)
            count += list.Count;
        return count;
    }

    /// <summary>The map's events in arrival order; a map without any is given an empty list, which stays.</summary>
    public List<Event> Get(int mapIndex)
    {
        if (!m_events.TryGetValue(mapIndex, out var list))
            m_events[mapIndex] = list = [];
        return list;
    }

    public float GetExpBonusRate(int mapIndex) => Get(mapIndex).Sum(e => e.ExpBonusRate);

    public float GetCoinBonusRate(int mapIndex) => Get(mapIndex).Sum(e => e.CoinBonusRate);

    public float GetTicketDiscountRate(int mapIndex) => Get(mapIndex).Sum(e => e.TicketDiscountRate);

    public bool GetIsItemBonus(int mapIndex) => Get(mapIndex).Any(e => e.IsItemBonus);

    /// <summary>Whether the map's first event ends later today than now; the later ones do not count.</summary>
    public bool HasActiveHotTimeEventNow(int mapIndex)
    {
        var list = Get(mapIndex);
        return list.Count > 0 && list[0].EndTime > NowTimeOfDay;
    }

    /// <summary>The time left of the map's first event, or zero when it does not run.</summary>
    public TimeSpan GetRemainTime(int mapIndex) =>
        HasActiveHotTimeEventNow(mapIndex) ? Get(mapIndex)[0].EndTime - NowTimeOfDay : TimeSpan.Zero;
}
