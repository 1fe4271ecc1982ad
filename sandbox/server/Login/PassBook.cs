using System.Security.Cryptography;
using System.Text;

namespace Ostrel.Sandbox.Login;

/// <summary>
/// The passes the login server hands out and a game server takes back: each names its member, is good for one
/// connection and lapses after a while. Passes live in memory only; they are never written or logged. The book stays
/// small however many are asked for: a member holds at most <see cref="LIVE_PER_MEMBER"/> live passes (a newer one
/// replaces the oldest), lapsed passes are swept out, and only the latest <see cref="ISSUED_KEPT"/> are remembered as issued.
/// </summary>
public sealed class PassBook
{
    public static readonly TimeSpan PASS_LIFETIME = TimeSpan.FromMinutes(5);

    public const int LIVE_PER_MEMBER = 8;

    public const int ISSUED_KEPT = 1024;

    // Every so many passes issued, the lapsed ones of every member are swept out.
    private const int SWEEP_EVERY = 256;

    private int _sinceSweep;

    private readonly Dictionary<long, List<Entry>> _passes = [];
    private readonly Queue<string> _issued = [];
    private readonly object _sync = new();
    private readonly TimeProvider _clock;

    public PassBook(TimeProvider? clock = null) => _clock = clock ?? TimeProvider.System;

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    /// <summary>What a pass was issued for.</summary>
    public enum Purpose
    {
        Login,
        ServerChange,
    }

    /// <summary>A fresh random pass for <paramref name="masterNo"/>.</summary>
    public string Issue(long masterNo, Purpose purpose)
    {
        var pass = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        lock (_sync)
        {
            if (!_passes.TryGetValue(masterNo, out var list))
                _passes[masterNo] = list = [];
            list.RemoveAll(e => e.Expires <= Now);
            if (list.Count >= LIVE_PER_MEMBER)
                list.RemoveAt(0);
            list.Add(new Entry(pass, purpose, Now + PASS_LIFETIME));
            _issued.Enqueue(pass);
            if (_issued.Count > ISSUED_KEPT)
                _issued.Dequeue();
            if (++_sinceSweep >= SWEEP_EVERY)
                Sweep();
        }
        return pass;
    }

    /// <summary>Members holding passes, live or lapsed and not yet swept out.</summary>
    public int Members
    {
        get
        {
            lock (_sync)
                return _passes.Count;
        }
    }

    private void Sweep()
    {
        _sinceSweep = 0;
        foreach (var (masterNo, list) in _passes.ToList())
        {
            list.RemoveAll(e => e.Expires <= Now);
            if (list.Count == 0)
                _passes.Remove(masterNo);
        }
    }

    /// <summary>The latest passes handed out, used or not, so that tests can look for them in logs.</summary>
    public IReadOnlyList<string> Issued()
    {
        lock (_sync)
            return [.. _issued];
    }

    /// <summary>Takes a pass back: its purpose when it is live and names that member, else null. It cannot be used twice.</summary>
    public Purpose? Take(long masterNo, string pass)
    {
        lock (_sync)
        {
            if (!_passes.TryGetValue(masterNo, out var list))
                return null;
            var offered = Encoding.ASCII.GetBytes(pass);
            int found = list.FindIndex(e => e.Expires > Now && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(e.Pass), offered));
            if (found < 0)
                return null;
            var entry = list[found];
            list.RemoveAt(found);
            if (list.Count == 0)
                _passes.Remove(masterNo);
            return entry.Purpose;
        }
    }

    private sealed record Entry(string Pass, Purpose Purpose, DateTime Expires);
}
