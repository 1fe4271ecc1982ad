namespace QarnLib;

/// <summary>
/// A queue guarded by a spin lock, with a busy flag beside it that the lock does not cover: the send queue keeps the
/// flag set while a send is in flight. The critical sections are a few instructions long, so the lock spins before it
/// sleeps.
/// </summary>
public sealed class PacketStorage
{
    private const int SPIN_TRIES = 4000;

    private int _lockFlag;
    private int _flag;
    private readonly Queue<PacketValue> _queue = new(100);
    private long _bytes;

    public void SpinLockEnter()
    {
        int retries = 0;
        while (Interlocked.CompareExchange(ref _lockFlag, 1, 0) != 0)
        {
            if (++retries > SPIN_TRIES)
                Thread.Sleep(1);
        }
    }

    public void SpinLockExit() => Interlocked.Exchange(ref _lockFlag, 0);

    public void Push(PacketValue value)
    {
        SpinLockEnter();
        try
        {
            _queue.Enqueue(value);
        }
        finally
        {
            SpinLockExit();
        }
    }

    /// <summary>Pushes every entry of <paramref name="values"/> in their order, under one hold of the lock.</summary>
    public void PushAll(List<PacketValue> values)
    {
        SpinLockEnter();
        try
        {
            foreach (var value in values)
                _queue.Enqueue(value);
        }
        finally
        {
            SpinLockExit();
        }
    }

    /// <summary>
    /// Pushes unless the entries waiting and this one would hold more than <paramref name="byteLimit"/> bytes between
    /// them (<see cref="PacketValue.Bytes"/>); false, and nothing queued, when they would. An entry is always taken
    /// into an empty queue.
    /// </summary>
    public bool TryPush(PacketValue value, long byteLimit)
    {
        SpinLockEnter();
        try
        {
            if (_queue.Count > 0 && _bytes + value.Bytes > byteLimit)
                return false;
            _queue.Enqueue(value);
            _bytes += value.Bytes;
            return true;
        }
        finally
        {
            SpinLockExit();
        }
    }

    /// <summary>The bytes of the entries waiting; read under the lock.</summary>
    public long Bytes
    {
        get
        {
            SpinLockEnter();
            try
            {
                return _bytes;
            }
            finally
            {
                SpinLockExit();
            }
        }
    }

    /// <summary>How many entries are waiting; read under the lock.</summary>
    public int Count
    {
        get
        {
            SpinLockEnter();
            try
            {
                return _queue.Count;
            }
            finally
            {
                SpinLockExit();
            }
        }
    }

    public PacketValue? Pop()
    {
        SpinLockEnter();
        try
        {
            if (!_queue.TryDequeue(out var value))
                return null;
            _bytes -= value.Bytes;
            return value;
        }
        finally
        {
            SpinLockExit();
        }
    }

    public PacketValue? Peek()
    {
        SpinLockEnter();
        try
        {
            return _queue.TryPeek(out var value) ? value : null;
        }
        finally
        {
            SpinLockExit();
        }
    }

    /// <summary>
    /// The entries at the head of the queue that arrived before <paramref name="frame"/>, or that name no frame of
    /// arrival, in order; the rest stay queued.
    /// </summary>
    public List<PacketValue> PopArrivedBefore(int frame)
    {
        SpinLockEnter();
        try
        {
            var taken = new List<PacketValue>(_queue.Count);
            while (_queue.TryPeek(out var value) && (value.Arrived is not { } arrived || arrived < frame))
            {
                _queue.Dequeue();
                _bytes -= value.Bytes;
                taken.Add(value);
            }
            return taken;
        }
        finally
        {
            SpinLockExit();
        }
    }

    public List<PacketValue> PopAll()
    {
        SpinLockEnter();
        try
        {
            var all = new List<PacketValue>(_queue.Count);
            while (_queue.TryDequeue(out var value))
                all.Add(value);
            _bytes = 0;
            return all;
        }
        finally
        {
            SpinLockExit();
        }
    }

    /// <summary>True when at least one entry is waiting; read under the lock.</summary>
    public bool HasAny
    {
        get
        {
            SpinLockEnter();
            try
            {
                return _queue.Count > 0;
            }
            finally
            {
                SpinLockExit();
            }
        }
    }

    public void Reset()
    {
        SpinLockEnter();
        try
        {
            _queue.Clear();
            _bytes = 0;
            Interlocked.Exchange(ref _flag, 0);
        }
        finally
        {
            SpinLockExit();
        }
    }

    /// <summary>Sets the busy flag if it was idle; true when this caller set it.</summary>
    public bool TryEnter() => Interlocked.CompareExchange(ref _flag, 1, 0) == 0;

    public void Leave() => Interlocked.Exchange(ref _flag, 0);
}
