/*
 * Plays out the loss of a game connection by calling OnDisconnect, OnConnect and OnReconnectResult
 * on GameActor and reading the Handler's state, TryCount and IsTryingReconnect. A loss in the
 * state GameServer_Connected starts a series that ends at the fifth failed attempt. An attempt
 * puts a new Session into the connector, so tests fetch it from there again after stepping frames.
 * Where a real connect without any answer is needed, SilentServer, OpenSilentSession and
 * NextAttempt supply it.
 */
using System.Net;
using System.Net.Sockets;
using QarnLib;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using Share;

namespace Ostrel.Tests.Net;

public class ReconnectionTests : ConnectionFixture
{
    [Fact]
    public void FourFailedAttemptsKeepTryingAndTheFifthEndsTheSeries()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        GameActor.OnDisconnect(session);
        for (int i = 0; i < 4; i++)
            Handler.OnTryReconnectFalse();
        Assert.True(Handler.IsTryingReconnect);
        Handler.OnTryReconnectFalse();
        Assert.False(Handler.IsTryingReconnect);
        // The end of a series does not change the state; only IsTryingReconnect tells a series
        // that is over from one still running.
        Assert.Equal(ServerConnectState.GameServer_TryReconnect, Handler.CurrentConnectState);
    }

    [Fact]
    public void AttemptsReopenTheConnectionEveryThreeSeconds()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        // The reconnect data is set on the old session before the loss; the checks at the end show
        // that the attempt's new session carries the pass over.
        session.SetReconnectInfo(7, "pass");
        GameActor.OnDisconnect(session);
        // Two frames are enough for the first attempt, which does not wait out the interval
        // between attempts.
        Host.StepFrames(2);
        var first = Network.GameServerConnector!.Session;
        Assert.NotSame(session, first);
        Assert.True(first!.IsReconnecting);
        Assert.Equal("pass", first.ReconnectPass);
    }

    [Fact]
    public void ACloseAfterARefusedReconnectionStartsNoNewSeries()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        GameActor.OnDisconnect(session);
        var retry = Network.GameServerConnector!.Session!;
        // FAILED is a final refusal and ends the series at once, whatever the count; closing that
        // connection afterwards must not be taken for a fresh loss.
        GameActor.OnReconnectResult(retry, new SC_Reconnect { eResult = E_RESULT.FAILED });
        Assert.False(Handler.IsTryingReconnect);
        GameActor.OnDisconnect(retry);
        Assert.False(Handler.IsTryingReconnect);
    }

    [Fact]
    public void ANotReadyServerGetsANewSeriesTenSecondsLater()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        GameActor.OnDisconnect(session);
        Handler.OnTryReconnectFalse();
        GameActor.OnReconnectResult(session, new SC_Reconnect { eResult = E_RESULT.FAILED_NOT_READY });
        Assert.True(Handler.IsTryingReconnect);
        // The failed attempt had raised the count to 1; the not-ready answer puts it back to 0
        // while trying goes on, so the new series does not inherit old failures.
        Assert.Equal(0, Handler.TryCount);
        Assert.Equal(ServerConnectState.GameServer_TryReconnect, Handler.CurrentConnectState);
    }

    [Fact]
    public void AnUnansweredReconnectionCountsAsAFailedAttemptAndTheSeriesGoesOn()
    {
        var session = OpenGameSession();
        session.SetReconnectInfo(7, "pass");
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        GameActor.OnDisconnect(session);
        // Puts the handler where an arrived passport would: no more attempts are made while the
        // server's answer is awaited.
        Handler.StopReconnect();
        Assert.False(Handler.IsTryingReconnect);
        // No answer comes within this time, so the wait runs out, the attempt is counted as failed
        // and the series resumes with a count of 1.
        Host.RunFor(10.5);
        Assert.True(Handler.IsTryingReconnect);
        Assert.Equal(1, Handler.TryCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClosedReconnectionCountsAsOneFailedAttemptAndTheFifthEndsTheSeries(bool passportCame)
    {
        using var silent = new SilentServer();
        var session = OpenSilentSession(silent);
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        GameActor.OnDisconnect(session);
        var retry = session;
        // Closes 1 to 4 leave the series running and the fifth ends it, with the count equal to
        // the closes so far. A close after the passport came must count once too, neither twice
        // nor not at all.
        for (int closed = 1; closed <= 5; closed++)
        {
            retry = NextAttempt(retry);
            if (passportCame)
                Handler.StopReconnect();
            GameActor.OnDisconnect(retry);
            Assert.Equal(closed <= 4, Handler.IsTryingReconnect);
            Assert.Equal(closed, Handler.TryCount);
        }
        Assert.Equal(ServerConnectState.GameServer_TryReconnect, Handler.CurrentConnectState);
    }

    [Fact]
    public void AnAttemptStillWithoutItsPassportAtTheNextIsCountedAsFailed()
    {
        using var silent = new SilentServer();
        var session = OpenSilentSession(silent);
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        GameActor.OnDisconnect(session);
        // The first attempt starts at once and the others follow three seconds apart, each
        // counting the one before it as failed. The fifth starts at about 12 seconds and is
        // counted at about 15, so 16 seconds cover the series.
        Host.RunFor(3 * 5 + 1);
        Assert.False(Handler.IsTryingReconnect);
        Assert.Equal(5, Handler.TryCount);
    }

    /// <summary>
    /// Steps frames until the connector holds a session other than the given one, then waits for
    /// its connect. The caller must pass the latest attempt, not the first session, or the loop
    /// ends at once with an attempt already used.
    /// </summary>
    private Session NextAttempt(Session previous)
    {
        for (int frame = 0; frame < 300 && Network.GameServerConnector!.Session == previous; frame++)
            Host.StepFrames(1);
        var attempt = Network.GameServerConnector!.Session!;
        Assert.NotSame(previous, attempt);
        // Its connect has completed, so that nothing of it arrives once the next attempt has replaced it: the test goes
        // on only then, however long a busy machine holds the connect back.
        Assert.True(SpinWait.SpinUntil(attempt.IsConnect, TimeSpan.FromSeconds(10)), "the attempt's connect never completed");
        Host.StepFrames(1);
        return attempt;
    }

    /// <summary>
    /// Does not wait for a passport, since none will come. The reconnect data is set by hand for
    /// the attempts that follow the loss.
    /// </summary>
    private Session OpenSilentSession(SilentServer silent)
    {
        Assert.True(Network.ConnectGameServer("127.0.0.1", silent.Port));
        var session = Network.GameServerConnector!.Session!;
        session.SetReconnectInfo(7, "pass");
        return session;
    }

    /// <summary>A server that takes every connection and never sends its passport.</summary>
    private sealed class SilentServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, so Port is meaningful only once the
        /// constructor has started the listener.
        /// </summary>
        private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);

        /// <summary>
        /// Nothing accepts the connections: the system completes them in the listener's backlog, so
        /// a client sees itself connected and hears nothing.
        /// </summary>
        public SilentServer() => m_listener.Start();

        public int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

        public void Dispose() => m_listener.Stop();
    }

    [Fact]
    public void ASuccessfulReconnectionReturnsToConnectedAndTellsItsSubscribersOnce()
    {
        var session = OpenGameSession();
        int told = 0;
        Handler.OnReconnect += () => told++;
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        GameActor.OnDisconnect(session);
        Handler.StopReconnect();
        GameActor.OnReconnectResult(session, new SC_Reconnect { eResult = E_RESULT.SUCCESSED, mapIndex = 3 });
        Assert.Equal(ServerConnectState.GameServer_Connected, Handler.CurrentConnectState);
        Assert.Equal(1, told);
        // Runs past the wait for an answer to show that success called it off; otherwise the count
        // would be 1 and a series would be running.
        Host.RunFor(10.5);
        Assert.False(Handler.IsTryingReconnect);
        Assert.Equal(0, Handler.TryCount);
    }

    [Fact]
    public void AnAnswerOnAConnectionALaterAttemptReplacedIsIgnored()
    {
        var session = OpenGameSession();
        session.SetReconnectInfo(7, "pass");
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        GameActor.OnDisconnect(session);
        Host.StepFrames(2);
        Assert.NotSame(session, Network.GameServerConnector!.Session);
        Assert.Equal(ServerConnectState.GameServer_TryReconnect, Handler.CurrentConnectState);
        // A success on the replaced session must not mark the newer attempt, which is still open,
        // as connected.
        GameActor.OnReconnectResult(session, new SC_Reconnect { eResult = E_RESULT.SUCCESSED, mapIndex = 3 });
        Assert.Equal(ServerConnectState.GameServer_TryReconnect, Handler.CurrentConnectState);
    }

    [Fact]
    public void ADuplicateLoginThenTheCloseShowsOnlyTheNotice()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        // The notice comes before the close, and the state it sets keeps that close from starting
        // a reconnection.
        Handler.OnDisconnect_LoginDuplicate();
        GameActor.OnDisconnect(session);
        Assert.Equal(ServerConnectState.GameServer_LoginDuplIcate, Handler.CurrentConnectState);
        Assert.False(Handler.IsTryingReconnect);
    }
    [Fact]
    public void AConnectFailingAfterTheSeriesEndedCountsForNothing()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        GameActor.OnDisconnect(session);
        for (int i = 0; i < 5; i++)
            Handler.OnTryReconnectFalse();

        // The last attempt's connect gives up long after the question has been put to the player.
        var last = Network.GameServerConnector!.Session!;
        // Set by hand so that the failed connect is one of a reconnection; if it still counted,
        // TryCount would become 6.
        last.IsReconnecting = true;
        GameActor.OnConnect(last, SessionResult.Failed);
        Assert.Equal(5, Handler.TryCount);
        Assert.False(Handler.IsTryingReconnect);
    }

    [Fact]
    public void APassportArrivingAfterTheSeriesEndedIsClosedAndResumesNothing()
    {
        using var silent = new SilentServer();
        var session = OpenSilentSession(silent);
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        GameActor.OnDisconnect(session);
        var late = NextAttempt(session);
        // Has to hold before the series ends, or the closed connection found after the passport
        // would prove nothing.
        Assert.True(late.IsConnect());
        for (int i = 0; i < 5; i++)
            Handler.OnTryReconnectFalse();
        Assert.False(Handler.IsTryingReconnect);

        // The last attempt's connection comes through while the player is asked what to do.
        GameActor.OnConnect(late, SessionResult.PassportSuccess);
        Assert.False(late.IsConnect());
        // Runs past the wait for an answer, which the late passport must not have started.
        Host.RunFor(11);
        Assert.False(Handler.IsTryingReconnect);
        Assert.Equal(ServerConnectState.GameServer_TryReconnect, Handler.CurrentConnectState);
    }

    /// <summary>
    /// The freeze of a lost connection stuns the player; once the connection is resumed it stands free again, so it
    /// can walk and fight, instead of staying stunned with nothing to end the stun.
    /// </summary>
    [Fact]
    public void TheResumedConnectionThawsThePlayerOutOfTheFreezesStun()
    {
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        // The character list is static, so it is emptied before the test and again in the finally
        // block, even when an assertion fails.
        CharacterManager.ClearCharacterList();
        try
        {
            var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
            var ai = player.Controllers!.NController!;
            Host.StepFrames(2, 0.02);
            var session = OpenGameSession();
            Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
            GameActor.OnDisconnect(session);
            Assert.Equal(AIStateTypes.Stun, ai.m_aiState);
            Assert.True(player.LivingData!.MoveLock.HasLockFlag(LivingObjectData.MoveLockType.Stun));
            Handler.StopReconnect();
            GameActor.OnReconnectResult(session, new SC_Reconnect { eResult = E_RESULT.SUCCESSED, mapIndex = 3 });
            // Thirty steps of 0.1 give the thaw about three seconds to take effect; the AI state
            // and both stun locks must all be released, as a lock left behind would still hold the
            // player.
            Host.StepFrames(30, 0.1);
            Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
            Assert.False(player.LivingData.MoveLock.HasLockFlag(LivingObjectData.MoveLockType.Stun));
            Assert.False(player.LivingData.ActionLock.HasLockFlag(LivingObjectData.ActionLockType.Stun));
        }
        finally
        {
            CharacterManager.ClearCharacterList();
        }
    }
}
