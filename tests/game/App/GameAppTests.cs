/*
 * Covers two ends of GameApp's life: a creation that fails because its tables cannot load, and
 * quitting while connected. The constructor points the tables at a new empty folder and registers
 * a start-up scene that only records that it was opened. The flag for start-up having run is
 * static, so it is saved before each test and put back in Dispose.
 */
using System.Reflection;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel.Tests.App;

public sealed class GameAppTests : EngineTest, IDisposable
{
    private readonly string m_data = Directory.CreateTempSubdirectory("ostrel-gameapp-").FullName;
    /// <summary>
    /// Field initializers run before the constructor and the test body, so this holds the flag's
    /// value from before the test changed it.
    /// </summary>
    private readonly bool m_introUsed = IntroUsed;
    private bool m_introLoaded;

    public GameAppTests()
    {
        TableHelper.PersistentDataPath = m_data;
        Scenes.Register(GameApp.INTRO_SCENE, () => m_introLoaded = true);
    }

    // Whether start-up ran lives for the whole process; each test here plays "Main" opened on its own.
    internal static bool IntroUsed
    {
        get => Main_Intro.Used;
        // The field is private and is found by its name; renaming it in Main_Intro makes GetField
        // return null and this setter throw.
        set => typeof(Main_Intro).GetField("m_Used", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, value);
    }

    [Fact]
    public void TablesThatFailToLoadStopTheCreationAndReturnToTheStartUpScene()
    {
        IntroUsed = false;
        var root = new SceneObject("GameApp");
        var app = root.AddComponent<GameApp>();
        Host.StepFrames(3);

        Assert.True(app.CreationFailed);
        Assert.True(m_introLoaded);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error);
        // Creation stops at the tables, before a network manager is made.
        Assert.False(NetworkManager.instance.IsAlive());
    }

    [Fact]
    public void QuittingDisconnectsBeforeMarkingTheGameServerDisconnectAsOurs()
    {
        var root = new SceneObject("Network");
        var handler = root.AddComponent<DisconnectHandler>();
        root.AddComponent<NetworkManager>();
        var app = root.AddComponent<GameApp>();
        // The state is set by hand with no socket behind it, so only the handling of the state on
        // quitting is tested.
        handler.CurrentConnectState = ServerConnectState.GameServer_Connected;

        app.OnApplicationQuit();

        Assert.Equal(ServerConnectState.GameServer_TryDisconnect, handler.CurrentConnectState);
    }

    void IDisposable.Dispose()
    {
        IntroUsed = m_introUsed;
        Scenes.Unregister(GameApp.INTRO_SCENE);
        Dispose();
        // The folder goes last, after the inherited teardown has finished.
        Directory.Delete(m_data, recursive: true);
    }
}
