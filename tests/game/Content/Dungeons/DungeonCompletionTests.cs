using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;
using Ostrel.Tests.World;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>
/// The guardian's kill both fires the stage's goal event and brings the server's result: whichever comes first, the
/// dungeon's finish plays once and opens the result screen once, also when the result comes after the finish.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class DungeonCompletionTests : EngineTest, IDisposable
{
    private const int MAP = 3001;

    private readonly TableFolder m_tables = new();
    private readonly UIManager m_ui;
    private readonly SceneManager m_scenes;
    private readonly MovieSceneManager m_movies;
    private int m_resultsOpened;
    private int m_slowMotions;
    private bool m_slow;

    public DungeonCompletionTests()
    {
        m_ui = UIRoot.Make();
        m_ui.OnOpenUi += name =>
        {
            if (name == MovieSceneManager.DUNGEON_RESULT_OPEN_NAME)
                m_resultsOpened++;
        };
        SceneTables.Write(new SceneData { SceneID = MAP, Type = SceneData.SceneType.Dungeon, SceneFileName = "D1" });
        App.GameAppTests.IntroUsed = true;
        m_scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        m_scenes.m_curSceneData = Singleton<SceneDataTable>.instance.Get(MAP);
        m_movies = new SceneObject("Movies").AddComponent<MovieSceneManager>();
        new SceneObject("Network").AddComponent<NetworkManager>();
        Host.StepFrames(1);
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>What the stage's goal event does: the scene manager's completion.</summary>
    private void GoalEvent() => m_scenes.OnStageComplete(null);

    /// <summary>What the server's result does for a played run: the result screen made hidden, then the finish asked for.</summary>
    private void ServerResult()
    {
        var frame = m_ui.CreateFromLayout("UI/Prefab/UI_GameResult_Dungeon", "UI_GameResult_Dungeon",
            UIRoot.Layout<UI_GameResult_Dungeon>("UI_GameResult_Dungeon"))!;
        frame.SceneObject.SetActive(false);
        m_movies.PlayDungeonComplete(true);
    }

    /// <summary>Runs frame by frame, counting the slow motions that start.</summary>
    private void Run(double seconds)
    {
        for (double t = 0; t < seconds; t += 1d / 60d)
        {
            Host.StepFrames(1);
            bool slow = Time.TimeScale < 1f;
            if (slow && !m_slow)
                m_slowMotions++;
            m_slow = slow;
        }
    }

    [Theory]
    [InlineData(true, 0.3)]
    [InlineData(true, 4.0)]
    [InlineData(false, 0.3)]
    public void TheGoalEventAndTheServersResultFinishTheRunOnce(bool goalFirst, double between)
    {
        if (goalFirst)
            GoalEvent();
        else
            ServerResult();
        Run(between);
        if (goalFirst)
            ServerResult();
        else
            GoalEvent();
        Run(5);

        Assert.Equal(1, m_slowMotions);
        Assert.Equal(1, m_resultsOpened);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.True(m_ui.GetLoadedUI<UI_GameResult_Dungeon>()!.SceneObject.ActiveSelf);
    }

    /// <summary>The server's result as it arrives, with the rating it gives the run.</summary>
    private static void ServerResultMessage(byte rating)
    {
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/UI_GameResult_Dungeon", UIRoot.Layout<UI_GameResult_Dungeon>("UI_GameResult_Dungeon"));
        TableHelper.WriteBinary(new List<IndunRuleData>());
        IndunRuleDataTable.instance.LoadPool();
        PacketFlow_Indun.SC_IndunResult(new Share.SC_IndunResult
        {
            rating = rating,
            entryMode = Share.E_INDUN_ENTRY_MODE.SINGLE_PLAY,
            entryNode = new Share.IndunEntryNode { dungeonIndex = MAP },
            resultReward = new Share.RewardToInvenResult { rewardInvenItemArr = [], rewardInvenWithoutItemArr = [], rewardToMailArr = [] },
        });
    }

    /// <summary>The result names no failure: a run rated without a star plays the same finish as one with stars.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void EveryPlayedRunsResultPlaysTheFinishBeforeTheResultWhateverItsRating(byte rating)
    {
        ServerResultMessage(rating);
        Run(5);

        Assert.Equal(1, m_slowMotions);
        Assert.Equal(1, m_resultsOpened);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.True(m_ui.GetLoadedUI<UI_GameResult_Dungeon>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ANewSceneFinishesAgain()
    {
        ServerResult();
        Run(4);
        m_movies.OnLevelWasLoaded_FromSceneManager();
        m_ui.Delete(m_ui.GetLoadedUI<UI_GameResult_Dungeon>()!.uiFrame);
        Host.StepFrames(1);
        ServerResult();
        Run(4);

        Assert.Equal(2, m_slowMotions);
        Assert.Equal(2, m_resultsOpened);
    }
}
