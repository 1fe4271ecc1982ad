/*
 * Presses the arena page's previous button with two pages stacked below and checks two outcomes:
 * the lower page becomes current again, and SceneManager.OnSceneLoaded gains no handler that a
 * later load would run.
 */
using System.Reflection;
using Hearth;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.Pvp;

/// <summary>The arena page's previous button, from its ranking view, going back towards the battle menu.</summary>
public sealed class ArenaLobbyLeaveTests : EngineTest
{
    private readonly SceneManager m_scenes;

    public ArenaLobbyLeaveTests()
    {
        UIRoot.Make();
        m_scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        m_scenes.m_curSceneData = new SceneData { SceneID = 9001, Type = SceneData.SceneType.Lobby };
    }

    /// <summary>
    /// An event declared without accessors keeps its delegate in a private field of the same name,
    /// which is why the lookup asks for a non-public field.
    /// </summary>
    private static readonly FieldInfo s_loaded =
        typeof(SceneManager).GetField(nameof(SceneManager.OnSceneLoaded), BindingFlags.NonPublic | BindingFlags.Instance)!;

    private int SceneLoadedHandlers() => ((Delegate)s_loaded.GetValue(m_scenes)!).GetInvocationList().Length;

    [Fact]
    public void WithAPageBelowGoingBackShowsItAndLeavesNoBattleMenuWaitingForALaterLoad()
    {
        var pages = UIManager.instance!.PageController;
        var below = pages.Open<PageA>(true);
        pages.Open<PageB>(true);
        var arena = new SceneObject("UI_Arena", typeof(Hearth.UI.RectTransform)).AddComponent<UI_Arena>();
        ArenaManager.SetStepTo(ArenaManager.Steps.Page_ranking);
        // Counted after the arena page exists, so handlers added while it was created do not
        // distort the comparison.
        int before = SceneLoadedHandlers();

        arena.OnClick_Prev();

        Assert.Equal(before, SceneLoadedHandlers());
        Assert.Same(below, pages.CurrentPage);
    }
}
