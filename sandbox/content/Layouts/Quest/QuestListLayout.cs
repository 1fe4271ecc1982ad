/*
 * Builds the scene tree of the quest list popup in code and fills a copy of it with example
 * content. Recipe hands both jobs, Build and Sample, to LayoutRecipe. Build makes the map list,
 * quest buttons, details scroll and bottom row with the help of MapButton, QuestButton, Details
 * and StepTemplate, and stores the pieces in fields of UI_QuestListPopup. Sample reads those
 * fields back from the copy, so it depends on Build having set them. Details, StepTemplate and
 * Sample must agree on the height of a step line, which they take from
 * QUESTPROCESS_LIST_ITEM_HEIGHT.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Quest;

/// <summary>
/// The quest list by map: the sideways menu of quest maps between its scroll buttons, the map's main-story strip,
/// the three quest buttons, and the chosen quest's title, story, steps so far, rewards, repeat switch and cancel button.
/// </summary>
public static class QuestListLayout
{
    /// <summary>
    /// Static initialisers run in text order, so this one runs before those of MapTab and Maps.
    /// Build and Sample are passed as delegates and may run only once the class is initialised, or
    /// they would meet a zero MapTab and a null Maps.
    /// </summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_QuestListPopup), Build, Sample);

    private const float Width = 760;
    private static readonly Vector2 MapTab = new(150, 48);
    private const int MapsShown = 4;
    private const float ScrollButton = 48;
    /// <summary>
    /// Serves as the gap between step lines and is also taken off each line's height, so that a
    /// line and its gap together fill one list item.
    /// </summary>
    private const float StepGap = Theme.Space.XS;

    /// <summary>
    /// The details scroll: the header and one step line fit without scrolling, so that a quest with more steps than
    /// that scrolls inside the popup instead of pushing it off the screen.
    /// </summary>
    private const float DetailsHeight = UI_QuestListPopup.QUESTPROCESS_LIST_START_YPOS + UI_QuestListPopup.QUESTPROCESS_LIST_ITEM_HEIGHT;

    private static SceneObject Build() =>
        Popup<UI_QuestListPopup>(width: Width + 2 * Theme.Space.XXL, popup =>
        {
            var maps = SidewaysList(MapButton, MapTab, MapsShown, MapsShown).Named("Maps");
            popup.m_mapScrollView = maps;

            popup.m_uiQuestStep = QuestBoardPieces.StepStrip();

            // Both sprite arrays hold one entry for each quest slot of a map, in step with
            // m_questListBtn, so one index serves all three. Every entry is the same sprite here,
            // because the number on a button is a label of its own.
            popup.m_questListNumBtnSprite = [.. Enumerable.Repeat(UiSprites.Find(UiSpriteCatalog.Tab), UI_QuestListPopup.QUEST_MAXCOUNT_PER_MAP)];
            popup.m_questListNumBtnSelectedSprite = [.. Enumerable.Repeat(UiSprites.Find(UiSpriteCatalog.TabOn), UI_QuestListPopup.QUEST_MAXCOUNT_PER_MAP)];
            // Each button passes its zero-based position to OnClickQuestListBtn: the one that
            // reads "1" sends 0.
            popup.m_questListBtn = [.. Enumerable.Range(0, UI_QuestListPopup.QUEST_MAXCOUNT_PER_MAP).Select(i => QuestButton(i, popup.OnClickQuestListBtn))];

            // Besides returning the scroll, this call fills the popup's fields for the step
            // template, the step content and the quest's title, tag, power and story.
            var details = Details(popup);
            popup.m_processQuestBackImgColor = Theme.Row;
            popup.m_completeQuestBackImgColor = Theme.RowAlternate;
            popup.m_processQuestFontColor = Theme.GoldBright;
            popup.m_completeQuestFontColor = Theme.TextMuted;

            popup.m_exp = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("Exp").Sized(80);
            popup.m_gold = Label("", Theme.FontSize.Body, Theme.GoldBright).Named("Gold").Sized(80);
            var rewards = Row(Theme.Space.M, Caption("보상"), Caption("경험치"), popup.m_exp, Caption("골드"), popup.m_gold).Named("Rewards");
            // The panel is the whole row, so switching it off takes the captions away with the two
            // numbers.
            popup.m_rewardPanel = rewards.SceneObject;

            popup.m_autoRepeat = Toggle("자동 반복").Named("AutoRepeat");
            var cancel = Button("퀘스트 취소", popup.OnClickQuestCancel).Named("Cancel");
            popup.m_questCancelBtn = cancel.SceneObject;

            var right = IconButton("back", popup.OnClickScrollRightBtn, ScrollButton).Named("ScrollRight");
            // The right button reuses the "back" arrow, turned half a circle. Only the button's
            // first child is turned, so the button itself keeps its orientation in the row.
            right.Transform.GetChild(0).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            return Column(Theme.Space.M,
                Title("지역별 퀘스트"),
                Row(Theme.Space.S, IconButton("back", popup.OnClickScrollLeftBtn, ScrollButton).Named("ScrollLeft"), maps, right),
                popup.m_uiQuestStep,
                Row(Theme.Space.S, [.. popup.m_questListBtn.Select(Component (button) => button!)]).Named("Quests"),
                details,
                Row(Theme.Space.L, rewards, Spacer(), popup.m_autoRepeat, cancel));
        }, close: popup => popup.OnClickClose).Animated();

    /// <summary>
    /// The chosen quest in a scroll of its own: a header (type tag, title, required power, story) within the list's
    /// start height, then the step lines, each a list item high with its gap. The screen sets the content's height
    /// from the number of lines, so the content has no fitter.
    /// </summary>
    private static ScrollArea Details(UI_QuestListPopup popup)
    {
        // StepGap is passed as the list's spacing and must stay the value that StepTemplate
        // subtracts from its row.
        var list = List(() => StepTemplate(), StepGap).Named("Details").Sized(height: DetailsHeight);
        var content = list.Content!;
        content.SceneObject.Name = "Steps";
        // With the vertical fit left on, the fitter would overwrite the content height that is set
        // by hand below and again in Sample.
        content.SceneObject.GetComponent<ContentFitter>()!.VerticalFit = ContentFitter.FitMode.Unconstrained;
        // This is the height for no step lines: the header's share alone. Each line adds
        // QUESTPROCESS_LIST_ITEM_HEIGHT to it.
        content.SizeDelta = new Vector2(0, UI_QuestListPopup.QUESTPROCESS_LIST_START_YPOS);
        // The template is fetched while it is still the content's first child; the header joins
        // the same content further down.
        var template = content.GetChild(0).SceneObject;
        popup.m_questProcessListItemPrefab = template.GetComponent<UI_QuestList_ProcessInfo>();
        popup.m_questProcessListObject = content.SceneObject;
        popup.m_questProcessListRect = content;

        var tag = Node("QuestType");
        popup.m_questTitleTagImage = Picture(tag, QuestIconPainter.TypeNames[1]);
        var title = Label("", Theme.FontSize.Title, Theme.GoldBright);
        title.FontStyle = FontStyle.Bold;
        popup.m_questTitle = title.Named("QuestTitle").Flexible();
        popup.m_requiredPower = Caption("", TextAnchor.MiddleRight).Named("RequiredPower").Sized(160);
        var titleRow = Row(Theme.Space.S, Element(tag).Sized(36, 36), popup.m_questTitle, popup.m_requiredPower).Named("Title");
        popup.m_questTitleObject = titleRow.SceneObject;
        popup.m_questDesc = Paragraph("", TextAnchor.UpperLeft).Named("Description");
        var header = Column(Theme.Space.S, titleRow, popup.m_questDesc).Named("Header");
        // The header sits inside the scrolled content, so it moves with the step lines. Step
        // copies that are added to the content later come after it.
        header.Transform.SetParent(content, worldPositionStays: false);
        return list;
    }

    /// <summary>
    /// Makes one map tab, the cell that SidewaysList repeats. Sample copies it through the list's
    /// m_proto, so whatever a tab needs has to be on this node or below it.
    /// </summary>
    private static Component MapButton()
    {
        var node = Node("MapTab", typeof(UI_QuestList_MapMenu));
        var menu = node.GetComponent<UI_QuestList_MapMenu>()!;
        menu.m_btnBackImage = Picture(node, UiSpriteCatalog.Tab);
        // The tab's own picture has to take pointer hits for the Button on the same node to be
        // pressed.
        menu.m_btnBackImage.RaycastTarget = true;
        node.AddComponent<Button>().OnClick.Bind(menu.OnClick);
        menu.m_mapName = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter).Named("MapName");
        menu.m_mapName.Transform.SetParent(node.Transform, worldPositionStays: false);
        menu.m_mapName.RectTransform.Stretch(Theme.Space.S);
        var mark = Node("MainQuest");
        menu.m_isMainQuest = Picture(mark, "crown", Theme.GoldBright);
        mark.Transform.SetParent(node.Transform, worldPositionStays: false);
        // The crown hangs from the top left corner, 4 in and 4 down, and starts hidden until a map
        // is marked as holding the main story.
        mark.Rect().Pin(new Vector2(0, 1), new Vector2(18, 18), new Vector2(4, -4));
        mark.SetActive(false);
        return node.Rect();
    }

    /// <summary>
    /// Makes the button for a zero-based quest slot; its node name and label count from one, so
    /// index 0 gives "Quest1" and "1". The returned Image is the button's background, the part
    /// whose sprite shows whether the quest is chosen.
    /// </summary>
    private static Image QuestButton(int index, Action<int> press)
    {
        var node = Node("Quest" + (index + 1));
        var image = Picture(node, UiSpriteCatalog.Tab);
        image.RaycastTarget = true;
        node.AddComponent<Button>().OnClick.Bind(press, index);
        var number = Label((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Number");
        number.Transform.SetParent(node.Transform, worldPositionStays: false);
        number.RectTransform.Stretch();
        // Equal minimum and preferred sizes ask the row for a steady 64 by 44, whatever the label
        // says.
        Element(node).MinWidth = Element(node).PreferredWidth = 64;
        Element(node).MinHeight = Element(node).PreferredHeight = 44;
        return image;
    }

    private static UI_QuestList_ProcessInfo StepTemplate()
    {
        var text = Label("", Theme.FontSize.Body, Theme.Text).Named("Desc").Flexible();
        // The row gives up StepGap so that row and gap add up to one list item. Three lines then
        // take three item heights, which is how Sample sizes the content.
        var row = ListRow(text).Sized(height: UI_QuestListPopup.QUESTPROCESS_LIST_ITEM_HEIGHT - StepGap);
        row.SceneObject.Name = "Step";
        var item = row.SceneObject.AddComponent<UI_QuestList_ProcessInfo>();
        item.m_backImage = row;
        item.m_processInfo = text;
        return item;
    }

    private static readonly (string Map, bool Main)[] Maps = [("벨로른 평원", true), ("서리바람 고개", false), ("잿빛 경계 들판", false)];

    private static void Sample(SceneObject copy)
    {
        // The popup and its map list are switched off before the copy is filled by hand, since
        // Sample places the tabs and writes the texts itself.
        var popup = copy.GetComponent<UI_QuestListPopup>()!;
        popup.Enabled = false;
        var list = popup.m_mapScrollView!;
        list.Enabled = false;
        var content = list.m_rectContent!;
        for (int i = 0; i < Maps.Length; i++)
        {
            // Tabs are placed by hand, one tab width and one gap apart: the third, i = 2, starts
            // at 300 plus three small gaps. The copy is switched on explicitly, so the state of
            // the prototype does not matter.
            var slot = EngineObject.Instantiate(list.m_proto!.SceneObject, content, worldPositionStays: false);
            slot.SetActive(true);
            ((RectTransform)slot.Transform).AnchoredPosition = new Vector2(Theme.Space.S + i * (MapTab.X + Theme.Space.S), -Theme.Space.S);
            var menu = slot.GetComponent<UI_QuestList_MapMenu>()!;
            menu.m_mapName!.Text = Maps[i].Map;
            menu.m_isMainQuest!.SceneObject.SetActive(Maps[i].Main);
            if (i == 0)
                menu.m_btnBackImage!.Sprite = UiSprites.Find(UiSpriteCatalog.TabOn);
        }
        QuestBoardPieces.SampleStrip(popup.m_uiQuestStep!, 2);
        popup.m_questListBtn[0]!.Sprite = UiSprites.Find(UiSpriteCatalog.TabOn);
        // Hiding the third button shows a map with only two quests. The index needs
        // QUEST_MAXCOUNT_PER_MAP to be at least 3.
        popup.m_questListBtn[2]!.SceneObject.SetActive(false);
        popup.m_questTitle!.Text = "고갯길 전령";
        popup.m_questDesc!.Text = "초원의 늑대를 쫓은 뒤 고개의 파수꾼에게 소식을 전하고, 옛 수로를 살펴 주세요.";
        // Near the end of the four-step errand: more lines than the details show at once.
        (string Text, bool Done)[] lines =
        [
            (UI_QuestList_ProcessInfo.COMPLETE_PREFIX + "초원 둘레를 떠도는 들늑대를 물리치세요.", true),
            (UI_QuestList_ProcessInfo.COMPLETE_PREFIX + "관문을 지나 서리바람 고개로 올라가세요.", true),
            (UI_QuestList_ProcessInfo.PROCESS_PREFIX + "고개의 파수꾼에게 초원의 소식을 전하세요.", false),
        ];
        foreach (var (line, done) in lines)
        {
            // Copies go straight into the content, which already holds the header, and are stacked
            // by the list's layout rather than placed by hand like the map tabs.
            var step = EngineObject.Instantiate(popup.m_questProcessListItemPrefab!.SceneObject, popup.m_questProcessListObject!.Transform, worldPositionStays: false);
            step.SetActive(true);
            var info = step.GetComponent<UI_QuestList_ProcessInfo>()!;
            info.m_processInfo!.Text = line;
            info.m_processInfo.Color = done ? popup.m_completeQuestFontColor : popup.m_processQuestFontColor;
            info.m_backImage!.Color = done ? popup.m_completeQuestBackImgColor : popup.m_processQuestBackImgColor;
        }
        var rect = popup.m_questProcessListRect!;
        // Three lines make the content START_YPOS plus three items high. The view is START_YPOS
        // plus one item, so two item heights remain to scroll.
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, lines.Length * UI_QuestListPopup.QUESTPROCESS_LIST_ITEM_HEIGHT + UI_QuestListPopup.QUESTPROCESS_LIST_START_YPOS);
        popup.m_exp!.Text = "80";
        popup.m_gold!.Text = "150";
    }
}
