/*
 * Checks what the UI manager keeps, removes and opens across a scene load, and which screen gets
 * the Escape key. The load tests call the manager's two load handlers in order,
 * OnLevelWasLoaded_FromSceneManager and then OnSceneLoaded, and step one frame before looking at
 * the result. The Escape test sends key events through the Host queue, and BackPagePopup answers
 * them by going back a page.
 */
using Hearth;

namespace Ostrel.Tests.UI;

public class SceneLoadTests : EngineTest
{
    private readonly UIManager m_ui;

    public SceneLoadTests() => m_ui = UIRoot.Make();

    [Fact]
    public void ASceneLoadClearsTheUIsEmptiesTheStackAndOpensTheRegisteredPages()
    {
        UIFrame popup = m_ui.CreateFromLayout("UI/Prefab/UI_Old", "UI_Old", UIRoot.Layout<TestPopup>("UI_Old"))!;
        m_ui.PageController.Open<PageA>(true);
        // A page registered before the load is opened by it. It replaces PageA instead of stacking
        // on it, hence the count of 1, and the registration is used up.
        m_ui.PageController.m_registeredPage.Add(UIPageBase.UIPageType.UIPage_BattleMenu);
        m_ui.OffSubLayer(UIFrame.SubLayer.GADGET);

        m_ui.OnLevelWasLoaded_FromSceneManager();
        m_ui.OnSceneLoaded(new SceneData());
        Host.StepFrames(1);

        Assert.False(popup.IsAlive());
        Assert.IsType<UIPage_BattleMenu>(m_ui.PageController.CurrentPage);
        Assert.Equal(1, m_ui.PageController.PageCount);
        Assert.Empty(m_ui.PageController.m_registeredPage);
    }

    [Fact]
    public void TheDebugConsoleOutlivesASceneLoadWithItsLinesWhileOtherScreensGo()
    {
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/UI_DebugConsole", UIRoot.Layout<UI_DebugConsole>("UI_DebugConsole", UIFrame.SubLayer.SYSTEM));
        UIFrame popup = m_ui.CreateFromLayout("UI/Prefab/UI_Old", "UI_Old", UIRoot.Layout<TestPopup>("UI_Old"))!;
        NDebugConsole.SetVisible(true);
        UI_DebugConsole console = NDebugConsole.GetInstance()!;
        NDebugConsole.WriteLine("남는 줄");

        m_ui.OnLevelWasLoaded_FromSceneManager();
        m_ui.OnSceneLoaded(new SceneData());
        Host.StepFrames(1);

        Assert.False(popup.IsAlive());
        Assert.Same(console, NDebugConsole.GetInstance());
        Assert.Equal(["남는 줄"], console.Lines.Select(l => l.text));
        // Showing it again after the load reuses the one console rather than making a second.
        NDebugConsole.SetVisible(true);
        Assert.Same(console, NDebugConsole.GetInstance());
        // The console is reached through static calls and outlives scene loads, so the test
        // destroys it itself.
        NDebugConsole.Destroy();
    }

    [Fact]
    public void ASceneHandlerThatReturnsTrueIsHeardOnce()
    {
        int once = 0, always = 0;
        // The return value decides whether a handler stays: this one is true on its first call and
        // is dropped, while the next is never below 0 and hears both loads.
        m_ui.OnSceneLoadedEvent += _ => ++once > 0;
        m_ui.OnSceneLoadedEvent += _ => ++always < 0;
        m_ui.OnSceneLoaded(new SceneData());
        m_ui.OnSceneLoaded(new SceneData());
        Assert.Equal((1, 2), (once, always));
    }

    [Fact]
    public void EscapeClosesTheBoxFirstThenThePage()
    {
        var page = m_ui.PageController.Open<PageA>(true);
        m_ui.PageController.Open<PageB>(true);
        TestPopup pageUI = m_ui.CreateFromLayout("UI/Prefab/UI_Main", "UI_Main", UIRoot.Layout<BackPagePopup>("UI_Main"))!
            .GetComponent<TestPopup>()!;
        TestPopup box = m_ui.CreateFromLayout("UI/Prefab/UI_Box", "UI_Box",
            UIRoot.Layout<TestPopup>("UI_Box", UIFrame.SubLayer.DIALOG))!.GetComponent<TestPopup>()!;
        // The box takes the key, so the page's UI below must not be offered it.
        box.TakesBackKey = true;

        Host.Queue.KeyDown(Key.Escape);
        Host.StepFrames(1);
        Assert.Equal((1, 0), (box.BackKeysOffered, pageUI.BackKeysOffered));
        box.Close();
        Host.StepFrames(1);

        // The key is released in a frame of its own, so that the next KeyDown is a new press.
        Host.Queue.KeyUp(Key.Escape);
        Host.StepFrames(1);
        Host.Queue.KeyDown(Key.Escape);
        Host.StepFrames(1);
        Assert.Equal(1, pageUI.BackKeysOffered);
        Assert.Same(page, m_ui.PageController.CurrentPage);
    }
}

/// <summary>A page's main UI that answers the back key by going back one page.</summary>
public class BackPagePopup : TestPopup
{
    /// <summary>
    /// Returns true whatever the base method returned, and needs a live UIManager.instance.
    /// </summary>
    public override bool OnDownBackButton()
    {
        base.OnDownBackButton();
        UIManager.instance!.PageController.BackTo();
        return true;
    }
}
