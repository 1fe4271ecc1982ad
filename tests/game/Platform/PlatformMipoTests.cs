/*
 * Drives the coroutines of PlatformMipo through start-up, login, logout and the account menu with
 * scripted native answers. Run steps a task frame by frame and replies to recorded calls that
 * carry a call id, using payloads built by Answer. Many tests first run CO_Init with a successful
 * enterMipo and UserInfo, so that serial 77 is held, and then run the operation they check. They
 * judge the outcome by the recorded calls, the session properties and the log.
 */
using System.Collections;
using Hearth;
using KorvoA;
using Ostrel.Platform;

namespace Ostrel.Tests.Platform;

public sealed class PlatformMipoTests : EngineTest
{
    private readonly RecordingBridge m_bridge = new();
    private readonly PlatformMipo m_mipo = new();
    /// <summary>
    /// Ids already answered. The bridge keeps its calls from one Run to the next, so without this
    /// set an old call could take an answer meant for a new one.
    /// </summary>
    private readonly HashSet<string> m_answered = [];

    public PlatformMipoTests()
    {
        NativeBridge.Install(m_bridge);
        // The flag is static and outlives a test; left true, it could make a later start-up skip
        // enterMipo.
        MipoStep_EnterMipo.EnterMipoOnce = false;
    }

    /// <summary>Runs a task frame by frame, answering each listened call with the next scripted answer.</summary>
    private void Run(IEnumerator task, params (string Method, string Payload)[] answers)
    {
        var queue = new Queue<(string Method, string Payload)>(answers);
        // The limit of 200 frames ends a task that waits for an answer the script lacks. Run does
        // not fail then, so the test's own assertions must notice.
        for (var frame = 0; frame < 200 && task.MoveNext(); frame++)
        {
            // The list is copied, so a call recorded while answers are posted cannot disturb the
            // loop.
            foreach (var call in m_bridge.Calls.Where(c => c.CallId != "" && !m_answered.Contains(c.CallId)).ToList())
            {
                // Answers are given strictly in script order. A call that is not next in line
                // stays unanswered and is looked at again on the next frame.
                if (queue.Count == 0 || queue.Peek().Method != call.Method)
                    continue;
                NativeBridge.Post("KorvoAccount", "OnResult", queue.Dequeue().Payload + "$" + call.CallId);
                m_answered.Add(call.CallId);
            }
            // The step comes after the posts, so the answers are delivered before the task moves
            // on.
            Host.StepFrames(1);
        }
    }

    private static string Answer(int tag, int error, string result = "{}") =>
        $"{{\"requestTag\":{tag},\"errorCode\":{error},\"result\":{result}}}";

    /// <summary>
    /// The token holds a space on purpose: the shop page test needs a character that must be
    /// escaped in an address.
    /// </summary>
    private const string UserInfo = "{\"korvosn\":\"77\",\"korvoToken\":\"tok en\",\"korvoaCode\":\"AC\",\"pushAgree\":\"1\",\"korvosnUserInfo\":{\"memType\":9999,\"memID\":\"guest77\"}}";

    /// <summary>
    /// Calls with a dot in their method name are left out, so the exact sequences compared below
    /// cover just the others.
    /// </summary>
    private string[] Methods => [.. m_bridge.Calls.Select(c => c.Method).Where(m => !m.Contains('.'))];

    [Fact]
    public void AFreshDeviceLogsInAndFillsTheSession()
    {
        var e = new PlatformMipo.InitEventArgs();
        // The error 5001 from enterMipo does not end start-up: it leads to a login, and the user
        // info then fills the session.
        Run(m_mipo.CO_Init(e), ("enterMipo", Answer(38, 5001)), ("login", Answer(9999, 0)), ("getUserInfo", Answer(5, 0, UserInfo)));
        Assert.False(e.Cancel);
        Assert.Equal(("77", "tok en", "AC", KorvoLoginType.KorvoLoginTypeGuest, "guest77", true),
            (m_mipo.KorvoSN, m_mipo.KorvoToken, m_mipo.KorvoACode, m_mipo.MemType, m_mipo.MemID, m_mipo.PushAgree));
        Assert.Equal(["setLocale", "enterMipo", "login", "getUserInfo", "gcmInit", "showBanner"], Methods);
        Assert.DoesNotContain(Logged, l => l.Message.Contains("tok en", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(90014)]
    [InlineData(0)]
    public void AStartUpThatEndsWithoutASessionIsCancelled(int loginError)
    {
        // A refused login, or a login whose user info then fails, leaves no serial to log in with.
        var e = new PlatformMipo.InitEventArgs();
        Run(m_mipo.CO_Init(e), ("enterMipo", Answer(38, 5001)), ("login", Answer(9999, loginError)), ("getUserInfo", Answer(5, 90015)));
        Assert.True(e.Cancel);
        // The message is looked up under 5001, the code enterMipo gave, and not under the login
        // error. The fallback text covers a table without that entry.
        Assert.Equal(MipoErrorCodeDataTable.instance.GetItemFromPool(5001)?.Message ?? "에러", e.Message);
        Assert.DoesNotContain("gcmInit", Methods);
    }

    [Fact]
    public void MaintenanceEndsStartUpAndTheNextStartUpEntersAgain()
    {
        var e = new PlatformMipo.InitEventArgs();
        Run(m_mipo.CO_Init(e), ("enterMipo", Answer(38, -9)));
        Assert.True(e.Cancel);
        Assert.False(MipoStep_EnterMipo.EnterMipoOnce);
        // The second start-up has no script, so its enterMipo goes unanswered; it is enough that
        // the call was sent again.
        Run(m_mipo.CO_Init(new PlatformMipo.InitEventArgs()));
        Assert.Equal(2, Methods.Count(m => m == "enterMipo"));
    }

    [Fact]
    public void AnAuthenticationCrashRebuildsTheAccountAndShowsTheConsentView()
    {
        var e = new PlatformMipo.InitEventArgs();
        // The code 5002 is one of those for which the account is rebuilt, hence the initAccount
        // call. The login answer carries error 10011, yet start-up goes on to the user info and
        // succeeds.
        Run(m_mipo.CO_Init(e), ("enterMipo", Answer(38, 5002)), ("login", Answer(9000, 10011)), ("getUserInfo", Answer(5, 0, UserInfo)));
        Assert.False(e.Cancel);
        Assert.Contains("initAccount", Methods);
        Assert.Contains("showPushNSmsSetting", Methods);
    }

    [Fact]
    public void ALaterStartUpWithTheSessionStillHeldAsksNothing()
    {
        // The test sets both halves of the condition by hand: the platform was entered before, and
        // a serial is still held.
        MipoStep_EnterMipo.EnterMipoOnce = true;
        m_mipo.KorvoSN = "77";
        var e = new PlatformMipo.InitEventArgs();
        Run(m_mipo.CO_Init(e));
        Assert.False(e.Cancel);
        Assert.DoesNotContain("enterMipo", Methods);
        Assert.DoesNotContain("login", Methods);
    }

    /// <summary>
    /// Each row gives the request tag and error of the menu's answer, whether the session is then
    /// cleared, and the notice shown, if there is one. Error 99999 counts as a cancel with its own
    /// text, while error 1 under the same tag shows nothing. Tag 3, the logout answer, leaves the
    /// serial in place here.
    /// </summary>
    [Theory]
    // A login made from the menu (a switch, or a logout followed by a login) starts the game anew.
    [InlineData(9999, 0, true, null)]
    [InlineData(9000, 10006, false, "계정 연동 또는 전환에 실패했습니다.")]
    [InlineData(5000, 99999, false, "계정 연동을 취소했습니다.")]
    [InlineData(5000, 1, false, null)]
    [InlineData(5006, 0, false, "추가 기기 연동에 성공했습니다.")]
    [InlineData(5006, 2, false, "추가 기기 연동에 실패했습니다.")]
    [InlineData(3, 0, false, null)]
    public void TheAccountMenuAnswersOnceAndOnlyALoginFromItEndsTheSession(int tag, int error, bool loggedOut, string? notice)
    {
        var boxes = new Ostrel.Tests.App.ShownBoxes();
        Run(m_mipo.CO_Init(new PlatformMipo.InitEventArgs()), ("enterMipo", Answer(38, 0)), ("getUserInfo", Answer(5, 0, UserInfo)));
        var results = 0;
        m_mipo.OnMipoResult = () => results++;
        Run(m_mipo.CO_LinkAccount(), ("showAccountMenu", Answer(tag, error)));
        Assert.Equal(1, results);
        Assert.Equal(loggedOut ? "" : "77", m_mipo.KorvoSN);
        Assert.Equal(notice is null ? [] : [("알림", notice)], boxes.Open());
    }

    [Fact]
    public void UnregisteringAlsoLogsOut()
    {
        Run(m_mipo.CO_Init(new PlatformMipo.InitEventArgs()), ("enterMipo", Answer(38, 0)), ("getUserInfo", Answer(5, 0, UserInfo)));
        var results = 0;
        m_mipo.OnMipoResult = () => results++;
        Run(m_mipo.CO_UnRegister(), ("unregisterService", Answer(4, 0)), ("logout", Answer(3, 0)));
        // The callback runs once for the unregister answer and once for the logout that follows
        // it.
        Assert.Equal(2, results);
        Assert.Contains("logout", Methods);
        Assert.Equal("", m_mipo.KorvoSN);
        Assert.Equal("", m_mipo.KorvoToken);
    }

    [Fact]
    public void ThePermissionRequestAsksForStorageAndGoesOnAfterOneFrameWithoutAnAnswer()
    {
        Run(m_mipo.CO_Init(new PlatformMipo.InitEventArgs()), ("enterMipo", Answer(38, 0)), ("getUserInfo", Answer(5, 0, UserInfo)));
        // The task is stepped by hand, because the request has to be read between its first and
        // second step. No answer is posted, and one frame later the task is done.
        var task = m_mipo.CO_Permissions();
        Assert.True(task.MoveNext());
        var request = m_bridge.Last;
        Assert.Equal("requestPermissions", request.Method);
        Assert.Contains("WRITE_EXTERNAL_STORAGE", request.Args, StringComparison.Ordinal);
        Host.StepFrames(1);
        Assert.False(task.MoveNext());
    }

    [Fact]
    public void ALogoutAnswerForAnotherRequestChangesNothing()
    {
        Run(m_mipo.CO_Init(new PlatformMipo.InitEventArgs()), ("enterMipo", Answer(38, 0)), ("getUserInfo", Answer(5, 0, UserInfo)));
        // The logout call gets an answer with tag 5, the user info tag, instead of 3. The call id
        // matches, but the session is kept.
        Run(m_mipo.CO_Logout(), ("logout", Answer(5, 0)));
        Assert.Equal("77", m_mipo.KorvoSN);
    }

    [Fact]
    public void LoginSelectTakesOnlyTheSocialTypesAsGiven()
    {
        Run(m_mipo.CO_Init(new PlatformMipo.InitEventArgs()), ("enterMipo", Answer(38, 0)), ("getUserInfo", Answer(5, 0, UserInfo)));
        Run(m_mipo.CO_LoginSelect(KorvoLoginType.KorvoLoginTypeGuest), ("login", Answer(5, 0)));
        Run(m_mipo.CO_LoginSelect(KorvoLoginType.KorvoLoginTypeGooglePlus), ("login", Answer(9997, 0)), ("getUserInfo", Answer(5, 0, UserInfo)));
        var logins = m_bridge.Calls.Where(c => c.Method == "login").Select(c => c.Args).ToArray();
        // The guest type is sent as a login without arguments, whereas Google Plus is passed on as
        // 103.
        Assert.Equal(["", "[ \"103\" ]"], logins);
    }

    [Fact]
    public void WithoutTheBindingOperationsDoNothing()
    {
        // The bridge is installed, but EnterMipo has not run, so there is no Account yet. Reads
        // give defaults and actions send nothing.
        Assert.Equal("", m_mipo.GetUUID());
        Assert.False(m_mipo.NeedGuestLogin());
        m_mipo.Record();
        m_mipo.ShowPlate();
        Assert.Empty(m_bridge.Calls);
    }

    [Fact]
    public void AchievementsAndCaptureNeedTheConnectedGamePlatform()
    {
        Run(m_mipo.CO_Init(new PlatformMipo.InitEventArgs()), ("enterMipo", Answer(38, 0)), ("getUserInfo", Answer(5, 0, UserInfo)));
        m_mipo.DoneAchievement("a1");
        Assert.DoesNotContain("unlockAchievement", Methods);
        // Start-up alone does not set this flag here, so the test sets it to let the achievement
        // through.
        m_mipo.IsConnectedPlatform = true;
        m_mipo.DoneAchievement("a1");
        Assert.Equal(("unlockAchievement", "[ \"a1\" ]", ""), m_bridge.Last);
    }

    [Fact]
    public void PlateAndCustomerServiceNameAMissingRealm()
    {
        // The session model outlives a test; another may have left a realm selected.
        UserDataStorage.AccountInfo.Value?.ClearRealmInfo();
        Run(m_mipo.CO_Init(new PlatformMipo.InitEventArgs()), ("enterMipo", Answer(38, 0)), ("getUserInfo", Answer(5, 0, UserInfo)));
        m_mipo.ShowCustomerService();
        // With no realm selected the page still opens: the id is empty and the name field carries
        // the error text.
        Assert.Equal(("showCustomerService", "[ \"{\\\"GameID\\\":\\\"\\\", \\\"ChracterName\\\":\\\"realm info error\\\"}\" ]", ""), m_bridge.Last);
    }

    /// <summary>
    /// The scheme must be https and the host must equal the shop host, letter case aside. A host
    /// that merely begins with the shop's name, the name in a query, and a user part before the
    /// host are all refused, and so is text that is no address.
    /// </summary>
    [Theory]
    [InlineData("https://shop.ostrel.example/item/3", true)]
    [InlineData("HTTPS://SHOP.ostrel.example/item/3", true)]
    [InlineData("http://shop.ostrel.example/item/3", false)]
    [InlineData("https://shop.ostrel.example.evil.test/item", false)]
    [InlineData("https://evil.test/?x=shop.ostrel.example", false)]
    [InlineData("https://user@shop.ostrel.example/", false)]
    [InlineData("not an address", false)]
    public void ShopPagesOpenOnlyOnTheShopHostOverHttps(string address, bool opens) =>
        Assert.Equal(opens, PlatformMipo.IsShopAddress(address, "shop.ostrel.example"));

    [Fact]
    public void PlainHttpIsAcceptedOnlyOnTheLoopback()
    {
        Assert.True(PlatformMipo.IsShopAddress("http://127.0.0.1:8080/shop", "127.0.0.1"));
        // The address matches the given host, so it is the plain http outside the loopback that
        // makes this fail.
        Assert.False(PlatformMipo.IsShopAddress("http://10.0.0.1/shop", "10.0.0.1"));
    }

    [Fact]
    public void TheShopPageCarriesTheSessionEscapedAndTheLogHidesIt()
    {
        Run(m_mipo.CO_Init(new PlatformMipo.InitEventArgs()), ("enterMipo", Answer(38, 0)), ("getUserInfo", Answer(5, 0, UserInfo)));
        m_mipo.ShowProductWeb("https://shop.ostrel.example/item/3");
        // The serial and token are added as a query, and the space in "tok en" becomes %20.
        Assert.Equal(("showWeb", "[ \"Shop\", \"https://shop.ostrel.example/item/3?korvosn=77&token=tok%20en\" ]", ""), m_bridge.Last);
        // Both the raw and the escaped token are searched for, since a logged address would hold
        // the escaped form.
        Assert.DoesNotContain(Logged, l => l.Message.Contains("tok en", StringComparison.Ordinal) || l.Message.Contains("tok%20en", StringComparison.Ordinal));
        m_mipo.ShowProductWeb("https://evil.test/item");
        Assert.Equal("showWeb", m_bridge.Last.Method);
        // The page on another host adds no second showWeb, so the one recorded call is still the
        // earlier one.
        Assert.Single(m_bridge.Calls, c => c.Method == "showWeb");
    }

    [Fact]
    public void StartUpShowsTheShippedMessageForAKnownCode()
    {
        // Loads the message table, so that -9 finds its text; 12345 has no entry and gets the
        // general word.
        MipoErrorCodeDataTable.instance.LoadPool();
        var e = new PlatformMipo.InitEventArgs();
        Run(m_mipo.CO_Init(e), ("enterMipo", Answer(38, -9)));
        Assert.Equal("서버 점검 중입니다. 잠시 후 다시 접속해 주세요.", e.Message);
        Assert.Null(MipoErrorCodeDataTable.instance.GetItemFromPool(12345));
        var unknown = new PlatformMipo.InitEventArgs();
        // This start-up enters again because the failed one before it left EnterMipoOnce false.
        Run(m_mipo.CO_Init(unknown), ("enterMipo", Answer(38, 12345)));
        Assert.Equal((true, "에러"), (unknown.Cancel, unknown.Message));
    }

    [Fact]
    public void AnUnansweredLogoutGivesUpAfterItsTimeLimit()
    {
        Run(m_mipo.CO_Init(new PlatformMipo.InitEventArgs()), ("enterMipo", Answer(38, 0)), ("getUserInfo", Answer(5, 0, UserInfo)));
        var results = 0;
        m_mipo.OnMipoResult = () => results++;
        var task = m_mipo.CO_Logout();
        var frames = 0;
        // Run is not used here, since it stops after 200 frames and does not set the step length.
        // The cap of 100,000 frames keeps a task that never ends from hanging the test.
        while (task.MoveNext() && frames < 100_000)
        {
            Host.StepFrames(1, 0.25);
            frames++;
        }
        // At a quarter of a second per frame, the elapsed time is the frame count times 0.25. It
        // must reach RECV_TIME and may exceed it by at most 10 seconds.
        Assert.InRange(frames * 0.25, PlatformMipo.RECV_TIME, PlatformMipo.RECV_TIME + 10);
        // Giving up is not treated as a result: the callback stays silent and the session is kept.
        Assert.Equal(0, results);
        Assert.Equal("77", m_mipo.KorvoSN);
    }

    [Fact]
    public void AnEngineResetStartsThePlatformSessionAfresh()
    {
        var before = PlatformMipo.instance;
        before.EnterMipo();
        // Dirties the instance and both static flags first, so the checks after the reset have
        // something to find cleared.
        PlatformMipo.MipoLoginSelected = true;
        MipoStep_EnterMipo.EnterMipoOnce = true;
        Assert.NotNull(before.Account);

        Engine.Reset();
        Engine.Start(new HeadlessHost());

        var after = PlatformMipo.instance;
        Assert.NotSame(before, after);
        Assert.Null(after.Account);
        Assert.False(PlatformMipo.MipoLoginSelected);
        Assert.False(MipoStep_EnterMipo.EnterMipoOnce);
        after.EnterMipo();
        // The new session also gets a new account object, so nothing kept in the old one carries
        // over.
        Assert.NotSame(before.Account, after.Account);
    }
}
