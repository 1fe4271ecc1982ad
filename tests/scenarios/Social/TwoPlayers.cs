using Ostrel.Driver;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Social;

/// <summary>Two clients in one realm: finding each one's member on the server, and playing both at once.</summary>
public static class TwoPlayers
{
    /// <summary>The online member playing the character of that nickname.</summary>
    public static Member Online(Realm realm, string nick)
    {
        var world = realm.Servers.World;
        lock (world.Sync)
            return world.Accounts.Accounts.Select(a => world.Online(a.MasterNo)).First(p => p?.Character?.Nick == nick)!;
    }

    /// <summary>Plays both clients a frame at a time until <paramref name="done"/> holds; each client runs only while it is played.</summary>
    public static void PlayBoth(Player one, Player other, Func<bool> done, string expectation, double timeout = 60)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > timeout)
                throw new ScenarioFailure($"waited {timeout:0.##} s for {expectation}");
            one.Frames(1);
            other.Frames(1);
        }
    }
}
