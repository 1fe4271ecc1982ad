/*
 * Covers the rules behind the conflict gauges, the ping button and the reward screen. Many of them
 * are static functions checked with plain values: point shares, alarm thresholds, base names,
 * capture realm and outcome. The capture tests instead build a base gauge with a 5 second capture
 * time, set its owner and progress, and feed it seconds through AdvanceCapture. The timer test
 * alternates server notices with OnUpdate calls, since the shown time depends on both.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Conflict;

/// <summary>The conflict panels' rules: shares of the points, the realm alarms, the bases' order and their capture.</summary>
public sealed class ConflictGaugeTests : EngineTest
{
    /// <summary>
    /// Both panels must agree on the ratio, and the base panel also shows it as a whole percent:
    /// 150 of 300 gives 0.5 and 50. A maximum of 0 or below gives 0.
    /// </summary>
    [Theory]
    [InlineData(150, 300, 0.5f)]
    [InlineData(300, 300, 1f)]
    [InlineData(50, 0, 0f)]
    [InlineData(50, -5, 0f)]
    public void APointShareWithoutAMaximumIsZeroRatherThanADivisionByZero(int points, int maxPoint, float ratio)
    {
        Assert.Equal(ratio, UI_Conflict_Gauge_AreaConquest.PointRatio(points, maxPoint));
        Assert.Equal((int)(ratio * 100), UI_Conflict_Gauge_BaseConquest.PercentText(UI_Conflict_Gauge_BaseConquest.PointRatio(points, maxPoint)));
    }

    /// <summary>
    /// Returns the index of the lowest threshold that lies above the previous ratio and is reached
    /// by the new one, or -1. A leap from 0.04 to 0.95 passes several but reports 0. Reaching a
    /// threshold exactly counts, as 0.89 to 0.9 shows, while standing still at 0.5 does not.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0.95f, 0)]
    [InlineData(0.95f, 0.96f, -1)]
    [InlineData(0.2f, 0.5f, 1)]
    [InlineData(0.89f, 0.9f, 2)]
    [InlineData(0.5f, 0.5f, -1)]
    public void OnlyTheFirstThresholdPassedRaisesTheRealmAlarm(float previous, float ratio, int crossed) =>
        Assert.Equal(crossed, UI_Conflict_Gauge_BaseConquest.CrossedThreshold(previous, ratio));

    /// <summary>
    /// The argument reads as number/alias. A missing or unreadable number sorts as 0, and without
    /// an alias the first letter of the area name is used, so "3" alone keeps its number and takes
    /// the letter from the name.
    /// </summary>
    [Theory]
    [InlineData("2/옛", "옛길 보루", 2, "옛")]
    [InlineData("", "동쪽 초소", 0, "동")]
    [InlineData("x/서", "서쪽 초소", 0, "서")]
    [InlineData("3", "남쪽 초소", 3, "남")]
    public void ABaseIsOrderedByItsSortNumberAndNamedByItsAliasOrFirstLetter(string customArg, string areaName, int sortIndex, string alias) =>
        Assert.Equal((sortIndex, alias), UI_Conflict_Gauge_BaseConquest.SortKey(customArg, areaName));

    /// <summary>
    /// Only the part before the slash is read. "abc/3" therefore gives the default 5 and does not
    /// fall through to the 3.
    /// </summary>
    [Theory]
    [InlineData("10", 10f)]
    [InlineData("2.5/7", 2.5f)]
    [InlineData("", 5f)]
    [InlineData("abc/3", 5f)]
    public void TheCaptureTimeComesFromTheFirstArgumentOrTheDefault(string args, float seconds) =>
        Assert.Equal(seconds, UI_Conflict_Gauge_BaseConquest.ConquestDuration(args));

    /// <summary>
    /// A negative count means more empire heads, a positive one more alliance heads. This is the
    /// reverse of the capture time, where empire progress is positive. Zero means equal heads,
    /// while null gives NONE, which AdvanceCapture treats as an empty base.
    /// </summary>
    [Theory]
    [InlineData(null, E_REALM.NONE)]
    [InlineData(-2, E_REALM.EMPIRE)]
    [InlineData(1, E_REALM.ALLIANCE)]
    [InlineData(0, E_REALM.NEUTRAL)]
    public void TheHeadCountBalanceNamesWhoIsTakingABase(int? counter, E_REALM realm) =>
        Assert.Equal(realm, UI_Conflict_Gauge_BaseConquest.CapturingRealm(counter));

    private static UI_Conflict_GaugeBase_BaseConquest BaseGauge()
    {
        var gauge = new SceneObject("Base", typeof(RectTransform)).AddComponent<UI_Conflict_GaugeBase_BaseConquest>();
        gauge.SetConquestDuration(5f);
        return gauge;
    }

    [Fact]
    public void EmpirePlayersTakeABaseAtOneSecondASecondEqualHeadsFreezeItAndAnEmptyBaseDriftsBack()
    {
        var gauge = BaseGauge();
        bool neutral = false;
        // Four steps of one second stay below the 5 second limit, so each returns false. The next
        // step of 2 would reach 6, but is held at 5 and returns true.
        for (int second = 0; second < 4; second++)
            Assert.False(gauge.AdvanceCapture(E_REALM.EMPIRE, 1f, ref neutral));
        Assert.Equal(4f, gauge.ConquestingTime);
        Assert.True(gauge.AdvanceCapture(E_REALM.EMPIRE, 2f, ref neutral));
        Assert.Equal(5f, gauge.ConquestingTime);

        // NEUTRAL freezes the time and NONE lets it drift, so the two must not be mixed up,
        // although neither names a capturing side.
        Assert.False(gauge.AdvanceCapture(E_REALM.NEUTRAL, 3f, ref neutral));
        Assert.Equal(5f, gauge.ConquestingTime);

        // Still neutral: the empty base goes back towards 0 and stops there.
        Assert.False(gauge.AdvanceCapture(E_REALM.NONE, 3f, ref neutral));
        Assert.Equal(2f, gauge.ConquestingTime);
        // From 2, a step of 3 would pass 0 and end at -1. It stops at 0 instead, and true reports
        // that the end was reached.
        Assert.True(gauge.AdvanceCapture(E_REALM.NONE, 3f, ref neutral));
        Assert.Equal(0f, gauge.ConquestingTime);
    }

    /// <summary>
    /// Progress is in milliseconds, positive for the empire and negative for the alliance. An
    /// empire base at 5000 loses one second per step: after 4 it still has 1 second and its owner,
    /// after 5 it reaches 0 and turns neutral. In the third row the alliance crosses 0 on its own
    /// base, from 2 to -1, and keeps it.
    /// </summary>
    [Theory]
    [InlineData(E_REALM.ALLIANCE, -5000, E_REALM.ALLIANCE, 3, E_REALM.ALLIANCE)]
    [InlineData(E_REALM.EMPIRE, 5000, E_REALM.EMPIRE, 3, E_REALM.EMPIRE)]
    [InlineData(E_REALM.ALLIANCE, 2000, E_REALM.ALLIANCE, 3, E_REALM.ALLIANCE)]
    [InlineData(E_REALM.EMPIRE, 5000, E_REALM.ALLIANCE, 4, E_REALM.EMPIRE)]
    [InlineData(E_REALM.EMPIRE, 5000, E_REALM.ALLIANCE, 5, E_REALM.NEUTRAL)]
    [InlineData(E_REALM.ALLIANCE, -5000, E_REALM.EMPIRE, 6, E_REALM.NEUTRAL)]
    public void ABaseTurnsNeutralOnlyWhenItsOwnersHoldIsTakenBack(E_REALM owner, int progressMs, E_REALM capturer, int seconds, E_REALM after)
    {
        var gauge = BaseGauge();
        gauge.SetBaseConquestStat(10001, owner, progressMs);
        bool neutral = false;
        for (int second = 0; second < seconds; second++)
            gauge.AdvanceCapture(capturer, 1f, ref neutral);
        Assert.Equal(after, gauge.ConquestRealm);
    }

    [Theory]
    [InlineData(50, 0f)]
    [InlineData(2000, 1f)]
    public void AServerCorrectionBelowATenthOfASecondSnapsAndALargerOneGlides(int progressMs, float adjustRatio)
    {
        var gauge = BaseGauge();
        gauge.SetBaseConquestStat(10003, E_REALM.NEUTRAL, progressMs);
        // The counted time takes the server's value at once in both cases. The displayed time is
        // what differs: 50 ms shows 0.05 immediately, while 2000 ms still shows 0 and has the
        // whole 2 seconds to glide.
        Assert.Equal(progressMs * 0.001f, gauge.ConquestingTime, 3);
        // A glide starts from what was shown before the correction.
        Assert.Equal(progressMs * 0.001f * (1f - adjustRatio), gauge.m_AdjustedGaugeTime, 3);
    }

    [Fact]
    public void TheTimerIsStressedInTheLastMinuteAndCalmedByANoticeThatPutsItBackAboveIt()
    {
        using var tables = new TableFolder();
        // The row's index 2 must match the conflictIndex of the notices below, and it has to be
        // loaded before the panel gets its first one.
        TableHelper.WriteBinary(new List<ConflictData> { new() { Index = 2, MapIndex = 5001, Type = E_FIELD_CONFLICT.DEATH_MATCH, RewardLimitQuestString = "0/0" } });
        Singleton<ConflictDataTable>.instance.LoadPool();
        var panel = new SceneObject("Panel", typeof(RectTransform)).AddComponent<UI_Conflict_Gauge_DeathMatch>();
        panel.m_TimerText = new SceneObject("Timer", typeof(RectTransform)).AddComponent<Label>();
        panel.m_TimerTextEffect = panel.m_TimerText.SceneObject.AddComponent<TweenAlpha>();
        // Switched off first, so that finding it on later shows that the panel did it.
        panel.m_TimerTextEffect.Enabled = false;
        SC_ConflictFieldNoti Notice(int remain) => new() { conflictIndex = 2, eventState = E_CONFLICT_EVENT_STATE.IN_PROGRESS, remainedSeconds = remain };

        // 61 less 1.1 leaves 59.9, which is inside the last minute and reads 00:59 with the
        // fraction dropped.
        panel.UpdateViewFromServer(Notice(61));
        panel.OnUpdate(E_CONFLICT_EVENT_STATE.IN_PROGRESS, 1.1f);
        Assert.Equal(("00:59", true), (panel.m_TimerText.Text, panel.m_TimerTextEffect.Enabled));

        // A notice within a second of the count leaves it; one a second or more away sets it.
        panel.UpdateViewFromServer(Notice(60));
        Assert.Equal(59.9f, panel.m_RemainTime, 3);
        // Red is set by hand as a leftover of the stress effect, so the white at the end shows
        // that calming the timer also restores its colour. 62 is 2.1 away from 59.9 and is taken
        // over; less 0.1 it leaves 61.9, shown as 01:01.
        panel.m_TimerText.Color = Color.Red;
        panel.UpdateViewFromServer(Notice(62));
        panel.OnUpdate(E_CONFLICT_EVENT_STATE.IN_PROGRESS, 0.1f);
        Assert.Equal(("01:01", false, Color.White), (panel.m_TimerText.Text, panel.m_TimerTextEffect.Enabled, panel.m_TimerText.Color));
    }

    /// <summary>
    /// Places count from 1 and the medal images from 0, so place 3 takes image 2. Place 0 and
    /// places past the third hide the image, but the kill count is still written.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, -1)]
    [InlineData(0, -1)]
    public void OnlyTheFirstThreePlacesEarnAMedal(int place, int medal)
    {
        var texture = new CpuTexture(4, 4);
        var medals = Enumerable.Range(1, 3).Select(i => new Sprite(texture, new Rect(0, 0, 4, 4), name: "medal" + i)).ToArray();
        var reward = new SceneObject("Reward", typeof(RectTransform)).AddComponent<UI_Conflict_Reward>();
        reward.m_RankImages = medals;
        var stat = new SceneObject("Stat", typeof(RectTransform)).AddComponent<UI_Conflict_RewardMyStat>();
        stat.m_MedalImage = new SceneObject("Medal", typeof(RectTransform)).AddComponent<Image>();
        stat.m_StatText = new SceneObject("Value", typeof(RectTransform)).AddComponent<Label>();
        // One entry is enough: the first one shows the kills, with its medal from the kill order
        // and its text from the kill count.
        reward.m_MyStats = [stat];

        reward.SetResultStats(new ConflictResult { orderNoBasedOnKill = (byte)place, killCount = 12 });

        Assert.Equal(medal >= 0, stat.m_MedalImage.Enabled);
        if (medal >= 0)
            Assert.Same(medals[medal], stat.m_MedalImage.Sprite);
        Assert.Equal("12", stat.m_StatText.Text);
    }

    [Theory]
    [InlineData(10f, true, "10")]
    [InlineData(9.2f, true, "10")]
    [InlineData(0.01f, true, "1")]
    [InlineData(0f, false, null)]
    public void APingButtonCountsTheBlockDownInWholeSecondsRoundedUpAndOpensAtZero(float remain, bool blocked, string? shown)
    {
        var button = new SceneObject("Ping", typeof(RectTransform)).AddComponent<UI_ConflictRadarCommandButton>();
        button.m_Toggle = new SceneObject("Toggle", typeof(RectTransform)).AddComponent<Toggle>();
        button.m_NormalButton = new SceneObject("Normal", typeof(RectTransform)).AddComponent<Button>();
        button.m_TimerText = new SceneObject("Timer", typeof(RectTransform)).AddComponent<Label>();
        // Blocks the button first, so the case of 0 has to reopen a blocked button and can't pass
        // on the starting state.
        button.SetButtonBlockRemainTime(30f);

        button.SetButtonBlockRemainTime(remain);

        Assert.Equal((blocked, !blocked, !blocked), (button.m_TimerText.Enabled, button.m_Toggle.Interactable, button.m_NormalButton.Interactable));
        // Rounding up means that a blocked button doesn't show 0: 9.2 reads 10 and 0.01 still
        // reads 1. Once open the label is hidden, so its text isn't checked.
        if (shown is not null)
            Assert.Equal(shown, button.m_TimerText.Text);
    }

    /// <summary>
    /// The winner is compared with the player's own realm. NONE as winner is not enough to call a
    /// draw: without the draw flag it means there is no result.
    /// </summary>
    [Theory]
    [InlineData(E_REALM.EMPIRE, false, E_REALM.EMPIRE, ConflictOutcome.WON)]
    [InlineData(E_REALM.ALLIANCE, false, E_REALM.EMPIRE, ConflictOutcome.LOST)]
    [InlineData(E_REALM.NONE, true, E_REALM.EMPIRE, ConflictOutcome.DRAW)]
    [InlineData(E_REALM.NONE, false, E_REALM.ALLIANCE, ConflictOutcome.NO_RESULT)]
    public void TheOutcomeIsReadForThePlayersRealm(E_REALM winner, bool draw, E_REALM player, int outcome) =>
        Assert.Equal(outcome, ConflictOutcome.Index(winner, draw, player));

    [Fact]
    public void TheRewardScreenSaysWhyThereAreNoRewardsAndCountsMinutesPastAnHour()
    {
        // A missing result is read as having joined too late, so null is a valid input here and
        // not an error.
        Assert.Equal(UI_Conflict_Reward.JOINED_LATE_TEXT_ID, UI_Conflict_Reward.NoRewardTextId(null, E_REALM.EMPIRE, false));
        Assert.Equal(UI_Conflict_Reward.QUEST_LIMIT_TEXT_ID,
            UI_Conflict_Reward.NoRewardTextId(new SC_ConflictFieldResult { rewardResult = E_RESULT.FAILED_QUEST_LIMIT }, E_REALM.EMPIRE, false));
        Assert.Equal(UI_Conflict_Reward.NO_WINNER_TEXT_ID,
            UI_Conflict_Reward.NoRewardTextId(new SC_ConflictFieldResult { rewardResult = E_RESULT.SUCCESSED }, E_REALM.NONE, false));
        // Null means that there is no reason to show. It differs from the call above by the draw
        // flag alone, which keeps a draw from being reported as a missing winner.
        Assert.Null(UI_Conflict_Reward.NoRewardTextId(new SC_ConflictFieldResult { rewardResult = E_RESULT.SUCCESSED }, E_REALM.NONE, true));
        // 3725 seconds are 62 minutes and 5 seconds; the minutes run on past 59 and don't roll
        // over into hours.
        Assert.Equal("62:05", UI_Conflict_Reward.PlayTimeText(3725));
    }
}
