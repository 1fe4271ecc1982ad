using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.App;

public sealed class ClientLoadingTests : EngineTest, IDisposable
{
    public ClientLoadingTests()
    {
        Scenes.Register(ClientLoading.TRANSITION_SCENE, () => { });
        World.SceneTables.Write();
    }

    private ClientLoading Loader()
    {
        var root = new SceneObject("Loading");
        Scenes.KeepAcrossLoads(root);
        return root.AddComponent<ClientLoading>();
    }

    [Fact]
    public void ASceneThatCannotBeOpenedSendsNoJoinAndReportsTheFailure()
    {
        var loading = Loader();
        loading.ReserveJoinField(7, false, 0, HostObjective.NOT_SPECIFIED, false);

        loading.StartLoading(7);
        Assert.True(ClientLoading.IsLoading);
        for (var frame = 0; frame < 30; frame++)
            Host.StepFrames(1, 0.05);

        Assert.False(ClientLoading.IsLoading);
        Assert.False(loading.IsReserved);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.Contains("no join was sent"));
    }

    [Fact]
    public void TheLoadingScreenCoversTheLoadAndGoesWhenTheNewSceneReportsItself()
    {
        using var tables = new TableFolder();
        TableHelper.WriteBinary(new List<LoadingViewInfoData>());
        TableHelper.WriteBinary(new List<LoadingToolTipData>());
        LoadingViewInfoDataTable.instance.LoadPool();
        LoadingToolTipDataTable.instance.LoadPool();
        var ui = UIRoot.Make();
        Scenes.KeepAcrossLoads(ui.SceneObject);
        Scenes.KeepAcrossLoads(SceneObject.Find("Resources")!);
        BuiltInResources.Register("UI/Prefab/UI_LoadScene", LoadingLayout());
        var loading = Loader();

        loading.StartLoading(7);
        var screen = ui.Get<UI_LoadScene>();
        Assert.True(screen.IsAlive());
        Assert.True(screen!.SceneObject.ActiveInHierarchy);
        Assert.Equal("0%", screen.m_txtProgress!.Text);
        for (var frame = 0; frame < 30 && ClientLoading.IsLoading; frame++)
            Host.StepFrames(1, 0.05);
        Assert.Equal("100%", screen.m_txtProgress.Text);

        loading.OnLevelWasLoaded_FromSceneManager();
        Host.StepFrames(1);
        Assert.False(ui.Get<UI_LoadScene>().IsAlive());
        Assert.False(screen.IsAlive());
    }

    private static SceneObject LoadingLayout()
    {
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

    void IDisposable.Dispose()
    {
        Scenes.Unregister(ClientLoading.TRANSITION_SCENE);
        Dispose();
    }
}
