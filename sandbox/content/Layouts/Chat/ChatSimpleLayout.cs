using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Chat;

/// <summary>
/// The field's compact chat panel, low on the left beside the joystick: the latest lines and the voice button. It
/// lies wholly where the chat window opens, so the open window covers it and no end of it shows beside the window.
/// </summary>
public static class ChatSimpleLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_ChatSimple", Build, Sample) with { OverWorld = true };

    /// <summary>Clear of the joystick's disc, which ends 248 from the screen's left edge.</summary>
    public const float Left = 260;

    private const float Width = ChatLayout.Right - Theme.Space.S - Left;
    public const float RowWidth = Width - ChatMarkSize - VoiceSize - 2 * Theme.Space.S - 2 * Padding;
    public const float RowHeight = 24;

    /// <summary>The latest three lines: a quiet field shows a slim strip, not a large empty box.</summary>
    public const int Rows = 3;

    private const float Padding = Theme.Space.S;
    private const float VoiceSize = 36;
    private const float ChatMarkSize = 28;

    /// <summary>Where the panel stands above the screen's bottom edge, and where its top lies.</summary>
    public const float Bottom = 34;
    public const float Top = Bottom + Rows * RowHeight + 2 * Padding;

    private static SceneObject Build()
    {
        var root = Overlay<UI_ChatSimple>(UIFrame.Layer.USER, panel =>
        {
            panel.m_ScrollView = ChatPieces.List<UI_ChatSimpleListItem>(RowWidth, RowHeight, Rows, Theme.FontSize.Caption, (row, text) => row.m_Content = text);
            panel.m_ScrollRect = panel.m_ScrollView.GetComponent<ScrollArea>();
            // Three lines need no bar to show where they stand: the bar keeps scrolling to the latest line unseen,
            // and a quiet field shows no dark stroke down the strip.
            foreach (var bar in panel.m_ScrollRect!.VerticalScrollbar!.SceneObject.GetComponentsInChildren<Image>(true))
                bar.Color = bar.Color.WithAlpha(0);
            var voice = IconButton(ChatPainter.MicIcon, panel.OnClickVoiceTalk, VoiceSize).Named("Voice");
            // The speech mark on the left names the strip as the chat, also while no one has spoken yet.
            var mark = Node("ChatMark", typeof(LayoutHint));
            Picture(mark, ChatPainter.ChatIcon, Theme.Gold);
            Element(mark).MinWidth = Element(mark).PreferredWidth = Element(mark).MinHeight = Element(mark).PreferredHeight = ChatMarkSize;
            var line = Row(Theme.Space.S, mark.Rect(), panel.m_ScrollView, voice);
            line.ChildAlignment = TextAnchor.MiddleLeft;
            var frame = Panel(line);
            frame.SceneObject.Name = "ChatSimple";
            frame.SceneObject.GetComponent<ColumnLayout>()!.Padding = new RectOffset(Padding, Padding, Padding, Padding);
            // Light enough that the field shows through an empty or quiet chat, as the rest of the HUD lets it,
            // dark enough that its gold rim and the lines read over a sunny field.
            frame.Color = new Color(1, 1, 1, 0.7f);
            frame.RaycastTarget = true;
            panel.m_TxtBlock = ChatPieces.MeasureBlock(frame.SceneObject, RowWidth - ChatPieces.BarWidth, Theme.FontSize.Caption);
            frame.RectTransform.Pin(Vector2.Zero, new Vector2(Width, Rows * RowHeight + 2 * Padding), new Vector2(Left, Bottom));
            return frame.RectTransform;
        });
        var frame = root.GetComponent<UIFrame>()!;
        frame.subLayer = UIFrame.SubLayer.GADGET;
        // Above the direction pad's touch area, which reaches under the panel's left part.
        frame.sibilingOrder = 1;
        return root;
    }

    private static readonly (ChatChannelType Type, string Text)[] Lines =
    [
        (ChatChannelType.World, "은빛바람 : 파티 구합니다 (미소)"),
        (ChatChannelType.Field, "하늘바람 : 안녕하세요"),
        (ChatChannelType.Guild, "새벽별 : 저녁 길드전 잊지 마세요!"),
    ];

    /// <summary>
    /// The lines broken as the panel breaks them, each piece in its channel's colour, scrolled as the panel keeps
    /// itself: the latest rows in view.
    /// </summary>
    private static void Sample(SceneObject copy)
    {
        var panel = copy.GetComponent<UI_ChatSimple>()!;
        panel.Enabled = false;
        var proto = panel.m_ScrollView!.m_proto!;
        var content = panel.m_ScrollView.m_rectContent!;
        var pieces = Lines.SelectMany(line => UtilCode.GetPreferredwidthNameList(panel.m_TxtBlock!, "[" + ChatChannel.ToString(line.Type) + "] " + line.Text)
            .Select(piece => (line.Type, Piece: piece))).ToList();
        int index = 0;
        foreach (var (type, piece) in pieces.Skip(Math.Max(0, pieces.Count - Rows)))
        {
            var row = EngineObject.Instantiate(proto.SceneObject, content, worldPositionStays: false);
            row.SetActive(true);
            ((RectTransform)row.Transform).AnchoredPosition = new Vector2(0, -index++ * RowHeight);
            var item = row.GetComponent<UI_ChatSimpleListItem>()!;
            item.m_Content!.Text = piece;
            item.m_Content.Color = ChatChannel.ToColor(type);
        }
    }
}
