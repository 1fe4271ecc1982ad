/*
 * Tests UIPageController as a stack of pages: opening, reopening, going back by one step, by count
 * or by class, and the life-cycle calls pages receive on the way. Change events are collected as
 * text, and the private stack is read by reflection where its exact order matters. Further tests
 * cover the currencies and shortcuts declared on page classes, the layers hidden behind a page,
 * and the UIs a page owns. The last group loads UIs asynchronously and closes the page before or
 * after they arrive, to check who ends up owning them.
 */
using System.Reflection;
using Hearth;
using Hearth.Assets;

namespace Ostrel.Tests.UI;

public class PageStackTests : EngineTest
{
    private readonly UIPageController m_pages = new();
    private readonly List<string> m_changes = [];

    public PageStackTests()
    {
        UIRoot.Make();
        // An entry reads like "PageA 1": the page now current and the number of stacked pages. A
        // null page would leave the name empty.
        m_pages.OnUIPageChaged += (page, count) => m_changes.Add($"{page?.GetType().Name} {count}");
    }

    /// <summary>
    /// The field is found by name, so renaming m_pageStack breaks the Stack helper at run time and
    /// not at compile time. A Stack enumerates from the top, which is why the helper reverses it.
    /// </summary>
    private static readonly FieldInfo s_stack =
        typeof(UIPageController).GetField("m_pageStack", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>The stacked pages from the bottom up.</summary>
    private string[] Stack() => [.. ((Stack<UIPageBase>)s_stack.GetValue(m_pages)!).Reverse().Select(p => p.GetType().Name)];

    [Fact]
    public void OpeningAStackedPageAgainShowsItAndItsFirstCloseOnlyHidesIt()
    {
        var lobby = m_pages.Open<PageA>(true);
        var inventory = m_pages.Open<PageB>(true);
        Assert.Same(lobby, m_pages.Open<PageA>(true));
        // One PageA instance now fills two places in the stack, at the bottom and at the top.
        Assert.Equal(["PageA", "PageB", "PageA"], Stack());
        Assert.Equal(2, lobby.PageStackCount);
        Assert.Equal(["open", "hide", "show"], lobby.Calls);
        Assert.Equal(["open", "hide"], inventory.Calls);

        // Leaving the top entry hides PageA without closing it, because its lower entry is still
        // in use. PageStackCount, 2 before this step, is what tells the two cases apart.
        m_pages.BackTo();
        Assert.Equal(["open", "hide", "show", "hide"], lobby.Calls);
        Assert.Equal(["open", "hide", "show"], inventory.Calls);
        Assert.Same(inventory, m_pages.CurrentPage);
        Assert.Equal("A", m_pages.GetPrevTitleText());
    }

    [Fact]
    public void OpeningTheCurrentPageAgainAnnouncesItButChangesNothing()
    {
        var opened = new List<string>();
        UIManager.instance!.OnOpenUi += opened.Add;
        var page = m_pages.Open<PageA>(true);
        // The first opening's change is discarded, so the empty list below speaks for the second
        // opening alone.
        m_changes.Clear();
        Assert.Same(page, m_pages.Open<PageA>(true));
        Assert.Empty(m_changes);
        // The UI manager's event fires for both calls, although the second adds no stack entry and
        // raises no page change.
        Assert.Equal(["PageA", "PageA"], opened);
        Assert.Equal(1, m_pages.PageCount);
    }

    [Fact]
    public void BackToACountClosesTheRestAndShowsTheTop()
    {
        var a = m_pages.Open<PageA>(true);
        var b = m_pages.Open<PageB>(true);
        var c = m_pages.Open<PageC>(true);
        var d = m_pages.Open<PageD>(true);
        m_changes.Clear();
        // Going from four pages to one raises a single change for the whole jump, not one per
        // closed page.
        m_pages.BackTo(1);
        Assert.Equal(["PageA 1"], m_changes);
        Assert.All(new PageProbe[] { b, c, d }, p => Assert.Equal("close", p.Calls[^1]));
        Assert.Equal("show", a.Calls[^1]);

        // The stack already holds one page, so the repeated call must neither show PageA again nor
        // announce a change.
        m_pages.BackTo(1);
        Assert.Equal(["PageA 1"], m_changes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PoppingTheLastPageLeavesNoCurrentPageAndTheNextOpenStacksItAfresh(bool byCount)
    {
        // Both ways of emptying the stack, by single step and by a count of 0, have to end in the
        // same state.
        var a = m_pages.Open<PageA>(true);
        if (byCount)
            m_pages.BackTo(0);
        else
            m_pages.BackTo();
        Assert.Null(m_pages.CurrentPage);
        Assert.Equal(0, m_pages.PageCount);
        Assert.Equal("close", a.Calls[^1]);
        Assert.Equal("", m_pages.GetPrevTitleText());
        // Going back on an empty stack is allowed and leaves it empty.
        m_pages.BackTo();
        Assert.Null(m_pages.CurrentPage);

        var again = m_pages.Open<PageA>(true);
        Assert.Equal(1, m_pages.PageCount);
        Assert.Same(again, m_pages.CurrentPage);
        // A lone "open" means a new page object was made: the closed one already has "close" in
        // its list.
        Assert.Equal(["open"], again.Calls);
    }

    [Fact]
    public void BackToAClassShowsItWithThePageReallyBelowAsPrevious()
    {
        m_pages.Open<PageA>(true);
        var b = m_pages.Open<PageB>(true);
        var c = m_pages.Open<PageC>(true);
        m_changes.Clear();

        // The title is captured while PageB is being shown. It is "A" only if PageC has left the
        // stack by then; otherwise PageB itself would count as the page below.
        Assert.True(m_pages.BackTo<PageB>());
        Assert.Equal("close", c.Calls[^1]);
        Assert.Equal("show", b.Calls[^1]);
        Assert.Equal("A", b.PrevTitleWhenShown);
        Assert.Equal(["PageB 2"], m_changes);
        // PageD was never opened, so the search fails and the method reports false.
        Assert.False(m_pages.BackTo<PageD>());
    }

    [Fact]
    public void PagesCarryTheirDeclaredCurrenciesOrTheNearestBaseOnes()
    {
        Assert.Equal([Ostrel.DataTypes.CurrencyType.Gold, Ostrel.DataTypes.CurrencyType.UserCash,
            Ostrel.DataTypes.CurrencyType.CharacterCash, Ostrel.DataTypes.CurrencyType.QuestTicket],
            new UIPage_MainMenu().GetViewingCurrencyTypes());
        // PageA declares no currencies of its own and takes the three inherited ones, without the
        // quest ticket that the main menu adds.
        Assert.Equal([Ostrel.DataTypes.CurrencyType.Gold, Ostrel.DataTypes.CurrencyType.UserCash,
            Ostrel.DataTypes.CurrencyType.CharacterCash], new PageA().GetViewingCurrencyTypes());
        Assert.Equal([UIPageBase.ShortcutTypes.Exit, UIPageBase.ShortcutTypes.Option, UIPageBase.ShortcutTypes.Mail],
            new UIPage_MainMenu().GetViewingShortcutTypes());
    }

    /// <summary>
    /// An empty string means that the page declares an empty list. UIPage_DungeonEnterBase is
    /// different: its four None entries are real entries and appear in the joined text.
    /// </summary>
    [Theory]
    [InlineData(typeof(UIPage_Lobby), "Gold UserCash CharacterCash QuestTicket", "Exit Option Mail")]
    [InlineData(typeof(UIPage_CreateCharacter), "", "")]
    [InlineData(typeof(UIPage_Quest), "Gold UserCash CharacterCash QuestTicket", "Exit Option Mail")]
    [InlineData(typeof(UIPage_PvPBattle), "Gold UserCash CharacterCash ArenaTicket", "Exit Option Mail")]
    [InlineData(typeof(UIPage_Ranking), "Gold UserCash CharacterCash HonorPoint", "Exit Option Mail")]
    [InlineData(typeof(UIPage_Friend), "Gold UserCash CharacterCash HonorPoint", "Exit Option Mail")]
    [InlineData(typeof(UIPage_Revenge), "Gold UserCash CharacterCash HonorPoint", "Exit Option Mail")]
    [InlineData(typeof(UIPage_ConflictList), "Gold UserCash CharacterCash HonorPoint", "Exit Option Mail")]
    [InlineData(typeof(UIPage_Shop), "Gold UserCash CharacterCash HonorPoint", "Exit Option Mail")]
    [InlineData(typeof(UIPage_Infiltration), "Gold UserCash CharacterCash InfiltrationTicket", "Exit Option Mail")]
    [InlineData(typeof(UIPage_Inventory), "Gold UserCash CharacterCash", "Exit Option Mail")]
    [InlineData(typeof(UIPage_Rune), "Gold UserCash CharacterCash", "Exit Option Mail")]
    [InlineData(typeof(UIPage_Skill), "Gold UserCash CharacterCash", "Exit Option Mail")]
    [InlineData(typeof(UIPage_Wiki), "Gold UserCash CharacterCash", "Exit Option Mail")]
    [InlineData(typeof(UIPage_DailyDungeon), "Gold UserCash CharacterCash", "Exit Option Mail")]
    [InlineData(typeof(UIPage_MenuArena), "Gold UserCash CharacterCash", "Exit Option Mail")]
    [InlineData(typeof(UIPage_Dungeon), "Gold UserCash CharacterCash DungeonTicket", "Exit Option Mail")]
    [InlineData(typeof(UIPage_DungeonEnter), "Gold UserCash CharacterCash DungeonTicket", "Exit Option Mail")]
    [InlineData(typeof(UIPage_EliteDungeon), "Gold UserCash CharacterCash EliteDungeonTicket", "Exit Option Mail")]
    [InlineData(typeof(UIPage_EliteDungeonEnter), "Gold UserCash CharacterCash EliteDungeonTicket", "Exit Option Mail")]
    [InlineData(typeof(UIPage_DungeonEnterBase), "None None None None", "Exit Option Mail")]
    [InlineData(typeof(UIPage_InGameField), "Gold UserCash CharacterCash", "Exit Option Mail")]
    [InlineData(typeof(UIPage_BattleMenu), "Gold UserCash CharacterCash", "Exit Option Mail")]
    public void EachPageClassShowsItsOwnCurrenciesAndShortcuts(Type pageClass, string currencies, string shortcuts)
    {
        // The class is created directly through its parameterless constructor, so its declarations
        // are read without opening the page or touching the stack.
        var page = (UIPageBase)Activator.CreateInstance(pageClass)!;
        Assert.Equal(currencies, string.Join(' ', page.GetViewingCurrencyTypes()));
        Assert.Equal(shortcuts, string.Join(' ', page.GetViewingShortcutTypes()));
    }

    [Fact]
    public void ABackCullingPageHidesTheSceneLayersAndAnOpenOneShowsThemAgain()
    {
        UIManager ui = UIManager.instance!;
        m_pages.Open<PageA>(true);
        // PageA keeps the default culling, which switches off the object layer and the gadget
        // sublayer but leaves popups usable.
        Assert.False(ui.IsOnLayer(UIFrame.Layer.OBJECT, UIFrame.SubLayer.NONE));
        Assert.False(ui.IsOnLayer(UIFrame.Layer.USER, UIFrame.SubLayer.GADGET));
        Assert.True(ui.IsOnLayer(UIFrame.Layer.USER, UIFrame.SubLayer.POPUP));
        // OpenPage overrides BackCulling to false, so opening it on top must bring the object
        // layer back, though PageA remains below it.
        m_pages.Open<OpenPage>(true);
        Assert.True(ui.IsOnLayer(UIFrame.Layer.OBJECT, UIFrame.SubLayer.NONE));
    }

    [Fact]
    public void ClosingAPageDeletesItsUIsEvenWhenOneIsAlreadyGone()
    {
        UIManager ui = UIManager.instance!;
        var page = m_pages.Open<PageA>(true);
        var layout = UIRoot.Layout<TestPopup>("UI_Owned");
        TestPopup first = ui.CreateFromLayout("UI/Prefab/UI_Owned", "UI_Owned", layout)!.GetComponent<TestPopup>()!;
        TestPopup second = ui.CreateFromLayout("UI/Prefab/UI_Owned", "UI_Owned", layout)!.GetComponent<TestPopup>()!;
        page.AddLoadedUI(first);
        page.AddLoadedUI(second);
        // The page still holds this UI in its list after the object is destroyed. Closing has to
        // pass over the dead entry and go on to delete the second one.
        EngineObject.DestroyImmediate(first.SceneObject);

        m_pages.BackTo();
        Assert.Null(ui.Get<TestPopup>());
        // The registry lookup is already empty before this frame; the object itself is checked as
        // gone only after it.
        Host.StepFrames(1);
        Assert.False(second.IsAlive());
        // Neither left an entry behind that would hide the next copy from the lookups.
        BuiltInResources.Register("UI/Prefab/TestPopup", UIRoot.Layout<TestPopup>("TestPopup"));
        TestPopup? next = ui.New<TestPopup>();
        Assert.Same(next, ui.Get<TestPopup>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APageLoadThatArrivesAfterItsPageClosedIsDeletedAndNotRecorded(bool openedAgain)
    {
        BuiltInResources.Register("UI/Prefab/TestPopup", UIRoot.Layout<TestPopup>("TestPopup"));
        UIManager ui = UIManager.instance!;
        var page = m_pages.Open<PageA>(true);
        bool called = false;
        // The load is started but has not arrived when the page closes right after, so its result
        // no longer has an owner.
        page.LoadUIAsync<TestPopup>((_, _) => called = true);
        m_pages.BackTo();
        // In this case the variable moves to the newly opened page, and the later check shows that
        // a late copy is not adopted by a fresh page of the same class.
        if (openedAgain)
            page = m_pages.Open<PageA>(true);
        // Five frames give the load time to arrive, so that the checks below test its handling and
        // not its absence.
        Host.StepFrames(5);

        Assert.False(called);
        Assert.Empty(page.LoadedUIs);
        Assert.Null(ui.Get<TestPopup>());
        // The deleted copy left nothing in the registry that would hide the next one.
        TestPopup? next = ui.New<TestPopup>();
        Assert.Same(next, ui.Get<TestPopup>());
    }

    [Fact]
    public void ALoadThatArrivesWhileItsPageIsOpenIsRecordedBeforeTheCallerHearsOfIt()
    {
        BuiltInResources.Register("UI/Prefab/TestPopup", UIRoot.Layout<TestPopup>("TestPopup"));
        var page = m_pages.Open<PageA>(true);
        // Starting at -1 separates a callback that never ran from one that ran while the page's
        // list was still empty.
        int recordedWhenHeard = -1;
        page.LoadUIAsync<TestPopup>((_, _) => recordedWhenHeard = page.LoadedUIs.Count);
        Host.StepFrames(5);
        // The count is 1 inside the callback, so a caller may close the page from there and the
        // new UI will already be among those to delete.
        Assert.Equal(1, recordedWhenHeard);
        Assert.IsType<TestPopup>(Assert.Single(page.LoadedUIs));
    }
}
