/*
 * Checks the screens around a boss fight: kill reward, intro banner, challenge notice, raid timer
 * and boss bar, plus the grading of a player against a boss. Simple views are built from bare
 * scene objects with their labels assigned by hand and then called directly. Windows that are
 * opened through a static Show need more: a UI root, a layout registered under the window's name
 * and, for the bar, a boss table written beforehand. The instance on screen is then fetched from
 * the UI root or manager.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.UI;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

public sealed class BossScreenTests : EngineTest
{
    /// <summary>The field boss of the tests, with its row and its data.</summary>
    private static MonsterObject FrostLord()
    {
        var boss = new SceneObject("Boss").AddComponent<MonsterObject>();
        var data = new MonsterObjectData();
        // The index 2901 ties this boss to the BossConfigData rows that the bar tests write.
        data.SetTableData(new MonsterDataRecord { Index = 2901, Name = "서리갈기 군주", Type = E_MOB_TYPE.FIELD_BOSS });
        boss.MonsterData = data;
        // The row has to be set first, so that the data is complete when the monster is
        // initialised with it.
        boss.InitData(data, false);
        return boss;
    }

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

        // The share is cut, not rounded: 999 of 1000 is 99.9 and shows as 99%. A total of 0 shows
        // 0%, even with 40 damage, instead of dividing by zero.
        reward.UpdateView(new SC_BossMobKillReward { damage = damage, totalDamage = total, rank = (sbyte)rank });

        Assert.Equal(shownDamage, reward.m_damage.Text);
        Assert.Equal(shownRank, reward.m_rank.Text);
        Assert.Equal(shownShare, reward.m_damagePercent.Text);
    }

    /// <summary>
    /// Fractions of a second are dropped before the split into minutes, so 59.5 gives 00:59 and
    /// does not round up to 01:00.
    /// </summary>
    [Theory]
    [InlineData(61.5f, "보스 분노까지 01:01")]
    [InlineData(59.5f, "보스 분노까지 00:59")]
    [InlineData(600f, "보스 분노까지 10:00")]
    public void TheFuryCountdownShowsWholeMinutesAndSeconds(float remain, string shown) =>
        Assert.Equal(shown, UI_BossStatus.FuryText(remain));

    /// <summary>
    /// Only a nickname of exactly "0" means none and leaves the label empty; "00" is shown as it
    /// is.
    /// </summary>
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
    public void TheChallengeNoticeCountsDownInWholeSecondsAndClosesItselfAtZero()
    {
        var ui = UIRoot.Make();
        var layout = UIRoot.Layout<UI_FieldBossMessage>(nameof(UI_FieldBossMessage));
        var time = new SceneObject("Time", typeof(RectTransform), typeof(Label));
        time.Transform.SetParent(layout.Transform, false);
        layout.GetComponent<UI_FieldBossMessage>()!.m_TextboxTime = time.GetComponent<Label>();
        // Show loads the notice by this path, so registration comes before it, with the time label
        // already wired into the layout.
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + nameof(UI_FieldBossMessage), layout);

        UI_FieldBossMessage.Show(3f);
        var notice = ui.GetLoadedUI<UI_FieldBossMessage>()!;
        Host.RunFor(0.6, 0.1);
        // 3 less 0.6 leaves 2.4 seconds, of which the whole part is shown.
        Assert.Equal("2초 후 필드 보스에 도전합니다.", notice.TextboxTime!.Text);
        // A second notice while one counts only resets the count.
        UI_FieldBossMessage.Show(1f);
        Assert.Same(notice, ui.GetLoadedUI<UI_FieldBossMessage>());
        Host.RunFor(0.6, 0.1);
        // Counting from the new value, 1 less 0.6 leaves 0.4, so the notice reads 0 while it is
        // still open.
        Assert.Equal("0초 후 필드 보스에 도전합니다.", notice.TextboxTime!.Text);
        Host.RunFor(0.6, 0.1);
        // The count has run out by now; one more frame lets the closing take effect before the
        // window is looked up.
        Host.StepFrames(1);
        Assert.False(ui.GetLoadedUI<UI_FieldBossMessage>().IsAlive());
    }

    [Fact]
    public void TheRaidTimerCountsDownInTenthsAndStopsAtZero()
    {
        var timer = new SceneObject("UI_TimerOnFieldBossRaid", typeof(RectTransform)).AddComponent<UI_TimerOnFieldBossRaid>();
        timer.m_TextBox = new SceneObject("Time", typeof(RectTransform)).AddComponent<Label>();
        // Less than one step of 0.1 s, so a plain subtraction would pass zero; the timer has to
        // stop there.
        timer.RemainingTime = 0.04f;
        Host.Step(0.1);
        Host.StepFrames(1);
        Assert.Equal("0.0'", timer.m_TextBox.Text);
        Host.StepFrames(3);
        Assert.Equal(0f, timer.RemainingTime);
    }

    /// <summary>
    /// 9000 health over three lines is 3000 a line. At 4500 one and a half lines are left, so the
    /// upper bar is half as wide and the count, rounded up, is ×2.
    /// </summary>
    [Theory]
    [InlineData(9000f, 100f, "×3")]
    [InlineData(4500f, 50f, "×2")]
    public void ABossBarOpensOnTheBosssHealthBeforeItIsStruck(float health, float upperWidth, string count)
    {
        UIRoot.Make();
        // The number of bars comes from this row, so it must exist before Show.
        TableHelper.WriteBinary(new List<BossConfigData> { new() { Index = 2901, HpLineCount = 3 } });
        var layout = UIRoot.Layout<UI_BossStatus>(UI_BossStatus.UINAME_BOSS);
        var gaugeNode = new SceneObject("Gauge", typeof(RectTransform));
        gaugeNode.Transform.SetParent(layout.Transform, false);
        var gauge = gaugeNode.AddComponent<UI_GaugeNested>();
        // Each layer is an image 100 wide inside its own mask. The gauge shortens a bar by
        // narrowing the mask, so the mask's width is what the test reads.
        foreach (var (name, layer, mask) in new[] { ("Upper", 1, 1), ("Lower", 2, 2) })
        {
            var maskNode = new SceneObject(name + "Mask", typeof(RectTransform));
            maskNode.Transform.SetParent(gaugeNode.Transform, false);
            var image = new SceneObject(name, typeof(RectTransform)).AddComponent<Image>();
            image.Transform.SetParent(maskNode.Transform, false);
            ((RectTransform)image.Transform).SizeDelta = new Vector2(100, 12);
            if (layer == 1)
                (gauge.m_uiGaugeFront1, gauge.m_uiMaskFront1) = (image, (RectTransform)maskNode.Transform);
            else
                (gauge.m_uiGaugeFront2, gauge.m_uiMaskFront2) = (image, (RectTransform)maskNode.Transform);
        }
        var countNode = new SceneObject("Count", typeof(RectTransform));
        countNode.Transform.SetParent(gaugeNode.Transform, false);
        gauge.m_uiBarCount = countNode.AddComponent<Label>();
        // With a full width of 100 the mask's width reads directly as a percentage of the current
        // bar.
        gauge.m_maxWidth = 100;
        gauge.m_barColrs = [Color.Red, Color.Green, Color.Blue];
        layout.GetComponent<UI_BossStatus>()!.m_uiGauge = gauge;
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + UI_BossStatus.UINAME_BOSS, layout);
        var boss = FrostLord();
        var data = boss.MonsterData!;
        // Health is set before the bar opens and no hit follows, so the values below can only come
        // from opening it.
        data.MaxHealth.Value = 9000;
        data.Health.Value = health;

        UI_BossStatus.Show(boss, false, 0, 0);
        Host.StepFrames(1);

        // The gauge is taken from the window the manager holds, not from the registered layout.
        var shown = UIManager.instance!.Get<UI_BossStatus>()!.m_uiGauge as UI_GaugeNested;
        Assert.Equal((health, 9000f), (shown!.CurValue, shown.MaxValue));
        Assert.Equal(upperWidth, shown.m_uiMaskFront1!.SizeDelta.X);
        Assert.Equal(count, shown.m_uiBarCount!.Text);
    }

    [Fact]
    public void TheBossBarStandsBelowTheConflictsTopBarWhileItShows()
    {
        UIRoot.Make();
        TableHelper.WriteBinary(new List<BossConfigData>());
        // The raid flag passed to Show as true goes with this layout name; the other bar tests
        // pass false and register UINAME_BOSS.
        var layout = UIRoot.Layout<UI_BossStatus>(UI_BossStatus.UINAME_RAIDBOSS);
        ((RectTransform)layout.Transform).AnchoredPosition = new Vector2(12, 0);
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + UI_BossStatus.UINAME_RAIDBOSS, layout);
        var boss = FrostLord();
        // Set before the bar exists, to check that opening it already takes the height into
        // account.
        ConflictManager.UIHeight.Value = 64;

        UI_BossStatus.Show(boss, true, 0, 0);
        Host.StepFrames(1);
        var bar = (RectTransform)UIManager.instance!.Get<UI_BossStatus>()!.Transform;
        // The height is subtracted from the layout's own y of 0, and its x of 12 is kept.
        Assert.Equal(new Vector2(12, -64), bar.AnchoredPosition);

        ConflictManager.UIHeight.Value = 0;
        // No frame is stepped after the change: the bar moves as soon as the value is set.
        Assert.Equal(new Vector2(12, 0), bar.AnchoredPosition);

        // Stopped, the bar no longer follows; shown again, it takes the height as it stands then.
        UI_BossStatus.Stop();
        ConflictManager.UIHeight.Value = 30;
        Assert.Equal(new Vector2(12, 0), bar.AnchoredPosition);
        UI_BossStatus.Resume();
        Assert.Equal(new Vector2(12, -30), bar.AnchoredPosition);
        // The height is static and would outlive this test, so it goes back to 0 for the next one.
        ConflictManager.UIHeight.Value = 0;
    }

    /// <summary>Either stat under the boss's lower bound makes it hard; both above the upper bounds make it easy.</summary>
    [Theory]
    [InlineData(900, 5000, CommonConfigData.ReviseTypes.Hard)]
    [InlineData(5000, 399, CommonConfigData.ReviseTypes.Hard)]
    [InlineData(2000, 5000, CommonConfigData.ReviseTypes.Normal)]
    [InlineData(5000, 800, CommonConfigData.ReviseTypes.Normal)]
    [InlineData(2001, 801, CommonConfigData.ReviseTypes.Easy)]
    public void ABossIsHardBelowEitherLowerBoundAndEasyOnlyAboveBothUpperOnes(int attack, int defence, CommonConfigData.ReviseTypes grade)
    {
        var boss = new MonsterObjectData();
        // The bounds themselves count as Normal. Attack 900 is under 1000, so the boss is Hard
        // whatever the defence; attack 2000 only equals its upper bound, so it is not yet Easy;
        // 2001 with 801 passes both.
        boss.SetTableData(new MonsterDataRecord
        {
            Index = 2901, OptimalAttackLower = 1000, OptimalAttackUpper = 2000, OptimalDefenceLower = 400, OptimalDefenceUpper = 800,
        });
        var player = new CharacterObjectData { TotalAttack = attack, TotalDefence = defence };
        Assert.Equal(grade, CommonConfigData.GetReviseType(player, boss));
    }

    [Fact]
    public void TheExpiryCountsDownToItsEndAndABarShownForNoMonsterLeavesTheLiveOneAlone()
    {
        UIRoot.Make();
        TableHelper.WriteBinary(new List<BossConfigData> { new() { Index = 2901, HpLineCount = 0 } });
        var layout = UIRoot.Layout<UI_BossStatus>(UI_BossStatus.UINAME_BOSS);
        var bar = layout.GetComponent<UI_BossStatus>()!;
        var gauge = new SceneObject("Gauge", typeof(RectTransform), typeof(UI_GaugeNested));
        gauge.Transform.SetParent(layout.Transform, false);
        // The gauge is given four bars in the layout, so reading one later proves that Show
        // replaced the count.
        bar.m_uiGauge = gauge.GetComponent<UI_GaugeNested>();
        ((UI_GaugeNested)bar.m_uiGauge!).MaxBarCount = 4;
        var expiry = new SceneObject("Expire", typeof(RectTransform), typeof(Label));
        expiry.Transform.SetParent(layout.Transform, false);
        bar.m_uiExpireTimer = expiry.GetComponent<Label>();
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + UI_BossStatus.UINAME_BOSS, layout);
        var boss = FrostLord();

        UI_BossStatus.Show(boss, false, 0, 125);
        var shown = UIManager.instance!.Get<UI_BossStatus>()!;
        // A row whose count is 0 gives one bar.
        Assert.Equal(1, ((UI_GaugeNested)shown.m_uiGauge!).MaxBarCount);
        // The last argument of Show is the time left in seconds: 125 is two minutes and five.
        Assert.Equal("02:05", shown.m_uiExpireTimer!.Text);

        // Without a monster the call changes nothing: the same window stays open and BossObject
        // still names the first boss.
        UI_BossStatus.Show(null, false, 0, 0);
        Assert.Same(shown, UIManager.instance.Get<UI_BossStatus>());
        Assert.Same(boss, UI_BossStatus.BossObject);

        Host.Step(60);
        Assert.Equal("01:05", shown.m_uiExpireTimer.Text);
        // 65 seconds were left, so 66 more pass the end and the label is hidden instead of going
        // negative.
        Host.Step(66);
        Assert.False(shown.m_uiExpireTimer.SceneObject.ActiveSelf);
        UI_BossStatus.Hide();
        // Hiding the bar also lets go of the boss it was shown for.
        Assert.Null(UI_BossStatus.BossObject);
    }
}
