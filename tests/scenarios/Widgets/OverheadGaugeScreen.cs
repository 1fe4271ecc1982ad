using Hearth;
using Hearth.Assets;
using Ostrel.Client;
using Ostrel.Content.Layouts.Gauges;
using Ostrel.Driver;
using Ostrel.Scenarios.Menus;

namespace Ostrel.Scenarios.Widgets;

/// <summary>
/// The sample field with the layer of overhead gauges over it, and the walkers of the field standing in for the
/// actors that the layer follows.
/// </summary>
public sealed class OverheadGaugeScreen : IClientSetup
{
    public void Prepare() => Scenes.Register(ClientApp.StartScene, Build);

    private static void Build()
    {
        MenuScreen.BuildServices();
        BuiltInResources.Register("UI/Prefab/" + OverheadGaugesLayout.Recipe.Name, OverheadGaugesLayout.Recipe.Build());
        FieldMenuScreen.BuildApp();
        FieldMenuScreen.LoadField(() =>
        {
            UIManager.instance!.PageController.Open<FieldPage>(true);
            new SceneObject("Overhead").AddComponent<OverheadWalkers>();
        });
    }
}
