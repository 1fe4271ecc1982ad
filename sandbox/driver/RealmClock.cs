namespace Ostrel.Driver;

/// <summary>
/// The simulated clock of a realm: its servers and every client of its players read it, and it moves only when the
/// driver moves it, a frame at a time. Timers made on it fire on the thread that moves it, in the order they fall
/// due (those due at the same instant in the order they were set), each at its own instant of the clock.
/// </summary>
public sealed class RealmClock : TimeProvider
{
    /// <summary>Where every realm's clock starts: a fixed instant, so that dates and days come out the same each run.</summary>
    public static readonly DateTimeOffset Start = new(2026, 1, 1, 9, 0, 0, TimeSpan.FromHours(9));

    private readonly Lock m_lock = new();
    private readonly List<Alarm> m_alarms = [];
    private long m_ticks;
    private long m_order;

    /// <summary>How far the clock has moved from <see cref="Start"/>.</summary>
    public TimeSpan Elapsed => TimeSpan.FromTicks(Volatile.Read(ref m_ticks));

    /// <summary>The clock's instant with the offset of <see cref="Start"/>, as the players' devices show it.</summary>
    public DateTimeOffset Now => Start + Elapsed;

    public override DateTimeOffset GetUtcNow() => new(Start.UtcTicks + Volatile.Read(ref m_ticks), TimeSpan.Zero);

    public override long GetTimestamp() => Volatile.Read(ref m_ticks);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var alarm = new Alarm(this, callback, state);
        alarm.Change(dueTime, period);
        return alarm;
    }

    /// <summary>
    /// Moves the clock on by <paramref name="by"/>, firing every timer that falls due on the way at its own instant;
    /// a timer that a callback sets within the span fires within it too.
    /// </summary>
    public void Advance(TimeSpan by)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(by, TimeSpan.Zero);
        long target;
        lock (m_lock)
            target = m_ticks + by.Ticks;
        while (true)
        {
            Alarm? due;
            lock (m_lock)
            {
                due = null;
                foreach (var alarm in m_alarms)
                {
                    if (alarm.Due <= target && (due is null || alarm.Due < due.Due || (alarm.Due == due.Due && alarm.Order < due.Order)))
                        due = alarm;
                }
                if (due is null)
                {
                    Volatile.Write(ref m_ticks, target);
                    return;
                }
                Volatile.Write(ref m_ticks, Math.Max(m_ticks, due.Due));
                if (due.Period > 0)
                    Reschedule(due, due.Due + due.Period);
                else
                    m_alarms.Remove(due);
            }
            due.Fire();
        }
    }

    // Under the lock: puts the alarm at a new instant, behind the ones already due then.
    private void Reschedule(Alarm alarm, long due)
    {
        alarm.Due = due;
        alarm.Order = ++m_order;
        if (!m_alarms.Contains(alarm))
            m_alarms.Add(alarm);
    }

    private sealed class Alarm(RealmClock clock, TimerCallback callback, object? state) : ITimer
    {
        public long Due;
        public long Period;
        public long Order;

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.m_lock)
            {
                clock.m_alarms.Remove(this);
                Period = period > TimeSpan.Zero ? period.Ticks : 0;
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                ArgumentOutOfRangeException.ThrowIfLessThan(dueTime, TimeSpan.Zero);
                clock.Reschedule(this, clock.m_ticks + dueTime.Ticks);
            }
            return true;
        }

        public void Dispose()
        {
            lock (clock.m_lock)
                clock.m_alarms.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
