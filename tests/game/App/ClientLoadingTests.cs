/*
 * Exercises ClientLoading from reserving a field join, through the scene change, to the join
 * leaving or being dropped. A test reserves first, then calls StartLoading and steps frames by
 * hand, because the load advances only as frames and real time pass. Scenes.Active, IsLoading and
 * IsReserved show how far it has come, and one test also counts the bytes that reach a local
 * server. Scene registrations are static and outlive a test, so each one made here is removed
 * again on the way out.
 */
using System.Net;
using System.Net.Sockets;
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;
using Tables = Ostrel.Tests.World;
using Share;

namespace Ostrel.Tests.App;

public sealed class ClientLoadingTests : EngineTest, IDisposable
{
    public ClientLoadingTests()
    {
        // The transition scene needs no content here; registering it with an empty builder is
        // enough for a load to pass through it. Dispose takes the registration away again.
        Scenes.Register(ClientLoading.TRANSITION_SCENE, () => { });
        World.SceneTables.Write();
    }

    private ClientLoading Loader()
    {
        var root = new SceneObject("Loading");
        // The loader has to survive the scene changes it starts, otherwise it would be destroyed
        // halfway through its own load.
        Scenes.KeepAcrossLoads(root);
        return root.AddComponent<ClientLoading>();
    }

    [Fact]
    public void ASceneThatCannotBeOpenedSendsNoJoinAndReportsTheFailure()
    {
        var loading = Loader();
        // Only the transition scene is registered in this test, so the load of scene 7 cannot open
        // its target and the reservation has to be given up.
        loading.ReserveJoinField(7, false, 0, HostObjective.NOT_SPECIFIED, false);

        loading.StartLoading(7);
        Assert.True(ClientLoading.IsLoading);
        // Thirty frames of 0.05 s give the load 1.5 s of game time to fail and wind down.
        for (var frame = 0; frame < 30; frame++)
            Host.StepFrames(1, 0.05);

        Assert.False(ClientLoading.IsLoading);
        Assert.False(loading.IsReserved);
        // IsReserved is false after a sent join as well, so only this log line tells that the join
        // was dropped and not sent.
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.Contains("no join was sent"));
    }

    [Fact]
    public void AJoinReservedWhileAnEarlierLoadEndsLeavesOnlyOnceItsOwnSceneIsIn()
    {
        Tables.SceneTables.Write(
            new SceneData { SceneID = 20, Type = SceneData.SceneType.Lobby, SceneFileName = "Lobby_A", MapObjectFile = "Lobby_A" },
            new SceneData { SceneID = 21, Type = SceneData.SceneType.Field, SceneFileName = "Field_B", MapObjectFile = "Field_B" });
        Scenes.Register("Lobby_A", () => { });
        Scenes.Register("Field_B", () => { });
        try
        {
            var loading = Loader();
            loading.StartLoading(20);
            // StepWhile gives up silently at its frame limit, so the assertion after it is what
            // reports a scene that did not arrive.
            StepWhile(() => Scenes.Active.Name != "Lobby_A");
            Assert.Equal("Lobby_A", Scenes.Active.Name);

            // The player picks a field as soon as the lobby shows, while the lobby's load still winds down.
            loading.ReserveJoinField(21, false, 0, HostObjective.NOT_SPECIFIED, false);
            loading.StartLoading(21);
            // The callback runs before each step while Field_B is not yet active. A reservation
            // that disappears in that time means the first load's ending sent the join that
            // belongs to the second.
            StepWhile(() => Scenes.Active.Name != "Field_B", () =>
            {
                Assert.True(loading.IsReserved, $"the join left with '{Scenes.Active.Name}' loaded");
                Assert.True(ClientLoading.IsLoading);
            });
            Assert.Equal("Field_B", Scenes.Active.Name);
            // The join may leave some frames after the scene becomes active, so the reservation is
            // waited for and not checked at once.
            StepWhile(() => loading.IsReserved);
            Assert.False(loading.IsReserved);
            Assert.False(ClientLoading.IsLoading);
        }
        finally
        {
            // Registered scenes outlive the engine's reset.
            Scenes.Unregister("Lobby_A");
            Scenes.Unregister("Field_B");
        }
    }

    [Fact]
    public void AJoinReservedForAFieldThatALobbyLoadOvertakesNeverLeaves()
    {
        Tables.SceneTables.Write(
            new SceneData { SceneID = 20, Type = SceneData.SceneType.Lobby, SceneFileName = "Lobby_A", MapObjectFile = "Lobby_A" },
            new SceneData { SceneID = 21, Type = SceneData.SceneType.Field, SceneFileName = "Field_B", MapObjectFile = "Field_B" });
        Scenes.Register("Lobby_A", () => { });
        Scenes.Register("Field_B", () => { });
        // The character list is static, so the finally block empties it again for later tests.
        CharacterManager.CharacterObjectDataList.Value = [new CharacterObjectData { ID = 1, CharacterNumber = 1000001 }];
        CharacterManager.SelectedCharacterIndex.Value = 0;
        // Port 0 lets the system choose a free port, which is read back from LocalEndpoint for the
        // connection.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        NetworkManager.ChangeServerInfo = NetworkManager.ServerInfomation.Empty;
        var root = new SceneObject("Network");
        // The connection must outlive two scene changes; if it went with the old scene, silence at
        // the server would prove nothing about the join.
        Scenes.KeepAcrossLoads(root);
        var network = root.AddComponent<NetworkManager>();
        root.AddComponent<DisconnectHandler>();
        Host.StepFrames(1);
        try
        {
            Assert.True(network.ConnectGameServer("127.0.0.1", ((IPEndPoint)server.LocalEndpoint).Port),
                $"the connection did not start (game actor {(network.GameServerActor is null ? "missing" : "present")})");
            using var accepted = server.AcceptSocket();
            // The connect completes on a pool thread, which a busy machine can hold back longer than a few frames.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!network.IsGameServerConnected && waited.Elapsed < TimeSpan.FromSeconds(10))
            {
                Host.StepFrames(1);
                Thread.Sleep(1);
            }
            Assert.True(network.IsGameServerConnected, $"not connected after {waited.Elapsed.TotalSeconds:0.0} s");
            Host.StepFrames(1);
            // Drains whatever the client sent on connecting, so that the count at the end covers
            // only what follows.
            Received(accepted);

            var loading = Loader();
            loading.ReserveJoinField(21, false, 0, HostObjective.NOT_SPECIFIED, false);
            loading.StartLoading(21);
            StepWhile(() => Scenes.Active.Name != "Field_B");
            Assert.Equal("Field_B", Scenes.Active.Name);

            // The player leaves for the lobby while the field's load still winds down, before its join has left.
            loading.StartLoading(20);
            // Checked before any frame is stepped: starting the lobby load drops the reservation
            // inside the call itself.
            Assert.False(loading.IsReserved);
            StepWhile(() => Scenes.Active.Name != "Lobby_A");
            Assert.Equal("Lobby_A", Scenes.Active.Name);
            StepWhile(() => ClientLoading.IsLoading);
            // Another half second of frames after the load has ended gives a late join the chance
            // to show up.
            for (var frame = 0; frame < 30; frame++)
                Host.StepFrames(1, 1d / 60);

            Assert.False(loading.IsReserved);
            Assert.Equal(0, Received(accepted));
        }
        finally
        {
            CharacterManager.CharacterObjectDataList.Value = [];
            Scenes.Unregister("Lobby_A");
            Scenes.Unregister("Field_B");
        }
    }

    /// <summary>The bytes that have reached the server's end since the last look.</summary>
    private static int Received(Socket accepted)
    {
        var total = 0;
        var buffer = new byte[4096];
        // Poll waits up to 200,000 microseconds, or 0.2 s, for data. It also reports readable when
        // the other end has closed, with nothing available, so the second condition keeps the loop
        // from spinning then.
        while (accepted.Poll(200_000, SelectMode.SelectRead) && accepted.Available > 0)
            total += accepted.Receive(buffer);
        return total;
    }

    // A background load is read on another thread: frames alone do not bring it in, so real time passes too.
    private void StepWhile(Func<bool> condition, Action? eachFrame = null)
    {
        // The limit of 3000 frames stands for 50 s of game time and keeps a stuck load from
        // hanging the run. Reaching it raises no failure; callers assert the state they waited
        // for.
        for (var frame = 0; frame < 3000 && condition(); frame++)
        {
            eachFrame?.Invoke();
            Host.StepFrames(1, 1d / 60);
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void TheLoadingScreenCoversTheLoadAndGoesWhenTheNewSceneReportsItself()
    {
        using var tables = new TableFolder();
        // Empty tables give the screen no view and no tip to pick. They must be written before
        // LoadPool reads them.
        TableHelper.WriteBinary(new List<LoadingViewInfoData>());
        TableHelper.WriteBinary(new List<LoadingToolTipData>());
        LoadingViewInfoDataTable.instance.LoadPool();
        LoadingToolTipDataTable.instance.LoadPool();
        var ui = UIRoot.Make();
        // The UI root and the Resources object would be removed with the old scene, taking the
        // loading screen or its registered layout along.
        Scenes.KeepAcrossLoads(ui.SceneObject);
        Scenes.KeepAcrossLoads(SceneObject.Find("Resources")!);
        BuiltInResources.Register("UI/Prefab/UI_LoadScene", LoadingLayout());
        var loading = Loader();

        loading.StartLoading(7);
        var screen = ui.Get<UI_LoadScene>();
        Assert.True(screen.IsAlive());
        Assert.True(screen!.SceneObject.ActiveInHierarchy);
        // No frame has been stepped yet, so the screen must be up and at zero as soon as
        // StartLoading returns.
        Assert.Equal("0%", screen.m_txtProgress!.Text);
        for (var frame = 0; frame < 30 && ClientLoading.IsLoading; frame++)
            Host.StepFrames(1, 0.05);
        // The load is over but the screen is still there at 100%; it goes only after the new scene
        // reports itself below.
        Assert.Equal("100%", screen.m_txtProgress.Text);

        loading.OnLevelWasLoaded_FromSceneManager();
        Host.StepFrames(1);
        Assert.False(ui.Get<UI_LoadScene>().IsAlive());
        Assert.False(screen.IsAlive());
    }

    private static SceneObject LoadingLayout()
    {
        // Only the progress label and the gauge are wired; the screen's other widgets stay unset,
        // and the load must cope without them.
        var layout = UIRoot.Layout<UI_LoadScene>("UI_LoadScene", UIFrame.SubLayer.NONE);
        var screen = layout.GetComponent<UI_LoadScene>()!;
        screen.m_txtProgress = Child<Label>(layout, "Progress");
        screen.m_imgGauge = Child<Image>(layout, "Gauge");
        return layout;
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(T));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<T>()!;
    }

    /// <summary>
    /// Implementing the interface again sends the runner's dispose call here. The plain Dispose()
    /// inside binds to the inherited method, since an explicit implementation cannot be called by
    /// that name, so it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        Scenes.Unregister(ClientLoading.TRANSITION_SCENE);
        Dispose();
    }
}
