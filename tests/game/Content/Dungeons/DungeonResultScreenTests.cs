/*
 * Feeds made-up run results to the dungeon result screen and reads back its layout, stars, time
 * text and retry button. Screen writes the scene and rule rows for the map and wires the screen's
 * parts by hand, Result builds the server's message, and each test joins the two through
 * UpdateView.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.World;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>The result screen of a played run: its layout, its stars, its time and its retry button.</summary>
public sealed class DungeonResultScreenTests : EngineTest
{
    private const int MAP = 3001;

    private static SceneObject Node(string name) => new(name, typeof(RectTransform));

    /// <summary>
    /// The tables are written before the screen is made, and a caller opens its TableFolder before
    /// calling this.
    /// </summary>
    private static UI_GameResult_Dungeon Screen()
    {
        SceneTables.Write(new SceneData { SceneID = MAP, Type = SceneData.SceneType.Dungeon, SceneFileName = "D1", SceneName = "잊힌 지하 수로" });
        TableHelper.WriteBinary(new List<IndunRuleData> { new() { RefMapIndex = MAP, Difficulty = 1, UIOrder = 1, TicketCountPerEnter = 1 } });
        IndunRuleDataTable.instance.LoadPool();
        var screen = Node("Result").AddComponent<UI_GameResult_Dungeon>();
        screen.m_uiClearTime = Node("Time").AddComponent<Label>();
        screen.m_uiRetryButton = Node("Retry").AddComponent<Button>();
        screen.m_layoutSuccess.m_root = Node("Success");
        screen.m_layoutFail.m_root = Node("Fail");
        for (int i = 0; i < UI_GameResult_Dungeon.MAX_STAR_COUNT; i++)
            screen.m_uiGrades[i] = Node("Star" + i);
        return screen;
    }

    /// <summary>
    /// The reward arrays are given empty rather than left null, so a run without rewards still
    /// carries lists that can be walked.
    /// </summary>
    private static SC_IndunResult Result(byte rating, uint seconds, E_INDUN_ENTRY_MODE mode = E_INDUN_ENTRY_MODE.SINGLE_PLAY) => new()
    {
        rating = rating,
        elapsedSec = seconds,
        entryMode = mode,
        entryNode = new IndunEntryNode { dungeonIndex = MAP },
        resultReward = new RewardToInvenResult { rewardInvenItemArr = [], rewardInvenWithoutItemArr = [], rewardToMailArr = [] },
    };

    /// <summary>
    /// The time is shown as minutes and seconds: 95 seconds is 1 × 60 + 35, shown as 01:35. A
    /// rating of 0 still expects the success layout, only with no star lit.
    /// </summary>
    [Theory]
    [InlineData(2, 95u, "경과 시간 01:35")]
    [InlineData(3, 59u, "경과 시간 00:59")]
    [InlineData(0, 600u, "경과 시간 10:00")]
    public void EveryRunShowsTheClearedLayoutWithAsManyStarsAsItsRating(byte rating, uint seconds, string time)
    {
        using var tables = new Data.TableFolder();
        var screen = Screen();
        screen.UpdateView(Result(rating, seconds));
        Assert.True(screen.m_layoutSuccess.m_root!.ActiveSelf);
        Assert.False(screen.m_layoutFail.m_root!.ActiveSelf);
        Assert.Equal(time, screen.m_uiClearTime!.Text);
        // Stars light from the first one up: a rating of 2 lights indexes 0 and 1 and leaves the
        // rest dark.
        for (int i = 0; i < UI_GameResult_Dungeon.MAX_STAR_COUNT; i++)
            Assert.Equal(i < rating, screen.m_uiGrades[i]!.ActiveSelf);
    }

    [Theory]
    [InlineData(E_INDUN_ENTRY_MODE.SINGLE_PLAY, false, true)]
    [InlineData(E_INDUN_ENTRY_MODE.SINGLE_PLAY, true, false)]
    [InlineData(E_INDUN_ENTRY_MODE.PARTY_PLAY, false, false)]
    public void OnlyASingleRunThatServesNoQuestOffersTheRetry(E_INDUN_ENTRY_MODE mode, bool questRun, bool retry)
    {
        using var tables = new Data.TableFolder();
        var screen = Screen();
        // The flag works against its name: when it is true, the retry button is expected to be
        // hidden.
        IndunManager.instance.isRetryButtonActive = questRun;
        screen.UpdateView(Result(2, 100, mode));
        Assert.Equal(retry, screen.m_uiRetryButton!.SceneObject.ActiveSelf);
    }
}
