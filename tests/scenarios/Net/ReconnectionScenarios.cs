using System.Text.Json.Nodes;
using Hearth;
using Ostrel.Driver;
using Member = Ostrel.Sandbox.Game.Player;
using Ostrel.Scenarios.Road;

namespace Ostrel.Scenarios.Net;

/// <summary>A logged-in player whose connection the sandbox breaks, and what the player sees until it is whole again.</summary>
public sealed class ReconnectionScenarios : RealmScenario
{
    private const string RetryQuestion = "서버와 다시 연결 시도하시겠습니까?\n취소 버튼 클릭시 로그인 화면으로 이동합니다.";
    private const string ScreenLock = "UI_ScreenLock";
    private const string MessageBox = "UI_NMessageBox";
    private const string FailureNotice = "서버와 다시 연결이 실패하여 로그인 화면으로 이동합니다.";

    private Player Join(string? dataFolder = null) =>
        Realm.Join(new PlayerOptions { DataFolder = dataFolder });

    /// <summary>Walks a fresh client through start-up and login, and waits until its member is online on a game server.</summary>
    private Member LogIn(Player player)
    {
        MainRoadScenarios.WalkTheFirstStart(player);
        var member = OnlineMember(player);
        // A loss while the main scene still shows is no reconnection: the player is still logging in.
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        return member;
    }

    private Member OnlineMember(Player player)
    {
        Member? member = null;
        player.Until(_ => (member = Online()) is { } m && m.Session.IsConnect(), timeout: 30, expectation: "the member online on a game server");
        return member!;
    }

    private Member? Online()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return world.Accounts.Accounts.Select(a => world.Online(a.MasterNo)).FirstOrDefault(p => p is not null);
    }

    [Fact]
    public void ACutSocketFreezesTheClientWhichResumesInPlace()
    {
        using var player = Join();
        var member = LogIn(player);
        long key = member.ReconnectKey;
        var before = member.Session;

        Realm.Servers.CutSocket(member.Account.MasterNo);
        // On loopback the way back takes a few frames: the screen lock comes and goes between two looks.
        var back = OnlineAgain(player, before);
        Assert.Equal(key, back.ReconnectKey);
        player.Wait(1);
        Assert.True(MainRoadScenarios.ArrivedAtCharacterSelect(player.Screen));
        Assert.False(player.Screen.Shows(MessageBox));
        Assert.False(player.Screen.Shows(ScreenLock));
        AssertNoSecretIn(player, back);
    }

    [Fact]
    public void ElevenSecondsWithoutPongsForceTheConnectionDownAndTheClientResumesInPlace()
    {
        using var player = Join();
        var member = LogIn(player);
        long key = member.ReconnectKey;
        var before = member.Session;

        Realm.Servers.StopAnsweringPings(member.Account.MasterNo);
        player.Wait(9);
        Assert.Same(before, Online()!.Session);
        var back = OnlineAgain(player, before, timeout: 10);
        Assert.Equal(key, back.ReconnectKey);
        Assert.False(back.Silenced);
        // The new connection's pongs are answered: nothing breaks it again.
        player.Wait(13, frameTime: 0.25);
        Assert.Same(back.Session, Online()!.Session);
        Assert.False(player.Screen.Shows(MessageBox));
    }

    [Fact]
    public void WithTheServerDownTheRetryQuestionAppearsCancelReachesStartUpAndLoggingInAgainWorks()
    {
        using var player = Join();
        var member = LogIn(player);

        Realm.Servers.TakeDown(0);
        // The world stands frozen under the screen lock while the attempts fail, five of them three seconds apart.
        player.Until(screen => screen.Shows(ScreenLock), timeout: 5);
        var question = player.Until(screen => screen.HasText(RetryQuestion), timeout: 30);
        Assert.True(question.HasText("확인") && question.HasText("취소"));
        player.Click("취소");
        player.Until(screen => screen.Shows("Recent/Login"), timeout: 30);

        // Logging in again goes to the game server that is still up.
        player.Click("Recent/Login");
        var again = OnlineMember(player);
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        Assert.Same(Realm.Servers.Game[1].Actor, again.Server);
        Assert.NotEqual(member.ReconnectKey, again.ReconnectKey);
        AssertNoSecretIn(player, again);
    }

    [Fact]
    public void AnUnansweredReconnectionIsGivenUpAndTheNextAttemptResumesInPlace()
    {
        using var player = Join();
        var member = LogIn(player);
        var before = member.Session;

        Realm.Servers.HoldAnswers(Share.CSID.CS_Reconnect);
        Realm.Servers.CutSocket(member.Account.MasterNo);
        player.Until(_ => Realm.Servers.RequestsSeen(Share.CSID.CS_Reconnect) > 0, timeout: 10, expectation: "the first reconnection");
        // Ten seconds without an answer count as a failed attempt, and the next one asks again.
        player.Until(_ => Realm.Servers.RequestsSeen(Share.CSID.CS_Reconnect) > 1, timeout: 20, expectation: "a second reconnection");
        Realm.Servers.ReleaseAnswers(Share.CSID.CS_Reconnect);

        var back = OnlineAgain(player, before, timeout: 10);
        Assert.Equal(member.ReconnectKey, back.ReconnectKey);
        player.Wait(2);
        Assert.True(MainRoadScenarios.ArrivedAtCharacterSelect(player.Screen));
        Assert.False(player.Screen.Shows(MessageBox));
        Assert.False(player.Screen.Shows(ScreenLock));
    }

    [Fact]
    public void AGameServerLostWhileTheMainSceneWaitsShowsTheNoticeWhichLeadsBackToStartUp()
    {
        using var player = Join();
        Realm.Servers.HoldAnswers(Share.CSID.CS_InquiryUserInfo);
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(_ => Realm.Servers.RequestsSeen(Share.CSID.CS_InquiryUserInfo) > 0, timeout: 15, expectation: "the account inquiry");

        Realm.Servers.TakeDown(0);
        var notice = player.Until(screen => screen.HasText(FailureNotice), timeout: 5);
        Assert.True(MainRoadScenarios.InMain(notice));
        // The unanswered inquiry adds no box of its own once its lock would have run out.
        player.Wait(6);
        Assert.False(player.Screen.HasText("CS_InquiryUserInfo"));
        player.Click("확인");
        player.Until(screen => screen.Shows("Recent/Login"), timeout: 30);
    }

    [Fact]
    public void ALoginOfTheSameMemberElsewhereEjectsTheFirstClientWithItsNotice()
    {
        using var first = Join();
        var member = LogIn(first);

        // The same member on a second device: the same account, logging in again.
        using var second = Join(first.DataFolder);
        second.Until(screen => screen.Shows("Recent/Login"), timeout: 30);
        second.Click("Recent/Login");
        second.Until(MainRoadScenarios.InMain, timeout: 30);
        Member? now = null;
        second.Until(_ => (now = Online()) is { } m && m.ReconnectKey != member.ReconnectKey && m.Session.IsConnect(), timeout: 30,
            expectation: "the second client's login");
        var ejected = first.Until(screen => screen.HasText(FailureNotice), timeout: 10);
        Assert.True(ejected.HasText("알림"));
        // The first client does not try to come back: the second stays the one online.
        first.Wait(5);
        Assert.Same(now, Online());
        Assert.True(first.Screen.HasText(FailureNotice));
    }

    // Waits until the member is online again on a connection other than before.
    private Member OnlineAgain(Player player, object before, double timeout = 10)
    {
        Member? back = null;
        player.Until(_ => (back = Online()) is { } m && m.Session != before && m.Session.IsConnect(), timeout, "the member online again on a new connection");
        return back!;
    }

    // Neither the passes of the login and the server change, nor the reconnection's key and pass, nor the platform's
    // session token reach the client's log, the servers' log or the records of the phone's services.
    private void AssertNoSecretIn(Player player, Member member)
    {
        var platform = Path.Combine(player.DataFolder, "platform");
        string token = JsonNode.Parse(File.ReadAllText(Path.Combine(platform, "account.json")))!["Token"]!.GetValue<string>();
        Assert.NotEmpty(token);
        var passes = Realm.Servers.World.Passes.Issued();
        Assert.NotEmpty(passes);
        string[] secrets = [member.ReconnectPass, member.ReconnectKey.ToString(System.Globalization.CultureInfo.InvariantCulture), token, .. passes];
        var records = Path.Combine(platform, "services.log");
        var lines = player.LogLines().Concat(Realm.ServerLog).Concat(File.Exists(records) ? File.ReadAllLines(records) : []);
        foreach (var line in lines)
            Assert.DoesNotContain(secrets, secret => line.Contains(secret, StringComparison.Ordinal));
    }
}
