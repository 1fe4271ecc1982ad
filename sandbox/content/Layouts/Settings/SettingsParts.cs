using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Settings;

/// <summary>
/// The pieces the settings pages share: a captioned row, a row of choices of which one is lit, an on/off switch, a
/// slider with its value, a drop-down list and a layout-placed tab button.
/// </summary>
internal static class SettingsParts
{
    /// <summary>A setting's row is a plate this high; its controls stand inside it, a small margin from its rims.</summary>
    public const float RowHeight = 44;
    public const float ControlHeight = RowHeight - 2 * Theme.Space.XS;
    public const float CaptionWidth = 210;
    public const float ChoiceWidth = 118;

    /// <summary>A plate with a caption on the left and the row's controls after it.</summary>
    public static RowLayout Setting(string caption, params Component[] controls)
    {
        var row = Row(Theme.Space.S, [RowCaption(caption), .. controls, Spacer()]);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.Padding = new RectOffset(Theme.Space.L, Theme.Space.M, Theme.Space.XS, Theme.Space.XS);
        Picture(row.SceneObject, UiSpriteCatalog.Row);
        Element(row.SceneObject).MinHeight = Element(row.SceneObject).PreferredHeight = RowHeight;
        return row.Named(caption);
    }

    /// <summary>The name of a setting, or of a second setting further along its row.</summary>
    public static Label RowCaption(string caption) =>
        Label(caption, Theme.FontSize.Body, Theme.Text).Sized(CaptionWidth, ControlHeight);

    /// <summary>
    /// One button per caption, each passing its own index to <paramref name="choose"/>; the pair of each shows a lit
    /// gold face when chosen and a plain one otherwise.
    /// </summary>
    public static Component[] Choices(Action<int> choose, out OnOffPair[] pairs, params string[] captions)
    {
        var buttons = new Component[captions.Length];
        pairs = new OnOffPair[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            // Made with the page's own parameterless hook, which the indexed handler then replaces.
            var button = Lit(Button(captions[i], ((UIBase)choose.Target!).Open), out pairs[i], UiSpriteCatalog.TabOn).Sized(ChoiceWidth, ControlHeight);
            button.OnClick.RemoveCalls();
            button.OnClick.Bind(choose, i);
            buttons[i] = button.Named(captions[i]);
        }
        return buttons;
    }

    /// <summary>A switch reading "켜짐" while on and "꺼짐" while off; <paramref name="flip"/> runs on each press.</summary>
    public static Button Switch(Action flip, out OnOffPair pair)
    {
        // Lit like a chosen choice, so that every "on" of the screen looks the same.
        var button = Lit(Button("", flip), out pair, UiSpriteCatalog.TabOn).Sized(ChoiceWidth, ControlHeight);
        Text(pair.On!, "켜짐", Theme.GoldBright);
        Text(pair.Off!, "꺼짐", Theme.TextMuted);
        return button;
    }

    /// <summary>A slider over <paramref name="min"/> to <paramref name="max"/>, whole numbers unless told, with its value's text.</summary>
    public static Slider Slider(float min, float max, Action changed, out Label value, bool wholeNumbers = true)
    {
        var node = Node("Slider", typeof(Slider));
        Picture(node, UiSpriteCatalog.GaugeBack).RaycastTarget = true;
        var fillArea = Node("FillArea");
        fillArea.Transform.SetParent(node.Transform, worldPositionStays: false);
        fillArea.Rect().Stretch(3);
        var fill = Node("Fill");
        Picture(fill, UiSpriteCatalog.GaugeFill, Theme.Gold);
        fill.Transform.SetParent(fillArea.Transform, worldPositionStays: false);
        fill.Rect().Stretch();
        var handleArea = Node("HandleArea");
        handleArea.Transform.SetParent(node.Transform, worldPositionStays: false);
        handleArea.Rect().Stretch();
        var handle = Node("Handle");
        Picture(handle, UiSpriteCatalog.IconButtonFrame);
        handle.Transform.SetParent(handleArea.Transform, worldPositionStays: false);
        handle.Rect().SizeDelta = new Vector2(30, 12);
        var slider = node.GetComponent<Slider>()!;
        slider.FillRect = fill.Rect();
        slider.HandleRect = handle.Rect();
        slider.WholeNumbers = wholeNumbers;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.OnValueChanged.Authored.Bind(changed);
        value = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleRight).Sized(80, ControlHeight);
        value.SceneObject.Name = "Value";
        return slider.Sized(300, 22);
    }

    /// <summary>A closed list showing its choice; pressing it opens the options below.</summary>
    public static Dropdown List(string name)
    {
        var node = Node(name, typeof(Dropdown));
        var frame = Picture(node, UiSpriteCatalog.Input);
        frame.RaycastTarget = true;
        var caption = Label("", Theme.FontSize.Body, Theme.Text);
        caption.SceneObject.Name = "Caption";
        caption.Transform.SetParent(node.Transform, worldPositionStays: false);
        caption.RectTransform.Stretch();
        caption.RectTransform.OffsetMin = new Vector2(Theme.Space.M, 0);
        caption.RectTransform.OffsetMax = new Vector2(-(Theme.Space.M + 22), 0);
        // The drop arrow at the right end tells the box for a list that opens, not a field to type in.
        var arrow = Node("Arrow");
        Picture(arrow, "ArrowBase_Down", Theme.Gold);
        arrow.Transform.SetParent(node.Transform, worldPositionStays: false);
        arrow.Rect().Pin(new Vector2(1, 0.5f), new Vector2(18, 18), new Vector2(-Theme.Space.M, 0));
        var template = Node("Template", typeof(ColumnLayout), typeof(ContentFitter));
        Picture(template, UiSpriteCatalog.Panel).RaycastTarget = true;
        template.Transform.SetParent(node.Transform, worldPositionStays: false);
        var rect = template.Rect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = Vector2.Zero;
        var column = template.GetComponent<ColumnLayout>()!;
        column.Padding = new RectOffset(Theme.Space.S, Theme.Space.S, Theme.Space.S, Theme.Space.S);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        template.GetComponent<ContentFitter>()!.VerticalFit = ContentFitter.FitMode.PreferredSize;
        var item = Node("Item", typeof(Toggle), typeof(HitTarget));
        var back = Picture(item, UiSpriteCatalog.Row);
        back.RaycastTarget = true;
        item.Transform.SetParent(template.Transform, worldPositionStays: false);
        item.AddComponent<LayoutHint>().MinHeight = RowHeight;
        var itemText = Label("", Theme.FontSize.Body, Theme.Text);
        itemText.SceneObject.Name = "Text";
        itemText.Transform.SetParent(item.Transform, worldPositionStays: false);
        itemText.RectTransform.Stretch();
        itemText.RectTransform.OffsetMin = new Vector2(Theme.Space.M, 0);
        item.GetComponent<Toggle>()!.TargetGraphic = back;
        template.SetActive(false);
        var list = node.GetComponent<Dropdown>()!;
        list.TargetGraphic = frame;
        list.Template = rect;
        list.CaptionText = caption;
        list.ItemText = itemText;
        return list.Sized(330, ControlHeight);
    }

    /// <summary>A tab of a layout-placed tab strip: a plain face, a lit face while selected, and its caption.</summary>
    public static UI_TabButton_Basic Tab(string caption) => Tab<UI_TabButton_Basic>(caption);

    /// <summary>A tab of the given class, with the same faces.</summary>
    public static T Tab<T>(string caption) where T : UI_TabButton_Basic
    {
        var node = Node(caption, typeof(Button), typeof(T));
        var back = Picture(node, UiSpriteCatalog.Tab);
        back.RaycastTarget = true;
        var tab = node.GetComponent<T>()!;
        var lit = Node("Selected");
        Picture(lit, UiSpriteCatalog.TabOn);
        lit.Transform.SetParent(node.Transform, worldPositionStays: false);
        lit.Rect().Stretch();
        var plain = Node("Deselected");
        plain.Transform.SetParent(node.Transform, worldPositionStays: false);
        plain.Rect().Stretch();
        var text = Label(caption, Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.SceneObject.Name = "Text";
        text.Transform.SetParent(node.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        tab.m_uiSelected = lit;
        tab.m_uiDeselected = plain;
        tab.m_uiDisabled = Hidden(node, Node("Disabled"), UiSpriteCatalog.ButtonDisabled);
        tab.m_uiTagNew = Hidden(node, Badge().SceneObject, null);
        tab.m_uiTagAttention = Hidden(node, Badge().SceneObject, null);
        tab.m_uiTagAttention.Name = "Attention";
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = back;
        button.Colors = Theme.ButtonStates;
        button.OnClick.Bind(tab.OnClickTab);
        return tab.Sized(150, Theme.Size.TabHeight);
    }

    /// <summary>A look of a tab kept hidden until the tab strip shows it.</summary>
    private static SceneObject Hidden(SceneObject tab, SceneObject look, string? sprite)
    {
        if (sprite is not null)
            Picture(look, sprite);
        look.Transform.SetParent(tab.Transform, worldPositionStays: false);
        if (sprite is not null)
            look.Rect().Stretch();
        else
            look.Rect().Pin(Vector2.One, new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-Theme.Space.XS, -Theme.Space.XS));
        look.SetActive(false);
        return look;
    }

    /// <summary>Gives a button its pair: a lit face under the caption when on, a plain marker when off.</summary>
    private static Button Lit(Button button, out OnOffPair pair, string litSprite)
    {
        var on = Node("On");
        Picture(on, litSprite);
        on.Transform.SetParent(button.Transform, worldPositionStays: false);
        on.Transform.SetAsFirstSibling();
        on.Rect().Stretch();
        var off = Node("Off");
        off.Transform.SetParent(button.Transform, worldPositionStays: false);
        off.Transform.SetAsFirstSibling();
        off.Rect().Stretch();
        pair = new OnOffPair { On = on, Off = off };
        return button;
    }

    private static void Text(SceneObject parent, string caption, Color ink)
    {
        var text = Label(caption, Theme.FontSize.Button, ink, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.SceneObject.Name = "Text";
        text.Transform.SetParent(parent.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
    }
}
