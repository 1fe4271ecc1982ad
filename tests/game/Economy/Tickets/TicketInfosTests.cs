/*
 * Checks how TicketInfos stores ticket counts and works out refills from the clock between two
 * syncs. A test stores a count, a capacity and a remaining time, moves the host's clock on, then
 * asks for the time left and reads the count and the record again. The ticket table decides how a
 * kind refills: one per cycle, all at once, or not on the client. The callbacks write into
 * m_heard, which shows when a change was told and when a mere read stayed silent.
 */
using Ostrel.DataTypes;
using Share;
using TicketInfo = Ostrel.TicketInfos.TicketInfo;

namespace Ostrel.Tests.Economy.Tickets;

public class TicketInfosTests : EngineTest
{
    private readonly TicketInfos m_tickets = new();
    private readonly List<TicketInfo> m_heard = [];

    public TicketInfosTests()
    {
        // One row for each way to refill, and ARENA as an interval without a cycle. QUEST's 3000
        // means 30 minutes 00 seconds, or 1,800 seconds. DUNGEON and INFILTRATION get no row on
        // purpose of the tests that use them as unknown kinds.
        TableHelper.WriteBinary(new List<TicketData>
        {
            new() { TicketIndex = (int)E_TICKET_TYPE.QUEST, RefillType = E_TICKET_REFILL.INTERVAL, RefillCycle = 3000, ItemName = "퀘스트 티켓" },
            new() { TicketIndex = (int)E_TICKET_TYPE.RAID, RefillType = E_TICKET_REFILL.FIXED_TIME, RefillCycle = 3000 },
            new() { TicketIndex = (int)E_TICKET_TYPE.DUNGEON_CLEAR, RefillType = E_TICKET_REFILL.NONE },
            new() { TicketIndex = (int)E_TICKET_TYPE.ARENA, RefillType = E_TICKET_REFILL.INTERVAL, RefillCycle = 0 },
        });
        // Goes over the whole enum, TICKET_TYPE_COUNTS included, so registering for a kind out of
        // range must not throw.
        foreach (var type in Enum.GetValues<E_TICKET_TYPE>())
            m_tickets.AddTicketChangedCallback(type, m_heard.Add);
    }

    private float Now => Hearth.Time.RealTime;

    private void Sync(E_TICKET_TYPE type, int tickets, int capacity, int remain) =>
        m_tickets.Update(new TicketSyncInfo { ticketType = type, tickets = tickets, capacity = capacity, remainSeconds = remain, sumOfPurchased = 7 });

    /// <summary>
    /// Fails the test when the kind has no record to give, so callers can compare the result
    /// directly.
    /// </summary>
    private TicketInfo Stored(E_TICKET_TYPE type)
    {
        Assert.True(m_tickets.GetTicketInfo(type, out var info));
        return info;
    }

    [Fact]
    public void ASyncIsStoredAndToldAndAFullOneCountsNoTime()
    {
        // Moves the clock off 0, so that LastUpdateTime shows the sync's moment and not a default.
        Host.Advance(10);
        Sync(E_TICKET_TYPE.QUEST, 2, 5, 600);
        Sync(E_TICKET_TYPE.ARENA, 5, 5, 600);
        Assert.Equal(new TicketInfo { Count = 2, Max = 5, RemainTime = 600, LastUpdateTime = Now }, Stored(E_TICKET_TYPE.QUEST));
        // The sync named 600 seconds, but at 5 of 5 there is nothing to wait for and 0 is stored.
        Assert.Equal(0, Stored(E_TICKET_TYPE.ARENA).RemainTime);
        Assert.Equal([Stored(E_TICKET_TYPE.QUEST), Stored(E_TICKET_TYPE.ARENA)], m_heard);
        Assert.Equal(0, m_tickets.GetRemainTimeToNext(E_TICKET_TYPE.ARENA));
        // Asking a full kind for its time is a plain read: the two calls heard are still those of
        // the syncs.
        Assert.Equal(2, m_heard.Count);
    }

    [Fact]
    public void ACatchUpCountsEveryWholeCycleAndMeasuresAgainFromNow()
    {
        // Two of five with 100 s to go at clock 1000; at clock 3000 two cycles of 1800 s have gone by.
        m_tickets.Update(E_TICKET_TYPE.QUEST, 2, 5, 100, 1000);
        // The update itself was told, so it is cleared to count the catch-up alone.
        m_heard.Clear();
        Host.Advance(3000);
        // Refills fall at 1100 and 2900 and the next is due at 4700, which is 1,700 seconds after
        // 3000. The count goes from 2 to 4, and both tickets are told in a single call.
        Assert.Equal(1700, m_tickets.GetRemainTimeToNext(E_TICKET_TYPE.QUEST), 3);
        Assert.Equal(new TicketInfo { Count = 4, Max = 5, RemainTime = 1700, LastUpdateTime = 3000 }, Stored(E_TICKET_TYPE.QUEST));
        Assert.Single(m_heard);
    }

    [Fact]
    public void ACountdownStillRunningStoresNothingAndTellsNobody()
    {
        Sync(E_TICKET_TYPE.QUEST, 1, 5, 300);
        var before = Stored(E_TICKET_TYPE.QUEST);
        m_heard.Clear();
        Host.Advance(120);
        // 300 - 120 = 180 is worked out from the stored record, which keeps its 300 and its old
        // update time. Storing on a plain read would wake the listeners each time.
        Assert.Equal(180, m_tickets.GetRemainTimeToNext(E_TICKET_TYPE.QUEST), 3);
        Assert.Equal(before, Stored(E_TICKET_TYPE.QUEST));
        Assert.Empty(m_heard);
    }

    [Theory]
    // Elapsed exactly the remaining time is a refill.
    [InlineData(2, 5, 300, 300, 3, 1800)]
    // No time left at the sync: one ticket at once, then one per whole cycle.
    [InlineData(1, 5, 0, 0, 2, 1800)]
    [InlineData(1, 5, 0, 1800, 3, 1800)]
    // The capacity caps the count, and at capacity no time is left.
    [InlineData(3, 5, 10, 100_000, 5, 0)]
    public void AnIntervalKindRefillsOnePerCycleUpToItsCapacity(int count, int max, int remain, double wait, int refilled, float next)
    {
        Sync(E_TICKET_TYPE.QUEST, count, max, remain);
        Host.Advance(wait);
        // The time is asked for first, and the count and the record read after it have to show the
        // same refills. In the first case, 2 tickets with 300 seconds left become 3 after 300
        // seconds, and a whole cycle of 1,800 starts.
        Assert.Equal(next, m_tickets.GetRemainTimeToNext(E_TICKET_TYPE.QUEST), 3);
        Assert.Equal(refilled, m_tickets.GetCount(E_TICKET_TYPE.QUEST));
        Assert.Equal(next, Stored(E_TICKET_TYPE.QUEST).RemainTime, 3);
    }

    [Fact]
    public void AFixedTimeKindFillsUpOnceItsCountdownEndsHoweverLongAgo()
    {
        // One second before the end nothing has been added. Once the 60 seconds are over the count
        // jumps from 0 to the capacity of 3, and no new countdown starts, however long the clock
        // runs on.
        Sync(E_TICKET_TYPE.RAID, 0, 3, 60);
        Host.Advance(59);
        Assert.Equal(1, m_tickets.GetRemainTimeToNext(E_TICKET_TYPE.RAID), 3);
        Assert.Equal(0, m_tickets.GetCount(E_TICKET_TYPE.RAID));
        Host.Advance(100_000);
        Assert.Equal(0, m_tickets.GetRemainTimeToNext(E_TICKET_TYPE.RAID));
        Assert.Equal((3, 0f), (Stored(E_TICKET_TYPE.RAID).Count, Stored(E_TICKET_TYPE.RAID).RemainTime));
    }

    [Theory]
    [InlineData(E_TICKET_TYPE.DUNGEON_CLEAR)]
    [InlineData(E_TICKET_TYPE.DUNGEON)]
    // An interval without a cycle cannot be counted down: it waits for the server like a kind without a row.
    [InlineData(E_TICKET_TYPE.ARENA)]
    public void AKindTheClientCannotCountWaitsForTheServer(E_TICKET_TYPE type)
    {
        Sync(type, 1, 5, 10);
        var before = Stored(type);
        m_heard.Clear();
        Host.Advance(10_000);
        // The answer is 0 although the record still holds 10 seconds: with no usable rule the
        // client neither counts down nor adds a ticket.
        Assert.Equal(0, m_tickets.GetRemainTimeToNext(type));
        Assert.Equal(before, Stored(type));
        Assert.Empty(m_heard);
    }

    /// <summary>
    /// QUEST lacks three tickets: the first comes after 300 seconds and two more after 1,800 each,
    /// so 300 + 2 x 1,800 = 3,900. RAID fills at once when its 300 seconds end. A full kind and one
    /// without a row both give 0.
    /// </summary>
    [Theory]
    [InlineData(E_TICKET_TYPE.QUEST, 1, 4, 300, 3900)]
    [InlineData(E_TICKET_TYPE.RAID, 1, 4, 300, 300)]
    [InlineData(E_TICKET_TYPE.QUEST, 4, 4, 300, 0)]
    [InlineData(E_TICKET_TYPE.DUNGEON, 1, 4, 300, 0)]
    public void TheTimeToFullCountsTheCyclesStillToCome(E_TICKET_TYPE type, int count, int max, int remain, float full)
    {
        Sync(type, count, max, remain);
        Assert.Equal(full, m_tickets.GetRemainTimeToFull(type));
    }

    /// <summary>
    /// The sum is held between 0 and the capacity: 2 + 9 = 11 becomes 5, and 2 - 9 = -7 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 2, 4, 600)]
    [InlineData(2, 5, 9, 5, 600)]
    [InlineData(2, 5, -9, 0, 600)]
    // At capacity the count stays and the countdown stops.
    [InlineData(5, 5, 1, 5, 0)]
    public void AddingTicketsStaysWithinTheCapacity(int count, int max, int add, int after, float remain)
    {
        m_tickets.Update(E_TICKET_TYPE.QUEST, count, max, 600, 0);
        Host.Advance(50);
        m_tickets.AddTicket(E_TICKET_TYPE.QUEST, add);
        Assert.Equal(new TicketInfo { Count = after, Max = max, RemainTime = count >= max ? 0 : remain, LastUpdateTime = 50 }, Stored(E_TICKET_TYPE.QUEST));
    }

    /// <summary>
    /// An amount of 0 must not reach the listeners, since nothing they show has changed.
    /// </summary>
    [Fact]
    public void AddingNoTicketsChangesNothing()
    {
        m_tickets.Update(E_TICKET_TYPE.QUEST, 2, 5, 600, 0);
        m_heard.Clear();
        m_tickets.AddTicket(E_TICKET_TYPE.QUEST, 0);
        Assert.Empty(m_heard);
    }

    /// <summary>
    /// Each way of writing is tried, and none may throw or store. The constructor registered
    /// m_heard for TICKET_TYPE_COUNTS, so an update that slipped through for that kind would be
    /// heard.
    /// </summary>
    [Theory]
    [InlineData(E_TICKET_TYPE.TICKET_TYPE_COUNTS)]
    [InlineData((E_TICKET_TYPE)42)]
    public void AKindBeyondTheTenIsIgnoredAndReadsAsZero(E_TICKET_TYPE type)
    {
        m_tickets.Update(new TicketSyncInfo { ticketType = type, tickets = 3, capacity = 5, remainSeconds = 10 });
        m_tickets.Update(type, 3, 5, 10, 0);
        m_tickets.AddTicket(type, 2);
        m_tickets.SetTicketInfo(type, new TicketInfo { Count = 3, Max = 5 });
        Assert.False(m_tickets.GetTicketInfo(type, out _));
        Assert.Equal((0, 0, 0f, 0f), (m_tickets.GetCount(type), m_tickets.GetMaxCount(type), m_tickets.GetRemainTimeToNext(type), m_tickets.GetRemainTimeToFull(type)));
        Assert.Empty(m_heard);
    }

    [Fact]
    public void ARemovedCallbackHearsNoMore()
    {
        var other = new List<TicketInfo>();
        m_tickets.AddTicketChangedCallback(E_TICKET_TYPE.QUEST, other.Add);
        // A null callback is passed over, so the sync that follows does not fail on it.
        m_tickets.AddTicketChangedCallback(E_TICKET_TYPE.QUEST, null);
        Sync(E_TICKET_TYPE.QUEST, 1, 5, 10);
        // Removal matches by target and method, so a fresh delegate over the same list is enough.
        // Both lists hear the first sync and neither hears the second.
        m_tickets.RemoveTicketChangedCallback(E_TICKET_TYPE.QUEST, other.Add);
        m_tickets.RemoveTicketChangedCallback(E_TICKET_TYPE.QUEST, m_heard.Add);
        Sync(E_TICKET_TYPE.QUEST, 2, 5, 10);
        Assert.Single(other);
        Assert.Single(m_heard);
    }

    [Fact]
    public void TheTableGivesCyclesInSecondsAndRefusesARepeatedKind()
    {
        Assert.Equal(1800, TicketDataTable.instance.GetTicketRefillCycleBySec((int)E_TICKET_TYPE.QUEST));
        // INFILTRATION has no row, and its cycle reads as 0 instead of failing.
        Assert.Equal(0, TicketDataTable.instance.GetTicketRefillCycleBySec((int)E_TICKET_TYPE.INFILTRATION));
        Assert.Equal("퀘스트 티켓", TicketDataTable.instance.Get((int)E_TICKET_TYPE.QUEST)!.ItemName);
        Assert.Equal(4, TicketDataTable.instance.GetAll().Count);

        // Both rows carry index 4. A new table object is needed because the shared instance
        // already holds the earlier rows; reading them throws an error that names the table.
        TableHelper.WriteBinary(new List<TicketData> { new() { TicketIndex = 4 }, new() { TicketIndex = 4 } });
        var error = Assert.Throws<InvalidDataException>(() => new TicketDataTable().GetAll());
        Assert.Contains("TBL_TICKET", error.Message);
    }
}
