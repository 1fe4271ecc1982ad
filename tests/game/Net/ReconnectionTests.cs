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
        Assert.Equal(ServerConnectState.GameServer_TryReconnect, Handler.CurrentConnectState);
    }

    [Fact]
    public void AttemptsReopenTheConnectionEveryThreeSeconds()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        session.SetReconnectInfo(7, "pass");
        GameActor.OnDisconnect(session);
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
        Handler.StopReconnect();
        Assert.False(Handler.IsTryingReconnect);
        Host.RunFor(10.5);
        Assert.True(Handler.IsTryingReconnect);
        Assert.Equal(1, Handler.TryCount);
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
        Host.RunFor(10.5);
        Assert.False(Handler.IsTryingReconnect);
        Assert.Equal(0, Handler.TryCount);
    }

    [Fact]
    public void ADuplicateLoginThenTheCloseShowsOnlyTheNotice()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        Handler.OnDisconnect_LoginDuplicate();
        GameActor.OnDisconnect(session);
        Assert.Equal(ServerConnectState.GameServer_LoginDuplIcate, Handler.CurrentConnectState);
        Assert.False(Handler.IsTryingReconnect);
    }
}
