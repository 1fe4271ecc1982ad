/*
 * Tests the dungeon timer's star bands, its text, its pauses and its requests for the server's
 * play time. Tables must run before Timer, since it installs the rule row and the best rating that
 * the stars depend on. Time moves only when the host is run, so each test advances it by hand and
 * then reads the label, or the bytes that arrived at a loopback server.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.Net;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>
/// The dungeon timer's stars by its time bands, its pauses and resumes on the server's play time, its end, and its asks
/// for the server's play time.
/// </summary>
public sealed class DungeonTimerTests : ConnectionFixture
{
    private const int MAP = 31;

    /// <summary>
    /// The bands are below 180 seconds for three stars, from 180 to below 300 for two, and from 300
    /// on for one.
    /// </summary>
    private static readonly IndunRuleData Row = new() { RefMapIndex = MAP, ClearTimeMin = 180, ClearTimeMax = 300, Difficulty = 1, UIOrder = 1 };

    private static TableFolder Tables(short bestStars)
    {
        var folder = new TableFolder();
        TableHelper.WriteBinary(new List<IndunRuleData> { Row });
        IndunRuleDataTable.instance.LoadPool();
        IndunEntries.Install(new IndunEntryNode { dungeonIndex = MAP, maxEnterableCount = 3, maxStars = bestStars });
        return folder;
    }

    private UI_Timer_Dungeon Timer()
    {
        var timer = new SceneObject("Timer", typeof(RectTransform)).AddComponent<UI_Timer_Dungeon>();
        timer.m_timerText = new SceneObject("Time", typeof(RectTransform)).AddComponent<Label>();
        for (int i = 0; i < timer.m_ratingImg.Length; i++)
            timer.m_ratingImg[i] = new SceneObject("Star" + i, typeof(RectTransform)).AddComponent<Image>();
        // One frame passes before the rule row is assigned, so the timer's first frame runs
        // without it.
        Host.StepFrames(1);
        timer.m_indunRuleData = Row;
        return timer;
    }

    /// <summary>
    /// The result is the higher of the band's stars and the best rating: at 300 seconds a best of 3
    /// keeps 3 where the band gives 1, and at 100 seconds a best of 2 still gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 179, 3)]
    [InlineData(0, 180, 2)]
    [InlineData(0, 299, 2)]
    [InlineData(0, 300, 1)]
    [InlineData(3, 300, 3)]
    [InlineData(2, 100, 3)]
    public void TheStarsFollowTheBandsAndNeverFallBelowTheBestRating(short best, int seconds, int stars)
    {
        using var tables = Tables(best);
        Assert.Equal(stars, Timer().StarsAt(seconds));
    }

    [Fact]
    public void TheBandTextListsTheFirstTimeAndTheSecondTwice() =>
        Assert.Equal("03:00 미만\n05:00 미만\n05:00 이상", UI_Timer_Dungeon.BandText(Row));

    [Fact]
    public void APauseHoldsTheTimeAResumeTakesTheServersPlayTimeAndTheEndFreezesIt()
    {
        using var tables = Tables(0);
        var timer = Timer();
        Host.RunFor(2, 0.25);
        Assert.Equal("00:02", timer.m_timerText!.Text);
        // At 2 seconds the run is in the first band, so the third star is still lit.
        Assert.True(timer.m_ratingImg[2]!.Enabled);

        timer.OnDungeonPaused(true, 2);
        Host.RunFor(5, 0.25);
        Assert.Equal("00:02", timer.m_timerText.Text);

        // The resume replaces the timer's own 2 seconds with the server's 95, which shows as
        // 01:35.
        timer.OnDungeonPaused(false, 95);
        Host.StepFrames(1);
        Assert.Equal("01:35", timer.m_timerText.Text);

        timer.OnDungeonStateChanged(FIELD_STATE.INDUN_IDLE);
        Host.RunFor(3, 0.25);
        // After the end a resume no longer counts: neither its 200 seconds nor the time run
        // afterwards changes the text.
        timer.OnDungeonPaused(false, 200);
        Host.RunFor(1, 0.25);
        Assert.Equal("01:35", timer.m_timerText.Text);
    }

    [Fact]
    public void ThePlayTimeIsAskedForOnceAtEveryTenSecondsOfRunTimeAndNotWhilePaused()
    {
        using var tables = Tables(0);
        using var server = new LoopbackGameServer(Network, Host);
        var timer = Timer();
        // The first ask is measured, and its byte count then stands for exactly one ask in the
        // comparisons below.
        int ask = server.ReceivedBytes(firstByteWithinMs: 10_000);
        Assert.True(ask > 0, "no ask at the start");

        // The run stops at 9.5 seconds, short of the mark, and the next second crosses 10.
        Host.RunFor(9.5, 0.25);
        Assert.Equal(0, server.ReceivedBytes());
        Host.RunFor(1, 0.25);
        Assert.Equal(ask, server.ReceivedBytes(firstByteWithinMs: 10_000));

        timer.OnDungeonPaused(true, 12);
        Host.RunFor(15, 0.25);
        Assert.Equal(0, server.ReceivedBytes());

        // Resuming at 19.5 and running one second crosses the mark at 20, which shows that asks
        // follow the server's time and not the time since the last ask.
        timer.OnDungeonPaused(false, 19.5f);
        Host.RunFor(1, 0.25);
        Assert.Equal("00:20", timer.m_timerText!.Text);
        Assert.Equal(ask, server.ReceivedBytes(firstByteWithinMs: 10_000));
        Host.RunFor(5, 0.25);
        Assert.Equal(0, server.ReceivedBytes());
    }
}
