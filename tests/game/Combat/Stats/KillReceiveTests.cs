/*
 * Checks the queue of kill reward popups held by the KillReceiveManager singleton. Pooled prepares
 * popups and hands them to the manager's reuse list; Show either opens one of them or leaves the
 * reward pending. The tests call OnOpen and OnClose by hand to move the queue on, since those are
 * the points where a waiting reward can start. Shown lists the newest popup first. The singleton
 * outlives a test, so it is cleared both before and after.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Combat.Stats;

/// <summary>Kill reward popups: one opens at a time, at most four show, later rewards wait, and a scene change forgets them.</summary>
public sealed class KillReceiveTests : EngineTest, IDisposable
{
    public KillReceiveTests() => KillReceiveManager.instance.Clear();

    public new void Dispose()
    {
        KillReceiveManager.instance.Clear();
        base.Dispose();
    }

    /// <summary>A popup in the reuse list; an animated one stays open until its closing is finished by hand.</summary>
    private static UI_Kill_Receive Pooled(bool animated = false)
    {
        // The animation sequence, where wanted, is added before the popup and its DoInit.
        // Initialising comes before the popup is handed back, so the manager receives one that is
        // ready to show.
        var root = new SceneObject("UI_Kill_Receive", typeof(RectTransform));
        if (animated)
            root.AddComponent<TweenUI_Sequence>();
        var popup = root.AddComponent<UI_Kill_Receive>();
        var exp = new SceneObject("Exp", typeof(RectTransform));
        exp.Transform.SetParent(root.Transform, false);
        popup.m_EXPText = exp.AddComponent<Label>();
        var gold = new SceneObject("Gold", typeof(RectTransform));
        gold.Transform.SetParent(root.Transform, false);
        popup.m_GoldText = gold.AddComponent<Label>();
        popup.DoInit();
        KillReceiveManager.instance.ReturnSkillReceive(popup);
        return popup;
    }

    [Fact]
    public void ASecondKillWaitsUntilTheFirstHasOpenedAndAGoldOnlyRewardStillShowsItsExperience()
    {
        Pooled();
        // The last popup handed back is the first reused.
        var first = Pooled();

        // The arguments are experience and then gold. An experience of 0 is still written out as
        // text instead of being hidden.
        KillReceiveManager.instance.Show(0, 120);
        KillReceiveManager.instance.Show(50, 10);

        Assert.Same(first, Assert.Single(KillReceiveManager.instance.Shown));
        // The second reward waits although a second popup is free, because the first has not
        // finished opening.
        Assert.Equal(1, KillReceiveManager.instance.PendingCount);
        Assert.Equal("0<size=12> EXP</size>", first.m_EXPText!.Text);
        Assert.Equal("120<size=12> GOLD</size>", first.m_GoldText!.Text);

        first.OnOpen();
        Assert.Equal(0, KillReceiveManager.instance.PendingCount);
    }

    [Fact]
    public void QueuedRewardsOpenOneAfterAnotherUntilFourShowAndTheNextWaitsForOneToClose()
    {
        // Five popups are one more than may show at once, so it is the limit and not a lack of
        // popups that holds the fifth reward back.
        for (int i = 0; i < 5; i++)
            Pooled(animated: true);
        var manager = KillReceiveManager.instance;
        for (int i = 1; i <= 6; i++)
            manager.Show(i, i);
        // The first of the six rewards shows at once, which leaves five waiting.
        Assert.Equal(5, manager.PendingCount);

        for (int shown = 1; shown <= 4; shown++)
        {
            Assert.Equal(shown, manager.Shown.Count);
            // The newest popup reports that it has opened, which lets the next reward start. The
            // first three rounds each take one from the queue, and the fourth meets the limit, so
            // 5 - 3 = 2 remain.
            manager.Shown[0].OnOpen();
        }
        Assert.Equal(4, manager.Shown.Count);
        Assert.Equal(2, manager.PendingCount);
        var oldest = manager.Shown[^1];
        Assert.Equal("1<size=12> EXP</size>", oldest.m_EXPText!.Text);
        // Three newer popups have each pushed the oldest up by 60.
        Assert.Equal(180f, oldest.m_UpperHeightMax);

        // Closing frees a place that the fifth reward takes at once, so four still show and the
        // queue drops from 2 to 1.
        oldest.OnClose();
        Assert.Equal(4, manager.Shown.Count);
        Assert.Equal(1, manager.PendingCount);
        // The closed popup is the one reused for the fifth reward, now the newest.
        Assert.Same(oldest, manager.Shown[0]);
        Assert.Equal("5<size=12> EXP</size>", oldest.m_EXPText.Text);
        // The reused popup is the newest again, so its height target must go back from 180 to 0.
        Assert.Equal(0f, oldest.m_UpperHeightMax);
    }

    [Fact]
    public void OlderPopupsRiseByTheirHeightForEachNewerOne()
    {
        var first = Pooled();
        first.m_UpperHeightMax = 0;
        first.IncreaseUpperHeight();
        Assert.Equal(60f, first.m_UpperHeightMax);
    }

    [Fact]
    public void ASceneChangeForgetsTheQueuedRewards()
    {
        Pooled();
        // The first reward is showing and the second is pending, so Clear has to empty both
        // places.
        KillReceiveManager.instance.Show(10, 10);
        KillReceiveManager.instance.Show(20, 20);

        KillReceiveManager.instance.Clear();

        Assert.Empty(KillReceiveManager.instance.Shown);
        Assert.Equal(0, KillReceiveManager.instance.PendingCount);
    }

    [Fact]
    public void AReusedPopupOpensAgainAtItsStartingHeight()
    {
        var popup = Pooled();
        // The popup sits in the reuse list 120 units above its start. If Show did not reset the
        // position, the next reward would open that much too high.
        popup.AddY(120);

        KillReceiveManager.instance.Show(5, 5);

        Assert.Same(popup, Assert.Single(KillReceiveManager.instance.Shown));
        Assert.Equal(0f, popup.GetComponent<RectTransform>()!.AnchoredPosition.Y);
    }
}
