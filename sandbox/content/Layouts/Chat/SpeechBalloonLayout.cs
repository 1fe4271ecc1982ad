using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Chat;

/// <summary>
/// A speech balloon: a point that the game moves over the speaker, the bubble hanging beside the speaker's head on the
/// right with its pointer on its left, and the text box inside, whose hidden templates make every piece of text and
/// every emoticon. The bubble grows right and down from its top left corner, so that a line of two or three rows stays
/// below the top of the head: above it, it ran under the target frame, which stands just over the player's head.
/// </summary>
public static class SpeechBalloonLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_SpeechBalloon", Build, Sample) with { OverWorld = true };

    public const float ArrowHeight = 14;
    public const float EmoticonSize = 28;

    /// <summary>From the point to the bubble's left edge: clear of the speaker's head at the field camera's distance.</summary>
    public const float SideGap = 44;

    /// <summary>How far below the point the bubble's top edge hangs: level with the top of the speaker's head.</summary>
    public const float Drop = 8;

    /// <summary>Room around the text inside the bubble, on each side; the game makes the bubble this much wider and taller.</summary>
    private const float Inset = UI_SpeechBalloon.PADDING / 2;

    private static SceneObject Build()
    {
        var root = Node("UI_SpeechBalloon", typeof(UIFrame), typeof(UI_SpeechBalloon));
        var frame = root.GetComponent<UIFrame>()!;
        // Over the world and under every screen: the HUD, pages and dialogs all draw on top.
        frame.m_uiLayer = UIFrame.Layer.OBJECT;
        frame.subLayer = UIFrame.SubLayer.NONE;
        var point = root.Rect();
        point.AnchorMin = point.AnchorMax = new Vector2(0.5f, 0.5f);
        point.Pivot = new Vector2(0.5f, 0);
        point.SizeDelta = Vector2.Zero;
        var balloon = root.GetComponent<UI_SpeechBalloon>()!;

        // The pointer is the bubble's downward arrow turned a quarter to the left, its tip towards the head and its
        // base tucked under the bubble's left edge.
        var arrow = Node("Arrow");
        balloon.m_imgArrow = Picture(arrow, ChatPainter.BubbleArrow);
        arrow.Transform.SetParent(root.Transform, worldPositionStays: false);
        var arrowRect = arrow.Rect();
        arrowRect.AnchorMin = arrowRect.AnchorMax = new Vector2(0.5f, 0);
        arrowRect.Pivot = new Vector2(0.5f, 0.5f);
        arrowRect.SizeDelta = new Vector2(22, ArrowHeight + 2);
        arrowRect.AnchoredPosition = new Vector2(SideGap - ArrowHeight / 2 + 2, -Drop - 22);
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);

        var back = Node("Back");
        balloon.m_imgBack = Picture(back, ChatPainter.Bubble);
        back.Transform.SetParent(root.Transform, worldPositionStays: false);
        var backRect = back.Rect();
        backRect.AnchorMin = backRect.AnchorMax = new Vector2(0.5f, 0);
        backRect.Pivot = new Vector2(0, 1);
        backRect.AnchoredPosition = new Vector2(SideGap, -Drop);
        backRect.SizeDelta = new Vector2(120, 48);

        balloon.m_txtMessage = TextBox(root);
        return root;
    }

    /// <summary>The text box inside the bubble's top left corner, with its two hidden templates pinned to its top left.</summary>
    private static ChatTextBox TextBox(SceneObject root)
    {
        var node = Node("Text", typeof(ChatTextBox));
        node.Transform.SetParent(root.Transform, worldPositionStays: false);
        var rect = node.Rect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(SideGap + Inset, -Drop - Inset);
        rect.SizeDelta = new Vector2(100, 28);
        var box = node.GetComponent<ChatTextBox>()!;

        var text = Label("", Theme.FontSize.Body, Theme.Text);
        text.HorizontalOverflow = LineWrap.Overflow;
        text.VerticalOverflow = LineOverflow.Overflow;
        text.SceneObject.AddComponent<Outline>();
        text.SceneObject.Name = "TextTemplate";
        TopLeft(text.RectTransform, node.Transform, new Vector2(100, 28));
        text.SceneObject.SetActive(false);
        box.m_textTemplate = text;

        var image = Node("EmoticonTemplate");
        box.m_imgTemplate = Picture(image, "emo_smile");
        TopLeft(image.Rect(), node.Transform, new Vector2(EmoticonSize, EmoticonSize));
        image.SetActive(false);
        return box;
    }

    private static void TopLeft(RectTransform rect, Transform parent, Vector2 size)
    {
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = size;
    }

    private static void Sample(SceneObject copy)
    {
        var balloon = copy.GetComponent<UI_SpeechBalloon>()!;
        balloon.Enabled = false;
        var box = balloon.m_txtMessage!;
        var templateText = box.m_textTemplate!;
        var back = (RectTransform)balloon.m_imgBack!.Transform;
        // Laid out as the game lays a line, with the emoticon in its own place.
        var pieces = new (string? Text, string? Sprite)[] { ("안녕하세요 ", null), (null, "emo_smile"), (" 반가워요", null) };
        float x = 0;
        foreach (var (text, sprite) in pieces)
        {
            if (text is not null)
            {
                var label = EngineObject.Instantiate(templateText.SceneObject, box.Transform, worldPositionStays: false).GetComponent<Label>()!;
                label.SceneObject.SetActive(true);
                label.Text = text;
                label.RectTransform.SizeDelta = new Vector2(label.PreferredWidth, label.PreferredHeight);
                label.RectTransform.AnchoredPosition = new Vector2(x, 0);
                x += label.PreferredWidth;
            }
            else
            {
                var image = EngineObject.Instantiate(box.m_imgTemplate!.SceneObject, box.Transform, worldPositionStays: false);
                image.SetActive(true);
                ((RectTransform)image.Transform).AnchoredPosition = new Vector2(x, 0);
                image.GetComponent<Image>()!.Sprite = UiSprites.Find(sprite!);
                x += EmoticonSize;
            }
        }
        float height = 0.8f * templateText.PreferredHeight + 10;
        ((RectTransform)box.Transform).SizeDelta = new Vector2(x, height);
        back.SizeDelta = new Vector2(x + 2 * Inset, height + 2 * Inset);
        balloon.m_imgBack.Color = UI_SpeechBalloon.OWN_COLOR;
        balloon.m_imgArrow!.Color = UI_SpeechBalloon.OWN_COLOR;
    }
}
