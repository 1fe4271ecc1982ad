/*
 * Poses three tabs of a quest page copy with fixed texts while the page's own scripts are off. The
 * Fill methods start with Prepare, which disables the page and its tab control and shows one
 * board; they then disable that board and write to its widgets. For the repeat and daily tabs,
 * Title and Card clone the page's prefabs into the list and pass along a depth y that grows
 * downward from 0. The main tab has its own menu, row and step widgets and is filled directly.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Quest;

/// <summary>The quest page as the sample field's guardian sees it: the repeat, main and daily tabs filled.</summary>
internal static class QuestPageSamples
{
    /// <summary>
    /// Passes y from call to call: a title returns y + TitleHeight, a card y + CardHeight. Two
    /// titles and three cards end at 2 * TitleHeight + 3 * CardHeight, which becomes the scroll
    /// height, so the calls must stay in display order.
    /// </summary>
    public static void FillRepeatTab(SceneObject copy)
    {
        var page = Prepare(copy, UI_QuestPage.QuestPageType.Repeat);
        page.m_uiTabControl!.m_tabButtonList[(int)UI_QuestPage.QuestPageType.General].m_uiTagNew!.SetActive(true);
        var board = page.m_questBoardRepeat!;
        board.Enabled = false;
        var content = board.m_ScrollRect!.Content!;
        float y = 0;
        y = Title(page, content, y, "벨로른 평원", open: true, count: "1", repeat: true);
        y = Card(page, content, y, "[반복] 들늑대 소탕", "들판에 다시 늘어난 들늑대를 소탕하세요.", "목표 (0/1)", "쉬움",
            ["80", "150", "x1"], UI_QuestBoard_QuestListItem.UIQuestStateBtnType.Accept, price: "-1");
        // The second reward shows a raised amount: 250 struck through, then 375, one and a half
        // times as much, in the bonus colour. The x2 mark goes in separately through hotTime and
        // isn't computed from these numbers.
        y = Card(page, content, y, "[반복] 관문 순찰", "관문 앞을 어슬렁거리는 들짐승을 쫓아내세요.\n수비대가 감사를 전할 것입니다.", "진행중 (1/2)", "보통",
            ["120", UI_QuestBoard_QuestListItem.StrikeThrough("250") + "<size=16><color=\"" + UI_QuestBoard_QuestListItem.BONUS_COLOR + "\">375</color></size>", "x1~3"],
            UI_QuestBoard_QuestListItem.UIQuestStateBtnType.DoPlay, hotTime: "x2");
        // NeedClear picks the button, but the lock and its text appear because clear has a text,
        // so a locked card needs both arguments.
        y = Card(page, content, y, "[반복] 옛 성벽의 도굴꾼", "성벽 아래를 파헤치는 도굴꾼을 몰아내세요.", "목표 (0/3)", "어려움",
            ["300", "500", "x2"], UI_QuestBoard_QuestListItem.UIQuestStateBtnType.NeedClear, clear: "1-2 클리어필요",
            goal: UI_QuestBoard_QuestListItem.UIQuestTypeSprite.EliteKill);
        y = Title(page, content, y, "세레인 초원", open: false, count: "0", repeat: true);
        content.SizeDelta = new Vector2(0, y);
    }

    public static void FillMainTab(SceneObject copy)
    {
        var page = Prepare(copy, UI_QuestPage.QuestPageType.Main);
        var board = page.m_questBoardMain!;
        board.Enabled = false;
        var menu = board.m_mapMenuScrollView!;
        menu.Enabled = false;
        var proto = menu.m_proto!;
        (string Map, string Progress, bool Selected, bool Locked)[] maps = [("벨로른 평원", "(2/2)", true, false), ("잿빛 협곡", "(0/4)", false, true)];
        for (int i = 0; i < maps.Length; i++)
        {
            var button = EngineObject.Instantiate(proto.SceneObject, proto.Transform.Parent, worldPositionStays: false);
            button.SetActive(true);
            var rect = button.Rect();
            // Leaves a gap above the first button and between buttons: button 0 sits at -S, button
            // 1 at -S - (MenuButtonHeight + S).
            rect.AnchoredPosition = new Vector2(Theme.Space.S, -Theme.Space.S - i * (QuestPageLayout.MenuButtonHeight + Theme.Space.S));
            var item = button.GetComponent<UI_QuestBoardMainMenuItem>()!;
            item.Enabled = false;
            item.m_mapName!.Text = maps[i].Map;
            item.m_processInfo!.Text = maps[i].Progress;
            item.m_selectImage!.SceneObject.SetActive(maps[i].Selected);
            item.m_closeImage!.SceneObject.SetActive(maps[i].Locked);
            item.m_lockIcon!.SceneObject.SetActive(maps[i].Locked);
        }
        var content = board.m_mainQuestList!;
        (string Name, string Progress, bool Done)[] rows = [("1-1 늑대 사냥", "[완료] (1/1)", true), ("1-2 관문 너머로", "진행중 (1/1)", false)];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = EngineObject.Instantiate(board.m_mainQuestItemPrefab!.SceneObject, content, worldPositionStays: false);
            row.SetActive(true);
            row.Rect().AnchoredPosition = new Vector2(0, -i * UI_QuestBoard_Main.MAINQUEST_LISTITEM_HEIGHT);
            var item = row.GetComponent<UI_QuestBoard_MainItem>()!;
            item.Enabled = false;
            item.m_questName!.Text = rows[i].Name;
            item.m_questProcessInfo!.Text = rows[i].Progress;
            item.m_questProcessInfo.Color = rows[i].Done ? Theme.Positive : Theme.GoldBright;
            // Row 1, the unfinished quest, gets the down arrow because the steps placed below
            // belong to it. The index is fixed and must follow a change to rows.
            item.m_openBtn!.Sprite = i == 1 ? item.m_downBtnImage : item.m_upBtnImage;
        }
        var steps = board.m_mainQuestItemContents!;
        steps.Enabled = false;
        steps.SceneObject.SetActive(true);
        var stepRect = (RectTransform)steps.Transform;
        // Starts right under the two rows: they sit at 0 and -1 row height, so the steps begin at
        // -2. The 2 is written out and has to change with the number of rows.
        stepRect.AnchoredPosition = new Vector2(0, -2 * UI_QuestBoard_Main.MAINQUEST_LISTITEM_HEIGHT);
        stepRect.SizeDelta = new Vector2(0, QuestPageLayout.StepRowHeight + UI_QuestBoardMainItem_Contents.PROCESS_ITEM_BASE_YPOS_OFFSET);
        var first = steps.m_firstProcessItem!;
        first.m_questText!.Text = "- 관문 수비대에게 들판이 조용해졌다고 전하세요.";
        first.m_questText.Color = first.m_ProgressColor;
    }

    public static void FillDailyTab(SceneObject copy)
    {
        var page = Prepare(copy, UI_QuestPage.QuestPageType.Daily);
        var board = page.m_questBoardDaily!;
        board.Enabled = false;
        board.m_dailyQuestCount!.Text = "(2개 남음)";
        board.m_resetDecText!.Text = "일일 퀘스트는 매일 05시에 리셋됩니다.";
        board.m_resetCash!.Text = "50";
        var content = board.m_contentList!;
        // Starts at 0 because this tab has no map titles; two cards bring the content height to 2
        // * CardHeight.
        float y = Card(page, content, 0, "들판의 약초 채집", "야영지 의무병에게 줄 약초를 모아 주세요.", "목표 (0/1)", "쉬움",
            ["200", "300", "x1"], UI_QuestBoard_QuestListItem.UIQuestStateBtnType.Accept, price: "-2", hotTimeClock: "01:24:09",
            goal: UI_QuestBoard_QuestListItem.UIQuestTypeSprite.Sampling, type: QuestManager.QuestTypeImage.Daily);
        y = Card(page, content, y, "수상한 발자국", "관문 근처에서 발견된 발자국을 따라가 보세요.", "[완료] (2/2)", "",
            ["250", "350", "x1"], UI_QuestBoard_QuestListItem.UIQuestStateBtnType.Completed,
            goal: UI_QuestBoard_QuestListItem.UIQuestTypeSprite.Research, type: QuestManager.QuestTypeImage.Daily);
        content.SizeDelta = new Vector2(0, y);
    }

    /// <summary>Stops the page's own start, lights the tab and shows only that tab's board.</summary>
    private static UI_QuestPage Prepare(SceneObject copy, UI_QuestPage.QuestPageType tab)
    {
        var page = copy.GetComponent<UI_QuestPage>()!;
        // The page and its tab control are switched off before tabs and boards are set, so that
        // their scripts don't choose a tab over the one posed here.
        page.Enabled = false;
        var control = page.m_uiTabControl!;
        control.Enabled = false;
        // Goes through the whole list so that a tab selected before is cleared too. The index is
        // compared with the enum's number, so the button order must match QuestPageType.
        for (int i = 0; i < control.m_tabButtonList.Length; i++)
            control.m_tabButtonList[i].SetSelect(i == (int)tab);
        // The order matters: the board at the index equal to tab's number is shown, so a board out
        // of step with QuestPageType would appear under the wrong tab.
        UI_QuestBoard?[] boards = [page.m_questBoardMain, page.m_questBoardGeneral, page.m_questBoardRepeat, page.m_questBoardDaily,
            page.m_questBoardSpecial, page.m_questBoardEvent];
        for (int i = 0; i < boards.Length; i++)
            boards[i]!.SceneObject.SetActive(i == (int)tab);
        page.m_specialTabBtn!.SetActive(false);
        return page;
    }

    /// <summary>
    /// Clones a map heading at depth y and returns the depth just below it. An open title gets the
    /// down arrow and a closed one the up arrow; leaving out the cards of a closed map is up to the
    /// caller.
    /// </summary>
    private static float Title(UI_QuestPage page, RectTransform content, float y, string map, bool open, string count, bool repeat)
    {
        var node = EngineObject.Instantiate(page.m_mapTitleItemPrefab!.SceneObject, content, worldPositionStays: false);
        node.SetActive(true);
        node.Rect().AnchoredPosition = new Vector2(0, -y);
        var title = node.GetComponent<UI_QuestBoard_MapTitleItem>()!;
        title.Enabled = false;
        title.m_mapName!.Text = map;
        title.m_openBtn!.Sprite = open ? title.m_downBtnImage : title.m_upBtnImage;
        title.m_questInfoObject!.SetActive(true);
        title.m_general!.SetActive(!repeat);
        title.m_subQuestAllClear!.SceneObject.SetActive(false);
        title.m_repeat!.SetActive(repeat);
        title.m_suppressQuestCount!.Text = count;
        return y + QuestBoardPieces.TitleHeight;
    }

    /// <summary>
    /// Clones a quest card at depth y, fills it and returns the depth below it. The optional texts
    /// double as switches: one of zero length leaves its part as the prefab has it.
    /// </summary>
    private static float Card(UI_QuestPage page, RectTransform content, float y, string name, string desc, string progress, string difficulty,
        string[] rewards, UI_QuestBoard_QuestListItem.UIQuestStateBtnType state, string price = "", string clear = "", string hotTime = "",
        string hotTimeClock = "", UI_QuestBoard_QuestListItem.UIQuestTypeSprite goal = UI_QuestBoard_QuestListItem.UIQuestTypeSprite.MonsterKill, QuestManager.QuestTypeImage type = QuestManager.QuestTypeImage.Repetition)
    {
        var node = EngineObject.Instantiate(page.m_questListItemPrefab!.SceneObject, content, worldPositionStays: false);
        node.SetActive(true);
        node.Rect().AnchoredPosition = new Vector2(0, -y);
        var card = node.GetComponent<UI_QuestBoard_QuestListItem>()!;
        card.Enabled = false;
        card.m_titleText!.Text = name;
        card.m_typeIconImage!.Sprite = card.m_typeSpriteArray[(int)goal];
        // Indexes the painter's name table by the enum's number, then finds the sprite by name, so
        // a new QuestTypeImage value needs a name at the same index.
        card.m_titleIconImage!.Sprite = UiSprites.Find(QuestIconPainter.TypeNames[(int)type]);
        card.m_DescText!.Text = desc;
        card.m_processInfo!.Text = progress;
        // Completed takes the complete colour and DoPlay the progress colour; Accept and NeedClear
        // both fall through to the goal colour.
        card.m_processInfo.Color = state == UI_QuestBoard_QuestListItem.UIQuestStateBtnType.Completed ? card.m_completeColor
            : state == UI_QuestBoard_QuestListItem.UIQuestStateBtnType.DoPlay ? card.m_processColor : card.m_goalColor;
        card.m_questDifficulty!.Text = difficulty;
        // Writes one text per reward, so rewards must not be longer than m_rewardTextArray; a
        // shorter array leaves the remaining texts untouched.
        for (int i = 0; i < rewards.Length; i++)
            card.m_rewardTextArray[i]!.Text = rewards[i];
        card.m_rewardBonusImgArray[0]!.SceneObject.SetActive(true);
        // Turns on the state's button and turns none off, so it relies on the prefab having the
        // others hidden.
        card.m_questBtnArray[(int)state]!.SceneObject.SetActive(true);
        if (state == UI_QuestBoard_QuestListItem.UIQuestStateBtnType.Completed)
        {
            foreach (var mark in card.m_rewardCompleteImgArray)
                mark!.SceneObject.SetActive(true);
        }
        if (price.Length > 0)
        {
            card.m_acceptBtnTicketObject!.SetActive(true);
            card.m_acceptBtnTicketText!.Text = price;
            ((RectTransform)card.m_acceptBtnText!.Transform).AnchoredPosition = UI_QuestBoard_QuestListItem.ACCEPT_LABEL_WITH_PRICE;
        }
        if (clear.Length > 0)
        {
            card.m_clearText!.Text = clear;
            card.m_clearText.SceneObject.SetActive(true);
            card.m_lockObject!.SetActive(true);
            card.m_iconlockObject!.SetActive(true);
        }
        if (hotTime.Length > 0)
        {
            card.m_hotTimeGoldText!.Text = hotTime;
            card.m_hotTimeGoldText.SceneObject.SetActive(true);
        }
        // Independent of the gold mark above: the clock brings its own button and a fixed x2
        // experience mark, so a card can show either or both.
        if (hotTimeClock.Length > 0)
        {
            card.m_hotTimeBtn!.SceneObject.SetActive(true);
            card.m_hotTimeRemainTime!.Text = hotTimeClock;
            card.m_hotTimeRemainTime.SceneObject.SetActive(true);
            card.m_hotTimeExpText!.Text = "x2";
            card.m_hotTimeExpText.SceneObject.SetActive(true);
        }
        return y + QuestBoardPieces.CardHeight;
    }
}
