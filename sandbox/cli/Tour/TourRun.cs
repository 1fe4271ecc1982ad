using Ostrel.Driver;
using Member = Ostrel.Sandbox.Game.Player;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The tour under way: its sandbox and the player at the window. A station may close the game and start it again
/// on the same data folder, as a player who comes back the next day would.
/// </summary>
public sealed class TourRun : IDisposable
{
    /// <summary>
    /// Seconds of the realm's clock a frame takes while the tour only waits for what the game does by itself: notices
    /// fading, a walk, a gathering or a fight on automatic play, a result coming up. The window draws every frame, so
    /// such a wait costs its frames; nothing is pressed within it.
    /// </summary>
    public const double WaitingFrameTime = 0.1;

    public TourRun(Realm realm)
    {
        Realm = realm;
        Player = Start(dataFolder: null);
    }

    public Realm Realm { get; }

    /// <summary>The player at the window now; a new one after <see cref="Restart"/>.</summary>
    public Player Player { get; private set; }

    /// <summary>Closes the game and starts it again in the real window on the same data folder.</summary>
    public void Restart()
    {
        var folder = Player.DataFolder;
        Player.Dispose();
        Player = Start(folder);
    }

    /// <summary>The tour's member as the game servers see it while it is connected to one; null otherwise.</summary>
    public Member? Online()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return world.Accounts.Accounts.Select(a => world.Online(a.MasterNo)).FirstOrDefault(p => p is not null && p.Session.IsConnect());
    }

    /// <summary>Plays on until the member is connected to a game server, and gives it.</summary>
    public Member UntilOnline(double timeout = 30)
    {
        Member? member = null;
        Player.Until(_ => (member = Online()) is not null, timeout, "the member connected to a game server");
        return member!;
    }

    /// <summary>
    /// Levels the member's character up on the server, a level every other frame, until it stands at the level, and
    /// waits for the growth notices to fade.
    /// </summary>
    public void RaiseTo(int level)
    {
        var member = UntilOnline();
        var world = Realm.Servers.World;
        long charNo;
        lock (world.Sync)
            charNo = member.Character!.CharNo;
        while (LevelOf(member) < level && Realm.Servers.LevelUp(charNo))
            Player.Frames(2);
        // The level-ups' growth notices fade before the next menu opens, so that they lie over nothing it shows.
        TourScreens.WaitOutGrowthNotices(Player);
    }

    private int LevelOf(Member member)
    {
        lock (Realm.Servers.World.Sync)
            return member.Character!.Level;
    }

    public void Dispose() => Player.Dispose();

    private Player Start(string? dataFolder) => Realm.Join(new PlayerOptions
    {
        Window = true, DataFolder = dataFolder, Width = PlayerOptions.DesignSize.Width, Height = PlayerOptions.DesignSize.Height,
    });
}
