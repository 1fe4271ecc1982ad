/*
 * Runs the intro sequence from server choice to table list against loopback servers, and checks
 * which message each failure shows and that the sequence then starts over. The constructor resets
 * static state and registers bare templates for the message box and login screen, which the intro
 * puts up during its run. A test first writes a server list, then creates Main_Intro, and from
 * there acts as the player through ChooseServer and CloseMessage. Both rely on WaitFor, which
 * steps frames until the wanted component exists. Dispose puts the shared static values back and
 * removes the data folder.
 */
using System.Net;
using System.Net.Sockets;
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Platform;

namespace Ostrel.Tests.App;

public sealed class StartupSequenceTests : EngineTest, IDisposable
{
    private readonly string m_data = Directory.CreateTempSubdirectory("ostrel-startup-").FullName;
    private readonly LoopbackFiles m_files = new();
    private readonly GuestAccountBridge m_account = new();

    /// <summary>
    /// Preferences, the login flags and the table path are static and outlive a test, so they are
    /// set here before an intro exists. A leftover EnterMipoOnce would carry one test's progress
    /// into the next.
    /// </summary>
    public StartupSequenceTests()
    {
        Preferences.DeleteAll();
        PlatformMipo.MipoLoginSelected = true;
        NativeBridge.Install(m_account);
        MipoStep_EnterMipo.EnterMipoOnce = false;
        TableHelper.PersistentDataPath = m_data;
        BuiltInResources.Register(UI_IntroMessageBox.RESOURCE, MessageBoxTemplate());
        BuiltInResources.Register(Main_Intro.LOGIN_SCREEN_RESOURCE, LoginTemplate());
    }

    /// <summary>
    /// Holds just the label and the close button, the two parts the tests read and press.
    /// </summary>
    private static SceneObject MessageBoxTemplate()
    {
        var root = SceneObject.CreateTemplate("UI_IntroMessageBox", typeof(RectTransform));
        var box = root.AddComponent<UI_IntroMessageBox>();
        box.txtMessage = Child(root, "Message").AddComponent<Label>();
        box.btnClose = Child(root, "Close").AddComponent<Button>();
        return root;
    }

    /// <summary>
    /// Offers a single server button, so index 0 is the valid argument for btnLogin_Click.
    /// </summary>
    private static SceneObject LoginTemplate()
    {
        var root = SceneObject.CreateTemplate("UI_DummyLogin", typeof(RectTransform));
        var login = root.AddComponent<UI_DummyLogin>();
        login.m_PanelButtonsAll = Child(root, "All");
        login.m_PanelButtonsRecent = Child(root, "Recent");
        var button = Child(login.m_PanelButtonsAll, "Server0");
        Child(button, "Caption").AddComponent<Label>();
        login.m_arrBtnLogin = [button];
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// Writes one server of each kind, all named Local, and one login button that ties them
    /// together by that name. Call it before creating the intro, which takes its servers from this
    /// file. The doubled dollar sign keeps the single JSON braces literal, while double braces
    /// insert the two addresses.
    /// </summary>
    private void WriteServerList(string assetRoot, string tableRoot)
    {
        var path = Path.Combine(m_data, "servers.json");
        File.WriteAllText(path, $$"""
            {
              "LoginServerInfoList": [ { "m_Name": "Local", "m_IP": "127.0.0.1", "m_Port": 9100, "m_BoardAddressPrefix": "http://127.0.0.1:9500/board/" } ],
              "TablePatchServerInfoList": [ { "m_Name": "Local", "m_UploadUrl": "", "m_DownloadUrl": "{{tableRoot}}" } ],
              "AssetBundlePatchServerInfoList": [ { "m_Name": "Local", "m_Url": "{{assetRoot}}" } ],
              "ChattingServerInfoList": [ { "m_Name": "Local", "m_IP": "127.0.0.1", "m_Port": 9400 } ],
              "LoginButtonInfos": [ { "LoginServerName": "Local", "TablePatchServerName": "Local", "AssetBundlePatchServerName": "Local" } ]
            }
            """);
        ClientFolders.ServerListFile = path;
    }

    /// <summary>
    /// Looks before stepping, so something already present is returned without advancing a frame.
    /// The one-millisecond sleep gives socket work real time to finish between frames. After 3000
    /// frames it throws, with the engine's log in the message to show how far the sequence got.
    /// </summary>
    private T WaitFor<T>(Func<T?> find) where T : class
    {
        for (var frame = 0; frame < 3000; frame++)
        {
            if (find() is { } found)
                return found;
            Host.StepFrames(1);
            Thread.Sleep(1);
        }
        throw new TimeoutException("waited in vain for " + typeof(T).Name + ": " + string.Join(" / ", Logged.Select(l => l.Message)));
    }

    /// <summary>
    /// Returns the screen it clicked, so that a caller can tell a later login screen from this one.
    /// </summary>
    private UI_DummyLogin ChooseServer()
    {
        var login = WaitFor(SceneObject.FindComponent<UI_DummyLogin>);
        login.btnLogin_Click(0);
        return login;
    }

    /// <summary>
    /// The text is read before the click, because closing destroys the box.
    /// </summary>
    private string CloseMessage()
    {
        var box = WaitFor(SceneObject.FindComponent<UI_IntroMessageBox>);
        var text = box.txtMessage!.Text;
        box.btnClose_Click();
        return text;
    }

    private static string VersionFile(string body) => $"<?xml version=\"1.0\"?>\n<main><platform>{body}</platform></main>\n";

    public static TheoryData<string?, string> VersionFailures => new()
    {
        { null, Main_Intro.MSG_1_2 },
        { VersionFile("<appversion>1.0.0.0</appversion><assetversion>1</assetversion>"), Main_Intro.MSG_1_3 },
        { "this is no xml", Main_Intro.MSG_1_3 },
        { VersionFile("<appversion>1.0.0</appversion><assetversion>1</assetversion><tableversion>1</tableversion>"), Main_Intro.MSG_1_4 },
        { VersionFile("<appversion>1.0.0.1</appversion><assetversion>1</assetversion><tableversion>1</tableversion>"), Main_Intro.MSG_1_5 },
    };

    [Theory]
    [MemberData(nameof(VersionFailures))]
    public void AFailedVersionCheckShowsItsCodeAndStartsAgainAtTheSplash(string? versionFile, string expected)
    {
        if (versionFile is not null)
            m_files.Put("/version.xml", versionFile);
        WriteServerList(m_files.Root, m_files.Root + "table/");
        var intro = new SceneObject("Intro").AddComponent<Main_Intro>();

        var first = ChooseServer();
        Assert.Equal(expected, CloseMessage());
        Assert.True(Main_Intro.Used);
        // The chosen button names its servers, and these values must be those of the Local entries
        // in the written list.
        Assert.Equal(("Local", "127.0.0.1", 9100, "127.0.0.1", 9400), (Main_Intro.PropertyCollection_ServerOptions.SelectedLoginServerName,
            Main_Intro.PropertyCollection_ServerOptions.SelectedLoginServerIp,
            Main_Intro.PropertyCollection_ServerOptions.SelectedLoginServerPort, Main_Intro.PropertyCollection_ServerOptions.SelectedChatServerIP,
            Main_Intro.PropertyCollection_ServerOptions.SelectedChatServerPort));

        // The whole sequence runs again: the login screen comes back and the retry reaches the server again.
        var second = WaitFor(() => SceneObject.FindComponent<UI_DummyLogin>() is { } l && l != first ? l : null);
        Assert.True(intro.IsAlive());
        // Counted before the second click, so that a larger number afterwards proves the retry
        // asked the server again instead of reusing the first answer.
        var asked = m_files.Requested.Count;
        second.btnLogin_Click(0);
        Assert.Equal(expected, CloseMessage());
        if (versionFile is not null)
            Assert.True(m_files.Requested.Count > asked);
    }

    [Fact]
    public void MaintenanceShowsItsMessageAndTheNextAttemptReachesTheLoginScreen()
    {
        m_account.Maintenance = 1;
        WriteServerList(m_files.Root, m_files.Root + "table/");
        new SceneObject("Intro").AddComponent<Main_Intro>();

        Assert.Null(SceneObject.FindComponent<UI_DummyLogin>());
        // The sequence waits on this box, so it has to be closed before the login screen can
        // appear.
        Assert.Equal("서버 점검 중입니다. 잠시 후 다시 접속해 주세요.", CloseMessage());
        WaitFor(SceneObject.FindComponent<UI_DummyLogin>);
        Assert.Equal(0, m_account.Maintenance);
    }

    [Fact]
    public void TheBackKeyClosesAnOpenMessageBoxAsItsButtonWould()
    {
        // Nothing listens on the closed port, so fetching the version file fails and brings up a
        // message box without any file being prepared.
        WriteServerList($"http://127.0.0.1:{LoopbackPorts.Closed}/", m_files.Root + "table/");
        new SceneObject("Intro").AddComponent<Main_Intro>();
        var first = ChooseServer();
        var box = WaitFor(SceneObject.FindComponent<UI_IntroMessageBox>);
        Assert.Equal(Main_Intro.MSG_1_2, box.txtMessage!.Text);

        // The key is held for one frame so that the intro sees the press. The release is queued
        // after it and handled in the frames that WaitFor steps.
        Host.Queue.KeyDown(Input.BACK_KEY);
        Host.StepFrames(1);
        Host.Queue.KeyUp(Input.BACK_KEY);
        WaitFor(() => SceneObject.FindComponent<UI_DummyLogin>() is { } l && l != first ? l : null);
        Assert.False(box.IsAlive());
    }

    [Fact]
    public void TheTableListIsFetchedFromTheVersionTheTableServerNames()
    {
        // The two files disagree on purpose: the patch server says table version 1, the table
        // server says 7. A request under folder 7 shows that the table server's answer decides.
        m_files.Put("/version.xml", VersionFile("<appversion>1.0.0.0</appversion><assetversion>1</assetversion><tableversion>1</tableversion>"));
        m_files.Put("/table/version.xml", "<main><version>7</version></main>");
        WriteServerList(m_files.Root, m_files.Root + "table/");
        new SceneObject("Intro").AddComponent<Main_Intro>();

        ChooseServer();
        // No list in version folder 7.
        Assert.Equal(Main_Intro.MSG_3_1, CloseMessage());
        Assert.Contains("/table/7/dbfilelist.bytes", m_files.Requested);
    }

    [Fact]
    public void TheSlideShowPlaysBelowItsPageControls()
    {
        // A patch server that takes the connection and never answers keeps the slide show up.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // The system completes incoming connections on a listening socket even though the test
        // never accepts one, so the request stays pending.
        silent.Start();
        WriteServerList($"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/", m_files.Root + "table/");
        var show = SceneObject.CreateTemplate("TutorialIntroUI01", typeof(RectTransform));
        show.AddComponent<TweenUI_PlayerList>();
        BuiltInResources.Register(Main_Intro.SLIDE_SHOW_RESOURCE, show);
        var root = new SceneObject("Intro", typeof(RectTransform), typeof(Canvas));
        var intro = root.AddComponent<Main_Intro>();
        intro.canvas = root.GetComponent<Canvas>();
        // The controls are attached before the slide show is created, so a clone simply appended
        // would come last among the children.
        intro.m_Controls.ListPoint = Child(root, "ListPoint").AddComponent<UI_ImageListPoint>();
        intro.m_Controls.ButtonPrev = Child(root, "Prev").AddComponent<Button>();
        intro.m_Controls.ButtonNext = Child(root, "Next").AddComponent<Button>();
        intro.m_Controls.Propgress = Child(root, "Progress");

        ChooseServer();
        var playing = WaitFor(SceneObject.FindComponent<TweenUI_PlayerList>);

        Assert.Same(root.Transform, playing.Transform.Parent);
        var order = Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).SceneObject.Name);
        // Later siblings are drawn over earlier ones, so the clone has to be the first child for
        // the controls to stay visible.
        Assert.Equal(["TutorialIntroUI01(Clone)", "ListPoint", "Prev", "Next", "Progress"], order);
        Assert.True(intro.m_Controls.ButtonNext.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The inner Dispose call reaches the base class's method, since an explicit interface
    /// implementation cannot be called by its plain name; it does not recurse. The folder is
    /// deleted last, once the file server and the engine have been shut down.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_files.Dispose();
        ClientFolders.ServerListFile = "";
        PlatformMipo.MipoLoginSelected = false;
        Dispose();
        Directory.Delete(m_data, recursive: true);
    }
}
