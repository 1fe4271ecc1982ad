/*
 * Plays through lost connections, duplicate logins and repeated requests with the real client
 * against sandbox servers in the same process. InitializeAsync starts the servers, seeds one
 * account with one character and clears the static request locks; a test then calls LogIn,
 * disturbs the connection through the servers, and steps frames with Until until the client
 * reacts. Two clocks matter: RunFor and StepFrames move the engine's time, while sockets and the
 * deadlines here follow the wall clock. SecondClient speaks the protocol on its own, outside the
 * engine's frames.
 */
using System.Collections.Concurrent;
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.UI;
using Ostrel.Platform;
using Ostrel.Sandbox;
using Ostrel.Sandbox.Game;
using QarnLib;
using Share;

namespace Ostrel.Tests.Net;

/// <summary>
/// The client's connection layer against the sandbox's own login and game servers on loopback: losses made through
/// the sandbox's test API, and what the client does about them.
/// </summary>
public sealed class SandboxPlayTests : TrafficFixture, IAsyncLifetime
{
    private const string LOGIN_ID = "archer";

    // The servers ping often, so that the watchdog stays fed while frames run faster than the wall clock.
    private static readonly TimeSpan s_pingInterval = TimeSpan.FromMilliseconds(200);

    private readonly string m_folder = Directory.CreateTempSubdirectory("ostrel-play-").FullName;
    private readonly ConcurrentQueue<string> m_serverLog = new();
    private SandboxServers m_servers = null!;
    /// <summary>
    /// The seeded account's number, by which the tests name the member to the servers and look the
    /// player up in the world.
    /// </summary>
    private long m_master;

    /// <summary>
    /// Runs before each test, since starting the servers has to be awaited and a constructor cannot
    /// do that. Until it is done, m_servers is null.
    /// </summary>
    public async ValueTask InitializeAsync()
    {
        Directory.CreateDirectory(Path.Combine(m_folder, "patch"));
        m_servers = await SandboxServers.StartAsync(Path.Combine(m_folder, "patch"), dataFolder: Path.Combine(m_folder, "data"),
            pingInterval: s_pingInterval, log: m_serverLog.Enqueue);
        var account = m_servers.SeedAccount(LOGIN_ID);
        m_master = account.MasterNo;
        // Index 2 and level 12 are relied on by the character list test, whose status and limit
        // tables are built around them.
        m_servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = 2, Nick = "바람궁수", Level = 12 });
        PlatformMipo.MipoLoginSelected = false;
        Ostrel.Tests.Platform.RecordingBridge.EnterPlatform("device of " + LOGIN_ID);
        // Request locks outlive an engine: an earlier test's unanswered request would hold them on this clock.
        PacketLock<CS_LoginDebug>.Lock(false, false);
        PacketLock<CS_InquiryUserInfo>.Lock(false, false);
        PacketLock<CS_SelectUserRealm>.Lock(false, false);
        PacketLock<CS_CharacterNickCheck>.Lock(false, false);
        PacketLock<CS_NpcClick>.Lock(false, false);
        // The screen lock's layout is put together by hand, with an image as its timer, and
        // registered under its prefab path so that a request can open it. ScreenLocked depends on
        // this.
        var screenLock = UIRoot.Layout<UI_ScreenLock>("UI_ScreenLock", UIFrame.SubLayer.DIALOG);
        screenLock.GetComponent<UI_ScreenLock>()!.m_timerObject = new SceneObject("Timer", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
        screenLock.GetComponent<UI_ScreenLock>()!.m_timerObject!.Transform.SetParent(screenLock.Transform, false);
        BuiltInResources.Register("UI/Prefab/UI_ScreenLock", screenLock);
    }

    private bool ScreenLocked => Ui.Get<UI_ScreenLock>() is not null;

    // What the client logged as errors, but for the start-up scene that this test build does not hold.
    private string[] LoggedErrors() =>
        [.. Logged.Where(e => e.Level == LogLevel.Error && !e.Message.Contains(Ostrel.Network.ConnectionScenes.INTRO_SCENE, StringComparison.Ordinal)).Select(e => e.Message)];

    // A class that can be disposed both ways is disposed only asynchronously: the engine's reset is called from here.
    public async ValueTask DisposeAsync()
    {
        // The client lets go first, so that stopping the servers is not taken for a loss to
        // recover from. The folder is deleted once the servers no longer use it, and the engine is
        // reset last.
        Network.Disconnect();
        await m_servers.DisposeAsync();
        Directory.Delete(m_folder, recursive: true);
        Dispose();
    }

    private AccountInformation Account => UserDataStorage.AccountInfo.Value!;

    /// <summary>Logs in with the developer login and waits until the game server has answered the account inquiry.</summary>
    private Session LogIn()
    {
        Account.LoginID = LOGIN_ID;
        Assert.True(Network.StartProcess("127.0.0.1", m_servers.Login.Port));
        // Reaching the game server is not enough: the state turns to connected before the inquiry
        // is answered, and only the answer fills the realms that the tests go on to use.
        Until(() => Handler.CurrentConnectState == ServerConnectState.GameServer_Connected && Account.RealmInfos.Count > 0, "the account inquiry");
        return Network.GameServerConnector!.Session!;
    }

    // Frames run a little faster than the wall clock, so that the sockets keep up with what the frames wait for.
    private void Until(Func<bool> done, string what, double timeoutSeconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        // The condition is checked before the first frame, so one that already holds steps
        // nothing. A timeout fails the test with what was awaited and the state the client was
        // stuck in.
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"waited in vain for {what}; state {Handler.CurrentConnectState}");
            Host.StepFrames(1);
            Thread.Sleep(5);
        }
    }

    private Player? Online()
    {
        // The servers work alongside the test, so the world is looked up under its own lock. The
        // result is null when the member is not online.
        lock (m_servers.World.Sync)
            return m_servers.World.Online(m_master);
    }

    [Fact]
    public void ACutSocketFreezesTheClientWhichResumesInPlace()
    {
        var first = LogIn();
        int resumed = 0;
        Handler.OnReconnect += () => resumed++;
        long master = Account.MasterNumber;
        long key = Online()!.ReconnectKey;

        m_servers.CutSocket(m_master);
        // The loss has to be awaited first. The state is still connected right after the cut, so
        // waiting for the reconnection alone would succeed at once and prove nothing.
        Until(() => Handler.CurrentConnectState == ServerConnectState.GameServer_TryReconnect, "the loss");
        Assert.True(ScreenLocked);
        Until(() => Handler.CurrentConnectState == ServerConnectState.GameServer_Connected, "the reconnection");
        Assert.False(ScreenLocked);

        Assert.Equal(1, resumed);
        // A new session object shows that the client really opened another connection, while the
        // unchanged key below shows that the server took it for the same player.
        Assert.NotSame(first, Network.GameServerConnector!.Session);
        // The same session goes on: no new login (that would issue a new key), the account as it was, no box.
        Assert.Equal(master, Account.MasterNumber);
        Assert.Equal(key, Online()!.ReconnectKey);
        Assert.True(Online()!.Session.IsConnect());
        Assert.Null(ShownBox);
        Assert.Empty(LoggedErrors());
        AssertNoSecretLogged();
    }

    [Fact]
    public void ElevenSecondsWithoutPongsForceTheConnectionDownAndTheClientComesBack()
    {
        LogIn();
        m_servers.StopAnsweringPings(m_master);
        // The client notices nothing until eleven seconds have gone by without a pong, hence 30
        // seconds of patience instead of the usual 20.
        Until(() => Handler.CurrentConnectState == ServerConnectState.GameServer_TryReconnect, "the forced disconnect", timeoutSeconds: 30);
        Until(() => Handler.CurrentConnectState == ServerConnectState.GameServer_Connected, "the reconnection");
        // Pongs are answered again on the new connection: the watchdog stays quiet.
        var back = Network.GameServerConnector!.Session;
        // Two seconds of frames pass without a pause for the sockets, so the pong is awaited
        // separately afterwards. The session must still be the same one, or the watchdog has
        // struck again.
        Host.RunFor(2);
        Until(() => Handler.LatencyTime < 2, "a pong on the new connection");
        Assert.Same(back, Network.GameServerConnector!.Session);
        Assert.Equal(ServerConnectState.GameServer_Connected, Handler.CurrentConnectState);
        Assert.Empty(LoggedErrors());
    }

    [Fact]
    public void WithTheServerDownTheRetryQuestionAppearsCancelLogsOutAndLoggingInAgainWorks()
    {
        LogIn();
        // Only game server 0 goes down. Server 1 stays up and is where the second login ends, as
        // the check on the player's server shows.
        m_servers.TakeDown(0);
        Until(() => ShownBox is not null, "the retry question", timeoutSeconds: 30);
        Assert.Equal((DisconnectHandler.RETRY_TITLE, DisconnectHandler.RETRY_TEXT), ShownBox);
        // The question comes up once five attempts have been counted.
        Assert.Equal(5, Handler.TryCount);

        Ui.Get<UI_NMessageBox>()!.OnClickCancel();
        // Either state will do, because the logout may have moved on from the first to the second
        // by the time a frame is checked.
        Until(() => Handler.CurrentConnectState is ServerConnectState.GameServer_TryDisconnect or ServerConnectState.GameServer_Disconnect, "the logout");
        Assert.Equal(0, Account.MasterNumber);
        Assert.Null(ShownBox);
        // The start-up scene is missing from this build, so the log entry naming it is the
        // evidence that the client tried to go back there.
        Assert.Contains(Logged, entry => entry.Message.Contains(Ostrel.Network.ConnectionScenes.INTRO_SCENE, StringComparison.Ordinal));

        // From here on the log holds the second login only, so the errors of the outage do not
        // count against it.
        Logged.Clear();
        LogIn();
        Assert.Same(m_servers.Game[1].Actor, Online()!.Server);
        Assert.Equal(m_master, Account.MasterNumber);
        Assert.Empty(LoggedErrors());
        AssertNoSecretLogged();
    }

    [Fact]
    public void OkOnTheRetryQuestionStartsAFreshSeriesThatFindsTheServerBackAndResumesInPlace()
    {
        LogIn();
        long key = Online()!.ReconnectKey;
        m_servers.TakeDown(0);
        Until(() => ShownBox is not null, "the retry question", timeoutSeconds: 30);
        // The server is back before the question is answered, so the new series of attempts has
        // something to find.
        m_servers.BringUp(0);

        Ui.Get<UI_NMessageBox>()!.OnClickOK();
        Assert.True(Handler.IsTryingReconnect);
        // The count stood at five when the question appeared. OK sets it back to zero at once,
        // before a frame has run.
        Assert.Equal(0, Handler.TryCount);
        Until(() => Handler.CurrentConnectState == ServerConnectState.GameServer_Connected, "the reconnection");
        // An unchanged key means that the player was resumed and not logged in afresh, even though
        // the server had been down.
        Assert.Equal(key, Online()!.ReconnectKey);
        Assert.Null(ShownBox);
        Assert.Empty(LoggedErrors());
    }

    [Fact]
    public void ADuplicateLoginEjectsThisClientWithTheNoticeAndNoReconnection()
    {
        LogIn();
        // The second client runs to the end of its own inquiry while this client's frames stand
        // still. This client therefore learns of its ejection only in the wait that follows.
        using (var second = new SecondClient(m_servers.Login.Port, LOGIN_ID))
            second.LogIn();
        Until(() => ShownBox is not null, "the duplicate-login notice");
        Assert.Equal((DisconnectHandler.FAIL_TITLE, DisconnectHandler.FAIL_TEXT), ShownBox);
        Assert.Equal(ServerConnectState.GameServer_LoginDuplIcate, Handler.CurrentConnectState);
        // Four more seconds give a reconnection the chance to start, if the notice had not ruled
        // it out.
        Host.RunFor(4);
        Assert.False(Handler.IsTryingReconnect);
        Assert.Equal(ServerConnectState.GameServer_LoginDuplIcate, Handler.CurrentConnectState);
    }

    [Fact]
    public void ADoubleRequestGoesOutOnceAndAnUnansweredOneLetsGoOfTheScreenAfterFiveSeconds()
    {
        LogIn();
        var answers = new List<E_RESULT>();
        void Heard(E_RESULT result) => answers.Add(result);
        Ostrel.Network.PacketFlow_Login.OnSCCharacterNickChecked += Heard;
        try
        {
            Ostrel.Network.PacketFlow_Login.CS_CharacterNickCheck("새벽검사");
            // The first request still holds the lock for this packet type, so this call must send
            // nothing.
            Ostrel.Network.PacketFlow_Login.CS_CharacterNickCheck("새벽검사");
            Until(() => answers.Count > 0, "the name check's answer");
            // One answer has arrived, but a second could still be on its way. Half a second of
            // frames, 200 milliseconds for the sockets and two more frames to handle what came in
            // would let it show.
            Host.RunFor(0.5);
            Thread.Sleep(200);
            Host.StepFrames(2);
            Assert.Equal([E_RESULT.SUCCESSED], answers);
        }
        finally
        {
            Ostrel.Network.PacketFlow_Login.OnSCCharacterNickChecked -= Heard;
        }

        // The sandbox has no NPCs and never answers a click on one.
        PacketFlow.Send_CS_NpcClick(7);
        PacketFlow.Send_CS_NpcClick(7);
        Assert.True(PacketLock<CS_NpcClick>.IsLock);
        Assert.True(ScreenLocked);
        // This is engine time: at 4.9 seconds the screen is still held, and at 5.1 both the screen
        // and the request are free. The connection itself must not suffer from the missing answer.
        Host.RunFor(4.9);
        Assert.True(ScreenLocked);
        Host.RunFor(0.2);
        Assert.False(ScreenLocked);
        Assert.False(PacketLock<CS_NpcClick>.IsLock);
        Assert.Equal(ServerConnectState.GameServer_Connected, Handler.CurrentConnectState);
    }

    [Fact]
    public void AStarRewardClaimPressedAgainWhileTheFirstIsPendingSendsNothingAndOnceAnsweredGoesOutAgain()
    {
        LogIn();
        // InitializeAsync does not clear this lock, so one left over from elsewhere is opened
        // here.
        PacketLock<CS_IndunAccrueRewardGet>.Unlock();
        // Counts what reached the server, which tells a claim held back by the client from one
        // that was sent but not answered.
        int Claims() => m_servers.RequestsSeen(CSID.CS_IndunAccrueRewardGet);
        // With the answer held back the first claim stays pending, however fast the loopback is.
        m_servers.HoldAnswers(CSID.CS_IndunAccrueRewardGet);

        PacketFlow_Indun.CS_IndunAccrueRewardGet(E_DUNGEON_TYPE.NORMAL, E_DIFFICULTY.EASY, "첫 보상");
        PacketFlow_Indun.CS_IndunAccrueRewardGet(E_DUNGEON_TYPE.NORMAL, E_DIFFICULTY.EASY, "둘째 보상");
        Until(() => Claims() > 0, "the first claim");
        Thread.Sleep(200);
        Host.StepFrames(2);
        Assert.Equal(1, Claims());
        // The name passed with the second claim must not replace the first one's, since the
        // pending claim's answer will be shown under it.
        Assert.Equal("첫 보상", Ui.IndunDisplayName);

        m_servers.ReleaseAnswers(CSID.CS_IndunAccrueRewardGet);
        // The lock opens when the answer is handled, and only then can the next claim bring the
        // count from one to two.
        Until(() => !PacketLock<CS_IndunAccrueRewardGet>.IsLock, "the claim's answer");
        PacketFlow_Indun.CS_IndunAccrueRewardGet(E_DUNGEON_TYPE.NORMAL, E_DIFFICULTY.EASY, "첫 보상");
        Until(() => Claims() == 2, "the next claim");
    }

    [Fact]
    public void TheCharacterListOfTheChosenRealmBringsTheSelectedCharactersLevelToTheContentLocks()
    {
        using var tables = new Ostrel.Tests.Data.TableFolder();
        // The screen lock of the login's request looks its layout up in this table.
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<Ostrel.DataTypes.UIPrefabData>());
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<CharacterStatusData> { new() { Index = 2, Level = 12 } });
        CharacterStatusDataTable.instance.LoadPool();
        // The limits sit on both sides of the seeded level: 12 is enough for the guild's 12 but
        // not for the skill's 13.
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<ContentLimitData>
        {
            new() { ContentType = ContentType.Guild, Type = ContentLimitData.LimitType.Level, Value = "12" },
            new() { ContentType = ContentType.Skill, Type = ContentLimitData.LimitType.Level, Value = "13" },
        });
        Singleton<ContentLimitDataTable>.instance.LoadPool();
        // The character list is static. Emptied here, it cannot satisfy the wait below with
        // characters from an earlier test; the finally block does the same for later ones.
        CharacterManager.OnSN_InvenCharacter(new SC_InvenCharacter());
        CharacterManager.SelectedCharacterIndex.Value = 0;

        try
        {
            // The account's one realm holds a character, so the client chooses that realm and the list follows.
            LogIn();
            Until(() => CharacterManager.CharacterObjectDataList.Value.Count > 0, "the character list");
            var archer = CharacterManager.GetSelectedCharacterObjectData()!;
            Assert.Equal(("바람궁수", 12, Account.SelectedRealm!.UserNumber), (archer.CharacterNick, archer.Level, archer.UserNumber));
            var locks = UserDataStorage.ContentLimitInfo.Value;
            Assert.False(locks.IsContentLock(ContentType.Guild));
            Assert.True(locks.IsContentLock(ContentType.Skill));
        }
        finally
        {
            CharacterManager.OnSN_InvenCharacter(new SC_InvenCharacter());
        }
    }

    // Neither the login's pass nor the reconnection's key and pass reach the client's log or the servers'.
    private void AssertNoSecretLogged()
    {
        // The secrets are taken from the server's side of the session, so the member must be
        // online when this is called.
        var player = Online()!;
        string[] secrets = [player.ReconnectPass, player.ReconnectKey.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        foreach (var line in Logged.Select(e => e.Message).Concat(m_serverLog))
            Assert.DoesNotContain(secrets, secret => line.Contains(secret, StringComparison.Ordinal));
    }

    /// <summary>Another client of the same member, logging in from elsewhere by the wire alone.</summary>
    private sealed class SecondClient : SessionActor, IDisposable
    {
        private readonly int m_loginPort;
        private readonly string m_loginId;
        private readonly Connector m_login = new();
        private readonly Connector m_game = new();
        /// <summary>
        /// This and the two flags below record how far the login has come. The receivers and
        /// OnConnect set them, and LogIn pumps until each in turn is set.
        /// </summary>
        private SC_Login? m_answer;
        private bool m_gamePassport;
        private bool m_inquired;

        public SecondClient(int loginPort, string loginId)
            : base(new NetHost(_ => { }))
        {
            m_loginPort = loginPort;
            m_loginId = loginId;
            RegisterPacketReceiver<SC_Login>((ushort)CSID.SC_Login, (_, packet) => m_answer = (SC_Login)packet);
            RegisterPacketReceiver<SC_InquiryUserInfo>((ushort)CSID.SC_InquiryUserInfo, (_, _) => m_inquired = true);
        }

        public void LogIn()
        {
            Assert.True(m_login.Start("127.0.0.1", m_loginPort, new Session(), this, new PacketReceiver(), null));
            Pump(() => m_answer is not null);
            Assert.Equal(E_RESULT.SUCCESSED, m_answer!.eResult);
            // The login answer names the game server's address and port, and its member number and
            // pass are what the inquiry then presents there.
            Assert.True(m_game.Start(m_answer.szIP, m_answer.wPort, new Session(), this, new PacketReceiver(), null));
            Pump(() => m_gamePassport);
            m_game.Session!.Send(new CS_InquiryUserInfo { masterNo = m_answer.masterNo, szConnectPass = m_answer.szConnectPass });
            Pump(() => m_inquired);
        }

        public override void OnConnect(Session session, SessionResult eResult)
        {
            // Both connections report here. Nothing may be sent before the passport has succeeded,
            // and another result is passed over, so a failed connection shows up as a timeout in
            // Pump.
            if (eResult != SessionResult.PassportSuccess)
                return;
            if (session == m_login.Session)
                session.Send(new CS_LoginDebug { userID = m_loginId, version = PacketFlow_Connection.PROTOCOL_VERSION, uuid = "device of " + m_loginId });
            else
                m_gamePassport = true;
        }

        private void Pump(Func<bool> done)
        {
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!done())
            {
                Assert.True(DateTime.UtcNow < deadline, "the second client waited in vain");
                // The engine's frames do not drive this client, so its packets and connection
                // events are handled only by this call.
                Update();
                Thread.Sleep(2);
            }
        }

        public void Dispose()
        {
            // A connection that was never started may have no session, as when LogIn fails halfway
            // and the using block still disposes.
            m_login.Session?.Close();
            m_game.Session?.Close();
        }
    }
}
