using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Root;

/// <summary>
/// The root of every screen: the 2D canvas with one node per UI layer in drawing order, the user layer's five
/// sub-layers, the input event system the root brings when a scene has none, the full-screen loading picture at the
/// foot of the dialog sub-layer, the blurred picture of the scene and the cutscene caption.
/// </summary>
public static class UIRootLayout
{
    public const string RootName = "UIRoot";

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(RootName, Build, Sample);

    private static SceneObject Build()
    {
        var root = Node(RootName, typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster), typeof(CanvasGroup), typeof(UIManager));
        root.Rect().Stretch();
        var manager = root.GetComponent<UIManager>()!;
        manager.m_canvasScaler2D = root.GetComponent<CanvasScaling>();
        manager.m_canvasScaler2D!.ReferenceResolution = new Vector2(UIManager.WIDTH, UIManager.HEIGHT);
        manager.m_canvasGroup = root.GetComponent<CanvasGroup>();

        var blurred = Node("BluredScene", typeof(RawImage));
        Adopt(root, [blurred.Transform]);
        blurred.Rect().Stretch();
        blurred.SetActive(false);
        manager.m_BluredImageRenderedScene = blurred.GetComponent<RawImage>();

        manager.m_uiLayers = new RectTransform?[(int)UIFrame.Layer.COUNT];
        for (var layer = 0; layer < (int)UIFrame.Layer.COUNT; layer++)
            manager.m_uiLayers[layer] = Layer(root, (UIFrame.Layer)layer);

        var events = Node("EventSystem", typeof(EventSystem));
        Adopt(root, [events.Transform]);
        events.SetActive(false);
        manager.m_eventSystem = events;

        manager.m_movieSceneText = Caption(root);
        var dialogs = manager.m_uiLayers[(int)UIFrame.Layer.USER]!.SceneObject.GetComponent<UILayer>()!.subLayers![(int)UIFrame.SubLayer.DIALOG]!;
        manager.LoadingImage = Loading(dialogs.SceneObject);
        Alerts(manager);
        Sounds(root, manager);
        manager.m_FieldInventoryPreviewStyles = [.. ClassIndexes.Select(FieldPreviewStyle)];
        return root;
    }

    /// <summary>The sample's six classes, as the character table numbers them.</summary>
    private static readonly int[] ClassIndexes = [1000110, 1000004, 1000003, 1000002, 1000005, 1000006];

    /// <summary>
    /// Where the equipment page and a visited player's page stand the figure: between the two columns of equipment,
    /// small enough that the head stays under the panel's heading and the status writing covers it from the waist down.
    /// </summary>
    public static CharacterPreviewStyles FieldPreviewStyle(int characterIndex) => new()
    {
        CharacterIndex = characterIndex,
        AllowChangeCameraDistance = true,
        AllowSwipeAngleX = true,
        AllowSwipeAngleY = false,
        AllowTouchCharacter = false,
        AllowSmoothCameraMovingAtStart = false,
        AllowTraceCamera = true,
        AllowAutoHideUI = false,
        AllowSwipeYWithOneFinger = true,
        CameraDistance = new Ostrel.DataTypes.MinMaxContainer(1.5f, 4.2f, 3.7f),
        SwipeAngleX = new Ostrel.DataTypes.MinMaxContainer(10, 10, 10),
        SwipeAngleY = new Ostrel.DataTypes.MinMaxContainer(0, 0, 0),
        ViewCenter = new Ostrel.DataTypes.MinMaxContainer(0.55f, 0.8f, 0.71f),
        CameraOffset = new Vector2(0.28f, 0),
    };

    /// <summary>
    /// The UI's sources: talk on one of its own, so that a line of talk and the clicks over it do not cut each other
    /// off, and every other UI sound on the default one; and the key every button clicks with.
    /// </summary>
    private static void Sounds(SceneObject root, UIManager manager)
    {
        var group = root.AddComponent<AudioSourceGroup>();
        group.m_Default = Source(root, "UISound");
        var voice = Source(root, "UIVoice");
        group.m_Group =
        [
            new() { m_Output = SoundManager.OutputType.VOX, m_AudioSource = voice },
            new() { m_Output = SoundManager.OutputType.N_VOX, m_AudioSource = voice },
        ];
        manager.m_systemSound.ButtonOnClickSoundPath = Content.Sounds.SoundContent.ButtonClick;
    }

    private static Hearth.Audio.AudioSource Source(SceneObject root, string name)
    {
        var node = Node(name, typeof(Hearth.Audio.AudioSource));
        Adopt(root, [node.Transform]);
        var source = node.GetComponent<Hearth.Audio.AudioSource>()!;
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>
    /// The two alert windows. The normal one stands on the static layer, which a page over the whole screen hides
    /// with the world. The top one, near the top edge, carries the power-saving notice, which must be read whatever
    /// page is open: it stands on the system layer, which no page hides.
    /// </summary>
    private static void Alerts(UIManager manager)
    {
        var normal = manager.m_staticUIs.m_uiAlertWindow = AlertWindow("UI_AlertWindow", new Vector2(0.5f, 0.42f));
        // The power-saving countdown takes two lines: the seconds left and how to stay awake.
        var top = manager.m_staticUIs.m_uiTopAlertWindow = AlertWindow("UI_TopAlertWindow", new Vector2(0.5f, 0.86f), lines: 2);
        Adopt(manager.m_uiLayers[(int)UIFrame.Layer.STATIC]!.SceneObject, [normal]);
        Adopt(manager.m_uiLayers[(int)UIFrame.Layer.SYSTEM]!.SceneObject, [top]);
    }

    /// <summary>One layer node over the whole canvas; the user layer holds a node per sub-layer, in drawing order.</summary>
    private static RectTransform Layer(SceneObject root, UIFrame.Layer layer)
    {
        var node = Node(layer.ToString());
        Adopt(root, [node.Transform]);
        var rect = node.Rect().Stretch();
        if (layer != UIFrame.Layer.USER)
            return rect;
        var subLayers = node.AddComponent<UILayer>();
        subLayers.subLayers = new RectTransform?[(int)UIFrame.SubLayer.COUNT];
        for (var sub = 0; sub < (int)UIFrame.SubLayer.COUNT; sub++)
        {
            var child = Node(((UIFrame.SubLayer)sub).ToString());
            Adopt(node, [child.Transform]);
            subLayers.subLayers[sub] = child.Rect().Stretch();
        }
        return rect;
    }

    /// <summary>
    /// The picture that covers the screen while the game loads: the road of the story, the title and a line that says so.
    /// It hides pages, popups and the top bar, but the player must still answer what the game asks meanwhile (a retry
    /// question, the reconnect notice, the screen lock), so it is the lowest of the dialogs and everything on the
    /// system layer draws over it.
    /// </summary>
    private static Image Loading(SceneObject dialogs)
    {
        var node = Node("LoadingImage", typeof(UIFrame));
        var frame = node.GetComponent<UIFrame>()!;
        frame.m_uiLayer = UIFrame.Layer.USER;
        frame.subLayer = UIFrame.SubLayer.DIALOG;
        frame.sibilingOrder = int.MinValue;
        frame.IsStretched = true;
        var picture = Picture(node, UiSpriteCatalog.Slide(2));
        picture.RaycastTarget = true;
        var title = Label("오스트렐", 72, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Title");
        title.FontStyle = FontStyle.Bold;
        title.HorizontalOverflow = LineWrap.Overflow;
        title.SceneObject.AddComponent<Outline>();
        var line = Label("잠시만 기다려 주세요", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleCenter).Named("Text");
        line.HorizontalOverflow = LineWrap.Overflow;
        line.SceneObject.AddComponent<Outline>();
        // A dark band under the line, which lies over the painting's bright road.
        var band = Picture(Node("TextBand"), UiSpriteCatalog.Band, Theme.PanelDeep.WithAlpha(0.7f));
        Adopt(node, [title, band, line]);
        title.RectTransform.Pin(new Vector2(0.5f, 0.5f), new Vector2(900, 110), new Vector2(0, 120));
        Adopt(dialogs, [node.Transform]);
        node.Rect().Stretch();
        line.RectTransform.Pin(new Vector2(0.5f, 0), new Vector2(600, 40), new Vector2(0, Theme.Space.XXL * 2));
        band.RectTransform.Pin(new Vector2(0.5f, 0), new Vector2(560, 48), new Vector2(0, Theme.Space.XXL * 2 - Theme.Space.XS));
        node.SetActive(false);
        return picture;
    }

    /// <summary>The cutscene caption at the foot of the screen, shown by the cutscene system only.</summary>
    private static SceneObject Caption(SceneObject root)
    {
        var label = Paragraph("화면을 누르면 건너뜁니다").Named("MovieSceneText");
        Adopt(root, [label]);
        label.RectTransform.Pin(new Vector2(0.5f, 0), new Vector2(1000, 80), new Vector2(0, Theme.Space.XXL * 2));
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    private static void Sample(SceneObject copy)
    {
        var manager = copy.GetComponent<UIManager>()!;
        manager.LoadingImage!.SceneObject.SetActive(true);
    }
}
