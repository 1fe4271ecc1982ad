using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

public sealed class BossScreenTests : EngineTest
{
    [Theory]
    [InlineData(250, 1000, 3, "250", "3 위", "25%")]
    [InlineData(999, 1000, 1, "999", "1 위", "99%")]
    [InlineData(0, 0, 1, "0", "1 위", "0%")]
    [InlineData(40, 0, 2, "40", "2 위", "0%")]
    public void TheKillRewardShowsDamageRankAndTheWholePartOfTheShare(int damage, int total, int rank, string shownDamage, string shownRank, string shownShare)
    {
        var reward = new SceneObject("UI_BossReward", typeof(RectTransform)).AddComponent<UI_BossReward>();
        reward.m_damage = new SceneObject("Damage", typeof(RectTransform)).AddComponent<Label>();
        reward.m_rank = new SceneObject("Rank", typeof(RectTransform)).AddComponent<Label>();
        reward.m_damagePercent = new SceneObject("Share", typeof(RectTransform)).AddComponent<Label>();

        reward.UpdateView(new SC_BossMobKillReward { damage = damage, totalDamage = total, rank = (sbyte)rank });

        Assert.Equal(shownDamage, reward.m_damage.Text);
        Assert.Equal(shownRank, reward.m_rank.Text);
        Assert.Equal(shownShare, reward.m_damagePercent.Text);
    }

    [Theory]
    [InlineData(61.5f, "보스 분노까지 01:01")]
    [InlineData(59.5f, "보스 분노까지 00:59")]
    [InlineData(600f, "보스 분노까지 10:00")]
    public void TheFuryCountdownShowsWholeMinutesAndSeconds(float remain, string shown) =>
        Assert.Equal(shown, UI_BossStatus.FuryText(remain));

    [Theory]
    [InlineData("서리갈기 군주", "0", "")]
    [InlineData("서리갈기 군주", "00", "00")]
    [InlineData("바위 골렘", "채석장의 거인", "채석장의 거인")]
    public void TheIntroBannerLeavesOutTheNicknameZero(string name, string nickname, string shown)
    {
        var banner = new SceneObject("UI_BossIntro", typeof(RectTransform)).AddComponent<UI_BossIntro>();
        banner.m_bossName = new SceneObject("Name", typeof(RectTransform)).AddComponent<Label>();
        banner.m_bossNickName = new SceneObject("NickName", typeof(RectTransform)).AddComponent<Label>();
        banner.SetBossName(name, nickname);
        Assert.Equal(name, banner.m_bossName.Text);
        Assert.Equal(shown, banner.m_bossNickName.Text);
    }

    [Fact]
    public void TheRaidTimerCountsDownInTenthsAndStopsAtZero()
    {
        var timer = new SceneObject("UI_TimerOnFieldBossRaid", typeof(RectTransform)).AddComponent<UI_TimerOnFieldBossRaid>();
        timer.m_TextBox = new SceneObject("Time", typeof(RectTransform)).AddComponent<Label>();
        timer.RemainingTime = 0.04f;
        Host.Step(0.1);
        Host.StepFrames(1);
        Assert.Equal("0.0'", timer.m_TextBox.Text);
        Host.StepFrames(3);
        Assert.Equal(0f, timer.RemainingTime);
    }
}
