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

    /// <summary>
    /// Plays the realm a frame at a time until <paramref name="done"/> holds, for up to <paramref name="timeout"/>
    /// seconds of its clock: a frame of one player is a frame of both; frames of <paramref name="frameTime"/> seconds when given.
    /// </summary>
    public static void PlayBoth(Player one, Func<bool> done, string expectation, double timeout = 60, double? frameTime = null) =>
        one.Until(_ => done(), timeout, expectation, frameTime);
}
