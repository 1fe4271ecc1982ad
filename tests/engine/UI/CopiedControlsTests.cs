/*
 * Checks that canvas controls keep their settings when a template is instantiated and when it is
 * packed into an archive and loaded again. Template builds a window with one child per kind in
 * s_kinds and changes selected settings; Find reaches a child by its type's name. The theory runs
 * once per entry in Ways, makes the copy by that route, and compares it with the values set on the
 * template.
 */
using System.Numerics;
using Hearth.Assets;
using Hearth.UI;

namespace Hearth.Tests.UI;

public sealed class CopiedControlsTests : UITest
{
    /// <summary>
    /// Each type here becomes a child named after it, and that name is what Find looks up. A type
    /// added here is copied and run for a frame, but its settings are compared only if Template
    /// sets them and the test asserts them.
    /// </summary>
    private static readonly Type[] s_kinds =
    [
        typeof(Image), typeof(RawImage), typeof(Label), typeof(HitTarget), typeof(CanvasDrawHook), typeof(Mask), typeof(RectMask),
        typeof(CanvasGroup), typeof(Shadow), typeof(Outline), typeof(VertexGradient), typeof(LayoutHint),
        typeof(RowLayout), typeof(ColumnLayout), typeof(GridLayout), typeof(ContentFitter),
        typeof(Button), typeof(Toggle), typeof(ToggleGroup), typeof(Slider), typeof(Scrollbar), typeof(ScrollArea),
        typeof(Dropdown), typeof(InputField), typeof(EventTrigger), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster),
    ];

    /// <summary>A template with one object per canvas component kind, each set away from its defaults.</summary>
    private static SceneObject Template(Sprite sprite)
    {
        var root = SceneObject.CreateTemplate("Window", typeof(RectTransform), typeof(Image));
        var image = root.GetComponent<Image>()!;
        // These settings go on the root's own Image. The child named Image stays at its defaults,
        // so the test must read the root with GetComponent and not with Find.
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = new Color(0.5f, 0.25f, 1);
        foreach (var kind in s_kinds)
        {
            var obj = SceneObject.CreateTemplate(kind.Name, typeof(RectTransform), kind);
            obj.Transform.SetParent(root.Transform, false);
        }
        Find<Label>(root).Text = "<b>확인</b>";
        Find<Label>(root).FontSize = 27;
        Find<Toggle>(root).SetIsOnWithoutNotify(true);
        Find<Slider>(root).MaxValue = 5;
        Find<Dropdown>(root).AddOptions(["하나", "둘"]);
        Find<InputField>(root).Text = "이름";
        Find<InputField>(root).CharacterLimit = 8;
        Find<ScrollArea>(root).Horizontal = false;
        var content = SceneObject.CreateTemplate("Content", typeof(RectTransform));
        content.Transform.SetParent(Find<ScrollArea>(root).Transform, false);
        // This reference points from one object in the template to another, so a copy must end up
        // pointing at its own content.
        Find<ScrollArea>(root).Content = (RectTransform)content.Transform;
        Find<EventTrigger>(root).For(EventTriggerType.PointerClick);
        Find<GridLayout>(root).CellSize = new Vector2(64, 32);
        Find<Button>(root).Colors = ColorBlock.Default with { Pressed = Color.Red };
        return root;
    }

    /// <summary>
    /// Looks for the child by type name, so it works only for types in s_kinds. A missing child
    /// surfaces as a null reference, because the null warnings are suppressed.
    /// </summary>
    private static T Find<T>(SceneObject root) where T : Component => root.Transform.Find(typeof(T).Name)!.SceneObject.GetComponent<T>()!;

    public static TheoryData<string> Ways => ["copy", "archive"];

    [Theory, MemberData(nameof(Ways))]
    public void EveryControlKeepsItsSettingsWhenCopiedOrPacked(string way)
    {
        var texture = new CpuTexture(16, 16) { Name = "atlas" };
        var sprite = new Sprite(texture, new Rect(0, 0, 16, 16), border: new Vector4(4, 4, 4, 4), name: "frame");
        var template = Template(sprite);
        // Instantiating places the copy under the root at once. The other route builds an archive,
        // opens it and loads the window; the texture and sprite are added beside it because the
        // window's image refers to them.
        var copy = way == "copy"
            ? EngineObject.Instantiate(template, Root.Transform)
            : Archive.Open(new ArchiveBuilder("ui").Add("atlas", texture).Add("frame", sprite).Add("window", template).Build(), "ui")
                .LoadAsset<SceneObject>("window")!;
        var image = copy.GetComponent<Image>()!;
        Assert.Equal((ImageType.Sliced, new Color(0.5f, 0.25f, 1)), (image.Type, image.Color));
        Assert.Equal(new Vector4(4, 4, 4, 4), image.Sprite!.Border);
        Assert.Equal(("<b>확인</b>", 27f), (Find<Label>(copy).Text, Find<Label>(copy).FontSize));
        Assert.True(Find<Toggle>(copy).IsOn);
        Assert.Equal(5, Find<Slider>(copy).MaxValue);
        Assert.Equal(["하나", "둘"], Find<Dropdown>(copy).Options.Select(o => o.Text));
        Assert.False(Find<ScrollArea>(copy).Horizontal);
        // Compares by identity: the reference must lead to the child inside this copy, not to the
        // template's content, which would look the same.
        Assert.Same(Find<ScrollArea>(copy).Transform.Find("Content"), Find<ScrollArea>(copy).Content);
        Assert.True(Find<EventTrigger>(copy).Handles(EventTriggerType.PointerClick));
        Assert.Equal(new Vector2(64, 32), Find<GridLayout>(copy).CellSize);
        Assert.Equal(Color.Red, Find<Button>(copy).Colors.Pressed);
        // The loaded window has no place on the canvas yet, whereas the instantiated one already
        // got its parent above.
        if (way == "archive") copy.Transform.SetParent(Root.Transform, false);
        // Runs the copied controls for one frame, after which the input text must be unchanged and
        // no problem reported, even for the kinds whose settings are not compared.
        Frame();
        Assert.Equal("이름", Find<InputField>(copy).Text);
        Assert.Equal(8, Find<InputField>(copy).CharacterLimit);
        Assert.Empty(Problems);
    }
}
