using System.Security.Cryptography;
using System.Text;

namespace Ostrel.Sandbox.Login;

/// <summary>
/// The passes the login server hands out and a game server takes back: each names its member, is good for one
/// connection and lapses after a while. Passes live in memory only; they are never written or logged.
/// </summary>
public sealed class PassBook
{
    public static readonly TimeSpan PASS_LIFETIME = TimeSpan.FromMinutes(5);

    private readonly Dictionary<long, List<Entry>> _passes = [];
    private readonly List<string> _issued = [];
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
            list.Add(new Entry(pass, purpose, Now + PASS_LIFETIME));
            _issued.Add(pass);
        }
        return pass;
    }

    /// <summary>Every pass handed out since the server started, used or not, so that tests can look for them in logs.</summary>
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
            return entry.Purpose;
        }
    }

    private sealed record Entry(string Pass, Purpose Purpose, DateTime Expires);
}
