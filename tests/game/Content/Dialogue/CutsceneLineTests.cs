/*
 * Runs dialogue lines of the MOVIESCENE form against a real MovieSceneManager, to show when such a
 * line lets go of the conversation. The constructor writes and loads three cutscene groups, each
 * test writes a line naming one of them, and ShowEventSay starts it. Frames are then stepped by
 * hand, since the line notices the end of its cutscene only as the host runs.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Content.Dialogue;

/// <summary>A cutscene line holds the conversation only while its cutscene is still to complete.</summary>
[Collection(TableCollection.Name)]
public sealed class CutsceneLineTests : DialogueFixture, IDisposable
{
    /// <summary>
    /// Field initializers run before the base constructor, so the folder already exists when the
    /// fixture's constructor writes its sprite table.
    /// </summary>
    private readonly TableFolder m_tables = new();
    private readonly MovieSceneManager m_movies;

    public CutsceneLineTests()
    {
        // Group 1 plays a second; group 2 has a row and no events; group 3 waits behind group 1.
        TableHelper.WriteBinary(new List<MovieSceneData>
        {
            new() { GroupIndex = 1, Time = 1 },
            new() { GroupIndex = 2, Time = 1 },
            new() { GroupIndex = 3, Time = 1 },
        });
        TableHelper.WriteBinary(new List<MovieSceneEventData>
        {
            new() { GroupIndex = 1, Time = 0, FuncName = "UIRestoreLayerAll" },
            new() { GroupIndex = 3, Time = 0, FuncName = "UIRestoreLayerAll" },
        });
        MovieSceneDataTable.instance.LoadPool();
        m_movies = new SceneObject("Movies").AddComponent<MovieSceneManager>();
        Host.StepFrames(1);
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>
    /// SayParam carries the group of the cutscene that the line waits for.
    /// </summary>
    private static EventSayData CutsceneLine(int index, int group, int next)
    {
        var line = Line(index, Movie, next);
        line.SayParam = group;
        return line;
    }

    [Theory]
    [InlineData(2)] // a row without events
    [InlineData(7)] // no row at all
    public void ALineWhoseCutsceneCannotStartEndsAtOnce(int group)
    {
        Write(CutsceneLine(1, group, 0));
        Says.ShowEventSay(1);
        Host.StepFrames(2);

        Assert.False(Says.IsShowEventSay);
        Assert.False(Says.IsWaitTalkEvent);
        Assert.False(m_movies.IsMovieSceneGroupPending(group));
    }

    [Theory]
    [InlineData(1)] // the cutscene that plays
    [InlineData(3)] // a cutscene still waiting its turn
    public void AForcedEndDropsTheLineWhoseCutsceneItCutOff(int group)
    {
        Write(CutsceneLine(1, group, 0));
        // Group 3 can only wait if group 1 is already playing. For group 1 itself the line makes
        // the request.
        if (group != 1)
            Assert.True(m_movies.PlayMoveScene(1));
        Says.ShowEventSay(1);
        // 0.3 seconds is well inside group 1's one second, so the cutscene is still running when
        // it is cut off.
        Host.RunFor(0.3);
        Assert.True(Says.IsShowEventSay);
        Assert.True(Says.IsWaitTalkEvent);

        m_movies.ForceEnd();
        Host.StepFrames(2);

        Assert.False(Says.IsShowEventSay);
        Assert.False(Says.IsWaitTalkEvent);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
    }

    [Fact]
    public void ALineWhoseWaitingCutsceneALaterRequestReplacesEnds()
    {
        Write(CutsceneLine(1, 3, 0));
        Assert.True(m_movies.PlayMoveScene(1));
        Says.ShowEventSay(1);
        Host.RunFor(0.3);
        Assert.True(Says.IsWaitTalkEvent);

        // The direct request displaces the waiting group 3, which then will not complete. The line
        // must end all the same, or the conversation would wait for good.
        m_movies.PlayMoveSceneDirectly(1, null);
        Host.StepFrames(2);

        Assert.False(Says.IsShowEventSay);
        Assert.False(Says.IsWaitTalkEvent);
    }

    [Fact]
    public void ACutsceneIsPendingFromItsRequestUntilItsCompletion()
    {
        var heard = new List<int>();
        m_movies.OnMovieSceneComplete += index => heard.Add(index);
        Assert.True(m_movies.PlayMoveScene(1));
        // A request made while another cutscene plays still returns true: it is accepted and waits
        // its turn.
        Assert.True(m_movies.PlayMoveScene(3));
        Assert.True(m_movies.IsMovieSceneGroupPending(3));
        // After 1.5 seconds group 1 has ended at about 1, and group 3, which began only then,
        // still has about half a second to go. The second run, to 3 seconds in all, takes it past
        // its end.
        Host.RunFor(1.5);
        Assert.Equal([1], heard);
        Assert.False(m_movies.IsMovieSceneGroupPending(1));
        Assert.True(m_movies.IsMovieSceneGroupPending(3));
        Host.RunFor(1.5);
        Assert.Equal([1, 3], heard);
        Assert.False(m_movies.IsMovieSceneGroupPending(3));
    }
}
