using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What the login and game servers were asked, counted by message id, and the requests a test has them hold back
/// unanswered, answer late or answer on a connection cut right after, as a slow, distant or stuck server would.
/// Touched under the world's lock only.
/// </summary>
public sealed class RequestLedger
{
    private readonly Dictionary<CSID, int> _seen = [];
    private readonly HashSet<CSID> _holding = [];
    private readonly List<(CSID Id, Action Answer)> _held = [];
    private readonly HashSet<CSID> _cutting = [];
    private readonly Queue<(DateTimeOffset Due, Action Answer)> _delayed = [];
    private readonly List<ITimer> _delayTimers = [];
    private TimeSpan _delay;
    private TimeProvider? _clock;
    private object? _sync;

    /// <summary>How long after it came every request is answered; zero when answers come at once.</summary>
    public TimeSpan AnswerDelay => _delay;

    /// <summary>How many requests of <paramref name="id"/> the servers have received, held ones included.</summary>
    public int Seen(CSID id) => _seen.GetValueOrDefault(id);

    /// <summary>From now on requests of <paramref name="id"/> wait unanswered until <see cref="Release"/>.</summary>
    public void Hold(CSID id) => _holding.Add(id);

    /// <summary>Stops holding <paramref name="id"/> and answers what waited, in arrival order.</summary>
    public void Release(CSID id)
    {
        _holding.Remove(id);
        var waiting = _held.FindAll(h => h.Id == id);
        _held.RemoveAll(h => h.Id == id);
        foreach (var (_, answer) in waiting)
            answer();
    }

    /// <summary>
    /// The next request of <paramref name="id"/> is handled as usual, and then its connection is cut, as a network
    /// lost in that moment would, before its answer can reach the client.
    /// </summary>
    public void CutAfter(CSID id) => _cutting.Add(id);

    /// <summary>
    /// From now on every request is answered <paramref name="delay"/> after it came, on <paramref name="clock"/>, in
    /// arrival order, as a server far away would; the answers run under <paramref name="sync"/>. A zero delay answers
    /// at once again, after what still waits.
    /// </summary>
    public void Delay(TimeSpan delay, TimeProvider clock, object sync)
    {
        _delay = delay;
        _clock = clock;
        _sync = sync;
    }

    // Answers, in arrival order, every delayed request that has fallen due.
    private void AnswerDue()
    {
        lock (_sync!)
        {
            var now = _clock!.GetUtcNow();
            while (_delayed.TryPeek(out var next) && next.Due <= now)
            {
                _delayed.Dequeue();
                next.Answer();
            }
            if (_delayed.Count == 0)
            {
                foreach (var timer in _delayTimers)
                    timer.Dispose();
                _delayTimers.Clear();
            }
        }
    }

    /// <summary>
    /// Counts a request and answers it now, or keeps it for later when its id is held; <paramref name="cut"/> ends its
    /// connection once it is answered, when a test asked for that.
    /// </summary>
    public void Take(CSID id, Action answer, Action cut)
    {
        _seen[id] = Seen(id) + 1;
        void AnswerAndCut()
        {
            answer();
            if (_cutting.Remove(id))
                cut();
        }
        if (_holding.Contains(id))
            _held.Add((id, AnswerAndCut));
        else if ((_delay > TimeSpan.Zero || _delayed.Count > 0) && _clock is { } clock)
        {
            // Behind a delayed request even an undelayed one waits its turn, so that the order stays.
            _delayed.Enqueue((clock.GetUtcNow() + _delay, AnswerAndCut));
            _delayTimers.Add(clock.CreateTimer(_ => AnswerDue(), null, _delay, Timeout.InfiniteTimeSpan));
        }
        else
            AnswerAndCut();
    }
}
