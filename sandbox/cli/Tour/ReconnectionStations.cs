using Ostrel.Driver;
using Member = Ostrel.Sandbox.Game.Player;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The game server drops the player's socket and keeps its door shut for a moment, so that the frozen client under
/// its reconnect lock can be seen; then the server is back and the client resumes where it stood.
/// </summary>
public sealed class ReconnectionStations
{
    private const string ScreenLock = "UI_ScreenLock";
    private const string MessageBox = "UI_NMessageBox";

    private Member? m_lost;
    private object? m_lostSession;
    private int m_downServer = -1;

    /// <summary>The member's game server goes down with its connection; the client locks its screen and keeps trying.</summary>
    public void LoseTheConnection(TourRun run)
    {
        var member = run.UntilOnline();
        var servers = run.Realm.Servers;
        var index = servers.Game.ToList().FindIndex(server => ReferenceEquals(server.Actor, member.Server));
        if (index < 0)
            throw new ScenarioFailure("the member's game server is not one of the sandbox's");
        (m_lost, m_lostSession, m_downServer) = (member, member.Session, index);
        // Taking the server down cuts the socket as a lost network would and leaves nothing to reconnect to for a
        // while: on loopback a reconnection is otherwise over before a picture can be taken.
        servers.TakeDown(index);
        run.Player.Until(screen => screen.Shows(ScreenLock), timeout: 5);
        // The wait mark turns a little before the picture; the retry question comes only after five failed attempts.
        run.Player.Linger(1);
        var screen = run.Player.Screen;
        if (!screen.Shows(ScreenLock) || screen.Shows(MessageBox) || !TourScreens.InCharacterSelect(screen))
            throw new ScenarioFailure($"the client is not waiting in character select under its reconnect lock; the screen shows:\n{screen}");
    }

    /// <summary>The server is back: the next attempt gets through, and the client is where it was, unlocked.</summary>
    public void ComeBack(TourRun run)
    {
        if (m_lost is null || m_downServer < 0)
            throw new ScenarioFailure("no connection was lost before this station");
        run.Realm.Servers.BringUp(m_downServer);
        var back = run.UntilOnline(timeout: 10);
        // The same member on a new connection: the client came back with its reconnect key instead of logging in anew.
        if (!ReferenceEquals(back, m_lost) || ReferenceEquals(back.Session, m_lostSession))
            throw new ScenarioFailure("the client logged in anew instead of reconnecting");
        var screen = run.Player.Until(s => !s.Shows(ScreenLock), timeout: 10);
        if (screen.Shows(MessageBox) || !TourScreens.InCharacterSelect(screen))
            throw new ScenarioFailure($"the client did not resume in character select; the screen shows:\n{screen}");
        run.Player.Linger(0.5);
    }
}
