using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.Net;
using Ostrel.Tests.World;
using Share;

namespace Ostrel.Tests.Content.Cutscenes;

/// <summary>
/// A won arena match: the result is reported only once the finish has played, and the battle is marked over, whether
/// the finish reports it (game connection on) or the stage completion does (connection off).
/// </summary>
[Collection(TableCollection.Name)]
public sealed class ArenaFinishTests : TrafficFixture, IDisposable
{
    private const int ARENA = 10004;
    private readonly TableFolder m_tables = new();

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        ArenaManager.IsBattleOver = false;
        ArenaManager.ArenaMatchResult = E_ARENA_MATCH_RESULT.NONE;
        PacketFlow_Arena.m_CS_ArenaMatchResult = null;
        Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResultIsReportedOnceTheFinishHasPlayed(bool connectionEnabled)
    {
        SceneTables.Write(new SceneData { SceneID = ARENA, Type = SceneData.SceneType.Arena, SceneFileName = "Arena" });
        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        scenes.m_curSceneData = Singleton<SceneDataTable>.instance.Get(ARENA);
        new SceneObject("Movies").AddComponent<MovieSceneManager>();
        Network.Enabled = connectionEnabled;
        ArenaManager.IsBattleOver = false;
        ArenaManager.ArenaMatchResult = E_ARENA_MATCH_RESULT.WIN;
        Host.StepFrames(1);

        scenes.OnStageComplete(null);
        Host.RunFor(0.5);
        Assert.False(ArenaManager.IsBattleOver);
        Assert.Null(PacketFlow_Arena.m_CS_ArenaMatchResult);

        Host.RunFor(3);
        Assert.True(ArenaManager.IsBattleOver);
        Assert.Equal(E_ARENA_MATCH_RESULT.WIN, PacketFlow_Arena.m_CS_ArenaMatchResult?.matchResult);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
    }
}
