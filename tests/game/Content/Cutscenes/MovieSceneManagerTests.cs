using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.Content.Cutscenes;

/// <summary>
/// The cutscene manager on a bare scene: requests wait their turn, every cutscene ends its mode, a skip plays the skip
/// group and tells the listeners, a forced end does not, and the played record refuses a group twice in a scene.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class MovieSceneManagerTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();
    private readonly MovieSceneManager m_movies;
    private readonly List<string> m_heard = [];

    public MovieSceneManagerTests()
    {
        UIRoot.Make();
        TableHelper.WriteBinary(new List<MovieSceneData>
        {
            new() { GroupIndex = 1, Time = 1, CanSkip = 1, OnSkip = 9, OnEnd = 8, ExclusiveGroupIndex = 3 },
            new() { GroupIndex = 2, Time = 0.5f },
            new() { GroupIndex = 3, Time = 0.5f },
            new() { GroupIndex = 8, Time = 0.2f },
            new() { GroupIndex = 9, Time = 0.2f },
        });
        TableHelper.WriteBinary(new List<MovieSceneEventData>
        {
            new() { GroupIndex = 1, Time = 0, FuncName = "NoSuchFunction" },
            new() { GroupIndex = 1, Time = 0.5f, FuncName = "TimeScale", ParameterString = "{scale:0.5},{duration:0}" },
            new() { GroupIndex = 2, Time = 0, FuncName = "UIRestoreLayerAll" },
            new() { GroupIndex = 3, Time = 0, FuncName = "UIRestoreLayerAll" },
            new() { GroupIndex = 8, Time = 0, FuncName = "UIRestoreLayerAll" },
            new() { GroupIndex = 9, Time = 0, FuncName = "UIRestoreLayerAll" },
        });
        MovieSceneDataTable.instance.LoadPool();
        m_movies = new SceneObject("Movies").AddComponent<MovieSceneManager>();
        m_movies.OnMovieSceneBeginEvent += () => m_heard.Add("begin " + m_movies.CurrentMovieSceneIndex);
        m_movies.OnMovieSceneEndEvent += () => m_heard.Add("end " + m_movies.CurrentMovieSceneIndex);
        m_movies.OnMovieSceneComplete += index => m_heard.Add("complete " + index);
        Host.StepFrames(1);
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    [Fact]
    public void TwoRequestsAtOncePlayOneAfterTheOtherAndEachEndsTheMode()
    {
        Assert.True(m_movies.PlayMoveScene(1));
        Assert.True(m_movies.PlayMoveScene(2));
        Assert.True(MovieSceneManager.IsMovieSceneMode);

        Host.RunFor(0.5);
        Assert.Equal(["begin 1"], m_heard);
        Host.RunFor(2.5);

        Assert.Equal(["begin 1", "complete 1", "end 1", "begin 2", "complete 2", "end 2"], m_heard);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.False(MovieSceneManager.WaitMovieScene);
        Assert.Equal(1f, Time.TimeScale, 3);
    }

    [Fact]
    public void ASkipPlaysTheSkipGroupTellsTheListenersAndGivesTheModeBack()
    {
        m_movies.PlayMoveScene(1);
        Host.RunFor(0.2);
        Assert.True(m_movies.CanSkip);

        Host.Queue.KeyDown(Key.Escape);
        Host.StepFrames(2);
        Host.Queue.KeyUp(Key.Escape);
        Host.RunFor(1);

        Assert.Equal(["begin 1", "complete 1", "end 1"], m_heard);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.False(m_movies.CanSkip);
        Assert.Equal(1f, Time.TimeScale, 3);
    }

    [Fact]
    public void AForcedEndEndsTheModeAtOnceWithoutTheCompletion()
    {
        m_movies.PlayMoveScene(1);
        m_movies.PlayMoveScene(2);
        Host.RunFor(0.3);

        m_movies.ForceEnd();
        Host.RunFor(2);

        Assert.Equal(["begin 1", "end 1"], m_heard);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
    }

    [Fact]
    public void ARequestWaitsWhileAPresentationHoldsTheScreen()
    {
        m_movies.StartMovieSceneMode(MovieSceneManager.UIFlag.NONE);
        m_movies.PlayMoveScene(2);
        Host.RunFor(1);
        Assert.Empty(m_heard);

        m_movies.EndMovieSceneMode();
        Host.RunFor(1);

        Assert.Equal(["begin 2", "complete 2", "end 2"], m_heard);
    }

    [Fact]
    public void APlayedGroupAndTheGroupItExcludesAreRefusedUntilTheNextSceneLoad()
    {
        Assert.True(m_movies.PlayMoveScene(1));
        Assert.False(m_movies.PlayMoveScene(1));
        Assert.False(m_movies.PlayMoveScene(3));
        Assert.True(m_movies.PlayMoveScene(2));
        Assert.False(m_movies.IsPlayedMovieScene(9));

        m_movies.ForceEnd();
        m_movies.OnLevelWasLoaded_FromSceneManager();
        m_movies.PlayMoveSceneDirectly(3, null);
        Assert.True(m_movies.PlayMoveScene(1));
        Assert.False(m_movies.IsPlayedMovieScene(2));
    }

    [Fact]
    public void AGroupWithoutEventsCountsAsPlayedButHoldsNothing()
    {
        Assert.True(m_movies.PlayMoveScene(5));
        Host.StepFrames(2);

        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.Empty(m_heard);
    }
}
