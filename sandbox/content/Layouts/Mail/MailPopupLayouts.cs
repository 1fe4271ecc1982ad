using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Mail;

/// <summary>The popups around the mailbox: what a receive-all brought, and writing a message to a friend.</summary>
public static class MailPopupLayouts
{
    private const float ItemCellWidth = 124;
    private const float ItemCellHeight = 176;
    private const int ItemCellsShown = 5;
    private const float ItemSpacing = Theme.Space.S;
    // The size of the slot's corner figures (the enhancement, the levels above and the level), each in a box of its own.
    private const float CornerWidth = 30;
    private const float CornerHeight = 20;
    private const float FigureWidth = 18;
    private const float MarkSize = 14;

    public static LayoutRecipe RewardList { get; } =
        LayoutRecipe.Of("UI_MailRewardListPopup", BuildRewardList, static copy => RewardSamples.Fill(copy.GetComponent<UI_MailRewardListPopup>()!.m_ListView!, 12));

    public static LayoutRecipe ItemMailBox { get; } = LayoutRecipe.Of("UI_NMessageBox_ItemMail", BuildItemMailBox, MailSamples.FillItemMailBox);

    public static LayoutRecipe Write { get; } = LayoutRecipe.Of("UI_WriteMail", BuildWrite, MailSamples.FillWrite);

    private static SceneObject BuildRewardList() =>
        Popup<UI_MailRewardListPopup>(width: 600, popup => Column(Theme.Space.L,
            Title("우편 보상"),
            Caption("우편에서 다음 보상을 받았습니다.", TextAnchor.MiddleCenter),
            Row(popup.m_ListView = RewardPieces.WelledGrid(columns: 5, rowsShown: 3).Named("Rewards")),
            Row(PrimaryButton("확인", popup.OnClick_Close))),
            close: popup => popup.OnClick_Close);

    private static SceneObject BuildWrite() =>
        Popup<UI_WriteMail>(width: 640, box => Column(Theme.Space.L,
            Title("쪽지 보내기"),
            box.m_uiInput = Input("보낼 내용을 입력하세요. (최대 200자)", lines: 4).Named("Message"),
            Row(Theme.Space.L,
                Button("취소", box.OnClick_Close),
                PrimaryButton("보내기", box.OnClick_Send))),
            close: box => box.OnClick_Close);

    /// <summary>
    /// The receive-all box: the gold line and three spare lines, a single row of received items between the counts of
    /// cells hidden left and right, and Cancel while it runs, OK and Close once it stops.
    /// </summary>
    private static SceneObject BuildItemMailBox()
    {
        var root = Popup<UI_NMessageBox_ItemMail>(width: 860, box =>
        {
            var cell = new Vector2(ItemCellWidth, ItemCellHeight) + 2 * new Vector2(ItemSpacing, ItemSpacing);
            var view = ScrollView(MailItem, new Vector2(ItemCellWidth, ItemCellHeight), perRow: 1, rowsShown: 1, out var templates, ItemSpacing);
            view.SceneObject.Name = "Items";
            var grid = view.m_grid!;
            grid.Constraint = GridLayout.ConstraintMode.FixedRowCount;
            grid.ConstraintCount = 1;
            var scroll = view.m_scrollViewRectTransform!.GetComponent<ScrollArea>()!;
            scroll.Horizontal = true;
            scroll.Vertical = false;
            scroll.VerticalScrollbar = null;
            box.m_uiItemScrollView = view;
            box.m_uiItemScrollViewSetting = view.setting;
            box.m_uiScrollRectTransform = view.m_scrollViewRectTransform;
            box.m_uiListRectTransform = view.m_scrollListRectTransform;
            box.m_itemScrollViewWidth = cell.X * ItemCellsShown;
            box.m_itemScrollViewHeight = cell.Y;
            box.m_cellSizeWidth = cell.X;
            box.m_cellSizeHeight = cell.Y;
            var hint = view.SceneObject.GetComponent<LayoutHint>()!;
            hint.MinWidth = hint.PreferredWidth = box.m_itemScrollViewWidth;
            hint.MinHeight = hint.PreferredHeight = box.m_itemScrollViewHeight;
            box.m_uiRewardTextList =
            [
                Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Coin"),
                Caption("", TextAnchor.MiddleCenter).Named("Empty01"),
                Caption("", TextAnchor.MiddleCenter).Named("Empty02"),
                Caption("", TextAnchor.MiddleCenter).Named("Empty03"),
            ];
            var column = Column(Theme.Space.L,
                Title("모두 받기"),
                Column(Theme.Space.XS, [.. box.m_uiRewardTextList.Select(static text => (Component)text!)]),
                Row(Theme.Space.S,
                    Counter("LeftCount", right: false, out box.m_uiLeftCountText),
                    view,
                    Counter("RightCount", right: true, out box.m_uiRightCountText)),
                Row(Theme.Space.L,
                    box.m_uiCancelButton = Button("중지", box.OnCancel).Named("Cancel"),
                    box.m_uiCloseButton = Button("닫기", box.OnClose).Named("Close"),
                    box.m_uiOkButton = PrimaryButton("확인", box.OnClose).Named("Ok")));
            templates.Transform.SetParent(column.Transform, worldPositionStays: false);
            return column;
        });
        return root;
    }

    /// <summary>
    /// A count of received items scrolled out of the row on one side: a chevron pointing that way over the number,
    /// which the box writes.
    /// </summary>
    private static Component Counter(string name, bool right, out Label? count)
    {
        var arrow = Picture(Node("Arrow"), "back", Theme.Gold).Sized(CounterWidth, CounterWidth);
        if (right)
            arrow.Transform.LocalScale = new Vector3(-1, 1, 1);
        count = Label("0", Theme.FontSize.Body, Theme.TextMuted, TextAnchor.MiddleCenter).Named("Count").Sized(CounterWidth);
        return Column(0, Row(arrow), count).Named(name).Sized(CounterWidth);
    }

    private const float CounterWidth = 36;

    /// <summary>
    /// One received item: its grade frame with the icon, then the grade and the name with the count. The level sits on
    /// its pill at the foot on the left, as in the bag's cells; the enhancement after a plus in the top left corner and
    /// the levels above by a star in the top right.
    /// </summary>
    private static Component MailItem()
    {
        var frame = ItemSlot(out var icon, out var level, out _, grade: 3);
        level.RectTransform.Pin(Vector2.Zero, new Vector2(CornerWidth, CornerHeight), new Vector2(Theme.Space.XS, Theme.Space.XS));
        level.Alignment = TextAnchor.MiddleCenter;
        var pill = Picture(Node("Back"), Sprites.UiSpriteCatalog.CurrencyPill);
        pill.RaycastTarget = false;
        pill.Transform.SetParent(frame.Transform, worldPositionStays: false);
        pill.RectTransform.Pin(Vector2.Zero, new Vector2(CornerWidth, CornerHeight), new Vector2(Theme.Space.XS, Theme.Space.XS));
        // The pill lies under the level, which the slot drew before it.
        pill.Transform.SetSiblingIndex(level.Transform.GetSiblingIndex());
        var enhance = Corner(frame, "Enhance", "plus", right: false);
        var over = Corner(frame, "OverLevel", "star", right: true);
        var grade = Caption("", TextAnchor.MiddleCenter).Named("Grade");
        var name = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.UpperCenter).Named("Name").Sized(ItemCellWidth, 48);
        var column = Column(Theme.Space.XS, Row(frame.Sized(Theme.Size.Slot, Theme.Size.Slot)), grade, name);
        column.SceneObject.Name = "MailItem";
        var slot = column.SceneObject.AddComponent<UI_MailItemSlot>();
        slot.m_uiIcon = icon;
        slot.m_uiLevelText = level;
        slot.m_uiEnhanceText = enhance;
        slot.m_uiOverLevelText = over;
        slot.m_uiGradeBackground = frame;
        slot.m_uiGradeText = grade;
        slot.m_uiNameText = name;
        return column;
    }

    /// <summary>
    /// A bold figure in a top corner of the slot, outlined so it reads over any icon, with the small gold mark that
    /// says what it counts on its inner side.
    /// </summary>
    private static Label Corner(Image frame, string name, string mark, bool right)
    {
        var anchor = new Vector2(right ? 1 : 0, 1);
        float outward = right ? -1 : 1;
        var glyph = Picture(Node(name + "Mark"), mark, Theme.Gold);
        glyph.RaycastTarget = false;
        glyph.Transform.SetParent(frame.Transform, worldPositionStays: false);
        var inset = Theme.Space.XS + 2;
        float glyphAt = right ? inset + FigureWidth : inset;
        glyph.RectTransform.Pin(anchor, new Vector2(MarkSize, MarkSize), new Vector2(outward * glyphAt, -inset - (CornerHeight - MarkSize) / 2));
        var label = Label("", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleLeft).Named(name);
        label.FontStyle = FontStyle.Bold;
        label.SceneObject.AddComponent<Outline>();
        label.Transform.SetParent(frame.Transform, worldPositionStays: false);
        float labelAt = right ? inset : inset + MarkSize + 1;
        label.RectTransform.Pin(anchor, new Vector2(FigureWidth, CornerHeight), new Vector2(outward * labelAt, -inset + 2));
        return label;
    }
}
