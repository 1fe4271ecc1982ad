/*
 * Tests UI_GameSystemTopBar against a real page controller: opening a page decides whether the
 * bar, its back button and its shortcuts are visible. The constructor builds the UI root and a bar
 * with a back button and three shortcuts, then activates and initializes it, so the tests begin
 * with a working bar. Three small page classes at the end supply the differing settings, and the
 * remaining tests cover the back click, the titles and the mail badge.
 */
using Hearth;

namespace Ostrel.Tests.UI.Menus;

public class TopBarTests : EngineTest
{
    private readonly UIManager m_ui;
    private readonly UI_GameSystemTopBar m_bar;

    public TopBarTests()
    {
        m_ui = UIRoot.Make();
        var root = new SceneObject("UI_GameSystemTopBar", typeof(Hearth.UI.RectTransform));
        // The bar is kept inactive until its button and shortcuts are assigned, so that activation
        // and Initialize find them in place.
        root.SetActive(false);
        m_bar = root.AddComponent<UI_GameSystemTopBar>();
        m_bar.m_btnPrevious = new SceneObject("Back");
        m_bar.m_btnPrevious.Transform.SetParent(root.Transform, false);
        // The list index doubles as the ShortcutTypes value: 0 is Exit, 1 is Option and 2 is Mail.
        m_bar.m_ShortcutButtons = [.. Enumerable.Range(0, 3).Select(i => Shortcut(root, i))];
        root.SetActive(true);
        m_bar.Initialize();
    }

    private static UI_ButtonState Shortcut(SceneObject bar, int index)
    {
        var node = new SceneObject("Shortcut" + index, typeof(Hearth.UI.RectTransform));
        node.Transform.SetParent(bar.Transform, false);
        return node.AddComponent<UI_ButtonState>();
    }

    /// <summary>
    /// Hidden shortcuts become null and OfType drops them, so a bar showing just the third button
    /// gives "Mail" with no stray commas.
    /// </summary>
    private string ShownShortcuts() =>
        string.Join(",", m_bar.m_ShortcutButtons.Select((b, i) => b!.SceneObject.ActiveSelf ? ((UIPageBase.ShortcutTypes)i).ToString() : null).OfType<string>());

    [Fact]
    public void TheBarFollowsEachPagesBackButtonVisibilityAndShortcuts()
    {
        m_ui.PageController.Open<FullPage>(true);
        Assert.True(m_bar.SceneObject.ActiveSelf);
        Assert.True(m_bar.m_btnPrevious!.ActiveSelf);
        Assert.Equal("Exit,Option,Mail", ShownShortcuts());
        m_ui.PageController.Open<MailOnlyPage>(true);
        Assert.False(m_bar.m_btnPrevious.ActiveSelf);
        Assert.Equal("Mail", ShownShortcuts());
        m_ui.PageController.Open<BarlessPage>(true);
        Assert.False(m_bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BackAsksTheScreenThenThePageThenGoesOnePageBack()
    {
        m_ui.PageController.Open<FullPage>(true);
        var second = m_ui.PageController.Open<MailOnlyPage>(true);
        bool cancel = true;
        int pageBack = 0;
        // The handler reads the captured variable at click time, so changing cancel later alters
        // the answer without subscribing again.
        m_bar.OnPreviousClick += (_, args) => args.Cancel = cancel;
        m_bar.OnClickPrevButton();
        Assert.Same(second, m_ui.PageController.CurrentPage);
        cancel = false;
        // With the screen no longer cancelling, the page's own OnPrevEvent takes the click and the
        // controller stays where it is.
        second.OnPrevEvent = () => pageBack++;
        m_bar.OnClickPrevButton();
        Assert.Equal(1, pageBack);
        Assert.Same(second, m_ui.PageController.CurrentPage);
        // Neither the screen nor the page takes this third click, so it falls through to the
        // controller, which returns to FullPage.
        second.OnPrevEvent = null;
        m_bar.OnClickPrevButton();
        Assert.IsType<FullPage>(m_ui.PageController.CurrentPage);
    }

    [Fact]
    public void TitlesAndTheMailBadgeReachTheBar()
    {
        m_bar.m_txtPageCurrentTitle = new SceneObject("Title", typeof(Hearth.UI.RectTransform)).AddComponent<Hearth.UI.Label>();
        m_bar.m_txtPagePrevTitle = new SceneObject("Prev", typeof(Hearth.UI.RectTransform)).AddComponent<Hearth.UI.Label>();
        m_bar.SetTitleTexts("가방", "메뉴");
        // This replaces the current title alone; the previous title set just before must survive.
        m_bar.SetCurrentTitleText("장비");
        Assert.Equal("장비", m_bar.m_txtPageCurrentTitle.Text);
        Assert.Equal("메뉴", m_bar.m_txtPagePrevTitle.Text);
        m_bar.UpdateMailStatus(IndicatorState.New);
        Assert.Equal(UI_ButtonState.StateType.New, m_bar.m_ShortcutButtons[2]!.ButtonStateType);
    }
}

/// <summary>
/// Declares nothing, so it shows the defaults inherited from UIPageBase: the bar, the back button
/// and the three shortcuts.
/// </summary>
public class FullPage : UIPageBase;

[UIPageBase.ShortcutView(UIPageBase.ShortcutTypes.Mail)]
public class MailOnlyPage : UIPageBase
{
    public override bool ShowBackButton => false;
}

public class BarlessPage : UIPageBase
{
    public override bool ShowTopBar => false;
}
