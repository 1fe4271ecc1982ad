/*
 * Builds a guild page by hand, with a joining screen and a guild screen as inactive templates
 * under one body, and drives it with guild info packets. After each packet a few frames run so
 * that the page can swap its screens, and the test then looks at which children of the body are
 * active. One run goes through joining, leaving and joining again, to show that no state passes
 * from one guild screen to the next.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>The guild page's swap between the joining screen and the guild screen as the player joins and leaves.</summary>
public class GuildPageTests : EngineTest
{
    private readonly UI_GuildSystem m_system;
    private readonly SceneObject m_body;

    public GuildPageTests()
    {
        var root = new SceneObject("UI_GuildSystem", typeof(RectTransform));
        m_body = new SceneObject("Body", typeof(RectTransform));
        m_body.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Both templates must be in place before the page gets them, and before the first frames
        // run in the test.
        var join = Template<UI_GuildJoin>("GuildJoin");
        var main = Template<UI_GuildMain>("GuildMain");
        // The guild screen's news panel, shown from the start: it asks for the news and shows its wait sign when it starts.
        var news = new SceneObject("News", typeof(RectTransform));
        news.Transform.SetParent(main.Transform, worldPositionStays: false);
        var wait = new SceneObject("Wait", typeof(RectTransform));
        wait.Transform.SetParent(news.Transform, worldPositionStays: false);
        wait.SetActive(false);
        news.AddComponent<UI_GuildBoard_News>()!.m_uiWaitSign = wait;
        m_system = root.AddComponent<UI_GuildSystem>()!;
        (m_system.m_guildJoinTemplate, m_system.m_guildMainTemplate) = (join, main);
    }

    /// <summary>
    /// The template sits under the same body as the screens made from it, so it is switched off to
    /// keep it out of what Shown returns.
    /// </summary>
    private T Template<T>(string name) where T : UIBase
    {
        var screen = new SceneObject(name, typeof(RectTransform));
        screen.Transform.SetParent(m_body.Transform, worldPositionStays: false);
        screen.SetActive(false);
        return screen.AddComponent<T>()!;
    }

    /// <summary>
    /// Number 0 stands for no guild, so Guild(0) is how the test makes the player leave.
    /// </summary>
    private static void Guild(long guildNo) =>
        PacketFlow_Guild.Recv_SC_GuildInfo(new SC_GuildInfo { guildInfo = new GuildInfo { guildNo = guildNo, guildName = "길드" + guildNo, memberCount = 1, maxMemberCount = 30 } });

    private void Frames() => Host.StepFrames(3, 0.02);

    /// <summary>The screens the page shows now, by name.</summary>
    private List<string> Shown() =>
        [.. Enumerable.Range(0, m_body.Transform.ChildCount).Select(i => m_body.Transform.GetChild(i).SceneObject).Where(o => o.IsAlive() && o.ActiveInHierarchy).Select(o => o.Name)];

    /// <summary>
    /// Looks for the news panel inside the given screen, so it reads that copy's wait sign and not
    /// the template's.
    /// </summary>
    private bool Waiting(UI_GuildMain main) => main.GetComponentInChildren<UI_GuildBoard_News>()!.m_uiWaitSign!.ActiveSelf;

    [Fact]
    public void EachJoiningMakesAFreshGuildScreenThatFetchesItsNewsAgainAndStartsOnItsFirstTab()
    {
        Frames();
        Assert.Equal(["GuildJoin"], Shown());
        Assert.Null(m_system.m_uiGuildMain);

        Guild(7);
        Frames();
        var first = m_system.m_uiGuildMain!;
        Assert.Equal(["GuildMain"], Shown());
        Assert.Null(m_system.m_uiGuildJoin);
        Assert.True(Waiting(first));
        // A change notice on the guild info takes the wait sign down. The sign seen later on the
        // second screen must therefore come from a fetch of its own.
        UserDataStorage.GuildInfo.NotifyValueChange(ParameterType.None);
        Assert.False(Waiting(first));
        // Moves the first screen off its starting tab; a second screen that inherited this would
        // fail the Situation check below.
        first.OnSelectTab((int)UI_GuildMain.TabType.Board);

        // Leaving and joining another guild with the page still open.
        Guild(0);
        Frames();
        Assert.Equal(["GuildJoin"], Shown());
        Assert.False(first.IsAlive());
        Guild(8);
        Frames();
        var second = m_system.m_uiGuildMain!;
        Assert.Equal(["GuildMain"], Shown());
        Assert.True(Waiting(second));
        Assert.Equal(UI_GuildMain.TabType.Situation, second.m_tabType);
        // The template itself stays inactive after two joins, so what was shown were copies of it.
        Assert.False(m_system.m_guildMainTemplate!.SceneObject.ActiveSelf);

        // Clears the page while the player is still in guild 8, and no screen may come back in the
        // frames that follow.
        m_system.ClearSubUI();
        Frames();
        Assert.Empty(Shown());
    }
}
