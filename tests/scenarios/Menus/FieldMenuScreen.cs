using Hearth;
using Ostrel.Client;
using Ostrel.Content.Layouts.Root;
using Ostrel.Content.Scenes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Menus;

/// <summary>
/// The menu's screen standing in the sample field: the realm's published tables, the application object with the
/// blurred page backdrop switched on and the real root of every screen, kept across loads as the main scene keeps
/// them, then the field loaded from its archive and its page opened as a field is entered.
/// </summary>
public sealed class FieldMenuScreen : IClientSetup
{
    public void Prepare() => Scenes.Register(ClientApp.StartScene, Build);

    private static void Build()
    {
        // The pages' lists read the realm's tables as they fill (the reward cells their slot presets), so the tables
        // are laid where the start's download puts them; the menu's own stand-in tables are written over them.
        Lobby.ClassModelStage.InstallTables();
        MenuScreen.BuildServices();
        MenuScreen.BuildHud(BuildApp());
        // Once the field is in, its page goes to the bottom of the stack, as entering a field opens it.
        LoadField(() => UIManager.instance!.PageController.Open<FieldPage>(true));
    }

    /// <summary>
    /// Keeps what the start scene holds across loads, opens the field's archives and loads the field, calling
    /// <paramref name="onLoaded"/> once it is in.
    /// </summary>
    internal static void LoadField(Action onLoaded)
    {
        foreach (var root in Scenes.Active.GetRootObjects())
            Scenes.KeepAcrossLoads(root);
        Lobby.ClassModelStage.OpenPublishedArchives(["character_common", FieldSample.ArchiveName, Ostrel.Content.Sounds.SoundContent.ArchiveName]);
        void Loaded(Scene scene)
        {
            if (scene.Name != FieldSample.SceneName)
                return;
            Scenes.SceneLoaded -= Loaded;
            onLoaded();
        }
        Scenes.SceneLoaded += Loaded;
        Scenes.Load(FieldSample.SceneName);
    }

    /// <summary>
    /// The application object carrying the UI root, as the main scene holds them; answers the user layer's gadget
    /// node, where the field's HUD stands so that a covering page hides it.
    /// </summary>
    internal static Transform BuildApp()
    {
        var app = new SceneObject("GameApp");
        app.SetActive(false);
        app.AddComponent<FieldApp>().enableBlurBG = true;
        var ui = EngineObject.Instantiate(UIRootLayout.Recipe.Build(), app.Transform);
        ui.Name = UIRootLayout.RootName;
        app.SetActive(true);
        var user = ui.GetComponent<UIManager>()!.m_uiLayers[(int)UIFrame.Layer.USER]!;
        return user.GetComponent<UILayer>()!.subLayers[(int)UIFrame.SubLayer.GADGET]!;
    }
}
