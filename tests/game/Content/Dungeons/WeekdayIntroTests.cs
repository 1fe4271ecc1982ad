using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>
/// A weekday run starts its wave counter, timer and reward counter once, when its intro is over, or at once when the
/// rule names no cutscene that plays.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class WeekdayIntroTests : EngineTest, IDisposable
{
    private const uint MAP = 4002;
    private readonly TableFolder m_tables = new();
    private readonly MovieSceneManager m_movies;
    private readonly List<int> m_started = [];

    public WeekdayIntroTests()
    {
        UIRoot.Make();
        TableHelper.WriteBinary(new List<MovieSceneData> { new() { GroupIndex = 40012, Time = 1 } });
        TableHelper.WriteBinary(new List<MovieSceneEventData> { new() { GroupIndex = 40012, Time = 0, FuncName = "UIRestoreLayerAll" } });
        TableHelper.WriteBinary(new List<MovieSceneTriggerData>());
        TableHelper.WriteBinary(new List<SceneData> { new() { SceneID = (int)MAP, Type = SceneData.SceneType.SpecialDungeon } });
        MovieSceneDataTable.instance.LoadPool();
        m_movies = new SceneObject("Movies").AddComponent<MovieSceneManager>();
        Host.StepFrames(1);
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40099)]
    public void ARuleWhoseCutsceneHasNoRowsStartsTheRunAtOnce(int movieSceneIndex)
    {
        PacketFlow_SpecialDungeon.PlayIntro(m_movies, MAP, movieSceneIndex, m_started.Add);
        Assert.Equal([movieSceneIndex], m_started);
        Host.RunFor(2);
        Assert.Single(m_started);
    }

    [Fact]
    public void AnIntroStartsTheRunWhenItEndsAndAnAlreadyPlayedOneAtOnce()
    {
        PacketFlow_SpecialDungeon.PlayIntro(m_movies, MAP, 40012, m_started.Add);
        Host.RunFor(0.5);
        Assert.Empty(m_started);
        Host.RunFor(2);
        Assert.Equal([40012], m_started);

        // A second run in the same scene: the intro was played, so the run starts at once, and only once.
        PacketFlow_SpecialDungeon.PlayIntro(m_movies, MAP, 40012, m_started.Add);
        Host.RunFor(2);
        Assert.Equal([40012, 40012], m_started);
    }

    [Fact]
    public void AnEarlierRunThatNeverHeardItsIntroEndDoesNotStartWithTheNextOne()
    {
        var earlier = new List<int>();
        PacketFlow_SpecialDungeon.PlayIntro(m_movies, MAP, 40012, earlier.Add);
        m_movies.ForceEnd();
        m_movies.OnLevelWasLoaded_FromSceneManager();
        PacketFlow_SpecialDungeon.PlayIntro(m_movies, MAP, 40012, m_started.Add);
        Host.RunFor(3);
        Assert.Empty(earlier);
        Assert.Equal([40012], m_started);
    }
}
