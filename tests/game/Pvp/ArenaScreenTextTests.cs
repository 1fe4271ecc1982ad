/*
 * Pins down the texts and looks of the arena's screens, mostly by calling their static formatting
 * helpers with plain data. Where a look depends on a component's state, as with the timer, a
 * fighter's gauge and the result popup, the test builds the object by hand and assigns just the
 * widgets it reads. The timer is driven through the static ArenaManager.RestTime and stepped
 * frames, the gauge through changes of the character's health values.
 */
using Share;

namespace Ostrel.Tests.Pvp;

/// <summary>What the arena's screens write: the timer, the league place, the bands, the rewards and the result.</summary>
public sealed class ArenaScreenTextTests : EngineTest
{
    /// <summary>
    /// Fractions are cut, not rounded: 125.7 becomes 125 seconds, which is 2 * 60 + 5, and 10.99
    /// still reads 00:10.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(10.99f, "00:10")]
    [InlineData(0.4f, "00:00")]
    public void TheTimerShowsWholeSecondsLeft(float seconds, string text) => Assert.Equal(text, UI_PlayArenaStatus.TimerText(seconds));

    [Fact]
    public void TheTimersLastSecondsLookComesOnOnceAtTenPointNineNineSecondsLeft()
    {
        var bar = new Hearth.SceneObject("Status", typeof(Hearth.UI.RectTransform)).AddComponent<UI_PlayArenaStatus>();
        var icon = new Hearth.SceneObject("Icon");
        icon.SetActive(false);
        bar.m_Icon_Arena = icon;
        bar.m_timer = new Hearth.SceneObject("Timer", typeof(Hearth.UI.RectTransform)).AddComponent<Hearth.UI.Label>();
        var tween = bar.m_timer.SceneObject.AddComponent<TweenTextColor>();
        bar.m_tweenTextColor = tween;
        // The bar reads this static value as frames pass. At 11 the look is still off; at 10.99
        // both the icon and the colour tween come on.
        ArenaManager.RestTime = 11f;
        Host.StepFrames(2);
        Assert.Equal(("00:11", false, false), (bar.m_timer.Text, tween.Enabled, icon.ActiveSelf));

        ArenaManager.RestTime = 10.99f;
        Host.StepFrames(1);
        Assert.Equal(("00:10", true, true), (bar.m_timer.Text, tween.Enabled, icon.ActiveSelf));

        // Once per bar: the look is not put on again.
        tween.Enabled = false;
        // Switching the tween off by hand makes a second activation visible. The text goes on to
        // 00:04, but the tween stays off.
        ArenaManager.RestTime = 4f;
        Host.StepFrames(1);
        Assert.Equal(("00:04", false), (bar.m_timer.Text, tween.Enabled));
    }

    [Fact]
    public void AFightersGaugeTakesWholeHitPointsAndZeroPlaysTheLoseLook()
    {
        var fighter = new Hearth.SceneObject("Rival").AddComponent<CharacterObject>();
        var data = new CharacterObjectData { CharacterNick = "붉은매" };
        fighter.InitData(data, false);
        // Fractions of hit points are dropped for the gauge: 1234.9 gives a maximum of 1234, and
        // 800.7 a current value of 800.
        data.MaxHealth.Value = 1234.9f;
        data.Health.Value = 800.7f;
        var lose = new Hearth.SceneObject("Lose").AddComponent<UIEffectLoader>();
        lose.SceneObject.SetActive(false);
        var status = new UI_PlayArenaStatus.CharacterStatus
        {
            m_charType = CharacterTypes.ArenaEnemyBot,
            m_hpGauge = new Hearth.SceneObject("Gauge", typeof(Hearth.UI.RectTransform)).AddComponent<UI_Gauge>(),
            m_loseEffects = [lose],
            CharObject = fighter,
        };
        // Joining the character fills the gauge from the health it has at that moment, without
        // waiting for a change.
        status.OnCharacterCreated(fighter.SceneObject);
        Assert.Equal((1234f, 800f, false), (status.m_hpGauge.MaxValue, status.m_hpGauge.CurValue, lose.SceneObject.ActiveSelf));

        // No frame is stepped here, so the gauge and the lose effect must react to the value
        // change itself.
        data.Health.Value = 0f;
        Assert.Equal((0f, true), (status.m_hpGauge.CurValue, lose.SceneObject.ActiveSelf));
        status.Release();
    }

    /// <summary>
    /// The share is rank divided by total, 3 / 400 = 0.0075, shown as 0.75%. With no rankers at all
    /// the ratio is 1 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0(100%)위", 1f)]
    [InlineData(1, 1, "1(100%)위", 1f)]
    [InlineData(3, 400, "3(0.75%)위", 0.0075f)]
    public void TheLeaguePlaceReadsAsRankAndShare(int rank, int total, string text, float ratio)
    {
        var place = new ArenaInformation.Rank { RankingOfLeague = rank, TotalRankerCount = total };
        float r = UI_ArenaScore.RankRatio(place);
        Assert.Equal(ratio, r, 5);
        // The invariant culture keeps the decimal point the same whatever the machine's language.
        Assert.Equal(text, string.Format(System.Globalization.CultureInfo.InvariantCulture, UI_ArenaScore.RANKING_FORMAT, rank, r * 100f));
    }

    /// <summary>
    /// The texts run promotion, stay, relegation, the reverse of the gauges on the score panel. A
    /// band that is missing gives null, and the stay band then reaches 0 or 100: relegation from 70
    /// leaves 0~70%, promotion up to 12.5 leaves 12.5~100%.
    /// </summary>
    [Fact]
    public void ALeagueWithoutABandStretchesItsStayBandToTheEdge()
    {
        var top = UI_ArenaLeagueInfo_Popup.RateTexts(new ArenaSeasonLeagueData { DowngradeRangeBegin = 70, DowngradeRangeEnd = 100 });
        Assert.Null(top[0]);
        Assert.Contains("0~70%", top[1]);
        var bottom = UI_ArenaLeagueInfo_Popup.RateTexts(new ArenaSeasonLeagueData { UpgradeRangeBegin = 0, UpgradeRangeEnd = 12.5f });
        Assert.Contains("12.5~100%", bottom[1]);
        Assert.Null(bottom[2]);
    }

    /// <summary>
    /// Equal first and last ranks collapse to a single number, and a ratio line takes a percent
    /// sign in place of the rank suffix.
    /// </summary>
    [Theory]
    [InlineData(1, 1, ArenaNumberType.Value, "1위")]
    [InlineData(1, 2, ArenaNumberType.Value, "1~2위")]
    [InlineData(2, 3, ArenaNumberType.Value, "2~3위")]
    [InlineData(4, 10, ArenaNumberType.Value, "4~10위")]
    [InlineData(0, 30, ArenaNumberType.Ratio, "0~30%")]
    public void ALeagueRewardReadsAsRanksOrShare(int start, int end, ArenaNumberType type, string text) =>
        Assert.Equal(text, UI_ArenaLeagueInfo_RewardItem.RankText(new ArenaSeasonRewardData { StartNumber = start, EndNumber = end, NumberType = type }));

    [Fact]
    public void RankRewardsComeBeforeShareRewardsEachByTheirFirstRank()
    {
        ArenaSeasonRewardData Row(int index, int start, ArenaNumberType type) => new() { Index = index, StartNumber = start, NumberType = type };
        var ordered = UI_ArenaLeagueInfo_Popup.OrderedRewards([Row(1, 0, ArenaNumberType.Ratio), Row(2, 4, ArenaNumberType.Value),
            Row(3, 1, ArenaNumberType.Value), Row(4, 4, ArenaNumberType.Value)]);
        // Row 1 starts lowest but is a share, so it comes last. Rows 2 and 4 both start at rank 4
        // and keep the order in which they were given.
        Assert.Equal([3, 2, 4, 1], ordered.Select(r => r.Index));
    }

    /// <summary>
    /// Each participation reward received this season uses up 5 matches: 7 - 0 * 5 = 7 and 7 - 1 *
    /// 5 = 2.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 2)]
    public void ReceivedParticipationRewardsOfTheSeasonUseUpTheirMatches(int receivedThisSeason, int expected)
    {
        var record = new ArenaInformation.Record { RecordSeasonNum = 2, ParticipationCount = 7 };
        var reward = new ArenaInformation.Reward();
        // A received reward of season 1 is present in both cases and must not reduce the count for
        // season 2.
        reward.m_rewardItems.Add(new ArenaInformation.RewardItem { Serial = 1, SeasonNum = 1, Why = ArenaRewardWhy.Participation, IsReceived = true });
        for (int i = 0; i < receivedThisSeason; i++)
            reward.m_rewardItems.Add(new ArenaInformation.RewardItem { Serial = 10 + i, SeasonNum = 2, Why = ArenaRewardWhy.Participation, IsReceived = true });
        Assert.Equal(expected, UI_ArenaSetting.ParticipationCount(record, reward, 5));
    }

    /// <summary>
    /// The next page starts one after the ranks already held and ends at 100, so 37 held asks for
    /// 38 to 100.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(37, 38, 100)]
    [InlineData(99, 100, 100)]
    public void TheNextPageAsksForTheRanksLeftUpToTheHundredth(int held, int begin, int end) =>
        Assert.Equal((begin, end), UI_ArenaRankingListPage.NextRange(held));

    /// <summary>
    /// The sign of the change picks the colour, and only a gain gets a written plus. The total
    /// keeps its own colour, which a change of zero also uses, without a sign.
    /// </summary>
    [Theory]
    [InlineData(E_ARENA_MATCH_RESULT.LOSE, 988, -12, 0, "<color=#E4E0C1FF>988</color><color=#C63F2BFF>(-12)</color>", "<color=#C63F2BFF>-12</color>", "0")]
    [InlineData(E_ARENA_MATCH_RESULT.WIN, 1015, 15, 7, "<color=#E4E0C1FF>1015</color><color=#21B32EFF>(+15)</color>", "<color=#21B32EFF>+15</color>", "5")]
    [InlineData(E_ARENA_MATCH_RESULT.DRAW, 1000, 0, 0, "<color=#E4E0C1FF>1000</color><color=#E4E0C1FF>(0)</color>", "<color=#E4E0C1FF>0</color>", "0")]
    public void TheResultShowsTheScoreChangeInItsColour(E_ARENA_MATCH_RESULT result, int score, int delta, int streak, string scoreText, string deltaText, string bonus)
    {
        var popup = new Hearth.SceneObject("Result", typeof(Hearth.UI.RectTransform)).AddComponent<UI_GameResult_BattleArena>();
        Hearth.UI.Label Text(string name) => new Hearth.SceneObject(name, typeof(Hearth.UI.RectTransform)).AddComponent<Hearth.UI.Label>();
        popup.m_txtScore = Text("Score");
        popup.m_txtScoreDelta = Text("Delta");
        popup.m_txtWinStreak = Text("Streak");
        popup.m_txtWinStreakBonus = Text("Bonus");
        popup.UpdateView(new ArenaInformation.Record { ArenaMatchResult = result, RankScore = score, RankScoreDelta = delta, WinningStreak = streak });
        Assert.Equal((scoreText, deltaText, bonus, streak.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (popup.m_txtScore.Text, popup.m_txtScoreDelta.Text, popup.m_txtWinStreakBonus.Text, popup.m_txtWinStreak.Text));
    }
}
