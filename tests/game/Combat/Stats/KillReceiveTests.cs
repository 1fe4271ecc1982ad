using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Combat.Stats;

/// <summary>Kill reward popups: one opens at a time, later rewards wait, and a scene change forgets them.</summary>
public sealed class KillReceiveTests : EngineTest, IDisposable
{
    public KillReceiveTests() => KillReceiveManager.instance.Clear();

    public new void Dispose()
    {
        KillReceiveManager.instance.Clear();
        base.Dispose();
    }

    private static UI_Kill_Receive Pooled()
    {
        var root = new SceneObject("UI_Kill_Receive", typeof(RectTransform));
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

        KillReceiveManager.instance.Show(0, 120);
        KillReceiveManager.instance.Show(50, 10);

        Assert.Same(first, Assert.Single(KillReceiveManager.instance.Shown));
        Assert.Equal(1, KillReceiveManager.instance.PendingCount);
        Assert.Equal("0<size=12> EXP</size>", first.m_EXPText!.Text);
        Assert.Equal("120<size=12> GOLD</size>", first.m_GoldText!.Text);

        first.OnOpen();
        Assert.Equal(0, KillReceiveManager.instance.PendingCount);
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
        popup.AddY(120);

        KillReceiveManager.instance.Show(5, 5);

        Assert.Same(popup, Assert.Single(KillReceiveManager.instance.Shown));
        Assert.Equal(0f, popup.GetComponent<RectTransform>()!.AnchoredPosition.Y);
    }
}
