using Hearth;
using Hearth.Assets;
using Ostrel.Client;
using Ostrel.DataTypes;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Hud;
using Ostrel.Content.Layouts.Settings;
using Ostrel.Driver;
using Ostrel.Scenarios.Menus;

namespace Ostrel.Scenarios.Hud;

/// <summary>
/// The sample field entered as the client enters a field: the UI root, the device settings, the field loaded from its
/// archive and its own page opened, which builds the HUD. The pieces the page loads in the background are simply
/// absent.
/// </summary>
public sealed class FieldHudScreen : IClientSetup
{
    public void Prepare() => Scenes.Register(ClientApp.StartScene, Build);

    private static void Build()
    {
        TableHelper.WriteBinary(new List<ClientConfigMobileModelData>
        {
            new("default", 2, 2, 3, 50, 1280, 960, 720),
            new("reserved", 2, 2, 3, 50, 1280, 960, 720),
            new("desktop", 3, 3, 3, 100, 1920, 1440, 960),
        });
        ClientConfigMobileModelTable.instance.Clear();
        ClientConfigMobileModelTable.instance.LoadPool();
        Configuration.Init();
        MenuScreen.BuildServices();
        foreach (var recipe in new[] { PlayButtonSystemLayout.Recipe, ExitPopupLayout.Recipe, SettingsLayout.Recipe, DeviceStatusLayout.Recipe, AlarmMessageLayout.Recipe, PlayActionButtonsLayout.Recipe })
            BuiltInResources.Register("UI/Prefab/" + recipe.Name, LayoutBuild.Check(recipe).Template);
        FieldMenuScreen.BuildApp();
        FieldMenuScreen.LoadField(() => UIManager.instance!.PageController.Open<UIPage_InGameField>(true));
    }
}
