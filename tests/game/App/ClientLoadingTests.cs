using Hearth;
using Share;

namespace Ostrel.Tests.App;

public sealed class ClientLoadingTests : EngineTest, IDisposable
{
    public ClientLoadingTests() => Scenes.Register(ClientLoading.TRANSITION_SCENE, () => { });

    [Fact]
    public void ASceneThatCannotBeOpenedSendsNoJoinAndReportsTheFailure()
    {
        var root = new SceneObject("Loading");
        Scenes.KeepAcrossLoads(root);
        var loading = root.AddComponent<ClientLoading>();
        loading.ReserveJoinField(7, false, 0, HostObjective.NOT_SPECIFIED, false);

        loading.StartLoading(7);
        Assert.True(ClientLoading.IsLoading);
        for (var frame = 0; frame < 30; frame++)
            Host.StepFrames(1, 0.05);

        Assert.False(ClientLoading.IsLoading);
        Assert.False(loading.IsReserved);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.Contains("no join was sent"));
    }

    void IDisposable.Dispose()
    {
        Scenes.Unregister(ClientLoading.TRANSITION_SCENE);
        Dispose();
    }
}
