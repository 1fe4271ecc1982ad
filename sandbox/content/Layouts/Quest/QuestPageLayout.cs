/*
 * Builds the quest page in code: a strip of tabs over an area where six boards lie on top of one
 * another, all hidden at first. Build makes the tabs, then one board for each tab, then the hidden
 * card and map title templates, and stores them in fields of UI_QuestPage. Each board method
 * starts from BoardNode, which adds the board's class to a framed node, and then fills that
 * class's fields; Scroll, Layer, Place and Pinless are the shared parts. The three recipes use the
 * same Build and differ only in the QuestPageSamples method that fills the copy.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Settings;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Quest;

/// <summary>
/// The quest page: six tabs in the order of the page's tab types, over the board area that holds the six boards and,
/// hidden, the templates of the quest card and the map title that the boards borrow.
/// </summary>
public static class QuestPageLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_QuestPage", Build, QuestPageSamples.FillRepeatTab);

    /// <summary>The page again, drawn on its main-story tab.</summary>
    public static LayoutRecipe MainTab { get; } = LayoutRecipe.Of("Sample_QuestPageMain", Build, QuestPageSamples.FillMainTab);

    /// <summary>The page again, drawn on its daily tab.</summary>
    public static LayoutRecipe DailyTab { get; } = LayoutRecipe.Of("Sample_QuestPageDaily", Build, QuestPageSamples.FillDailyTab);

    /// <summary>
    /// The minimum and preferred height of the board area; its flexible height lets it grow beyond
    /// this when the page has room.
    /// </summary>
    public const float BoardHeight = 520;
    public const float MenuWidth = 250;
    public const float MenuButtonHeight = 84;
    /// <summary>
    /// Sets both the grid cell and the starting height of the step panel in Steps, so the two
    /// change together.
    /// </summary>
    public const float StepRowHeight = 32;

    /// <summary>
    /// The order must follow UI_QuestPage.QuestPageType, because Build finds the special tab by
    /// casting that enum to an index. A caption added or moved here needs the same change there.
    /// </summary>
    public static readonly string[] TabCaptions = ["메인", "일반", "반복", "일일", "특수", "이벤트"];

    private static SceneObject Build() =>
        Page<UI_QuestPage>(page =>
        {
            // The tabs are made into an array at once because they are used three times below. A
            // lazy query would build a fresh set of tabs at each use, and the strip would show
            // other objects than the tab control holds.
            var tabs = TabCaptions.Select(caption => SettingsParts.Tab(caption).Sized(140, Theme.Size.TabHeight)).ToArray();
            var strip = Row(Theme.Space.XS, [.. tabs, Spacer()]).Named("Tabs");
            var control = page.m_uiTabControl = strip.SceneObject.AddComponent<UI_TabControl_Basic>();
            control.m_tabButtonList = tabs;
            // The page gets the special tab a second time, as an object of its own, so that it can
            // reach this tab without going through the tab control.
            page.m_specialTabBtn = tabs[(int)UI_QuestPage.QuestPageType.Special].SceneObject;

            var area = Node("Boards", typeof(LayoutHint));
            Element(area).MinHeight = Element(area).PreferredHeight = BoardHeight;
            Element(area).FlexibleHeight = 1;
            // The boards' parent is a plain node without a layout group, so each board can stretch
            // over the whole of it.
            page.m_questBoardParentRect = area.Rect();
            page.m_questBoardMain = Board(area, MainBoard());
            // The general and the repeat board are the same class and layout; only the quest type
            // they filter by tells them apart.
            page.m_questBoardGeneral = Board(area, GeneralBoard("General", Share.QUEST_TYPE.SUB));
            page.m_questBoardRepeat = Board(area, GeneralBoard("Repeat", Share.QUEST_TYPE.SUPPRESS));
            page.m_questBoardDaily = Board(area, DailyBoard());
            page.m_questBoardSpecial = Board(area, SpecialBoard());
            page.m_questBoardEvent = Board(area, EventBoard());

            // The holder lies in the board area but ignores layout. It stays active itself, while
            // each template in it is switched off by Template.
            var templates = Node("Templates", typeof(LayoutHint));
            templates.GetComponent<LayoutHint>()!.IgnoreLayout = true;
            templates.Transform.SetParent(area.Transform, worldPositionStays: false);
            templates.Rect().Stretch();
            page.m_questListItemPrefab = Template(templates, QuestBoardPieces.Card());
            page.m_mapTitleItemPrefab = Template(templates, QuestBoardPieces.MapTitle());
            return Column(Theme.Space.M, strip, Element(area));
        });

    /// <summary>
    /// Puts a board into the area at full size and hides it. The board keeps its own type on
    /// return, so that Build can assign it straight to the page's field.
    /// </summary>
    private static T Board<T>(SceneObject area, T board) where T : Component
    {
        board.Transform.SetParent(area.Transform, worldPositionStays: false);
        ((RectTransform)board.Transform).Stretch();
        board.SceneObject.SetActive(false);
        return board;
    }

    /// <summary>
    /// Unlike Board, this leaves the piece at its own size, since copies are to be placed
    /// elsewhere.
    /// </summary>
    private static T Template<T>(SceneObject holder, T template) where T : Component
    {
        template.Transform.SetParent(holder.Transform, worldPositionStays: false);
        template.SceneObject.SetActive(false);
        return template;
    }

    /// <summary>A board's root: its class over a framed, clipped area.</summary>
    private static SceneObject BoardNode<T>(string name, out T board) where T : Component
    {
        // The class is added with the node, which is what makes the GetComponent below certain to
        // find it.
        var node = Node(name, typeof(T));
        Picture(node, UiSpriteCatalog.Panel);
        board = node.GetComponent<T>()!;
        return node;
    }

    /// <summary>
    /// A clipped vertical scroll whose content hangs from its top and spans its width; the board places its pieces in
    /// the content itself.
    /// </summary>
    internal static ScrollArea Scroll(SceneObject parent, string name, out RectTransform content)
    {
        var node = Node(name, typeof(HitTarget), typeof(RectMask), typeof(ScrollArea));
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Stretch(Theme.Space.M);
        var holder = Node("Content");
        holder.Transform.SetParent(node.Transform, worldPositionStays: false);
        content = holder.Rect();
        // Anchored along the top edge with its pivot there, the content grows downwards only. A
        // SizeDelta of (0, 800) would make it as wide as the view and 800 high, reaching down from
        // the top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // The height starts at zero, so there is nothing to scroll until whoever fills the content
        // sets its height.
        content.SizeDelta = Vector2.Zero;
        var scroll = node.GetComponent<ScrollArea>()!;
        scroll.Content = content;
        // The node is its own viewport: the same rectangle clips the content and sets how far it
        // can scroll.
        scroll.Viewport = node.Rect();
        scroll.Horizontal = false;
        scroll.Movement = ScrollArea.ScrollBounds.Elastic;
        return scroll;
    }

    private static UI_QuestBoard_General GeneralBoard(string name, Share.QUEST_TYPE filter)
    {
        var node = BoardNode<UI_QuestBoard_General>(name, out var board);
        board.m_questFilter = filter;
        // The content is dropped here because this board is given the whole scroll and can reach
        // it as ScrollRect.Content.
        board.m_ScrollRect = Scroll(node, "List", out _);
        return board;
    }

    /// <summary>
    /// In contrast to the general board, this one is given only the content to fill, not the scroll
    /// around it.
    /// </summary>
    private static UI_QuestBoard_Special SpecialBoard()
    {
        var node = BoardNode<UI_QuestBoard_Special>("Special", out var board);
        Scroll(node, "List", out var content);
        board.m_contentList = content;
        return board;
    }

    /// <summary>
    /// Shows a fixed notice and picture in the middle of the frame. No field of the board is set,
    /// so nothing here is handed over for it to change.
    /// </summary>
    private static UI_QuestBoard_Event EventBoard()
    {
        var node = BoardNode<UI_QuestBoard_Event>("Event", out var board);
        var text = Paragraph("진행 중인 이벤트 퀘스트가 없습니다.", TextAnchor.MiddleCenter).Named("NoEvent");
        var picture = Node("NoEventPicture");
        Picture(picture, EmptyPainter.Quests).PreserveAspect = true;
        var column = Column(Theme.Space.M, Element(picture).Sized(128, 128), text.Sized(height: 40));
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.Transform.SetParent(node.Transform, worldPositionStays: false);
        // The box is 180 high for a 128 picture, a gap of Theme.Space.M and a 40 high text.
        column.RectTransform.Pin(new Vector2(0.5f, 0.5f), new Vector2(520, 180));
        return board;
    }

    /// <summary>
    /// Stacks a header row, a level notice and the quest list in one column. The header holds the
    /// pieces for every situation at once: the count, the done mark, the reset button and the
    /// notice that no resets are left. The pieces for special situations start hidden.
    /// </summary>
    private static UI_QuestBoard_Daily DailyBoard()
    {
        var node = BoardNode<UI_QuestBoard_Daily>("Daily", out var board);
        board.m_normalTextColor = Theme.GoldBright;
        board.m_completedTextColor = Theme.Positive;
        board.m_dailyQuestCount = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("Count");
        board.m_resetDecText = Caption().Named("ResetHour");
        board.m_resetText = Caption("목록 새로고침").Named("ResetText");
        // The button is made with an empty caption, which is then hidden because the price row
        // takes its place.
        var resetButton = Button("", board.OnResetBtnClick, out var resetCaption).Named("Reset");
        resetCaption.SceneObject.SetActive(false);
        var price = Price(out _, "gem", "");
        board.m_resetCash = price;
        // Root is the top of the price row only while the row has no parent. Read after the row
        // joins the button, it would give the button's topmost ancestor instead.
        var priceRow = price.Transform.Root.SceneObject;
        priceRow.Transform.SetParent(resetButton.Transform, worldPositionStays: false);
        priceRow.Rect().Stretch();
        board.m_resetButton = resetButton.SceneObject;
        board.m_resetLimitText = Caption("오늘은 더 새로고칠 수 없습니다.").Named("ResetLimit");
        board.m_resetLimitText.SceneObject.SetActive(false);
        board.m_completeText = Label("오늘의 일일 퀘스트를 모두 마쳤습니다.", Theme.FontSize.Body, Theme.Positive).Named("Done");
        // The icon gets a fixed 28 by 28 through its layout hint, because the header row sizes its
        // pieces by their hints.
        var doneIcon = Node("DoneIcon", typeof(LayoutHint));
        Element(doneIcon).MinWidth = Element(doneIcon).PreferredWidth = Element(doneIcon).MinHeight = Element(doneIcon).PreferredHeight = 28;
        board.m_completeImage = Picture(doneIcon, "check", Theme.Positive);
        doneIcon.SetActive(false);
        board.m_completeText.SceneObject.SetActive(false);
        var header = Row(Theme.Space.M, Label("일일 퀘스트", Theme.FontSize.Heading, Theme.Text), board.m_dailyQuestCount,
            doneIcon.Rect(), board.m_completeText, Spacer(), board.m_resetDecText, board.m_resetText, resetButton.Sized(140), board.m_resetLimitText);
        header.ChildAlignment = TextAnchor.MiddleLeft;

        // The list has a holder of its own, handed over as m_HideGroup. The level notice stands
        // outside it, so the notice can show while the list is hidden.
        var hide = Node("Quests", typeof(LayoutHint));
        Element(hide).FlexibleHeight = 1;
        Element(hide).FlexibleWidth = 1;
        // Scroll insets itself by Theme.Space.M. The next line stretches it to the holder's full
        // size, as the body column already has padding around it.
        Scroll(hide, "List", out var content);
        ((RectTransform)hide.Transform.GetChild(0)).Stretch();
        board.m_contentList = content;
        board.m_HideGroup = hide;
        board.m_levelLimit = Paragraph().Named("LevelLimit");
        board.m_levelLimit.Sized(height: 120);
        board.m_levelLimit.SceneObject.SetActive(false);
        var column = Column(Theme.Space.M, header, board.m_levelLimit, Element(hide));
        column.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.M, Theme.Space.M);
        // Spare height then goes to the quest list, which is flexible, instead of being shared out
        // with the header.
        column.ChildForceExpandHeight = false;
        column.SceneObject.Name = "Body";
        column.Transform.SetParent(node.Transform, worldPositionStays: false);
        column.RectTransform.Stretch();
        return board;
    }

    /// <summary>
    /// Sets a menu of areas on the left beside a pane of quests on the right. The backing panes and
    /// watermarks must come before the lists they lie behind, since later siblings are drawn on
    /// top.
    /// </summary>
    private static UI_QuestBoard_Main MainBoard()
    {
        var node = BoardNode<UI_QuestBoard_Main>("Main", out var board);
        // A cell is narrower than the menu by a small space on both sides: 250 less twice
        // Theme.Space.S.
        board.m_mapMenuScrollView = RecyclingList(() => MenuButton(board), new Vector2(MenuWidth - 2 * Theme.Space.S, MenuButtonHeight), 5).Named("Maps");
        var menu = board.m_mapMenuScrollView.SceneObject;
        menu.Transform.SetParent(node.Transform, worldPositionStays: false);
        var menuRect = menu.Rect();
        menuRect.AnchorMin = new Vector2(0, 0);
        menuRect.AnchorMax = new Vector2(0, 1);
        menuRect.Pivot = new Vector2(0, 0.5f);
        // The anchors stretch from bottom to top, so the negative height is a margin: at a board
        // height of 520 the menu is 520 less twice Theme.Space.M high.
        menuRect.SizeDelta = new Vector2(MenuWidth, -2 * Theme.Space.M);
        menuRect.AnchoredPosition = new Vector2(Theme.Space.M, 0);
        // The areas lie in a recessed column of their own, as the quests beside them do, so two areas read as a list.
        var menuPane = Node("AreaPane");
        Picture(menuPane, UiSpriteCatalog.SlotEmpty);
        menuPane.Transform.SetParent(node.Transform, worldPositionStays: false);
        // The pane was added after the menu and would cover it. Taking over the menu's index, here
        // 0, moves the menu to 1 and so in front.
        menuPane.Transform.SetSiblingIndex(menu.Transform.GetSiblingIndex());
        // The quest maps' mark, faint at the foot of the column, where the story's few areas leave it bare.
        Watermark(menuPane, "map", 0.06f, new Vector2(0.5f, 0), 150, new Vector2(0, Theme.Space.XL));
        // The values are copied from the menu's finished rectangle, so the pane follows any change
        // made to the menu above, but not one made after this point.
        var paneRect = menuPane.Rect();
        paneRect.AnchorMin = menuRect.AnchorMin;
        paneRect.AnchorMax = menuRect.AnchorMax;
        paneRect.Pivot = menuRect.Pivot;
        paneRect.SizeDelta = menuRect.SizeDelta;
        paneRect.AnchoredPosition = menuRect.AnchoredPosition;

        var rows = Node("Quests");
        rows.Transform.SetParent(node.Transform, worldPositionStays: false);
        var rowsRect = rows.Rect().Stretch(Theme.Space.M);
        // Only the left edge changes. The menu covers 250 from an inset of Theme.Space.M, so
        // starting at 250 plus two such insets leaves one of them as the gap.
        rowsRect.OffsetMin = new Vector2(MenuWidth + 2 * Theme.Space.M, Theme.Space.M);
        // The chosen area's quests lie in a recessed pane beside the areas, so a short list still reads as a list.
        Picture(rows, UiSpriteCatalog.SlotEmpty);
        // The game's crest, faint in the middle of the pane's lower part, so the room under a short story list is not bare.
        Watermark(rows, LogoPainter.Crest, 0.08f, new Vector2(0.5f, 0), 340, new Vector2(0, Theme.Space.XL), name: "Crest");
        ((RectTransform)Scroll(rows, "List", out var content).Transform).Stretch(Theme.Space.S);
        board.m_mainQuestList = content;
        // The row and the step panel live hidden inside the list's content, so they already have
        // the right parent and width when the board uses them.
        board.m_mainQuestItemPrefab = MainRow(board);
        board.m_mainQuestItemPrefab.Transform.SetParent(content, worldPositionStays: false);
        board.m_mainQuestItemPrefab.SceneObject.SetActive(false);
        board.m_mainQuestItemContents = Steps();
        board.m_mainQuestItemContents.Transform.SetParent(content, worldPositionStays: false);
        board.m_mainQuestItemContents.SceneObject.SetActive(false);
        return board;
    }

    /// <summary>
    /// Makes the cell that the area menu repeats. The order in which children are added is their
    /// drawing order: the selected look first, then icon and texts, then the dark cover, then the
    /// lock and the check.
    /// </summary>
    private static Component MenuButton(UI_QuestBoard_Main board)
    {
        var node = Node("MapButton", typeof(Button), typeof(UI_QuestBoardMainMenuItem));
        var item = node.GetComponent<UI_QuestBoardMainMenuItem>()!;
        var back = Picture(node, UiSpriteCatalog.Tile);
        back.RaycastTarget = true;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = back;
        button.Colors = Theme.ButtonStates;
        button.OnClick.Bind(item.OnClickMap);
        item.m_selectImage = Layer(node, "Selected", UiSpriteCatalog.TileHover, Theme.GoldBright).GetComponent<Image>()!;
        // Pinned sets the icon flush with the left edge, and the next line moves it inwards.
        item.m_questMapImage = QuestBoardPieces.Pinned(node, "MapIcon", QuestIconPainter.FieldMap, new Vector2(0, 0.5f), 52, null);
        ((RectTransform)item.m_questMapImage.Transform).AnchoredPosition = new Vector2(Theme.Space.M, 0);
        item.m_mapName = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("MapName");
        item.m_mapName.FontStyle = FontStyle.Bold;
        // The name hangs from the top and the progress line stands on the bottom, both 76 from the
        // left to clear the 52 wide map icon.
        Place(node, item.m_mapName, new Vector2(0, 1), new Vector2(150, 30), new Vector2(76, -Theme.Space.M));
        item.m_processInfo = Label("", Theme.FontSize.Caption, Theme.Text).Named("Progress");
        Place(node, item.m_processInfo, new Vector2(0, 0), new Vector2(150, 26), new Vector2(76, Theme.Space.M));
        item.m_normalTextColor = Theme.Text;
        item.m_completedTextColor = Theme.Positive;
        // Added after the icon and the texts so that it dims them, and before the lock and the
        // check so that those stay bright.
        item.m_closeImage = Layer(node, "Closed", UiSpriteCatalog.Tile, Theme.Hex(0x000000, 0.5f)).GetComponent<Image>()!;
        item.m_lockIcon = QuestBoardPieces.Pinned(node, "Lock", "lock", new Vector2(1, 0.5f), 30, Theme.Text);
        ((RectTransform)item.m_lockIcon.Transform).AnchoredPosition = new Vector2(-Theme.Space.M, 0);
        // The check has the same size and place as the lock, so only one of the two should be
        // shown at a time.
        item.m_completedImage = QuestBoardPieces.Pinned(node, "Completed", "check", new Vector2(1, 0.5f), 30, Theme.Positive);
        ((RectTransform)item.m_completedImage.Transform).AnchoredPosition = new Vector2(-Theme.Space.M, 0);
        item.m_completedText = Label("완료", Theme.FontSize.Caption, Theme.Positive, TextAnchor.MiddleRight).Named("CompletedText");
        Place(node, item.m_completedText, new Vector2(1, 0), new Vector2(60, 24), new Vector2(-Theme.Space.S, Theme.Space.XS));
        // The selected look is left out because Layer has already hidden it.
        foreach (var hidden in new Component[] { item.m_closeImage, item.m_lockIcon, item.m_completedImage, item.m_completedText })
            hidden.SceneObject.SetActive(false);
        return node.Rect();
    }

    private static UI_QuestBoard_MainItem MainRow(UI_QuestBoard_Main board)
    {
        var node = Node("MainQuest", typeof(Button), typeof(UI_QuestBoard_MainItem));
        var row = node.GetComponent<UI_QuestBoard_MainItem>()!;
        var rect = node.Rect();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // The row is a little lower than its place in the list, so rows set one full item height
        // apart show a gap of Theme.Space.XS.
        rect.SizeDelta = new Vector2(0, UI_QuestBoard_Main.MAINQUEST_LISTITEM_HEIGHT - Theme.Space.XS);
        var back = Picture(node, UiSpriteCatalog.Row);
        back.RaycastTarget = true;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = back;
        button.Colors = Theme.ButtonStates;
        button.OnClick.Bind(row.OnClickBtn);
        row.m_icon = QuestBoardPieces.Pinned(node, "Icon", QuestIconPainter.TypeNames[0], new Vector2(0, 0.5f), 32, null);
        ((RectTransform)row.m_icon.Transform).AnchoredPosition = new Vector2(Theme.Space.M, 0);
        row.m_questName = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("Name");
        row.m_questName.FontStyle = FontStyle.Bold;
        Place(node, row.m_questName, new Vector2(0, 0.5f), new Vector2(520, 30), new Vector2(56, 0));
        row.m_questProcessInfo = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleRight).Named("Progress");
        Place(node, row.m_questProcessInfo, new Vector2(1, 0.5f), new Vector2(220, 26), new Vector2(-60, 0));
        // The lock text is assigned to its field within the argument list, on its way into the
        // row.
        var lockRow = Row(Theme.Space.XS, Pinless("lock", 22), row.m_questLockInfo = Label("", Theme.FontSize.Caption, Theme.TextMuted).Named("LockInfo"));
        row.m_questLockObject = lockRow.SceneObject;
        // The lock row takes exactly the place of the progress text, so the two are meant to take
        // turns; the lock starts hidden.
        Place(node, lockRow, new Vector2(1, 0.5f), new Vector2(220, 26), new Vector2(-60, 0));
        lockRow.SceneObject.SetActive(false);
        row.m_groupCompleteColor = Theme.Positive;
        row.m_groupProgressColor = Theme.GoldBright;
        row.m_groupNotProgressColor = Theme.TextMuted;
        row.m_upBtnImage = UiSprites.Find("chevron_down");
        row.m_downBtnImage = UiSprites.Find("chevron_up");
        // Starts with the same chevron that m_upBtnImage holds. At 26 wide it fits in the 60 that
        // the progress and lock texts leave free at the right.
        row.m_openBtn = QuestBoardPieces.Pinned(node, "Open", "chevron_down", new Vector2(1, 0.5f), 26, Theme.GoldBright);
        ((RectTransform)row.m_openBtn.Transform).AnchoredPosition = new Vector2(-Theme.Space.L, 0);
        return row;
    }

    /// <summary>
    /// Makes the panel of step lines as a grid of one column with a single line in it, which the
    /// panel keeps as m_firstProcessItem.
    /// </summary>
    private static UI_QuestBoardMainItem_Contents Steps()
    {
        var node = Node("Steps", typeof(GridLayout), typeof(UI_QuestBoardMainItem_Contents));
        var panel = node.GetComponent<UI_QuestBoardMainItem_Contents>()!;
        var rect = node.Rect();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // Starting height for four steps: 4 × 32 = 128, plus the panel's own offset.
        rect.SizeDelta = new Vector2(0, 4 * StepRowHeight + UI_QuestBoardMainItem_Contents.PROCESS_ITEM_BASE_YPOS_OFFSET);
        Picture(node, UiSpriteCatalog.SlotEmpty);
        var grid = panel.m_gridLayout = node.GetComponent<GridLayout>()!;
        // Of the 760 the text takes 600 from the left and the done mark 80 from the right, which
        // leaves 80 between them.
        grid.CellSize = new Vector2(760, StepRowHeight);
        grid.Padding = new RectOffset(Theme.Space.XL, Theme.Space.L, Theme.Space.S, Theme.Space.S);
        grid.Constraint = GridLayout.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = 1;
        var step = Node("Step", typeof(UI_QuestBoardMainItem_ProcessItem));
        var item = step.GetComponent<UI_QuestBoardMainItem_ProcessItem>()!;
        item.m_questText = Label("", Theme.FontSize.Caption, Theme.Text).Named("Text");
        Place(step, item.m_questText, new Vector2(0, 0.5f), new Vector2(600, StepRowHeight));
        item.m_questCompleteText = Label("완료", Theme.FontSize.Caption, Theme.Positive, TextAnchor.MiddleRight).Named("Done");
        Place(step, item.m_questCompleteText, new Vector2(1, 0.5f), new Vector2(80, StepRowHeight));
        var line = Node("Strike");
        item.m_questCompleteLine = Picture(line, UiSpriteCatalog.Divider, Theme.TextMuted);
        line.Transform.SetParent(step.Transform, worldPositionStays: false);
        // The strike is as wide as the text's box, not as the words in it, so it must change along
        // with the 600 above.
        line.Rect().Pin(new Vector2(0, 0.5f), new Vector2(600, 2));
        item.m_questCompleteText.SceneObject.SetActive(false);
        line.SetActive(false);
        item.m_CompleteColor = Theme.TextMuted;
        item.m_ProgressColor = Theme.GoldBright;
        item.m_NotProgressColor = Theme.Text;
        // The line itself stays active; it is out of sight only because MainBoard hides the whole
        // panel.
        step.Transform.SetParent(node.Transform, worldPositionStays: false);
        panel.m_firstProcessItem = item;
        return panel;
    }

    /// <summary>
    /// Makes an icon for use inside a Row, where a fixed size in the layout hint does the work that
    /// a pin does elsewhere.
    /// </summary>
    private static RectTransform Pinless(string icon, float size)
    {
        var node = Node("Icon", typeof(LayoutHint));
        Element(node).MinWidth = Element(node).PreferredWidth = Element(node).MinHeight = Element(node).PreferredHeight = size;
        Picture(node, icon, Theme.TextMuted);
        return node.Rect();
    }

    /// <summary>A full-size look over a node, hidden until shown.</summary>
    private static SceneObject Layer(SceneObject parent, string name, string sprite, Color tint)
    {
        // The layer covers whatever was added to the parent before it and lies under what is added
        // later, so the place of the call matters.
        var node = Node(name);
        Picture(node, sprite, tint);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Parents a piece and then pins it, in that order, because the anchor is measured on the
    /// parent. The offset runs from the anchor, so a piece on the right edge needs a negative X:
    /// (1, 0.5) with -60 ends 60 short of that edge.
    /// </summary>
    private static void Place(SceneObject parent, Component piece, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        piece.Transform.SetParent(parent.Transform, worldPositionStays: false);
        ((RectTransform)piece.Transform).Pin(anchor, size, offset);
    }
}
