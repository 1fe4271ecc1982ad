/*
 * Keeps pages in a stack whose top is the current page and remembers the page right below it,
 * whose title the top bar names. Open pushes a page; the BackTo methods pop and close pages, then
 * show the one that remains. A page type already in the stack is pushed again as the same object,
 * so one page can hold several places and is deleted only with its last. A scene load empties the
 * stack and builds it anew, the in-game page first and the registered pages above it.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The stack of full-screen pages: opens and re-shows them, goes back, re-creates the scene's in-game page after
/// every load and announces each change of the top page.
/// </summary>
public class UIPageController
{
    private readonly Stack<UIPageBase> m_pageStack = new();
    private UIPageBase? m_currentPage;
    /// <summary>
    /// Null when nothing lies below the current page. Pages read its title while they open or show,
    /// so it must be set before either call.
    /// </summary>
    private UIPageBase? m_prevPage;

    /// <summary>Pages to open after the next scene load; features append to it directly.</summary>
    public List<UIPageBase.UIPageType> m_registeredPage = [];

    /// <summary>
    /// Starts with an empty handler, so it can be raised without a null check. It carries the new
    /// top page and the stack's size; emptying the stack raises nothing.
    /// </summary>
    public event Action<UIPageBase?, int> OnUIPageChaged = static (_, _) => { };

    public UIPageBase? CurrentPage => m_currentPage;

    public int PageCount => m_pageStack.Count;

    public T Open<T>(bool isPrevUIHide) where T : UIPageBase
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.RaiseOpenUi(typeof(T).Name);
        // Asking for the page already on top adds no second place and announces nothing. The exact
        // type is compared, so a page derived from T does not count.
        if (m_currentPage is not null && m_currentPage.GetType() == typeof(T))
            return (T)m_currentPage;
        if (m_currentPage is not null)
        {
            m_prevPage = m_currentPage;
            if (isPrevUIHide)
                m_currentPage.Hide();
        }
        else
        {
            m_prevPage = null;
        }
        // Reuses the instance if it is anywhere in the stack. Opening A, B, A gives a PageCount of
        // 3 while A's own count is 2, so A is only shown again, and the first step back from it
        // hides its UIs instead of deleting them.
        var page = m_pageStack.FirstOrDefault(p => p.GetType() == typeof(T)) as T;
        if (page is null)
        {
            page = Activator.CreateInstance<T>();
            page.Create(this);
        }
        m_currentPage = page;
        m_pageStack.Push(page);
        page.Open();
        OnUIPageChaged(m_currentPage, m_pageStack.Count);
        return page;
    }

    public void BackTo() => BackToImplemetation();

    public void BackToFirst() => BackTo(1);

    /// <summary>
    /// Closes the top page and shows the next one. When the last page goes, the player is sent to
    /// the last field scene, if one is known, and no page change is announced.
    /// </summary>
    private void BackToImplemetation()
    {
        if (!m_pageStack.TryPop(out UIPageBase? top))
            return;
        top.Close();
        if (m_pageStack.Count == 0)
        {
            // Nothing is left to show: the popped page stops being the current one.
            m_currentPage = null;
            m_prevPage = null;
            SceneManager? scenes = SceneManager.instance;
            SceneData? lastField = scenes.IsAlive() ? scenes.Sequence.GetLastField() : null;
            if (lastField is not null)
                ProcessGameStart(lastField.SceneID, HostObjective.NOT_SPECIFIED);
            return;
        }
        // Popped for a moment so that Peek can reach the page below it, then pushed back.
        m_currentPage = m_pageStack.Pop();
        m_prevPage = m_pageStack.Count > 0 ? m_pageStack.Peek() : null;
        m_pageStack.Push(m_currentPage);
        m_currentPage.Show();
        OnUIPageChaged(m_currentPage, m_pageStack.Count);
    }

    /// <summary>
    /// Closes pages from the top until remainCount are left, then shows the topmost of those. With
    /// 4 pages and remainCount 1, the pages popped at sizes 4, 3 and 2 close and the one popped at
    /// size 1 stays. Zero closes them all and, unlike the single step back, starts no scene change.
    /// </summary>
    public void BackTo(int remainCount)
    {
        if (m_pageStack.Count <= remainCount)
            return;
        m_currentPage = null;
        while (m_pageStack.Count > 0)
        {
            int before = m_pageStack.Count;
            UIPageBase page = m_pageStack.Pop();
            if (before > remainCount)
            {
                page.Close();
                continue;
            }
            m_currentPage = page;
            break;
        }
        if (m_currentPage is null)
        {
            m_prevPage = null;
            return;
        }
        m_prevPage = m_pageStack.Count > 0 ? m_pageStack.Peek() : null;
        m_pageStack.Push(m_currentPage);
        m_currentPage.Show();
        OnUIPageChaged(m_currentPage, m_pageStack.Count);
    }

    /// <summary>
    /// Matches pages derived from T as well. Returns false and leaves the stack alone when there is
    /// none; a match already on top is just shown again.
    /// </summary>
    public bool BackTo<T>() where T : UIPageBase
    {
        if (m_pageStack.Count == 0 || !m_pageStack.Any(p => p is T))
            return false;
        while (m_pageStack.Count > 1 && m_pageStack.Peek() is not T)
            m_pageStack.Pop().Close();
        m_currentPage = m_pageStack.Pop();
        // The previous page is settled before the page is shown, so its title bar names the page really below it.
        m_prevPage = m_pageStack.Count >= 1 ? m_pageStack.Peek() : null;
        m_currentPage.Show();
        m_pageStack.Push(m_currentPage);
        OnUIPageChaged(m_currentPage, m_pageStack.Count);
        return true;
    }

    public string GetPrevTitleText() => m_prevPage?.GetTitleText() ?? "";

    private static void ProcessGameStart(int sceneID, HostObjective objective)
    {
        SceneData? sceneData = Singleton<SceneDataTable>.instance.Get(sceneID);
        SceneManager? scenes = SceneManager.instance;
        if (sceneData is null || !scenes.IsAlive())
            return;
        if (scenes.IsFieldScene(sceneData))
        {
            int startPosition = UserDataStorage.WorldInfo.Value.GetSelectedPortal();
            var areas = AreaManager.instance;
            int camp = areas.IsAlive() ? areas!.LoadCampStartPositionID(sceneData) : 0;
            // The position is the camp number plus the scene ID times 10000: camp 3 in scene 12
            // gives 120003. A camp below 1 keeps the selected portal.
            if (objective == HostObjective.FIELD_BOSS && camp >= 1)
                startPosition = camp + sceneID * 10000;
            scenes.GoToNextScene(sceneID, new SceneManager.JoinSceneArgs((uint)startPosition, objective, false));
        }
        else
        {
            scenes.GoToNextScene(sceneID, false);
        }
        CrashReporter.LeaveBreadcrumb("PreviewController.Disable : UIPageController.ProcessGameStart");
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.PreviewSystem.Disable();
    }

    public void OnSceneLoaded(SceneData sceneData)
    {
        // The pages' UIs went with the old scene, so the pages are dropped without closing.
        m_pageStack.Clear();
        m_currentPage = null;
        m_prevPage = null;
        if (sceneData.SceneID != 1 && sceneData.SceneID != UserDataStorage.AccountLocalInfo.LastLinkedLobby)
            OpenInGamePage(sceneData);
        // Runs even for scenes that got no in-game page, and after that page is opened, so that
        // going back leads to it.
        OpenRegisteredPages();
    }

    private void OpenInGamePage(SceneData sceneData)
    {
        if (sceneData.SceneID == 10)
        {
            Open<UIPage_CreateCharacter>(true);
            return;
        }
        switch (sceneData.Type)
        {
            case SceneData.SceneType.Field:
            case SceneData.SceneType.Field_Conflict:
            case SceneData.SceneType.Field_War:
            case SceneData.SceneType.RvR:
                Open<UIPage_InGameField>(true);
                break;
            case SceneData.SceneType.Dungeon:
            case SceneData.SceneType.SpecialDungeon:
                Open<UIPage_InGameDungeon>(true);
                break;
            case SceneData.SceneType.Arena:
                Open<UIPage_InGameArena>(true);
                break;
            case SceneData.SceneType.RaidDungeon:
                Open<UIPage_InGameRaidDungeon>(true);
                break;
        }
    }

    /// <summary>
    /// Opens pages in list order, each hiding the one before it. The special dungeon entry only
    /// sends a request, and types without a case are dropped. The list must not change during the
    /// loop, or the enumeration throws.
    /// </summary>
    public void OpenRegisteredPages()
    {
        foreach (UIPageBase.UIPageType type in m_registeredPage)
        {
            switch (type)
            {
                case UIPageBase.UIPageType.UIPage_Lobby:
                    Open<UIPage_Lobby>(true);
                    break;
                case UIPageBase.UIPageType.UIPage_Mission:
                    Open<UIPage_Mission>(true);
                    break;
                case UIPageBase.UIPageType.UIPage_BattleMenu:
                    Open<UIPage_BattleMenu>(true);
                    break;
                case UIPageBase.UIPageType.UIPage_SpecialDungeon:
                    PacketFlow_SpecialDungeon.Send_CS_WeekDayDungeonInfo();
                    break;
                case UIPageBase.UIPageType.UIPage_PVPBattle:
                    Open<UIPage_PvPBattle>(true);
                    break;
                case UIPageBase.UIPageType.UIPage_Equipment:
                    Open<UIPage_Inventory>(true);
                    break;
                case UIPageBase.UIPageType.UIPage_Shop:
                    Open<UIPage_Shop>(true);
                    break;
            }
        }
        m_registeredPage.Clear();
    }
}
