/*
 * Logs a linked platform account out through the settings page and checks that start-up begins
 * again. A fake native bridge records each call and posts a canned answer back, so the platform's
 * tasks can finish while Run or the test steps frames. The Intro scene is registered with an
 * action that only sets a flag, which shows that the scene was loaded.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Platform;

namespace Ostrel.Tests.App.Settings;

public sealed class AccountLogoutTests : SettingsTest, IDisposable
{
    private readonly LinkedAccountBridge m_account = new();
    private bool m_introLoaded;

    public AccountLogoutTests()
    {
        Configuration.Init();
        NativeBridge.Install(m_account);
        MipoStep_EnterMipo.EnterMipoOnce = false;
        Scenes.Register(GameApp.INTRO_SCENE, () => m_introLoaded = true);
    }

    void IDisposable.Dispose()
    {
        Scenes.Unregister(GameApp.INTRO_SCENE);
        PlatformMipo.instance.Clear();
        DisposeSettings();
    }

    /// <summary>
    /// Starts the task on a fresh object and steps enough frames for it to pass its waits; a task
    /// that needs more than the given frames is left unfinished.
    /// </summary>
    private void Run(System.Collections.IEnumerator task, int frames = 20)
    {
        new SceneObject("Runner").AddComponent<Runner>().StartTask(task);
        Host.StepFrames(frames);
    }

    private UI_ConfigurationAccount AccountPage()
    {
        var node = new SceneObject("Account");
        // The page is inactive while its label and button are assigned, because activating it
        // already writes the link state into them.
        node.SetActive(false);
        var page = node.AddComponent<UI_ConfigurationAccount>();
        page.m_GoogleTxt = new SceneObject("Google", typeof(RectTransform)).AddComponent<Label>();
        page.m_LogoutBtn = new SceneObject("Logout");
        node.SetActive(true);
        return page;
    }

    [Fact]
    public void ALinkedAccountLogsOutThroughThePlatformAndStartUpBeginsAgain()
    {
        Run(PlatformMipo.instance.CO_Init(new PlatformMipo.InitEventArgs()));
        var page = AccountPage();
        Assert.Equal("연결 됨", page.m_GoogleTxt!.Text);
        Assert.True(page.m_LogoutBtn!.ActiveSelf);

        page.OnClick_Logout();
        Host.StepFrames(20);

        Assert.Contains("logout", m_account.Calls);
        Assert.True(m_introLoaded);
        Assert.Equal("", PlatformMipo.instance.KorvoSN);
    }

    /// <summary>Runs the page's tasks; any behaviour can own a task.</summary>
    private sealed class Runner : Behaviour;

    /// <summary>A phone account service whose player is signed in with a linked Google+ account.</summary>
    private sealed class LinkedAccountBridge : INativeBridge
    {
        private const string UserInfo = "{\"korvosn\":\"77\",\"korvoToken\":\"token\",\"korvoaCode\":\"AC\",\"pushAgree\":\"1\",\"korvosnUserInfo\":{\"memType\":103,\"memID\":\"linked77\"}}";

        public List<string> Calls { get; } = [];

        /// <summary>
        /// A method missing from the switch is recorded but gets no answer. An empty call id means
        /// there is nobody to reply to; otherwise the id follows the answer after a dollar sign,
        /// which ties the reply to its request.
        /// </summary>
        public void Call(string method, string args, string callId)
        {
            Calls.Add(method);
            var answer = method switch
            {
                "enterMipo" => Answer(38, 5001),
                "login" => Answer(103, 0),
                "getUserInfo" => Answer(5, 0, UserInfo),
                "logout" => Answer(3, 0),
                _ => null,
            };
            if (answer is not null && callId != "")
                NativeBridge.Post("KorvoAccount", "OnResult", answer + "$" + callId);
        }

        public string? ReadField(string name) => name == "loginType" ? "103" : null;

        /// <summary>
        /// Doubled braces yield single ones: Answer(3, 0) gives
        /// {"requestTag":3,"errorCode":0,"result":{}}.
        /// </summary>
        private static string Answer(int tag, int error, string result = "{}") =>
            $"{{\"requestTag\":{tag},\"errorCode\":{error},\"result\":{result}}}";
    }
}
