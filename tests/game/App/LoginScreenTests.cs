/*
 * Drives the login screen's choice of server: which of its two panels opens, what the captions
 * say, and which index and id a click hands to OnClick. Screen builds the object tree by hand and
 * calls Init, and UpdateView then fills it from the button list and the ServerInformations made by
 * Servers. The chosen index is kept in Preferences under Key_Recent, which is how one screen tells
 * the next what was picked. That store outlasts a screen, so the constructor empties it before
 * each test.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Platform;
using Share;

namespace Ostrel.Tests.App;

public sealed class LoginScreenTests : EngineTest
{
    /// <summary>
    /// Each name has its counterpart in Servers, from which the caption takes the IP and port.
    /// Three entries against the five buttons of Screen leave two buttons over, which must be
    /// hidden.
    /// </summary>
    private static readonly UI_DummyLogin.LoginButtonInfo[] ThreeServers =
    [
        new() { LoginServerName = "Alpha" },
        new() { LoginServerName = "Beta" },
        new() { LoginServerName = "Gamma" },
    ];

    public LoginScreenTests()
    {
        Preferences.DeleteAll();
        // With the platform login selected, a click goes through with an empty id; the tests that
        // pick a server without typing one depend on this.
        PlatformMipo.MipoLoginSelected = true;
    }

    private static ServerInformations Servers()
    {
        var servers = new SceneObject("Servers").AddComponent<ServerInformations>();
        servers.LoginServerInfoList =
        [
            new() { m_Name = "Alpha", m_IP = "127.0.0.1", m_Port = 9001 },
            new() { m_Name = "Beta", m_IP = "127.0.0.2", m_Port = 9002 },
            new() { m_Name = "Gamma", m_IP = "127.0.0.3", m_Port = 9003 },
        ];
        return servers;
    }

    /// <summary>A screen with five server buttons, each with its caption, and the two panels.</summary>
    private static UI_DummyLogin Screen()
    {
        var root = new SceneObject("UI_DummyLogin", typeof(RectTransform));
        var login = root.AddComponent<UI_DummyLogin>();
        SceneObject Child(string name, SceneObject parent)
        {
            var child = new SceneObject(name, typeof(RectTransform));
            // The parent links matter: Caption finds its label through the button's children, and
            // a test reads the id group through the input field's parent.
            child.Transform.SetParent(parent.Transform, false);
            return child;
        }
        login.m_PanelButtonsAll = Child("All", root);
        login.m_PanelButtonsRecent = Child("Recent", root);
        login.m_arrBtnLogin = [.. Enumerable.Range(0, 5).Select(i =>
        {
            var button = Child("Server" + i, login.m_PanelButtonsAll);
            Child("Caption", button).AddComponent<Label>();
            return button;
        })];
        login.m_ButtonShowRecent = Child("ShowRecent", login.m_PanelButtonsAll).AddComponent<Button>();
        login.m_TextRecent = Child("RecentText", login.m_PanelButtonsRecent).AddComponent<Label>();
        // The input field gets a group of its own, because it is the group's active state that
        // shows whether an id can be typed.
        var idGroup = Child("LoginId", root);
        login.m_inputField = Child("Input", idGroup).AddComponent<InputField>();
        // Called last, when the panels, buttons and input field it may need are assigned.
        login.Init();
        return login;
    }

    private static string Caption(UI_DummyLogin login, int i) => login.m_arrBtnLogin[i].GetComponentInChildren<Label>()!.Text;

    [Fact]
    public void AFirstRunOffersAllServersAndTheNextRunOpensOnTheOneChosen()
    {
        var login = Screen();
        login.UpdateView(ThreeServers, Servers(), "", E_LOGIN_SERVICE_ID.DEV);

        Assert.True(login.m_PanelButtonsAll!.ActiveSelf);
        Assert.False(login.m_PanelButtonsRecent!.ActiveSelf);
        Assert.False(login.m_ButtonShowRecent!.SceneObject.ActiveSelf);
        Assert.Equal("Beta  IP 127.0.0.2, Port 9002", Caption(login, 1));
        // Buttons 3 and 4 have no server behind them and are switched off.
        Assert.Equal([true, true, true, false, false], login.m_arrBtnLogin.Select(b => b.ActiveSelf));

        var chosen = new List<(int, string)>();
        login.OnClick += (index, id) => chosen.Add((index, id));
        // Besides raising OnClick, the click stores index 1 as the recent server, which the second
        // screen below depends on.
        login.btnLogin_Click(1);
        Assert.Equal([(1, "")], chosen);

        // A new object tree shares only the stored preferences with the first, so "Beta" must come
        // from there.
        var next = Screen();
        next.UpdateView(ThreeServers, Servers(), "", E_LOGIN_SERVICE_ID.DEV);
        Assert.True(next.m_PanelButtonsRecent!.ActiveSelf);
        Assert.False(next.m_PanelButtonsAll!.ActiveSelf);
        Assert.Equal("Beta", next.m_TextRecent!.Text);
    }

    /// <summary>
    /// The stored index 2 is Gamma. LIVE and CBT blank the label although the index is valid; the
    /// other services show the name.
    /// </summary>
    [Theory]
    [InlineData(E_LOGIN_SERVICE_ID.LIVE, "")]
    [InlineData(E_LOGIN_SERVICE_ID.CBT, "")]
    [InlineData(E_LOGIN_SERVICE_ID.DEV, "Gamma")]
    [InlineData(E_LOGIN_SERVICE_ID.STAGE, "Gamma")]
    [InlineData(E_LOGIN_SERVICE_ID.NOT_USE, "Gamma")]
    public void TheRecentLabelIsHiddenOnTheLiveServices(E_LOGIN_SERVICE_ID service, string expected)
    {
        Preferences.SetInt(UI_DummyLogin.Key_Recent, 2);
        var login = Screen();
        login.UpdateView(ThreeServers, Servers(), "", service);
        Assert.Equal(expected, login.m_TextRecent!.Text);
    }

    /// <summary>
    /// The given name replaces the stored 1: "Gamma" is found at 2, while an unknown name gives 0
    /// rather than keeping 1. The recent panel opens in both cases.
    /// </summary>
    [Theory]
    [InlineData("Gamma", 2)]
    [InlineData("Nowhere", 0)]
    public void APlatformButtonNameForcesTheRecentServer(string name, int expected)
    {
        Preferences.SetInt(UI_DummyLogin.Key_Recent, 1);
        var login = Screen();
        login.UpdateView(ThreeServers, Servers(), name, E_LOGIN_SERVICE_ID.DEV);
        Assert.Equal(expected, Preferences.GetInt(UI_DummyLogin.Key_Recent));
        Assert.True(login.m_PanelButtonsRecent!.ActiveSelf);
    }

    /// <summary>
    /// Valid indices for three servers are 0 to 2, so 3 is the first past the end and -2 lies below
    /// the start.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-2)]
    public void AStoredRecentServerOutsideTheListCountsAsNone(int stored)
    {
        Preferences.SetInt(UI_DummyLogin.Key_Recent, stored);
        var login = Screen();
        login.UpdateView(ThreeServers, Servers(), "", E_LOGIN_SERVICE_ID.DEV);
        Assert.True(login.m_PanelButtonsAll!.ActiveSelf);
        Assert.False(login.m_PanelButtonsRecent!.ActiveSelf);

        var chosen = new List<int>();
        login.OnClick += (index, _) => chosen.Add(index);
        // With no usable recent server the recent button still raises OnClick, with index 0.
        login.btnRecent_Click();
        Assert.Equal([0], chosen);
    }

    [Fact]
    public void WithoutThePlatformLoginAnEmptyIdIsRefusedAndATypedOneIsKept()
    {
        var login = Screen();
        // Turning the platform login off makes an id necessary, so the group around the input
        // field must be showing.
        login.chkMipoLogin_ValueChanged(false);
        Assert.True(login.m_inputField!.Transform.Parent!.SceneObject.ActiveSelf);
        var chosen = new List<(int, string)>();
        login.OnClick += (index, id) => chosen.Add((index, id));

        login.btnLogin_Click(0);
        Assert.Empty(chosen);
        // A refused click must not count as a choice: nothing is stored, so the next screen would
        // not open on server 0.
        Assert.False(Preferences.HasKey(UI_DummyLogin.Key_Recent));
        Assert.Contains(Logged, e => e.Level == LogLevel.Error && e.Message == "!!!!!!!!!!!!!!!Login ID is empty");

        login.m_inputField.Text = "tester";
        // Called by hand between setting the text and clicking, in the order a player's typing
        // would cause.
        login.OnEndEdit();
        login.btnLogin_Click(0);
        Assert.Equal([(0, "tester")], chosen);
        Assert.Equal("tester", Preferences.GetString(UI_DummyLogin.LOGIN_ID_DATAKEY));
        // A fresh screen has the id before any UpdateView, so it was read back from the store
        // while the screen was built.
        Assert.Equal("tester", Screen().m_loginID);
    }
}
