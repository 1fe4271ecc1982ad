/*
 * Drops the game connection in the main scene or during the load of CreateCharacter, and checks
 * whether a reconnection starts and which notice is shown. The constructor writes two scene rows,
 * registers scenes that build nothing and steps a frame, which leaves the SceneManager in the main
 * login scene. Tests then report the loss straight to GameActor.OnDisconnect. Those that start a
 * load end it with FinishLoad, and those that look at notices call MakeUi first.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.UI;
using Ostrel.Network;
using Ostrel.Tests.World;
using Share;

namespace Ostrel.Tests.Net;

/// <summary>A lost game connection in the login scenes and on the way out of them.</summary>
public sealed class LossDuringSceneChangeTests : ConnectionFixture, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// constructor clears the flag; Dispose puts it back.
    /// </summary>
    private readonly bool m_introUsed = App.GameAppTests.IntroUsed;
    private readonly SceneManager m_scenes;

    public LossDuringSceneChangeTests()
    {
        // The manager builds the main scene it starts in, as when "Main" is opened on its own.
        App.GameAppTests.IntroUsed = false;
        SceneTables.Write(
            new SceneData { SceneID = GameApp.MAIN_SCENE_ID, SceneFileName = "Main", MapObjectFile = "Main" },
            new SceneData { SceneID = 10, Type = SceneData.SceneType.Lobby, SceneFileName = "CreateCharacter", MapObjectFile = "CreateCharacter" });
        Scenes.Register(ClientLoading.TRANSITION_SCENE, () => { });
        Scenes.Register("CreateCharacter", () => { });
        var app = new SceneObject("App");
        // The object carries both the loader and the scene manager, so it must survive the very
        // load they carry out.
        Scenes.KeepAcrossLoads(app);
        app.AddComponent<ClientLoading>();
        m_scenes = app.AddComponent<SceneManager>();
        Host.StepFrames(1);
        Assert.True(m_scenes.IsMainLoginScene());
    }

    [Fact]
    public void ALossInTheMainSceneStartsNoReconnectionButOneOnTheWayIntoCharacterSelectDoes()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        GameActor.OnDisconnect(session);
        Assert.False(Handler.IsTryingReconnect);

        var again = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        // LoadScene only begins the load, so the second loss falls in the middle of it; that is
        // what separates it from the first one.
        m_scenes.LoadScene(10);
        Assert.True(ClientLoading.IsLoading);
        GameActor.OnDisconnect(again);

        Assert.True(Handler.IsTryingReconnect);
        Assert.Equal(ServerConnectState.GameServer_TryReconnect, Handler.CurrentConnectState);
        FinishLoad();
    }

    // The loader's flag is the process's: a load left running would still read as loading in the next test. The scene
    // loads beside the frames, so frames go on until it is done, however long a busy machine makes it.
    private void FinishLoad()
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (ClientLoading.IsLoading)
        {
            Assert.True(DateTime.UtcNow < until, "the scene's load never ended");
            Host.StepFrames(1, 0.05);
            Thread.Sleep(1);
        }
        Host.StepFrames(3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALossInTheMainSceneShowsTheFailureNoticeUnlessANoticeIsUp(bool noticeUp)
    {
        var ui = MakeUi();
        if (noticeUp)
            UI_NMessageBox.Show("알림", "접속 불가");
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        // Leaves an inquiry pending when the connection drops; the loss has to free its lock.
        PacketFlow_Login.CS_InquiryUserInfo(null);
        GameActor.OnDisconnect(session);

        // The inquiry that the lost connection will never answer adds no box of its own either.
        Assert.False(PacketLock<CS_InquiryUserInfo>.IsLock);
        // Six seconds of host time let a delayed second box appear, if there were one, before the
        // visible boxes are counted.
        Host.RunFor(6);
        var shown = ui.Get<UI_NMessageBox>()!;
        Assert.Equal(noticeUp ? "접속 불가" : DisconnectHandler.FAIL_TEXT, shown.m_uiTextContents!.Text);
        Assert.Single(ui.SceneObject.GetComponentsInChildren<UI_NMessageBox>(includeInactive: false));
        Assert.False(Handler.IsTryingReconnect);
    }

    /// <summary>
    /// Builds a UI whose notices outlive a scene load: the UI root and the Resources object are
    /// both kept across loads. The box layout is given its own label because the tests read the
    /// shown text from m_uiTextContents, and it is registered under the box's prefab path before a
    /// notice is shown.
    /// </summary>
    private UIManager MakeUi()
    {
        var ui = UIRoot.Make();
        Scenes.KeepAcrossLoads(ui.SceneObject);
        Scenes.KeepAcrossLoads(SceneObject.Find("Resources")!);
        var layout = UIRoot.Layout<UI_NMessageBox>("UI_NMessageBox", UIFrame.SubLayer.DIALOG);
        var text = new SceneObject("Text", typeof(RectTransform), typeof(Label));
        text.Transform.SetParent(layout.Transform, false);
        layout.GetComponent<UI_NMessageBox>()!.m_uiTextContents = text.GetComponent<Label>();
        BuiltInResources.Register("UI/Prefab/UI_NMessageBox", layout);
        return ui;
    }

    [Fact]
    public void ARefusalDuringTheLoadShowsTheNoticeWhichOutlivesTheLoad()
    {
        var ui = MakeUi();
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;

        m_scenes.LoadScene(10);
        GameActor.OnDisconnect(session);
        // The session is read from the connector after the loss, since an answer on a session that
        // an attempt has replaced is ignored.
        GameActor.OnReconnectResult(Network.GameServerConnector!.Session!, new SC_Reconnect { eResult = E_RESULT.FAILED });
        var notice = ui.Get<UI_NMessageBox>();
        Assert.True(notice.IsAlive());
        FinishLoad();

        Assert.Equal("CreateCharacter", Scenes.Active.Name);
        // The same box object is checked before and after the load, so a new box with the same
        // text would not pass.
        Assert.True(notice.IsAlive());
        Assert.Equal(DisconnectHandler.FAIL_TEXT, notice!.m_uiTextContents!.Text);
        Assert.True(notice.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Called through the interface only. The plain Dispose call at its end therefore reaches the
    /// inherited method and does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        foreach (var name in new[] { ClientLoading.TRANSITION_SCENE, "CreateCharacter" })
            Scenes.Unregister(name);
        App.GameAppTests.IntroUsed = m_introUsed;
        Dispose();
    }
}
