/*
 * Checks which board a quest page shows when it opens, and how its item pool hands out rows. Page
 * builds a page by hand, runs OnAwake, lets the test reserve something, then activates the root
 * and steps frames so that the opening logic runs. ShownBoard turns the active board back into a
 * tab for the assertions. Together the tests fix the precedence: a one-shot tab request, then a
 * reservation, then the tab shown last.
 */
using Hearth;
using Hearth.UI;
using Share;
using Tab = Ostrel.UI_QuestPage.QuestPageType;

namespace Ostrel.Tests.Content.Quest;

/// <summary>Which tab the quest page opens on, and the pools its boards borrow items from.</summary>
public sealed class QuestPageTests : QuestFixture
{
    private static T Board<T>(SceneObject parent, string name) where T : UI_QuestBoard
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return node.AddComponent<T>();
    }

    /// <summary>A page with its six boards, made while inactive so that it opens when shown, as a loaded screen does.</summary>
    private UI_QuestPage Page(Action<UI_QuestPage>? beforeOpening = null)
    {
        var root = new SceneObject("UI_QuestPage", typeof(RectTransform));
        // Activating the root is what opens the page, so it stays inactive until the boards and
        // the test's reservation are in place.
        root.SetActive(false);
        var page = root.AddComponent<UI_QuestPage>();
        page.m_questBoardMain = Board<UI_QuestBoard_Main>(root, "Main");
        page.m_questBoardGeneral = Board<UI_QuestBoard_General>(root, "General");
        page.m_questBoardRepeat = Board<UI_QuestBoard_General>(root, "Repeat");
        page.m_questBoardRepeat.m_questFilter = QUEST_TYPE.SUPPRESS;
        page.m_questBoardDaily = Board<UI_QuestBoard_Daily>(root, "Daily");
        page.m_questBoardSpecial = Board<UI_QuestBoard_Special>(root, "Special");
        page.m_questBoardEvent = Board<UI_QuestBoard_Event>(root, "Event");
        page.m_specialTabBtn = new SceneObject("SpecialTab", typeof(RectTransform));
        var template = new SceneObject("Item", typeof(RectTransform));
        template.Transform.SetParent(root.Transform, worldPositionStays: false);
        template.SetActive(false);
        page.m_questListItemPrefab = template.AddComponent<UI_QuestBoard_QuestListItem>();
        page.OnAwake();
        beforeOpening?.Invoke(page);
        root.SetActive(true);
        Host.StepFrames(2);
        return page;
    }

    private static Tab? ShownBoard(UI_QuestPage page)
    {
        // The order must match the numeric values of the tab enum, because the index found below
        // is cast straight to a tab: index 3, the daily board, has to be Tab.Daily.
        UI_QuestBoard?[] boards = [page.m_questBoardMain, page.m_questBoardGeneral, page.m_questBoardRepeat, page.m_questBoardDaily,
            page.m_questBoardSpecial, page.m_questBoardEvent];
        int shown = Array.FindIndex(boards, board => board!.SceneObject.ActiveSelf);
        Assert.True(boards.Count(board => board!.SceneObject.ActiveSelf) <= 1);
        return shown < 0 ? null : (Tab)shown;
    }

    [Fact]
    public void ThePageOpensOnTheMainTabAtFirstAndOnTheLastTabShownAfterwards()
    {
        var first = Page();
        Assert.Equal(Tab.Main, ShownBoard(first));
        Assert.False(first.m_specialTabBtn!.ActiveSelf);
        first.SelectTab(Tab.Daily, false);
        Assert.Equal(Tab.Daily, ShownBoard(first));

        // A second page, never told about Daily, still opens on it, so the remembered tab isn't
        // held in the page instance.
        Assert.Equal(Tab.Daily, ShownBoard(Page()));
    }

    [Theory]
    [InlineData(QUEST_TYPE.SUB, Tab.General)]
    [InlineData(QUEST_TYPE.SUPPRESS, Tab.Repeat)]
    [InlineData(QUEST_TYPE.DAILY, Tab.Daily)]
    [InlineData(QUEST_TYPE.DUNGEON, Tab.Special)]
    [InlineData(QUEST_TYPE.MAIN, Tab.Main)]
    public void AReservedQuestTypeWinsOverTheTabShownLast(QUEST_TYPE type, Tab tab)
    {
        // Leaves Event as the last tab, so that even the MAIN row can pass only through the
        // reservation and not through the first-time default.
        Page().SelectTab(Tab.Event, false);
        var page = Page(p => p.ReserveOpenQuestType(type));
        Assert.Equal(tab, ShownBoard(page));
        Assert.Equal(QUEST_TYPE.NONE, page.m_reservedOpenQuestType);
    }

    [Fact]
    public void AReservedQuestGoesToItsBoardAndAnUnknownTypeShowsNoBoard()
    {
        var suppress = QuestGroupDataTable.instance.Get(Suppress1)!;
        var page = Page(p => p.ReserveOpenQuest(suppress));
        Assert.Equal(Tab.Repeat, ShownBoard(page));

        // A type that maps to no board doesn't fall back on the Repeat tab that the page above has
        // just shown.
        Assert.Null(ShownBoard(Page(p => p.ReserveOpenQuestType(QUEST_TYPE.NONE + 99))));
    }

    [Fact]
    public void AOneShotRequestWinsOverAReservationAndAnUnknownGoalOnlySelectsTheTab()
    {
        var page = Page(p =>
        {
            p.ReserveOpenQuestType(QUEST_TYPE.MAIN);
            // Goal 999 matches no quest, so the tab is selected but no quest is handed on; the
            // MAIN reservation made just before loses.
            p.SetInitTab(Tab.Repeat, 999);
        });
        Assert.Equal(Tab.Repeat, ShownBoard(page));
        Assert.Null(page.m_questBoardGeneral!.m_reservedOpenQuest);
        Assert.False(page.m_InitTab);
        Assert.Equal(Tab.General, page.m_InitQuestPageType);
    }

    [Fact]
    public void ADungeonQuestShowsTheSpecialTabAndOpensOnIt()
    {
        Quests.SetCurDungeonQuest(new QuestGroup(1010101));
        var page = Page();
        Assert.True(page.m_specialTabBtn!.ActiveSelf);
        Assert.Equal(Tab.Special, ShownBoard(page));
    }

    [Fact]
    public void APoolShowsTheItemsAskedForAndHidesTheRest()
    {
        var page = Page();
        var three = page.GetQuestItemUIList(3);
        Assert.Equal(3, three.Count);
        Assert.All(three, item => Assert.True(item.SceneObject.ActiveSelf));

        var one = page.GetQuestItemUIList(1);
        // The pool hands out from the front, so the smaller request gets the same first object
        // again. The earlier list keeps its three entries, which lets the next line reach a row
        // that is now hidden.
        Assert.Same(three[0], Assert.Single(one));
        Assert.False(three[2].SceneObject.ActiveSelf);

        Assert.Empty(page.GetQuestItemUIList(0));
        Assert.All(three, item => Assert.False(item.SceneObject.ActiveSelf));
        // Asking for fewer rows hides them but removes none, so the pool stays at 3, the largest
        // request so far.
        Assert.Equal(3, page.m_uiQuestItemList.Count);
    }
}
