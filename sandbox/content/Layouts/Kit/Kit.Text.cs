using Hearth.Text;
using Hearth;
using Hearth.UI;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>A line of text in the theme's ink; it sizes itself to its words inside rows and columns.</summary>
    public static Label Label(string text = "", float size = Theme.FontSize.Body, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = Node("Label", typeof(Label)).GetComponent<Label>()!;
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Theme.Text;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        label.HorizontalOverflow = LineWrap.Wrap;
        label.VerticalOverflow = LineOverflow.Truncate;
        return label;
    }

    /// <summary>A heading in gold over a soft band of light, centred.</summary>
    public static Label Title(string text = "")
    {
        var band = Node("Title");
        Picture(band, Sprites.UiSpriteCatalog.Header);
        Element(band).MinHeight = Theme.FontSize.Title + Theme.Space.L * 2;
        var label = Label(text, Theme.FontSize.Title, Theme.GoldBright, TextAnchor.MiddleCenter);
        label.FontStyle = FontStyle.Bold;
        label.SceneObject.Name = "Text";
        Adopt(band, [label]);
        label.RectTransform.Stretch();
        return label;
    }

    /// <summary>Running text that wraps to its column's width, centred like a dialog's message.</summary>
    public static Label Paragraph(string text = "", TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Label(text, Theme.FontSize.Body, Theme.Text, alignment);
        label.LineSpacing = 1.2f;
        label.SceneObject.Name = "Paragraph";
        return label;
    }

    /// <summary>Small, muted text for hints and secondary facts.</summary>
    public static Label Caption(string text = "", TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Label(text, Theme.FontSize.Caption, Theme.TextMuted, alignment);

    /// <summary>A label of one line that shrinks its text, down to the given size, to fit its box rather than wrap.</summary>
    public static Label Fitted(Label label, float smallest)
    {
        label.HorizontalOverflow = LineWrap.Overflow;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = (int)smallest;
        label.ResizeTextMaxSize = (int)label.FontSize;
        return label;
    }
}
