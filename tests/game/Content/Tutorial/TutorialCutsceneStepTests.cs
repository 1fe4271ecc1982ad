/*
 * Runs a one-step tutorial through TutorialManager and checks that a cutscene which never starts,
 * or is ended early, does not leave the tutorial hanging. The constructor writes the cutscene
 * tables and creates the movie and tutorial managers; each test then calls Load to write the
 * dialogue row and install the step, starts it with Do, and steps the host's frames. Completed
 * indices gather in m_completed, which the assertions read.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.Net;
using static Ostrel.DataTypes.TutorialEventData;

namespace Ostrel.Tests.Content.Tutorial;

/// <summary>A tutorial step that waits for a cutscene goes on when that cutscene cannot start or is cut off.</summary>
[Collection(TableCollection.Name)]
public sealed class TutorialCutsceneStepTests : TrafficFixture, IDisposable
{
    private readonly TableFolder m_tables = new();
    private readonly TutorialManager m_manager;
    private readonly MovieSceneManager m_movies;
    private readonly List<int> m_completed = [];

    public TutorialCutsceneStepTests()
    {
        // Group 1 plays two seconds; group 2 has a row and no events.
        TableHelper.WriteBinary(new List<MovieSceneData>
        {
            new() { GroupIndex = 1, Time = 2 },
            new() { GroupIndex = 2, Time = 1 },
        });
        TableHelper.WriteBinary(new List<MovieSceneEventData>
        {
            new() { GroupIndex = 1, Time = 0, FuncName = "UIRestoreLayerAll" },
        });
        // The rows must be written before the pool loads, so both WriteBinary calls come first.
        MovieSceneDataTable.instance.LoadPool();
        m_movies = new SceneObject("Movies").AddComponent<MovieSceneManager>();
        m_manager = new SceneObject("Tutorials").AddComponent<TutorialManager>();
        m_manager.OnTutorialCompleted += m_completed.Add;
        Host.StepFrames(1);
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>A Say step showing dialogue line 5, a cutscene line of the group, or a PlayCinema step of the group.</summary>
    private static void Load(bool say, int group)
    {
        TableHelper.WriteBinary(new List<EventSayData>
        {
            new() { Index = 5, SayType = EventSayData.SAY_TYPE.MOVIESCENE, SayParam = group, m_Description = "cut" },
        });
        Singleton<EventSayDataTable>.instance.GetAll();
        var step = say
            ? new TutorialEventData { Index = 11, Type = TutorialEventTypes.Say, Value = "5/5" }
            : new TutorialEventData { Index = 11, Type = TutorialEventTypes.PlayCinema, Value = group.ToString() };
        TutorialDataTable.instance.Load([new TutorialData { Index = 1, EventIndex = 11 }], [step], [], _ => true, _ => { });
    }

    /// <summary>
    /// Group 2 has a row without events and group 7 has no row at all; both are tried through a Say
    /// line and through a PlayCinema step.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(true, 7)]
    [InlineData(false, 2)]
    [InlineData(false, 7)]
    public void AStepWhoseCutsceneCannotStartGoesOn(bool say, int group)
    {
        Load(say, group);
        m_manager.Do(1, true);
        Host.StepFrames(30);

        Assert.Equal([1], m_completed);
        Assert.False(m_manager.IsDoingTutorial);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStepWhoseCutsceneAForcedEndCutsOffGoesOn(bool say)
    {
        Load(say, 1);
        m_manager.Do(1, true);
        // Half a second is well inside group 1's two seconds, so the tutorial must still be
        // waiting here; otherwise ForceEnd would have nothing to cut off.
        Host.RunFor(0.5);
        Assert.True(m_manager.IsDoingTutorial);

        m_movies.ForceEnd();
        Host.StepFrames(30);

        Assert.Equal([1], m_completed);
        Assert.False(m_manager.IsDoingTutorial);
    }
}
