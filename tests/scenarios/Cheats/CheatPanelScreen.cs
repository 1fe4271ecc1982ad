using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Client;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Cheats;
using Ostrel.Content.Layouts.MessageBoxes;
using Ostrel.DataTypes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Cheats;

/// <summary>
/// A start-up screen with the UI manager's layers and the developer cheat panel open on them, built from the sample
/// layouts; no menu of the client leads to the panel, so this screen opens it as a tester's build would.
/// </summary>
public sealed class CheatPanelScreen : IClientSetup
{
    public void Prepare() => Scenes.Register(ClientApp.StartScene, Build);

    private static void Build()
    {
        PublishedContent.UseUiAtlas();
        Register<UI_NMessageBox>(StandardBoxLayout.Recipe);
        Register<UI_Cheat>(CheatPanelLayout.Recipe);
        // Layouts find their short names through the UI layout table, which this screen leaves empty.
        TableHelper.WriteBinary(new List<UIPrefabData>());
        new SceneObject("EventSystem", typeof(EventSystem));
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        var panel = UiRoot().New<UI_Cheat>()!;
        // The panel hides itself when it is made; a tester's build shows it.
        panel.SceneObject.SetActive(true);
    }

    private static void Register<T>(LayoutRecipe recipe) where T : UIBase =>
        BuiltInResources.Register(UIManager.PREFAB_CONTAIN_PATH + "/" + UIManager.GetPrefabPath<T>(), LayoutBuild.Check(recipe).Template);

    private static UIManager UiRoot()
    {
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        root.SetActive(false);
        var manager = root.AddComponent<UIManager>();
        var canvas = Child(root.Transform, "Canvas2D", typeof(Canvas), typeof(CanvasScaling), typeof(CanvasGroup), typeof(CanvasRaycaster));
        var scaling = canvas.GetComponent<CanvasScaling>()!;
        scaling.ReferenceResolution = new Vector2(UIManager.WIDTH, UIManager.HEIGHT);
        manager.m_canvasScaler2D = scaling;
        manager.m_canvasGroup = canvas.GetComponent<CanvasGroup>();
        for (int i = 0; i < (int)UIFrame.Layer.COUNT; i++)
        {
            var layer = Child(canvas.Transform, ((UIFrame.Layer)i).ToString(), typeof(CanvasRaycaster));
            manager.m_uiLayers[i] = (RectTransform)layer.Transform;
            if ((UIFrame.Layer)i != UIFrame.Layer.USER)
                continue;
            var subLayers = layer.AddComponent<UILayer>();
            subLayers.subLayers = [.. Enumerable.Range(0, (int)UIFrame.SubLayer.COUNT)
                .Select(s => (RectTransform?)Child(layer.Transform, ((UIFrame.SubLayer)s).ToString(), typeof(CanvasRaycaster)).Transform)];
        }
        root.SetActive(true);
        return manager;
    }

    private static SceneObject Child(Transform parent, string name, params Type[] components)
    {
        var node = new SceneObject(name, [typeof(RectTransform), .. components]);
        var rect = (RectTransform)node.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        return node;
    }
}
