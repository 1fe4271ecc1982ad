using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// One realm's ticket counters. The server reports a kind's count, capacity and the seconds to its next refill; between
/// reports the counters refill on the real-time clock, so counters, countdowns and badges stay current on their own.
/// Only the ten kinds below the count of kinds are held: any other kind is ignored and reads as zero.
/// </summary>
public class TicketInfos
{
    private const int TYPE_COUNT = (int)E_TICKET_TYPE.TICKET_TYPE_COUNTS;

    /// <summary>A kind's counter as last measured.</summary>
    public struct TicketInfo
    {
        public int Count;
        public int Max;

        /// <summary>Seconds from <see cref="LastUpdateTime"/> to the next refill; 0 at capacity.</summary>
        public float RemainTime;

        /// <summary>When <see cref="RemainTime"/> was measured, in real-time seconds since start.</summary>
        public float LastUpdateTime;
    }

    /// <summary>Compares kinds by their number, so lookups neither box nor allocate.</summary>
    private sealed class TicketTypeComparer : IEqualityComparer<E_TICKET_TYPE>
    {
        public static readonly TicketTypeComparer Instance = new();

        public bool Equals(E_TICKET_TYPE x, E_TICKET_TYPE y) => (int)x == (int)y;

        public int GetHashCode(E_TICKET_TYPE obj) => (int)obj;
    }

    private readonly Dictionary<E_TICKET_TYPE, TicketInfo> m_TicketInfoDictionary = new(TYPE_COUNT, TicketTypeComparer.Instance);
    private readonly Dictionary<E_TICKET_TYPE, Action<TicketInfo>> m_TicketChangedCallbacks = new(TYPE_COUNT, TicketTypeComparer.Instance);

    public TicketInfos() => Clear();

    private static void OnTicketChangedNothing(TicketInfo info)
    {
    }

    private void Clear()
    {
        m_TicketInfoDictionary.Clear();
        m_TicketChangedCallbacks.Clear();
        for (int i = 0; i < TYPE_COUNT; i++)
        {
            m_TicketInfoDictionary[(E_TICKET_TYPE)i] = default;
            m_TicketChangedCallbacks[(E_TICKET_TYPE)i] = OnTicketChangedNothing;
        }
    }

    private static float Now => Time.RealTime;

    /// <summary>A server report; the purchased sum it carries is not kept.</summary>
    public void Update(TicketSyncInfo info)
    {
        if (!m_TicketInfoDictionary.ContainsKey(info.ticketType))
            return;
        SetTicketInfo(info.ticketType, new TicketInfo
        {
            Count = info.tickets,
            Max = info.capacity,
            RemainTime = info.tickets < info.capacity ? info.remainSeconds : 0f,
            LastUpdateTime = Now,
        });
    }

    public void Update(E_TICKET_TYPE type, int count, int max, float remainTime, float lastUpdatedTime)
    {
        if (!m_TicketInfoDictionary.ContainsKey(type))
            return;
        SetTicketInfo(type, new TicketInfo
        {
            Count = count,
            Max = max,
            RemainTime = count >= max ? 0f : remainTime,
            LastUpdateTime = lastUpdatedTime,
        });
    }

    public void SetTicketInfo(E_TICKET_TYPE type, TicketInfo info)
    {
        if (!m_TicketInfoDictionary.ContainsKey(type))
            return;
        m_TicketInfoDictionary[type] = info;
        m_TicketChangedCallbacks[type](info);
    }

    /// <summary>
    /// Below capacity the count moves by <paramref name="count"/>, kept within 0 and the capacity, and the countdown
    /// goes on; at capacity the count stays and the countdown stops.
    /// </summary>
    public void AddTicket(E_TICKET_TYPE type, int count)
    {
        if (count == 0 || !m_TicketInfoDictionary.TryGetValue(type, out TicketInfo info))
            return;
        if (info.Count < info.Max)
            info.Count = Math.Clamp(info.Count + count, 0, info.Max);
        else
            info.RemainTime = 0f;
        info.LastUpdateTime = Now;
        SetTicketInfo(type, info);
    }

    public bool GetTicketInfo(E_TICKET_TYPE type, out TicketInfo info) => m_TicketInfoDictionary.TryGetValue(type, out info);

    /// <summary>
    /// The seconds to the next ticket of <paramref name="info"/>, a copy of the kind's counter. Once its countdown has
    /// run out the refills since are counted, the counter is measured again from now, stored and announced.
    /// </summary>
    public float CalculateTicketInfo(E_TICKET_TYPE type, TicketInfo info)
    {
        if (info.Count >= info.Max)
            return 0f;
        float now = Now;
        float elapsed = now - info.LastUpdateTime;
        if (elapsed < info.RemainTime)
            return info.RemainTime - elapsed;
        if (TicketDataTable.instance.Get((int)type) is not { } row)
            return 0f;
        switch (row.RefillType)
        {
            case E_TICKET_REFILL.FIXED_TIME:
                info.Count = info.Max;
                info.RemainTime = 0f;
                break;
            case E_TICKET_REFILL.INTERVAL:
                float cycle = TicketDataTable.instance.GetTicketRefillCycleBySec((int)type);
                // A cycle of no length cannot be counted down: such a kind waits for the server.
                if (cycle <= 0f)
                    return 0f;
                info.Count++;
                float over = elapsed - info.RemainTime;
                while (over >= cycle)
                {
                    over -= cycle;
                    info.Count++;
                }
                info.RemainTime = cycle - over;
                if (info.Count >= info.Max)
                {
                    info.Count = info.Max;
                    info.RemainTime = 0f;
                }
                break;
            default:
                return 0f;
        }
        info.LastUpdateTime = now;
        SetTicketInfo(type, info);
        return info.RemainTime;
    }

    public int GetCount(E_TICKET_TYPE type) => m_TicketInfoDictionary.TryGetValue(type, out TicketInfo info) ? info.Count : 0;

    public int GetMaxCount(E_TICKET_TYPE type) => m_TicketInfoDictionary.TryGetValue(type, out TicketInfo info) ? info.Max : 0;

    /// <summary>Asking also lets the kind refill on the client's clock.</summary>
    public float GetRemainTimeToNext(E_TICKET_TYPE type) =>
        m_TicketInfoDictionary.TryGetValue(type, out TicketInfo info) ? CalculateTicketInfo(type, info) : 0f;

    /// <summary>From the stored counter, without counting the refills since it was measured.</summary>
    public float GetRemainTimeToFull(E_TICKET_TYPE type)
    {
        if (!m_TicketInfoDictionary.TryGetValue(type, out TicketInfo info) || info.Count >= info.Max)
            return 0f;
        if (TicketDataTable.instance.Get((int)type) is not { } row)
            return 0f;
        if (row.RefillType == E_TICKET_REFILL.INTERVAL)
            return (info.Max - info.Count - 1) * TicketDataTable.instance.GetTicketRefillCycleBySec((int)type) + info.RemainTime;
        return info.RemainTime;
    }

    public void AddTicketChangedCallback(E_TICKET_TYPE type, Action<TicketInfo>? callback)
    {
        if (callback is null || !m_TicketChangedCallbacks.TryGetValue(type, out Action<TicketInfo>? current))
            return;
        m_TicketChangedCallbacks[type] = current + callback;
    }

    public void RemoveTicketChangedCallback(E_TICKET_TYPE type, Action<TicketInfo>? callback)
    {
        if (callback is null || !m_TicketChangedCallbacks.TryGetValue(type, out Action<TicketInfo>? current))
            return;
        m_TicketChangedCallbacks[type] = (current - callback) ?? OnTicketChangedNothing;
    }
}
