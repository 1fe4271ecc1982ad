using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Client;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Menus;
using Ostrel.Content.Layouts.MessageBoxes;
using Ostrel.Content.Layouts.Missions;
using Ostrel.Content.Layouts.Notices;
using Ostrel.DataTypes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Menus;

/// <summary>
/// A field screen reduced to what the menu needs: the UI root with its layers and top bar, the badge hub, the
/// presentation queue and a HUD menu button that carries the main-menu badge. The skill is closed below level 5,
/// and the achievements report something new a moment after start.
/// </summary>
public sealed class MenuScreen : IClientSetup
{
    public void Prepare() => Scenes.Register(ClientApp.StartScene, Build);

    private static void Build()
    {
        BuildServices();
        BuildUIRoot();
        BuildHud();
        new SceneObject("News").AddComponent<SessionNews>();
    }

    /// <summary>The tables, layouts and managers the menu reads, without the UI root.</summary>
    internal static void BuildServices()
    {
        PublishedContent.UseUiAtlas();
        TableHelper.WriteBinary(new List<UIPrefabData>());
        TableHelper.WriteBinary(new List<ContentLimitData>
        {
            new() { ContentType = ContentType.Skill, Type = ContentLimitData.LimitType.Level, Value = "5", Description = "5레벨에 열립니다.",
                ContentGuideText = "스킬은 5레벨부터 배울 수 있습니다./스킬은 5레벨부터 배울 수 있습니다." },
        });
        // The realm and purse that the realm-selection answer brings; this screen starts past the login.
        UserDataStorage.AccountInfo.Value.SelectedRealm = new RealmInfo { Index = 1, Coin = 1_284_500, UserCash = 3_260 };
        BuiltInResources.Register(UIManager.TOP_BAR_PATH, TopBarLayout.Recipe.Build());
        BuiltInResources.Register("UI/Prefab/UI_MenuMain", MenuMainLayout.Recipe.Build());
        BuiltInResources.Register("UI/Prefab/" + UI_NMessageBox.LAYOUT_NAME, StandardBoxLayout.Recipe.Build());
        // A page that loads its screen holds the screen lock meanwhile; the achievement tile leads to one. The rest of
        // what the pages load in the background stays absent: its tables are not downloaded here.
        BuiltInResources.Register("UI/Prefab/" + nameof(UI_ScreenLock), ScreenLockLayout.Recipe.Build());
        BuiltInResources.Register("UI/Prefab/" + nameof(UI_Achieve), AchieveLayouts.Page.Build());
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        new SceneObject("EventSystem", typeof(EventSystem));
        new SceneObject("Hub").AddComponent<IndicatorManager>();
        DirectionManager.Initialize();
    }

    /// <summary>The canvas of the UI manager: seven layer nodes, the user layer split into its five sub-layers.</summary>
    private static void BuildUIRoot()
    {
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        root.SetActive(false);
        var manager = root.AddComponent<UIManager>();
        var canvas = new SceneObject("Canvas2D", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasGroup), typeof(CanvasRaycaster));
        canvas.Transform.SetParent(root.Transform, false);
        manager.m_canvasScaler2D = canvas.GetComponent<CanvasScaling>();
        manager.m_canvasGroup = canvas.GetComponent<CanvasGroup>();
        for (int i = 0; i < (int)UIFrame.Layer.COUNT; i++)
        {
            var layer = Layer(((UIFrame.Layer)i).ToString(), canvas.Transform);
            manager.m_uiLayers[i] = layer;
            if ((UIFrame.Layer)i != UIFrame.Layer.USER)
                continue;
            var user = layer.SceneObject.AddComponent<UILayer>();
            user.subLayers = new RectTransform?[(int)UIFrame.SubLayer.COUNT];
            for (int s = 0; s < user.subLayers.Length; s++)
                user.subLayers[s] = Layer(((UIFrame.SubLayer)s).ToString(), layer);
        }
        root.SetActive(true);
    }

    private static RectTransform Layer(string name, Transform parent)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent, false);
        ((RectTransform)node.Transform).Stretch();
        return (RectTransform)node.Transform;
    }

    /// <summary>The HUD's menu button, on a canvas of its own unless a node of the UI root is given to hold it.</summary>
    internal static void BuildHud(Transform? parent = null)
    {
        var hud = parent ?? new SceneObject("Hud", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster)).Transform;
        var host = Kit.Node("Menu", typeof(HudMenuButton));
        var button = Kit.ShortcutButton<UI_ButtonState>("star", host.GetComponent<HudMenuButton>()!.OpenMenu).Named("Button");
        button.Transform.SetParent(host.Transform, false);
        ((RectTransform)button.Transform).Stretch();
        var node = EngineObject.Instantiate(host);
        node.Name = "Menu";
        node.Transform.SetParent(hud, false);
        ((RectTransform)node.Transform).Pin(new Vector2(1, 0), new Vector2(Theme.Size.IconButton, Theme.Size.IconButton), new Vector2(-40, 40));
    }
}
