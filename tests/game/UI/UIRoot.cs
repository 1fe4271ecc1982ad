using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI;

/// <summary>A UI root as the start-up scene holds it: a canvas with seven layer nodes, the user layer split in five.</summary>
internal static class UIRoot
{
    public static UIManager Make()
    {
        // Layouts resolve their short names through the UI layout table, in this host's own data folder.
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<Ostrel.DataTypes.UIPrefabData>());
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        root.SetActive(false);
        var manager = root.AddComponent<UIManager>();
        var canvas = new SceneObject("Canvas2D", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasGroup));
        canvas.Transform.SetParent(root.Transform, false);
        manager.m_canvasScaler2D = canvas.GetComponent<CanvasScaling>();
        manager.m_canvasGroup = canvas.GetComponent<CanvasGroup>();
        for (int i = 0; i < (int)UIFrame.Layer.COUNT; i++)
        {
            var layer = Node(((UIFrame.Layer)i).ToString(), canvas.Transform);
            manager.m_uiLayers[i] = layer;
            if ((UIFrame.Layer)i != UIFrame.Layer.USER)
                continue;
            var uiLayer = layer.SceneObject.AddComponent<UILayer>();
            uiLayer.subLayers = new RectTransform?[(int)UIFrame.SubLayer.COUNT];
            for (int s = 0; s < uiLayer.subLayers.Length; s++)
                uiLayer.subLayers[s] = Node(((UIFrame.SubLayer)s).ToString(), layer);
        }
        root.SetActive(true);
        return manager;
    }

    private static RectTransform Node(string name, Transform parent)
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(CanvasRaycaster));
        node.Transform.SetParent(parent, false);
        return (RectTransform)node.Transform;
    }

    /// <summary>Registers a message box layout whose title and text the tests can read.</summary>
    public static void RegisterMessageBox()
    {
        var layout = Layout<UI_NMessageBox>("UI_NMessageBox", UIFrame.SubLayer.DIALOG);
        var box = layout.GetComponent<UI_NMessageBox>()!;
        box.m_uiTextTitle = Child<Label>(layout, "Title");
        box.m_uiTextContents = Child<Label>(layout, "Text");
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/UI_NMessageBox", layout);
    }

    /// <summary>The passing one-line notice, whose text the tests read.</summary>
    public static void RegisterMessageLine()
    {
        var layout = Layout<UI_NMessageLine>(UI_NMessageLine.LAYOUT_NAME, UIFrame.SubLayer.SYSTEM);
        layout.GetComponent<UI_NMessageLine>()!.m_uiMessage = Child<Label>(layout, "Text");
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + UI_NMessageLine.LAYOUT_NAME, layout);
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(T));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<T>()!;
    }

    /// <summary>A layout of <typeparamref name="T"/> placed in <paramref name="subLayer"/> of the user layer.</summary>
    public static SceneObject Layout<T>(string name, UIFrame.SubLayer subLayer = UIFrame.SubLayer.POPUP, int priority = 0)
        where T : UIBase
    {
        var layout = SceneObject.CreateTemplate(name, typeof(RectTransform), typeof(UIFrame), typeof(T));
        var frame = layout.GetComponent<UIFrame>()!;
        frame.subLayer = subLayer;
        frame.SiblingOrder = priority;
        return layout;
    }
}
