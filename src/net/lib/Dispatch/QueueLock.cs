namespace QarnLib;

/// <summary>The lock of the library's queues. Their critical sections are a few instructions long, so it spins before it sleeps.</summary>
internal struct QueueLock
{
    private const int SPIN_TRIES = 4000;

    private int _flag;

    public void Enter()
    {
        int retries = 0;
        while (Interlocked.CompareExchange(ref _flag, 1, 0) != 0)
        {
            if (++retries > SPIN_TRIES)
                Thread.Sleep(1);
        }
    }

    public void Exit() => Interlocked.Exchange(ref _flag, 0);
}
