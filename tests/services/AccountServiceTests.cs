/*
 * Tests the desktop account service through the calls a game makes: requests go in by KorvoAccount
 * or NativeBridge, and answers reach a recording listener as the headless host steps frames. Each
 * test works in a temporary folder of its own, where the service keeps the guest's identity. A
 * restart of the game is played by Engine.Reset, Engine.Start and a new install on the same
 * folder, in that order. Some tests script the player's choices with ScriptedPanels, others click
 * the real canvas panels, and one runs sandbox account services for the client to log in to.
 */
using Hearth;
using KorvoA;

namespace Ostrel.Services.Tests;

/// <summary>
/// The tests reset the static engine and change static log settings, so a collection running beside
/// them could lose its state halfway. The class is empty because xUnit reads only its attribute.
/// </summary>
[CollectionDefinition(nameof(AccountServiceTests), DisableParallelization = true)]
public sealed class EngineCollection;

[Collection(nameof(AccountServiceTests))]
public sealed class AccountServiceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own GUID and starts without a
    /// kept account. Nothing creates the folder here, and the panel tests do not need it, which is
    /// why Dispose looks before deleting.
    /// </summary>
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "ostrel-account-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Restarting tests hand this same host to Engine.Start again, so stepping it drives whichever
    /// engine run is current.
    /// </summary>
    private readonly HeadlessHost m_host = new();
    private readonly List<LogEntry> m_logged = [];
    private readonly Listener m_listener = new();

    /// <summary>
    /// The engine is reset before it starts so that nothing a previous test left in its static
    /// state carries over. The log handler is added once and is expected to outlive the resets
    /// inside a test, since messages from after a restart are checked too.
    /// </summary>
    public AccountServiceTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        Log.ToConsole = false;
        Log.Written += m_logged.Add;
    }

    public void Dispose()
    {
        // Each mention of m_logged.Add makes a new delegate, but delegates compare by target and
        // method, so this removes the one the constructor added. Left in place, the static event
        // would keep this instance alive and go on filling its list.
        Log.Written -= m_logged.Add;
        Log.ToConsole = true;
        Engine.Reset();
        if (Directory.Exists(m_folder))
            Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>
    /// Keeps the answers in the order they arrive. For permissions it keeps only the names, so a
    /// test cannot check the request code or the grant results through it.
    /// </summary>
    private sealed class Listener : IKorvoListener, IKorvoRuntimePermissionListener
    {
        public List<KorvoResult> Results { get; } = [];

        public List<string[]> Permissions { get; } = [];

        public void OnResult(KorvoResult result) => Results.Add(result);

        public void OnRequestPermissionsResult(int requestCode, string[] permissions, int[] grantResults) => Permissions.Add(permissions);
    }

    /// <summary>
    /// Loads the identity kept in the folder or begins a new one. After a restart it must be called
    /// again, once the engine has started, and the service returned earlier no longer counts.
    /// </summary>
    private DesktopAccountService Start() => DesktopAccountService.Install(m_folder);

    /// <summary>
    /// Steps at most three frames until a new answer arrives and returns the first new one. With
    /// two answers already held, before is 2 and the result is Results[2]. Call it straight after
    /// the request: an answer that arrived earlier is counted as old. If none comes, the index is
    /// out of range and the exception fails the test.
    /// </summary>
    private KorvoResult Next()
    {
        var before = m_listener.Results.Count;
        for (var i = 0; i < 3 && m_listener.Results.Count == before; i++)
            m_host.StepFrames(1);
        return m_listener.Results[before];
    }

    [Fact]
    public void AGuestLogsInAndKeepsItsIdentityInTheDataFolder()
    {
        Start();
        var account = KorvoAccount.Instance;
        account.EnterMipo(m_listener);
        // An answer must not arrive inside the call itself, only on a later frame.
        Assert.Empty(m_listener.Results);
        var entered = Next();
        Assert.Equal(KorvoRequestTypeTag.KorvoRequestTypeEnterMipo, entered.requestTag);
        // With nobody logged in EnterMipo answers 5001; after the login and restart below it
        // answers 0.
        Assert.Equal(5001, entered.errorCode);

        account.Login(m_listener);
        var login = Next();
        Assert.Equal((KorvoRequestTypeTag.KorvoRequestTypeLoginWithGuest, 0), (login.requestTag, login.errorCode));
        account.GetUserInfo(m_listener);
        var info = Next().resultJson!["result"]!;
        var serial = info["korvosn"]!.GetValue<string>();
        Assert.NotEmpty(info["korvoToken"]!.GetValue<string>());
        Assert.Equal(9999, info["korvosnUserInfo"]!["memType"]!.GetValue<int>());
        Assert.Equal(KorvoLoginType.KorvoLoginTypeGuest, account.GetLoginType());
        // The token is handed to the caller in the user info but must not turn up in a log
        // message.
        Assert.DoesNotContain(m_logged, e => e.Message.Contains(info["korvoToken"]!.GetValue<string>(), StringComparison.Ordinal));

        // The next start on the same folder finds the same member still logged in.
        Engine.Reset();
        Engine.Start(m_host);
        Start();
        KorvoAccount.Instance.EnterMipo(m_listener);
        Assert.Equal(0, Next().errorCode);
        KorvoAccount.Instance.GetUserInfo(m_listener);
        Assert.Equal(serial, Next().resultJson!["result"]!["korvosn"]!.GetValue<string>());
    }

    /// <summary>
    /// Blanks the device id in the saved file, then restarts twice. The first restart must fill it
    /// in, and the second shows that the new id was saved and not made afresh at each start, with
    /// the member number unchanged.
    /// </summary>
    [Fact]
    public void AKeptAccountWithoutADeviceIdGetsOneThatItKeeps()
    {
        var identityFile = Path.Combine(m_folder, "platform", "account.json");
        var first = Start().Identity;
        // Installing has already written the file, so it can be read here. Replace throws on an
        // empty search text, so this also relies on the first identity having a device id.
        File.WriteAllText(identityFile, File.ReadAllText(identityFile).Replace(first.DeviceId, "", StringComparison.Ordinal));

        Engine.Reset();
        Engine.Start(m_host);
        var device = Start().Identity.DeviceId;
        Assert.NotEmpty(device);
        Assert.Equal(device, KorvoAccount.Instance.getUUID());

        Engine.Reset();
        Engine.Start(m_host);
        var again = Start().Identity;
        Assert.Equal((first.KorvoSN, device), (again.KorvoSN, again.DeviceId));
    }

    [Fact]
    public void LogoutAndUnregisterEndTheSession()
    {
        var service = Start();
        var account = KorvoAccount.Instance;
        account.Login(KorvoLoginType.KorvoLoginTypeGuest, m_listener);
        Next();
        var serial = service.Identity.KorvoSN;
        account.Logout(m_listener);
        Assert.Equal(KorvoRequestTypeTag.KorvoRequestTypeLogout, Next().requestTag);
        account.GetUserInfo(m_listener);
        // Logging out leaves the service answering, but a request for user info now fails.
        // Unregistering still works after the logout and puts a new member number in place of the
        // old one.
        Assert.NotEqual(0, Next().errorCode);
        account.UnregisterService(m_listener);
        Assert.Equal(KorvoRequestTypeTag.KorvoRequestTypeUnregisterSVC, Next().requestTag);
        Assert.NotEqual(serial, service.Identity.KorvoSN);
    }

    [Fact]
    public void ScriptedErrorsAndHeldCallsStandInForAFailingService()
    {
        var service = Start();
        var account = KorvoAccount.Instance;
        // The failure is scripted under the call's name before the call is made, and the listener
        // gets the given code with the request's usual tag.
        service.FailNext("enterMipo", -9);
        account.EnterMipo(m_listener);
        var failed = Next();
        Assert.Equal((KorvoRequestTypeTag.KorvoRequestTypeEnterMipo, -9), (failed.requestTag, failed.errorCode));
        service.HoldNext("logout");
        account.Logout(m_listener);
        m_host.StepFrames(5);
        // The one result is the scripted failure from before, so the held logout has added nothing
        // in five frames. Next would throw here, as it needs an answer.
        Assert.Single(m_listener.Results);
    }

    [Fact]
    public void CallsWithoutAListenerGetNoAnswer()
    {
        var service = Start();
        var account = KorvoAccount.Instance;
        account.ShowFAQ();
        account.setLocale(KorvoLocale.KO_KR);
        account.unlockAchievement("ach-1");
        // Checked before any frame is stepped, so it shows that no answer was queued, not that one
        // was already delivered. The calls still take effect in the record, as the last check
        // shows.
        Assert.Equal(0, service.Outgoing);
        m_host.StepFrames(3);
        Assert.Equal(0, NativeBridge.Pending);
        Assert.Contains(service.Record.Lines(), l => l.Contains("ach-1", StringComparison.Ordinal));
    }

    [Fact]
    public void PermissionsAreGrantedWithTheirNames()
    {
        Start();
        KorvoAccount.Instance.RequestPermissions([Permission.WRITE_EXTERNAL_STORAGE], 1, "why", m_listener);
        m_host.StepFrames(2);
        // Assert.Single returns the only entry, so this checks both that one answer came and which
        // names it held.
        Assert.Equal([Permission.WRITE_EXTERNAL_STORAGE], Assert.Single(m_listener.Permissions));
    }

    /// <summary>
    /// Answers each question inside the call with the choice fixed at construction, so no frame or
    /// click is needed. A null login stands for a player who picks nothing.
    /// </summary>
    private sealed class ScriptedPanels(int? login, AccountMenuChoice menu, bool exit) : IAccountPanels
    {
        public void ChooseLogin(Action<int?> chosen) => chosen(login);

        public void ShowAccountMenu(string accountCode, Action<AccountMenuChoice> chosen) => chosen(menu);

        public void ConfirmExit(Action<bool> confirmed) => confirmed(exit);

        public int Told { get; private set; }

        public void TellAccountUnreadable(Action closed)
        {
            // Counts the notice and closes it at once, so that whatever waits for the player to
            // close it can go on.
            Told++;
            closed();
        }
    }

    [Fact]
    public void ADamagedAccountFileFallsBackToItsCopyAndAPlayerWhoLosesBothIsTold()
    {
        var identityFile = Path.Combine(m_folder, "platform", "account.json");
        var copy = GuestIdentity.CopyOf(identityFile);
        Start();
        KorvoAccount.Instance.Login(KorvoLoginType.KorvoLoginTypeGuest, m_listener);
        Next();
        var serial = ((DesktopAccountService)NativeBridge.Current!).Identity.KorvoSN;
        Assert.Contains(serial, File.ReadAllText(copy), StringComparison.Ordinal);

        // A damaged file, bytes that are not even UTF-8: the copy brings the same member back, and nobody is bothered.
        byte[] damage = [(byte)'{', 0xC3, 0x28, (byte)'"', 0xFF];
        // The bytes cannot be decoded: 0xC3 opens a two-byte sequence whose second byte must lie
        // between 0x80 and 0xBF, which 0x28 does not, and 0xFF has no place in UTF-8.
        File.WriteAllBytes(identityFile, damage);
        var panels = new ScriptedPanels(9999, AccountMenuChoice.Closed, exit: false);
        Engine.Reset();
        Engine.Start(m_host);
        var service = Start();
        service.Panels = panels;
        Assert.Equal(serial, service.Identity.KorvoSN);
        // The damaged bytes are set aside unchanged, and the account file itself is written again
        // from the copy.
        Assert.Equal(damage, File.ReadAllBytes(identityFile + ".unreadable"));
        Assert.Contains(serial, File.ReadAllText(identityFile), StringComparison.Ordinal);
        KorvoAccount.Instance.EnterMipo(m_listener);
        Assert.Equal(0, Next().errorCode);
        Assert.Equal(0, panels.Told);

        // Both damaged: a new guest begins, the player hears of it once before the login goes on, and both files are kept.
        File.WriteAllText(identityFile, "{\"KorvoSN\": 12");
        File.WriteAllText(copy, "");
        Engine.Reset();
        Engine.Start(m_host);
        service = Start();
        // The panels are attached after the files were read, so the notice has to be held until a
        // request such as EnterMipo can show it.
        service.Panels = panels;
        Assert.NotEqual(serial, service.Identity.KorvoSN);
        KorvoAccount.Instance.EnterMipo(m_listener);
        Assert.Equal(5001, Next().errorCode);
        // A second entry must not repeat the notice, so the count below stays at 1.
        KorvoAccount.Instance.EnterMipo(m_listener);
        Next();
        Assert.Equal(1, panels.Told);
        // The first damaged file already holds the name ending in .unreadable, so the second takes
        // -2 and neither is overwritten. The copy is damaged for the first time and gets the plain
        // ending.
        Assert.Equal("{\"KorvoSN\": 12", File.ReadAllText(identityFile + ".unreadable-2"));
        Assert.True(File.Exists(copy + ".unreadable"));
        Assert.Contains(m_logged, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePanelsDecideTheLoginTheMenuAndTheExit()
    {
        var service = Start();
        var account = KorvoAccount.Instance;
        service.Panels = new ScriptedPanels(null, AccountMenuChoice.Closed, exit: false);
        account.Login(m_listener);
        // A login panel that returns null ends the login with 10006 instead of making a guest
        // session.
        Assert.Equal(10006, Next().errorCode);
        account.ShowAccountMenu(m_listener);
        // Tuple parts are evaluated from left to right: Next brings in the answer first, and
        // Results[^1] then reads the code of that same answer. Swapped round, the code would come
        // from the previous one.
        Assert.Equal((KorvoRequestTypeTag.KorvoRequestTypeShowAccountMenu, 99999), (Next().requestTag, m_listener.Results[^1].errorCode));

        service.Panels = new ScriptedPanels(9999, AccountMenuChoice.SwitchToNewGuest, exit: true);
        account.Login(m_listener);
        Assert.Equal(0, Next().errorCode);
        var first = service.Identity.KorvoSN;
        account.ShowAccountMenu(m_listener);
        // Switching to a new guest in the menu is answered as a guest login, not under the menu's
        // own tag, and the member number changes.
        Assert.Equal((KorvoRequestTypeTag.KorvoRequestTypeLoginWithGuest, 0), (Next().requestTag, m_listener.Results[^1].errorCode));
        Assert.NotEqual(first, service.Identity.KorvoSN);
    }

    [Fact]
    public void ALogoutInTheMenuSendsTheGameBackToStartUpWhereTheGuestLogsInAgain()
    {
        var service = Start();
        var account = KorvoAccount.Instance;
        service.Panels = new ScriptedPanels(9999, AccountMenuChoice.Logout, exit: false);
        account.Login(m_listener);
        Assert.Equal(0, Next().errorCode);
        var (serial, token) = (service.Identity.KorvoSN, service.Identity.Token);

        // No login panel comes up over the game: the game hears a change of login and starts again.
        account.ShowAccountMenu(m_listener);
        Assert.Equal((KorvoRequestTypeTag.KorvoRequestTypeLogin, 0), (Next().requestTag, m_listener.Results[^1].errorCode));
        // The logout clears the token but keeps the member number, so EnterMipo answers 5001 and
        // the next login returns to the same member with a new token.
        Assert.Equal("", service.Identity.Token);
        account.EnterMipo(m_listener);
        Assert.Equal(5001, Next().errorCode);

        account.Login(m_listener);
        Assert.Equal(0, Next().errorCode);
        Assert.Equal(serial, service.Identity.KorvoSN);
        Assert.NotEqual(token, service.Identity.Token);
    }

    [Fact]
    public void TheTokenStaysWithItsOwnerAndOutOfTheRecord()
    {
        var identityFile = Path.Combine(m_folder, "platform", "account.json");
        // A temporary file left readable by all from an earlier crash must not lend its permissions to the next write.
        Directory.CreateDirectory(Path.GetDirectoryName(identityFile)!);
        // Saving goes through this temporary name, so the file has to be there before the service
        // first writes.
        File.WriteAllText(identityFile + ".tmp", "{}");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(identityFile + ".tmp", (UnixFileMode)Convert.ToInt32("666", 8));
        var service = Start();
        KorvoAccount.Instance.Login(KorvoLoginType.KorvoLoginTypeGuest, m_listener);
        Next();
        var token = service.Identity.Token;
        Assert.Contains(token, File.ReadAllText(identityFile), StringComparison.Ordinal);
        Assert.False(File.Exists(identityFile + ".tmp"));
        if (!OperatingSystem.IsWindows())
        {
            // Compares the whole mode, so any bit for group or others fails the test, on the
            // account file and on its copy alike.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(identityFile));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(GuestIdentity.CopyOf(identityFile)));
        }

        // The token is sent in capitals to show that the record hides it whatever its case, which
        // is why the checks below ignore case. The harmless event after it proves that the record
        // is still being written.
        NativeBridge.Call("QvAds.trackingEvent", "[ \"login\", \"" + token.ToUpperInvariant() + "\" ]", "");
        NativeBridge.Call("Offerwall.trackEvent", "[ \"Funnel\", \"02_Login\", \"0\" ]", "");
        var lines = service.Record.Lines();
        Assert.DoesNotContain(lines, l => l.Contains(token, StringComparison.OrdinalIgnoreCase));
        Assert.Contains(lines, l => l.Contains("02_Login", StringComparison.Ordinal));
        Assert.DoesNotContain(m_logged, e => e.Message.Contains(token, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void OfferwallAndTrackingStayOnTheMachine()
    {
        var service = Start();
        NativeBridge.Call("Offerwall.trackEvent", "[ \"Funnel\", \"01_AppLaunch\", \"0\" ]", "");
        NativeBridge.Call("QvAds.trackingEvent", "[ \"01_KorvoSNComplete\" ]", "");
        CrashReporter.LeaveBreadcrumb("arena match requested");
        var lines = service.Record.Lines();
        Assert.Contains(lines, l => l.Contains("CrashReport.leaveBreadcrumb", StringComparison.Ordinal) && l.Contains("arena match requested", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("01_AppLaunch", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("01_KorvoSNComplete", StringComparison.Ordinal));
        m_host.StepFrames(2);
        // The events were recorded, and after two frames no message is left waiting for the game.
        Assert.Equal(0, NativeBridge.Pending);
    }

    [Fact]
    public void APanelAnswersOnceAndAReplacedPanelAnswersAsClosed()
    {
        var panels = new CanvasAccountPanels();
        var answers = new List<string>();
        panels.ChooseLogin(type => answers.Add("login " + type));
        panels.ConfirmExit(exit => answers.Add("exit " + exit));
        // Opening the second panel answers the first at once, before any frame, with null. Null
        // joins to a string as nothing, which leaves "login " with its trailing space.
        Assert.Equal(["login "], answers);
        m_host.StepFrames(1);
        var primary = SceneObject.Find("AccountServicePanel/Frame/Panel/Primary")!.GetComponent<Hearth.UI.Button>()!;
        Assert.Equal("종료", primary.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<Hearth.UI.Label>()!.Text);
        primary.OnClick.Invoke();
        // The second click comes before the next frame, while the button is still at hand, and
        // must not add a second answer.
        primary.OnClick.Invoke();
        m_host.StepFrames(1);
        Assert.Equal(["login ", "exit True"], answers);
        Assert.Null(SceneObject.Find("AccountServicePanel"));
    }

    [Fact]
    public void TheAccountMenuOffersCloseLogoutAndSwitch()
    {
        var panels = new CanvasAccountPanels();
        var chosen = new List<AccountMenuChoice>();
        panels.ShowAccountMenu("OST-1", chosen.Add);
        m_host.StepFrames(1);
        // Looks the panel up afresh at each call and throws if the button or its caption is
        // missing, so a changed layout fails here.
        string Caption(string button) =>
            SceneObject.Find("AccountServicePanel/Frame/Panel/" + button)!.Transform.Find("Caption")!.SceneObject.GetComponent<Hearth.UI.Label>()!.Text;
        Assert.Equal(("닫기", "로그아웃", "새 게스트로 전환"), (Caption("Secondary"), Caption("Middle"), Caption("Primary")));
        SceneObject.Find("AccountServicePanel/Frame/Panel/Middle")!.GetComponent<Hearth.UI.Button>()!.OnClick.Invoke();
        m_host.StepFrames(1);
        Assert.Equal([AccountMenuChoice.Logout], chosen);
        Assert.Null(SceneObject.Find("AccountServicePanel"));
    }

    [Fact]
    public void TheBackKeyClosesAPanelAndNeverReachesTheGame()
    {
        var panels = new CanvasAccountPanels();
        var chosen = new List<AccountMenuChoice>();
        panels.ShowAccountMenu("OST-1", chosen.Add);
        // Watches the key as a game would, in its own Update, while the panel is open. The panel
        // must take the press before this component can see it.
        var game = new SceneObject("Game").AddComponent<BackKeyWatch>();
        m_host.StepFrames(1);
        m_host.Queue.KeyDown(Key.Escape);
        m_host.StepFrames(1);
        Assert.Equal([AccountMenuChoice.Closed], chosen);
        Assert.False(game.Seen);

        // With the panel gone the back key is the game's again.
        m_host.StepFrames(1);
        // The key is still down from the first press, so it is released before it can count as
        // pressed again.
        m_host.Queue.KeyUp(Key.Escape);
        m_host.Queue.KeyDown(Key.Escape);
        m_host.StepFrames(1);
        Assert.True(game.Seen);
    }

    private sealed class BackKeyWatch : Behaviour
    {
        public bool Seen { get; private set; }

        /// <summary>
        /// Once true it stays true, so a press seen in any frame is still known when the test
        /// looks.
        /// </summary>
        protected override void Update() => Seen |= Input.BackKeyDown;
    }

    [Fact]
    public async Task AGuestLogsInWithTheSecretThePlatformsServiceIssuedIt()
    {
        var sandboxData = Path.Combine(m_folder, "sandbox");
        var guests = Ostrel.Sandbox.Accounts.GuestBook.Open(sandboxData, TimeProvider.System);
        // The service stops when the test method ends, before Dispose deletes the folder that
        // holds its guest book.
        await using var platform = await Ostrel.Sandbox.Accounts.AccountService.StartAsync(guests);
        var list = Path.Combine(m_folder, "servers.json");
        Directory.CreateDirectory(m_folder);
        // The client learns the service's address from this file, so it must be written before the
        // install that is given its path.
        File.WriteAllText(list, "{\"AccountServiceUrl\": \"" + platform.BaseAddress + "\"}");

        // A guest kept with a number of its own making and no secret, as every guest was before the service chose
        // the numbers, takes on the number the service issues it.
        var service = DesktopAccountService.Install(m_folder, null, list);
        var madeHere = service.Identity.KorvoSN;
        KorvoAccount.Instance.Login(KorvoLoginType.KorvoLoginTypeGuest, m_listener);
        Assert.Equal(0, Next().errorCode);
        var (serial, secret, first) = (service.Identity.KorvoSN, service.Identity.Secret, service.Identity.Token);
        Assert.NotEmpty(secret);
        Assert.NotEqual(madeHere, serial);
        Assert.Equal("guest" + serial, service.Identity.MemID);
        // Asks the service's own guest book, so the token is known to be a session it opened and
        // not one made by the client.
        Assert.True(guests.IsSessionToken(serial, first));

        // The next start opens a new session with the same secret; the old token no longer logs in.
        Engine.Reset();
        Engine.Start(m_host);
        service = DesktopAccountService.Install(m_folder, null, list);
        KorvoAccount.Instance.EnterMipo(m_listener);
        Assert.Equal(0, Next().errorCode);
        Assert.Equal(secret, service.Identity.Secret);
        Assert.True(guests.IsSessionToken(serial, service.Identity.Token));
        Assert.False(guests.IsSessionToken(serial, first));

        // A service that does not know the guest's secret logs it out; logging in again starts a new account under
        // a number that service issues, never the old one.
        var stranger = Ostrel.Sandbox.Accounts.GuestBook.Open(Path.Combine(m_folder, "other"), TimeProvider.System);
        await using var other = await Ostrel.Sandbox.Accounts.AccountService.StartAsync(stranger);
        // Points the same list at the other service; the change reaches the client with the
        // restart and install that follow.
        File.WriteAllText(list, "{\"AccountServiceUrl\": \"" + other.BaseAddress + "\"}");
        Engine.Reset();
        Engine.Start(m_host);
        service = DesktopAccountService.Install(m_folder, null, list);
        KorvoAccount.Instance.EnterMipo(m_listener);
        Assert.Equal(5001, Next().errorCode);
        KorvoAccount.Instance.Login(KorvoLoginType.KorvoLoginTypeGuest, m_listener);
        Assert.Equal(0, Next().errorCode);
        Assert.NotEqual(serial, service.Identity.KorvoSN);
        Assert.True(stranger.IsSessionToken(service.Identity.KorvoSN, service.Identity.Token));
        Assert.DoesNotContain(m_logged, e => e.Message.Contains(secret, StringComparison.OrdinalIgnoreCase));
    }
}
