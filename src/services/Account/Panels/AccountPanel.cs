using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Services;

/// <summary>
/// One small modal panel of the account service, drawn over the game on a canvas of its own: a title, a line of text
/// and two or three buttons, the last one in gold. A choice closes the panel before its action runs; the back key
/// chooses the first button.
/// </summary>
internal sealed class AccountPanel
{
    public const string RootName = "AccountServicePanel";

    private readonly SceneObject m_root;

    // Destruction waits for the end of the frame, so a second click in the same frame must be refused here.
    private bool m_closed;

    private AccountPanel(SceneObject root) => m_root = root;

    public SceneObject Root => m_root;

    /// <param name="backdrop">The veil over what lies behind the panel; the darker default unless the picture behind should stay in view.</param>
    public static AccountPanel Open(string title, string body, (string Caption, Action Chosen) secondary, (string Caption, Action Chosen) primary,
        (string Caption, Action Chosen)? middle = null, Color? backdrop = null)
    {
        var root = new SceneObject(RootName, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        var canvas = root.GetComponent<Canvas>()!;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 30000;
        Scenes.KeepAcrossLoads(root);
        if (!EventSystem.Current.IsAlive())
            new SceneObject("EventSystem", typeof(EventSystem)).Transform.SetParent(root.Transform, worldPositionStays: false);

        var panel = new AccountPanel(root);
        root.AddComponent<PanelKeys>().Back = () => panel.Choose(secondary.Chosen);
        var events = EventSystem.Current;
        if (events.IsAlive())
            events.SetSelectedGameObject(root);
        var veil = Box(root, "Backdrop", backdrop ?? PanelLook.Backdrop);
        Stretch(veil);
        veil.AddComponent<HitTarget>();

        // A third button widens the panel rather than squeezing the captions.
        var width = middle is null ? PanelLook.Width : MathF.Max(PanelLook.Width, 3 * PanelLook.ButtonWidth + 4 * PanelLook.Space);
        var frame = Framed(root, "Frame", PanelFrames.Panel);
        Centre(frame, new Vector2(width, PanelLook.Height), Vector2.Zero);
        var face = Box(frame, "Panel", Color.Clear);
        Centre(face, new Vector2(width, PanelLook.Height), Vector2.Zero);

        var textWidth = width - 2 * PanelLook.Space;
        // The title stands on a gold band that fades out at both ends, as the game's own popups title theirs.
        var band = Framed(face, "TitleBand", PanelFrames.TitleBand);
        band.GetComponent<Image>()!.Type = ImageType.Simple;
        Centre(band, new Vector2(textWidth, PanelLook.TitleBandHeight), new Vector2(0, PanelLook.Height / 2 - 50));
        Text(face, "Title", title, PanelLook.TitleSize, PanelLook.Gold, new Vector2(0, PanelLook.Height / 2 - 50), textWidth);
        Text(face, "Body", body, PanelLook.BodySize, PanelLook.Text, new Vector2(0, 12), textWidth);

        var buttonsY = -PanelLook.Height / 2 + PanelLook.Space + PanelLook.ButtonHeight / 2;
        var offset = middle is null ? PanelLook.ButtonWidth / 2 + PanelLook.Space / 2 : PanelLook.ButtonWidth + PanelLook.Space;
        MakeButton(face, "Secondary", secondary.Caption, PanelFrames.Button, PanelLook.Text, new Vector2(-offset, buttonsY), () => panel.Choose(secondary.Chosen));
        if (middle is { } third)
            MakeButton(face, "Middle", third.Caption, PanelFrames.Button, PanelLook.Text, new Vector2(0, buttonsY), () => panel.Choose(third.Chosen));
        MakeButton(face, "Primary", primary.Caption, PanelFrames.PrimaryButton, PanelLook.TextOnGold, new Vector2(offset, buttonsY), () => panel.Choose(primary.Chosen));
        return panel;
    }

    public bool IsOpen => !m_closed && m_root.IsAlive();

    public void Close()
    {
        m_closed = true;
        // Hand the keyboard back now: the panel itself goes only at the end of the frame.
        var events = EventSystem.Current;
        if (events.IsAlive() && events.CurrentSelectedObject == m_root)
            events.SetSelectedGameObject(null);
        if (m_root.IsAlive())
            EngineObject.Destroy(m_root);
    }

    private void Choose(Action chosen)
    {
        if (!IsOpen)
            return;
        Close();
        chosen();
    }

    private static SceneObject Box(SceneObject parent, string name, Color colour)
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(Image));
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.GetComponent<Image>()!.Color = colour;
        return node;
    }

    /// <summary>A node drawing a nine-slice frame.</summary>
    private static SceneObject Framed(SceneObject parent, string name, Sprite sprite)
    {
        var node = Box(parent, name, Color.White);
        var image = node.GetComponent<Image>()!;
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        return node;
    }

    private static void Stretch(SceneObject node)
    {
        var rect = (RectTransform)node.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    private static void Centre(SceneObject node, Vector2 size, Vector2 position)
    {
        var rect = (RectTransform)node.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }

    private static Label Text(SceneObject parent, string name, string text, float size, Color colour, Vector2 position, float width)
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(Label));
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        Centre(node, new Vector2(width, size * 2.2f), position);
        var label = node.GetComponent<Label>()!;
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    private static void MakeButton(SceneObject parent, string name, string caption, Sprite face, Color text, Vector2 position, Action onClick)
    {
        var node = Framed(parent, name, face);
        Centre(node, new Vector2(PanelLook.ButtonWidth, PanelLook.ButtonHeight), position);
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var label = Text(node, "Caption", caption, PanelLook.BodySize, text, Vector2.Zero, PanelLook.ButtonWidth);
        ((RectTransform)label.Transform).SizeDelta = new Vector2(PanelLook.ButtonWidth, PanelLook.ButtonHeight);
    }
}
