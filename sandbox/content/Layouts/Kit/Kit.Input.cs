using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// A text box in an inset frame with a muted hint shown while it is empty; with <paramref name="lines"/> above one
    /// it takes that many lines and a new line with Enter.
    /// </summary>
    public static InputField Input(string hint = "", int lines = 1) => Input(out _, hint, lines);

    public static InputField Input(out Label placeholder, string hint = "", int lines = 1)
    {
        var node = Node("Input", typeof(InputField));
        var frame = Picture(node, UiSpriteCatalog.Input);
        frame.RaycastTarget = true;
        var height = lines <= 1 ? Theme.Size.ButtonHeight : Theme.Space.M * 2 + lines * Theme.FontSize.Body * 1.3f;
        Element(node).MinHeight = Element(node).PreferredHeight = height;
        var anchor = lines <= 1 ? TextAnchor.MiddleLeft : TextAnchor.UpperLeft;
        var text = Label("", Theme.FontSize.Body, Theme.Text, anchor).Named("Text");
        placeholder = Label(hint, Theme.FontSize.Body, Theme.TextMuted, anchor).Named("Placeholder");
        foreach (var label in new[] { placeholder, text })
        {
            label.Transform.SetParent(node.Transform, worldPositionStays: false);
            label.RectTransform.Stretch(Theme.Space.M);
        }
        var field = node.GetComponent<InputField>()!;
        field.TargetGraphic = frame;
        field.Colors = Theme.ButtonStates;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CaretColor = Theme.GoldBright;
        field.SelectionColor = Theme.Gold.WithAlpha(0.35f);
        field.LineType = lines <= 1 ? LineType.SingleLine : LineType.MultiLineNewline;
        return field;
    }
}
