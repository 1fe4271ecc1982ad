/*
 * Builds the quest boards' templates as node trees and wires their buttons to the components they
 * carry. Card and MapTitle both start from Template, which makes a framed, pressable row; their
 * sections are then adopted from left to right. The card's section helpers each store their parts
 * in the card's fields before returning the section to be placed. StepStrip builds the story strip
 * from StepCellPiece cells, and SampleStrip later fills such a strip with example progress. Parts
 * that depend on quest state start inactive, and the arrays handed over are read by position, so
 * their order matters.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Quest;

/// <summary>
/// The pieces the quest page's boards borrow: the quest card with its rewards, hot-time marks and state buttons, and
/// the collapsible map title. Both are templates of a fixed height, as wide as the board they are placed on.
/// </summary>
internal static class QuestBoardPieces
{
    /// <summary>
    /// Includes the S gap below the frame, so the visible card is shorter than this. The reward
    /// cells also derive their height from it.
    /// </summary>
    public const float CardHeight = 124;
    public const float TitleHeight = 52;
    /// <summary>
    /// The type and map pictures inside are 8 smaller, so 64 square with a margin of 4.
    /// </summary>
    private const float IconBox = 72;
    private const float ButtonWidth = 168;
    private const float ButtonHeight = 64;
    private const float RewardWidth = 112;
    private const float RewardChipHeight = 88;

    /// <summary>The type pictures by the group's show type: none, hunt, elite, field boss, dungeon, party dungeon, collect, sample, research, battle.</summary>
    public static readonly string[] ShowTypeIcons = QuestIconPainter.GoalNames;

    public static UI_QuestBoard_QuestListItem Card()
    {
        var card = Template<UI_QuestBoard_QuestListItem>("QuestItem", CardHeight, UiSpriteCatalog.Row, Theme.Space.L, Theme.Space.S);
        var node = card.SceneObject;
        // Pressing the card anywhere outside its own buttons opens the same quest info as the
        // completed, playing and locked buttons do.
        node.GetComponent<Button>()!.OnClick.Bind(card.OnClickQuestInfo);

        // Sprites are looked up in the order of ShowTypeIcons, so a show type indexes both arrays
        // alike. Reordering the names changes which picture a type gets.
        card.m_typeSpriteArray = [.. ShowTypeIcons.Select(UiSprites.Find)];
        card.m_completeColor = Theme.Positive;
        card.m_processColor = Theme.GoldBright;
        card.m_goalColor = Theme.TextMuted;
        // The order of this list is the order on the card from left to right.
        Adopt(node, [Icons(card), Texts(card), Rewards(card), HotTime(card), StateButtons(card)]);
        // Added after the sections so that it lies over them.
        card.m_lockObject = Veil(node);
        return card;
    }

    /// <summary>
    /// A pressable row template of its class: framed, its pieces side by side from the left, the gap to the next row
    /// kept below its frame.
    /// </summary>
    private static T Template<T>(string name, float height, string frame, float spacing, float padding) where T : Component
    {
        // The layout and the component T are attached when the node is created, which is why both
        // can be fetched below without a null check.
        var node = Node(name, typeof(RowLayout), typeof(T));
        TopRow(node.Rect(), height);
        var press = node.AddComponent<Button>();
        // The frame is made before any content is adopted, so it lies behind the content, and it
        // serves as the graphic that the button tints.
        press.TargetGraphic = Back(node, frame);
        press.Colors = Theme.ButtonStates;
        var row = node.GetComponent<RowLayout>()!;
        row.Spacing = spacing;
        // The extra S at the bottom matches the strip that Back leaves free below the frame, so
        // content is centred in the frame and not in the full height. For a card the content gets
        // 124 less three S: one above, and two below.
        row.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, padding, padding + Theme.Space.S);
        // Children get their sizes from their layout hints, and with forced expansion off only
        // those marked flexible take up spare width.
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return node.GetComponent<T>()!;
    }

    /// <summary>A template's rectangle: hung from the top of its board, across the board's whole width.</summary>
    private static void TopRow(RectTransform rect, float height)
    {
        // The anchors span the board's width, so a size delta of 0 in x means exactly as wide as
        // the board. Both y anchors sit at the top, so the y delta is the plain height, and the
        // top pivot makes the row hang downwards.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // The pools measure the template's height, which holds the gap to the next row as well.
        rect.SizeDelta = new Vector2(0, height);
    }

    private static RectTransform Icons(UI_QuestBoard_QuestListItem card)
    {
        var box = Node("Icon", typeof(LayoutHint));
        // Equal minimum and preferred sizes keep the box square when the row runs short of width.
        Element(box).MinWidth = Element(box).PreferredWidth = Element(box).MinHeight = Element(box).PreferredHeight = IconBox;
        Picture(box, UiSpriteCatalog.SlotEmpty);
        // Type and map pictures share the same place. The type picture starts visible with entry 0
        // and the map picture starts hidden, so switching to the map means changing both.
        card.m_typeIconImage = Pinned(box, "Type", ShowTypeIcons[0], new Vector2(0.5f, 0.5f), IconBox - 8, null);
        card.m_mapIconImage = Pinned(box, "Map", QuestIconPainter.FieldMap, new Vector2(0.5f, 0.5f), IconBox - 8, null);
        card.m_mapIconImage.SceneObject.SetActive(false);
        // Sits in the bottom right corner of the box, clear of the centre where the other pictures
        // are.
        card.m_timeLimitImage = Pinned(box, "TimeLimit", "spinner", new Vector2(1, 0), 24, Theme.Alert);
        card.m_timeLimitImage.SceneObject.SetActive(false);
        card.m_iconlockObject = Pinned(box, "Lock", "lock", new Vector2(0.5f, 0.5f), 36, Theme.Text).SceneObject;
        card.m_iconlockObject.SetActive(false);
        return box.Rect();
    }

    private static ColumnLayout Texts(UI_QuestBoard_QuestListItem card)
    {
        // The title sits on its own, so the card can move it over the type's icon for an achievement.
        var heading = Node("Heading", typeof(LayoutHint));
        // The title and its icon are pinned and not laid out, so the heading needs its height
        // stated here.
        Element(heading).MinHeight = Element(heading).PreferredHeight = 30;
        Element(heading).FlexibleWidth = 1;
        card.m_titleIconImage = Pinned(heading, "TitleIcon", QuestIconPainter.TypeNames[1], new Vector2(0, 0.5f), 28, null);
        card.m_titleText = Label("", Theme.FontSize.Body, Theme.GoldBright);
        card.m_titleText.FontStyle = FontStyle.Bold;
        card.m_titleText.HorizontalOverflow = LineWrap.Overflow;
        card.m_titleText.SceneObject.Name = "Title";
        card.m_titleText.Transform.SetParent(heading.Transform, worldPositionStays: false);
        // The offset of 34 leaves room for the 28 wide icon and a gap of 6.
        card.m_titleText.RectTransform.Pin(new Vector2(0, 0.5f), new Vector2(420, 30), new Vector2(34, 0));
        card.m_DescText = Caption(alignment: TextAnchor.UpperLeft).Named("Desc");
        // A fixed height keeps the lines below at the same level whether the description is short
        // or long.
        card.m_DescText.Sized(height: 42);
        // The spacer takes the spare width, so progress and difficulty stay together at the left.
        var info = Row(Theme.Space.L,
            card.m_processInfo = Label("", Theme.FontSize.Caption, Theme.GoldBright).Named("Progress"),
            card.m_questDifficulty = Label("", Theme.FontSize.Caption, Theme.Positive).Named("Difficulty"),
            Spacer());
        info.ChildAlignment = TextAnchor.MiddleLeft;
        card.m_questInfoObject = info.SceneObject;
        var gauge = Gauge(Theme.Gold, out var text);
        // Gauge returns the fill, so the parent is the whole bar; that is the node that gets the
        // component and is hidden.
        var gaugeNode = gauge.Transform.Parent!.SceneObject;
        gaugeNode.Name = "Gauge";
        card.m_gaugeUI = gaugeNode.AddComponent<UI_GaugeSimple>();
        card.m_gaugeUI.m_ImageGauge = gauge;
        card.m_gaugeUI.m_Message = text;
        gaugeNode.SetActive(false);
        // A fixed base width, so that the rewards of every card line up whatever its texts.
        return Column(Theme.Space.XS, Element(heading), card.m_DescText, info, Element(gaugeNode)).Sized(width: 380).Flexible();
    }

    private static RowLayout Rewards(UI_QuestBoard_QuestListItem card)
    {
        // Index 0 is experience, 1 is gold and 2 is the item. The captions and the three arrays
        // given to the card follow the same order, and the press handler below relies on 2 being
        // the item.
        string[] icons = ["Item_Exp", "Item_Gold", "Item_Randombox"];
        string[] captions = ["경험치", "골드", "아이템"];
        var texts = new Label?[icons.Length];
        var bonuses = new Image?[icons.Length];
        var earned = new Image?[icons.Length];
        var cells = new Component[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            var cell = Node(captions[i], typeof(LayoutHint));
            Element(cell).MinWidth = Element(cell).PreferredWidth = RewardWidth;
            // The cell is CardHeight less L high, while the chip centred in it is 88, so the room
            // around the chip depends on both constants.
            Element(cell).MinHeight = Element(cell).PreferredHeight = CardHeight - Theme.Space.L;
            // Each reward is a recessed chip: its picture at the top, the amount (and a bonus's old amount) below it.
            var chip = Node("Chip");
            Picture(chip, UiSpriteCatalog.SlotEmpty);
            chip.Transform.SetParent(cell.Transform, worldPositionStays: false);
            chip.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(RewardWidth - Theme.Space.S, RewardChipHeight));
            var icon = Pinned(chip, "Icon", icons[i], new Vector2(0.5f, 1), 34, null);
            ((RectTransform)icon.Transform).AnchoredPosition = new Vector2(0, -Theme.Space.XS);
            var amount = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter);
            amount.SceneObject.Name = "Amount";
            amount.Transform.SetParent(chip.Transform, worldPositionStays: false);
            // The text box is 88 less 38, so 50 high, and sits at the bottom. The 38 left above it
            // is for the 34 high picture.
            amount.RectTransform.Pin(new Vector2(0.5f, 0), new Vector2(RewardWidth - Theme.Space.S, RewardChipHeight - 38), new Vector2(0, Theme.Space.XS / 2));
            amount.LineSpacing = 0.9f;
            texts[i] = amount;
            // The bonus star goes on the top left corner and the earned check on the top right.
            // Each is then moved outwards by XS so that it overlaps the chip's edge, and both can
            // show at once.
            bonuses[i] = Pinned(chip, "Bonus", "star", new Vector2(0, 1), 22, Theme.GoldBright);
            ((RectTransform)bonuses[i]!.Transform).AnchoredPosition = new Vector2(-Theme.Space.XS, Theme.Space.XS);
            bonuses[i]!.SceneObject.SetActive(false);
            earned[i] = Pinned(chip, "Earned", "check", new Vector2(1, 1), 24, Theme.Positive);
            ((RectTransform)earned[i]!.Transform).AnchoredPosition = new Vector2(Theme.Space.XS, Theme.Space.XS);
            earned[i]!.SceneObject.SetActive(false);
            cells[i] = cell.Rect();
        }
        // Only the item reward can be pressed for details; experience and gold stay plain, and a
        // press there is not handled by the cell.
        cells[2].SceneObject.AddComponent<HitTarget>();
        cells[2].SceneObject.AddComponent<Button>().OnClick.Bind(card.OnClickQuestRewardInfo);
        card.m_rewardTextArray = texts;
        card.m_rewardBonusImgArray = bonuses;
        card.m_rewardCompleteImgArray = earned;
        var row = Row(Theme.Space.XS, cells).Named("Rewards");
        card.m_rewardObject = row.SceneObject;
        return row;
    }

    private static ColumnLayout HotTime(UI_QuestBoard_QuestListItem card)
    {
        card.m_hotTimeBtn = IconButton("hottime", card.OnClickHotTimeButton, 40).Named("HotTime");
        card.m_hotTimeBtn.SceneObject.SetActive(false);
        // Makes one hidden, bold label; the five marks differ only in name and in the card field
        // that holds them.
        Label Mark(string name)
        {
            var label = Label("", Theme.FontSize.Caption, Theme.Alert, TextAnchor.MiddleCenter).Named(name);
            label.FontStyle = FontStyle.Bold;
            label.SceneObject.SetActive(false);
            return label;
        }
        card.m_hotTimeRemainTime = Mark("HotTimeRemain");
        card.m_hotTimeExpText = Mark("HotTimeExp");
        card.m_hotTimeGoldText = Mark("HotTimeGold");
        card.m_hotTimeBonusItemText = Mark("HotTimeItem");
        card.m_hotTimeQuestTicketSaleText = Mark("HotTimeSale");
        // The fixed width keeps the state buttons beside this column in place whichever marks are
        // showing.
        var column = Column(0, card.m_hotTimeBtn, card.m_hotTimeRemainTime, card.m_hotTimeExpText, card.m_hotTimeGoldText,
            card.m_hotTimeBonusItemText, card.m_hotTimeQuestTicketSaleText).Sized(width: 84).Named("HotTimeMarks");
        // Keeps the 40 wide button from being stretched over the column's 84.
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        return column;
    }

    /// <summary>Six buttons in one place; the card shows the one its quest's state calls for.</summary>
    private static RectTransform StateButtons(UI_QuestBoard_QuestListItem card)
    {
        var box = Node("State", typeof(LayoutHint));
        Element(box).MinWidth = Element(box).PreferredWidth = ButtonWidth;
        Element(box).MinHeight = Element(box).PreferredHeight = ButtonHeight;
        // Completed, playing and locked differ in caption but share one handler, opening the quest
        // info. Only the play, accept and reward buttons have actions of their own.
        var completed = Button("완료", card.OnClickQuestInfo).Named("Completed");
        var playing = Button("진행 중", card.OnClickQuestInfo).Named("Playing");
        var play = PrimaryButton("진행하기", card.OnClickDoPlay).Named("DoPlay");
        var locked = Button("잠김", card.OnClickQuestInfo, out var lockedCaption).Named("NeedClear");
        // The locked button holds two lines in its 64 height: the caption takes 24 starting 4
        // below the top, and the clear text takes 26 starting 5 above the bottom, which leaves 5
        // between them.
        lockedCaption.RectTransform.Pin(new Vector2(0.5f, 1), new Vector2(ButtonWidth, 24), new Vector2(0, -4));
        lockedCaption.FontSize = Theme.FontSize.Caption;
        lockedCaption.Color = Theme.TextMuted;
        card.m_clearText = Label("", Theme.FontSize.Caption - 2, Theme.Text, TextAnchor.MiddleCenter).Named("ClearText");
        card.m_clearText.Transform.SetParent(locked.Transform, worldPositionStays: false);
        card.m_clearText.RectTransform.Pin(new Vector2(0.5f, 0), new Vector2(ButtonWidth - 12, 26), new Vector2(0, 5));
        var accept = PrimaryButton("수락", card.OnClickAccept, out var acceptCaption).Named("Accept");
        card.m_acceptBtnText = acceptCaption;
        acceptCaption.RectTransform.Pin(new Vector2(0.5f, 1), new Vector2(ButtonWidth - 16, 26));
        // With the pivot in the middle, the position constant places the caption's centre,
        // measured from the button's top centre. The position is set last so that neither the pin
        // nor the pivot change disturbs it.
        acceptCaption.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        acceptCaption.RectTransform.AnchoredPosition = UI_QuestBoard_QuestListItem.ACCEPT_LABEL_ALONE;
        // A ticket icon and price along the bottom of the accept button. The group starts hidden,
        // which is why the caption starts at its position for standing alone.
        var ticket = Node("Ticket", typeof(RowLayout));
        var ticketRow = ticket.GetComponent<RowLayout>()!;
        ticketRow.Spacing = Theme.Space.XS;
        ticketRow.ChildAlignment = TextAnchor.MiddleCenter;
        ticketRow.ChildControlWidth = ticketRow.ChildControlHeight = true;
        ticketRow.ChildForceExpandWidth = ticketRow.ChildForceExpandHeight = false;
        var ticketIconNode = Node("TicketIcon", typeof(LayoutHint));
        Element(ticketIconNode).MinWidth = Element(ticketIconNode).PreferredWidth = 24;
        Element(ticketIconNode).MinHeight = Element(ticketIconNode).PreferredHeight = 24;
        card.m_acceptBtnTicketImage = Picture(ticketIconNode, "Icon_QuestTicket_Quest");
        card.m_acceptBtnTicketText = Label("", Theme.FontSize.Caption, Theme.TextOnGold, TextAnchor.MiddleCenter).Named("Price");
        Adopt(ticket, [ticketIconNode.Rect(), card.m_acceptBtnTicketText]);
        ticket.Transform.SetParent(accept.Transform, worldPositionStays: false);
        ticket.Rect().Pin(new Vector2(0.5f, 0), new Vector2(ButtonWidth - 16, 24), new Vector2(0, 6));
        ticket.SetActive(false);
        card.m_acceptBtnTicketObject = ticket;
        var reward = PrimaryButton("보상 받기", card.OnClickReward).Named("Reward");
        // These buttons are handed over only through this array, so code that picks one by index
        // depends on the order: completed, playing, play, locked, accept, reward.
        Button[] buttons = [completed, playing, play, locked, accept, reward];
        foreach (var button in buttons)
        {
            button.Transform.SetParent(box.Transform, worldPositionStays: false);
            ((RectTransform)button.Transform).Stretch();
            // All six fill the same box, so at most one should be active at a time; none is until
            // the card is given a state.
            button.SceneObject.SetActive(false);
        }
        card.m_questBtnArray = buttons;
        return box.Rect();
    }

    /// <summary>The template's frame, short of its full height by the gap to the next row, and taking its presses.</summary>
    private static Image Back(SceneObject template, string sprite)
    {
        var node = Node("Back", typeof(LayoutHint));
        // The template is a row layout, and without this the frame would be placed as its first
        // column.
        node.GetComponent<LayoutHint>()!.IgnoreLayout = true;
        var back = Picture(node, sprite);
        back.RaycastTarget = true;
        node.Transform.SetParent(template.Transform, worldPositionStays: false);
        var rect = node.Rect().Stretch();
        // Raises the bottom edge by S, which leaves the gap to the next row inside the template's
        // height.
        rect.OffsetMin = new Vector2(0, Theme.Space.S);
        return back;
    }

    /// <summary>A dark veil over a locked card, outside its layout.</summary>
    private static Hearth.SceneObject Veil(SceneObject card)
    {
        var node = Node("Locked", typeof(LayoutHint));
        node.GetComponent<LayoutHint>()!.IgnoreLayout = true;
        // Uses the same sprite as the card's frame, so the shade keeps the frame's outline; at
        // 0.45 opacity the card stays readable beneath it.
        Picture(node, UiSpriteCatalog.Row, Theme.Hex(0x000000, 0.45f));
        node.Transform.SetParent(card.Transform, worldPositionStays: false);
        // The same bottom inset as in Back; the two must change together or the veil and the frame
        // no longer line up.
        node.Rect().Stretch().OffsetMin = new Vector2(0, Theme.Space.S);
        node.SetActive(false);
        return node;
    }

    public static UI_QuestBoard_MapTitleItem MapTitle()
    {
        // The title uses the template with smaller spacing and padding: its content gets 52 less
        // two XS and one S.
        var title = Template<UI_QuestBoard_MapTitleItem>("MapTitle", TitleHeight, UiSpriteCatalog.Header, Theme.Space.M, Theme.Space.XS);
        var node = title.SceneObject;
        node.GetComponent<Button>()!.OnClick.Bind(title.OnClickTitle);

        var arrow = Node("Open", typeof(LayoutHint));
        Element(arrow).MinWidth = Element(arrow).PreferredWidth = Element(arrow).MinHeight = Element(arrow).PreferredHeight = 26;
        title.m_openBtn = Picture(arrow, "chevron_down", Theme.GoldBright);
        title.m_upBtnImage = UiSprites.Find("chevron_down");
        title.m_downBtnImage = UiSprites.Find("chevron_up");
        title.m_mapName = Label("", Theme.FontSize.Heading, Theme.GoldBright).Named("MapName");
        title.m_mapName.FontStyle = FontStyle.Bold;

        // Each board's mark holds its own count, so the sub quests' count goes with the sub board's mark.
        title.m_subQuestCount = Label("", Theme.FontSize.Body, Theme.Text).Named("SubCount");
        title.m_subQuestAllClear = Label("모두 완료", Theme.FontSize.Caption, Theme.Positive).Named("AllClear");
        // Caption, count and the all-clear label form one mark, so hiding m_general hides all
        // three together.
        title.m_general = Row(Theme.Space.S, Caption("일반 퀘스트"), title.m_subQuestCount, title.m_subQuestAllClear).Named("GeneralMark").SceneObject;
        title.m_suppressQuestCount = Label("", Theme.FontSize.Body, Theme.Text).Named("RepeatCount");
        title.m_repeat = Row(Theme.Space.S, Caption("반복 퀘스트"), title.m_suppressQuestCount).Named("RepeatMark").SceneObject;
        var counters = Row(Theme.Space.S, title.m_general.Rect(), title.m_repeat.Rect()).Named("Counters");
        title.m_questInfoObject = counters.SceneObject;
        // Hides both marks at once; each mark's own active state is left on, so showing the
        // counters shows both unless one is switched off separately.
        counters.SceneObject.SetActive(false);

        title.m_hotTimeBtn = IconButton("hottime", title.OnClickHotTime, 40).Named("HotTime");
        title.m_hotTimeRemainTime = Label("", Theme.FontSize.Caption, Theme.Alert).Named("HotTimeRemain");
        var hot = Row(Theme.Space.XS, title.m_hotTimeBtn, title.m_hotTimeRemainTime);
        // The button is hidden and the remaining time is an empty text, so the hot-time row shows
        // nothing at first.
        title.m_hotTimeBtn.SceneObject.SetActive(false);
        // The spacer takes the spare width, so the arrow and name stay at the left while the
        // counters and hot time go to the right end.
        Adopt(node, [arrow.Rect(), title.m_mapName, Spacer(), counters, hot]);
        return title;
    }

    private const float StepCell = 26;

    /// <summary>
    /// The main story's step strip: the count of steps done over twelve numbered cells, each a stage on a road with
    /// its reward bonus beneath and the mark of the step in play above.
    /// </summary>
    public static UI_QuestStep StepStrip()
    {
        // One cell per story step. ToArray runs the projection once and fixes the cells; walking
        // the lazy query again would build a second set of nodes.
        var cells = Enumerable.Range(0, QuestManager.MAINQUEST_STEP_COUNT).Select(_ => (Component)StepCellPiece()).ToArray();
        var group = Row(2, cells).Named("Steps");
        var count = Label("", Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleRight).Named("StepCount");
        var heading = Row(Theme.Space.S, Caption("메인 퀘스트 진행"), Spacer(), count);
        var strip = Column(Theme.Space.XS, heading, group).Named("QuestStep");
        var step = strip.SceneObject.AddComponent<UI_QuestStep>();
        // The strip is given only the group that holds the cells, and the cells are found as its
        // children, so they must stay under this node.
        step.m_questStepGroup = group.RectTransform;
        step.m_mainQuestStep = count;
        return step;
    }

    private static RectTransform StepCellPiece()
    {
        var node = Node("Cell", typeof(LayoutHint), typeof(UI_QuestStepItem));
        Element(node).MinWidth = Element(node).PreferredWidth = StepCell;
        // That is 68 high. Measured from the bottom, the bonus takes 0 to 16, the play mark about
        // 18 to 34, the stage 33 to 51 and the number 54 to 68, so a change to the height or to
        // one offset can make them collide.
        Element(node).MinHeight = Element(node).PreferredHeight = StepCell * 2 + 16;
        var cell = node.GetComponent<UI_QuestStepItem>()!;
        // All three entries are the same sprite, so the road looks alike whichever entry is
        // chosen.
        cell.m_questWaySprites = [UiSprites.Find(UiSpriteCatalog.Divider), UiSprites.Find(UiSpriteCatalog.Divider), UiSprites.Find(UiSpriteCatalog.Divider)];
        // Indexed by state: 0 is a step still ahead, 1 the step in play and 2 a finished step, as
        // SampleStrip uses them.
        cell.m_questStageSprites = [UiSprites.Find("dot"), UiSprites.Find("star"), UiSprites.Find("check")];
        // Created before the stage and raised by the same 8, so the road runs behind the middle of
        // the stage picture.
        cell.m_questWay = Picture(Child(node, "Way", new Vector2(0.5f, 0.5f), new Vector2(StepCell, 3), new Vector2(0, 8)), UiSpriteCatalog.Divider, Theme.GoldDeep);
        cell.m_questStage = Pinned(node, "Stage", "dot", new Vector2(0.5f, 0.5f), 18, Theme.GoldBright);
        ((RectTransform)cell.m_questStage.Transform).AnchoredPosition = new Vector2(0, 8);
        cell.m_questStepNum = Label("", Theme.FontSize.Caption - 4, Theme.TextMuted, TextAnchor.MiddleCenter).Named("Number");
        cell.m_questStepNum.Transform.SetParent(node.Transform, worldPositionStays: false);
        cell.m_questStepNum.RectTransform.Pin(new Vector2(0.5f, 1), new Vector2(StepCell, 14));
        // Two alternative sprites for the play mark, which starts out with the first one.
        cell.m_mainQuestMark = UiSprites.Find("crown");
        cell.m_mirrorQuestMark = UiSprites.Find("target");
        cell.m_questPlayMark = Pinned(node, "PlayMark", "crown", new Vector2(0.5f, 0.5f), 16, Theme.GoldBright);
        ((RectTransform)cell.m_questPlayMark.Transform).AnchoredPosition = new Vector2(0, -8);
        cell.m_questPlayMark.SceneObject.SetActive(false);
        cell.m_highLevelMark = Pinned(node, "HighLevel", "skull", new Vector2(0.5f, 0.5f), 14, Theme.Alert);
        cell.m_highLevelMark.SceneObject.SetActive(false);
        string[] bonuses = ["", "skull", "spark", "bag", "gold"];
        // Slot 0 has no picture and stays null because the loop starts at 1. Bonus numbers 1 to 4
        // can therefore index the array directly, but 0 must be checked before use.
        cell.m_questBonusSprites = new Image?[bonuses.Length];
        for (int i = 1; i < bonuses.Length; i++)
        {
            // The four pictures lie on the same spot at the bottom of the cell, so only one is
            // meant to show.
            var bonus = Pinned(node, "Bonus" + i, bonuses[i], new Vector2(0.5f, 0), 16, null);
            bonus.SceneObject.SetActive(false);
            cell.m_questBonusSprites[i] = bonus;
        }
        return node.Rect();
    }

    /// <summary>
    /// Makes an empty node that may be oblong and offset, where Pinned always makes a square
    /// picture without an offset.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var node = Node(name);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Pin(anchor, size, offset);
        return node;
    }

    /// <summary>Draws the strip as the story stands at <paramref name="reached"/> of twelve, for the gallery.</summary>
    public static void SampleStrip(UI_QuestStep strip, int reached)
    {
        // The strip and its cells are disabled so that the sample values written here are not
        // replaced by the components' own updates. The strip must come from StepStrip, or have its
        // label and group set, since both are used without a null check.
        strip.Enabled = false;
        // Two digits with a leading zero, so 5 gives (05/12).
        strip.m_mainQuestStep!.Text = $"({reached:D2}/12)";
        // The true argument includes inactive cells, so the index still matches the step's
        // position when some are hidden.
        var cells = strip.m_questStepGroup!.SceneObject.GetComponentsInChildren<UI_QuestStepItem>(true);
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            cell.Enabled = false;
            cell.m_questStepNum!.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // With reached at 5, cells 0 to 3 are done, cell 4 is in play and the rest are ahead.
            // At 0 no cell matches, so all are ahead and no play mark shows; at 12 the last cell
            // is in play, not done.
            var state = i < reached - 1 ? 2 : i == reached - 1 ? 1 : 0;
            cell.m_questStage!.Sprite = cell.m_questStageSprites[state];
            cell.m_questPlayMark!.SceneObject.SetActive(state == 1);
            // Cycles through bonuses 1 to 4 and then starts again, so cell 0 shows 1, cell 3 shows
            // 4 and cell 4 shows 1. It skips the empty slot 0 and does not depend on reached, so
            // drawing again lights the same pictures.
            cell.m_questBonusSprites[i % 4 + 1]!.SceneObject.SetActive(true);
        }
    }

    /// <summary>A picture pinned at <paramref name="anchor"/> of a node, square.</summary>
    public static Image Pinned(SceneObject parent, string name, string sprite, Vector2 anchor, float size, Color? tint)
    {
        // The picture starts active and without an offset. Callers that need a nudge set the
        // anchored position afterwards, and those that need it hidden switch off the node of the
        // returned image.
        var node = Node(name);
        var image = Picture(node, sprite, tint);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().Pin(anchor, new Vector2(size, size));
        return image;
    }
}
