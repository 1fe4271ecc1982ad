using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Chat;

/// <summary>
/// The chat window low on the left of the screen: the channel buttons and the close cross on top, the received lines,
/// and the input with its send button; the channel panel drops down below the channel button.
/// </summary>
public static class ChatLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Chat", Build, Sample);

    public const float Width = 560;

    /// <summary>Where the window's right edge lies: the compact panel ends inside it, so the open window covers it whole.</summary>
    public const float Right = Theme.Space.L + Width;
    public const float RowHeight = 28;
    /// <summary>
    /// As many rows as bring the window's top up to just under the player's frame: shorter, it ended halfway down the
    /// HUD's radar and quest list, whose upper halves stood out above it.
    /// </summary>
    public const int Rows = 14;
    private const float RowWidth = Width - 2 * Theme.Space.L - 2 * Theme.Space.S;

    /// <summary>The channels the panel offers, in its order; those the device lacks stay hidden.</summary>
    private static readonly ChatChannelType[] FilterChannels =
        [ChatChannelType.System, ChatChannelType.World, ChatChannelType.Field, ChatChannelType.Guild, ChatChannelType.Party, ChatChannelType.Battle, ChatChannelType.Command];

    private static SceneObject Build()
    {
        var root = Overlay<UI_Chat>(UIFrame.Layer.USER, chat =>
        {
            var toggler = Node("ChannelToggle", typeof(TogglePanelButton)).GetComponent<TogglePanelButton>()!;
            var channels = Button("채널", chat.OnClick_Close).Unwired().Named("Channel");
            var move = Button("채널 이동", chat.OnClick_Close).Unwired().Named("ChangeChannel");
            var link = move.SceneObject.AddComponent<UI_LinkButton>();
            link.m_type = UI_LinkButton.Type.OPEN;
            link.m_linkUIFrameName = "UI_ChangeChatChannel";
            move.OnClick.Bind(link.OnClick);
            var mark = Node("ChatMark", typeof(LayoutHint));
            Picture(mark, ChatPainter.ChatIcon, Theme.Gold);
            Element(mark).MinWidth = Element(mark).PreferredWidth = Element(mark).MinHeight = Element(mark).PreferredHeight = 32;
            var header = Row(Theme.Space.S, mark.Rect(), Label("채팅", Theme.FontSize.Heading, Theme.GoldBright).Flexible(), channels, move, Spacer(Theme.Size.CloseButton));

            chat.m_ScrollView = ChatPieces.List<UI_ChatListItem>(RowWidth, RowHeight, Rows, Theme.FontSize.Body - 2, (row, text) => row.m_Content = text);
            chat.m_ScrollRect = chat.m_ScrollView.GetComponent<ScrollArea>();
            chat.m_inputField = Input("메시지를 입력하세요").Flexible();
            chat.m_inputField.OnSubmit.Authored.Bind(chat.OnClick_Send);
            var send = PrimaryButton("보내기", chat.OnClick_Send).Named("Send");
            chat.m_ScrollRect!.HideIdleBars = true;
            var panel = Panel(header, Log(chat.m_ScrollView), Row(Theme.Space.S, chat.m_inputField, send));
            panel.SceneObject.Name = "View";
            panel.RaycastTarget = true;
            // Opaque: the HUD's quest list and radar lie under the window's header, and through a see-through
            // plate their texts read as mixed into the window's own.
            panel.Color = Color.White;
            // Low on the left, clear of the player's frame above it.
            panel.RectTransform.Pin(Vector2.Zero, new Vector2(Width, 0), new Vector2(Right - Width, Theme.Space.L));
            var fitter = panel.SceneObject.AddComponent<ContentFitter>();
            fitter.VerticalFit = ContentFitter.FitMode.PreferredSize;
            chat.m_view = panel.SceneObject;
            chat.m_TxtBlock = ChatPieces.MeasureBlock(panel.SceneObject, RowWidth - ChatPieces.BarWidth, Theme.FontSize.Body - 2);

            var close = CloseButton(chat.OnClick_Close);
            close.Transform.SetParent(panel.Transform, worldPositionStays: false);
            Element(close.SceneObject).IgnoreLayout = true;
            ((RectTransform)close.Transform).Pin(Vector2.One, new Vector2(Theme.Size.CloseButton, Theme.Size.CloseButton), new Vector2(-Theme.Space.M, -Theme.Space.M));

            var filter = FilterPanel();
            filter.Transform.SetParent(panel.Transform, worldPositionStays: false);
            toggler.Transform.SetParent(panel.Transform, worldPositionStays: false);
            Element(toggler.SceneObject).IgnoreLayout = true;
            channels.OnClick.Bind(toggler.TogglePanel, filter);
            return panel.RectTransform;
        });
        return root;
    }

    /// <summary>The received lines in a recessed pane, so that a short talk reads as the start of a log and not as a box left empty.</summary>
    private static Image Log(Component list)
    {
        var node = Node("Log", typeof(ColumnLayout));
        var pane = Picture(node, UiSpriteCatalog.SlotEmpty);
        var column = node.GetComponent<ColumnLayout>()!;
        column.Padding = new RectOffset(Theme.Space.S, Theme.Space.XS, Theme.Space.XS, Theme.Space.XS);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        // A faint speech mark in the middle, under the lines, so that the pane of a quiet channel is not bare.
        Watermark(node, ChatPainter.ChatIcon, 0.06f, new Vector2(0.5f, 0.5f), 160, outOfLayout: true);
        Adopt(node, [list]);
        return pane;
    }

    /// <summary>The drop-down of channels: each row chooses where typed lines go, and its box marks it for the filter.</summary>
    private static SceneObject FilterPanel()
    {
        var rows = FilterChannels.Select(FilterRow).ToArray();
        var panel = Panel(rows);
        panel.SceneObject.Name = "ChannelFilter";
        panel.RaycastTarget = true;
        panel.SceneObject.AddComponent<UI_ChannelFilter>();
        Element(panel.SceneObject).IgnoreLayout = true;
        panel.RectTransform.AnchorMin = panel.RectTransform.AnchorMax = panel.RectTransform.Pivot = Vector2.One;
        panel.RectTransform.SizeDelta = new Vector2(220, 0);
        panel.RectTransform.AnchoredPosition = new Vector2(-Theme.Space.L, -64);
        panel.SceneObject.AddComponent<ContentFitter>().VerticalFit = ContentFitter.FitMode.PreferredSize;
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    private static Component FilterRow(ChatChannelType type)
    {
        var node = Node("Channel_" + type, typeof(RowLayout), typeof(UI_ButtonChannelFilter));
        var row = node.GetComponent<RowLayout>()!;
        row.Spacing = Theme.Space.S;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        var filter = node.GetComponent<UI_ButtonChannelFilter>()!;
        filter.m_channelType = type;

        var box = Node("Check", typeof(Button));
        var frame = Picture(box, UiSpriteCatalog.ToggleBox);
        frame.RaycastTarget = true;
        box.GetComponent<Button>()!.TargetGraphic = frame;
        box.GetComponent<Button>()!.OnClick.Bind(filter.OnClick_CheckFilter);
        var mark = Node("Mark");
        filter.m_imgCheck = Picture(mark, "check");
        mark.Transform.SetParent(box.Transform, worldPositionStays: false);
        mark.Rect().Stretch(2);
        Element(box).MinWidth = Element(box).PreferredWidth = 36;
        Element(box).MinHeight = Element(box).PreferredHeight = 36;

        var select = Button(ChatChannel.ToString(type), filter.OnClick_Select, out var caption).Flexible();
        filter.m_txtChannel = caption;
        Adopt(node, [box.Rect(), select]);
        return node.Rect();
    }

    private static readonly (ChatChannelType Type, string Text)[] Lines =
    [
        (ChatChannelType.System, "채팅 서버에 연결되었습니다."),
        (ChatChannelType.World, "은빛바람 : 같이 늑대 사냥하실 분 계신가요? (미소)"),
        (ChatChannelType.Field, "하늘바람 : 안녕하세요"),
        (ChatChannelType.Guild, "가장 긴 이름을 가진 모험가 : 오늘 저녁 아홉 시에 길드전이 있으니 모두 잊지 말고 접속해 주세요!"),
        (ChatChannelType.Party, "새벽늑대 : 북쪽 숲 입구에서 기다릴게요. 포션 챙겨 오세요."),
        (ChatChannelType.World, "하늘바람 : 멧돼지 가죽 열 장 삽니다. 귓속말 주세요."),
        (ChatChannelType.System, "은빛바람 님이 파티에 참가했습니다."),
        (ChatChannelType.Field, "은빛바람 : 늑대 우두머리가 호숫가에 나타났어요!"),
    ];

    /// <summary>The lines broken as the window breaks them, under their channel's name in its colour.</summary>
    private static void Sample(SceneObject copy)
    {
        var chat = copy.GetComponent<UI_Chat>()!;
        chat.Enabled = false;
        var proto = chat.m_ScrollView!.m_proto!;
        var content = chat.m_ScrollView.m_rectContent!;
        int index = 0;
        foreach (var (type, text) in Lines)
        {
            foreach (var piece in UtilCode.GetPreferredwidthNameList(chat.m_TxtBlock!, UI_Chat.ChannelLabel(type) + " " + text))
            {
                var row = EngineObject.Instantiate(proto.SceneObject, content, worldPositionStays: false);
                row.SetActive(true);
                ((RectTransform)row.Transform).AnchoredPosition = new Vector2(0, -index++ * RowHeight);
                row.GetComponent<UI_ChatListItem>()!.m_Content!.Text = piece;
            }
        }
        chat.m_inputField!.Text = "안녕하세요";
    }
}
