using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What the game servers were asked, counted by message id, and the requests a test has them hold back unanswered,
/// as a slow or stuck server would. Touched under the world's lock only.
/// </summary>
public sealed class RequestLedger
{
    private readonly Dictionary<CSID, int> _seen = [];
    private readonly HashSet<CSID> _holding = [];
    private readonly List<(CSID Id, Action Answer)> _held = [];

    /// <summary>How many requests of <paramref name="id"/> the game servers have received, held ones included.</summary>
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

    /// <summary>Counts a request and answers it now, or keeps it for later when its id is held.</summary>
    internal void Take(CSID id, Action answer)
    {
        _seen[id] = Seen(id) + 1;
        if (_holding.Contains(id))
            _held.Add((id, answer));
        else
            answer();
    }
}
