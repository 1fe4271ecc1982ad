/*
 * Sends dungeon join and match answers through PacketFlow_Indun and watches what they do to
 * cutscenes. The constructor writes the cutscene, dungeon and scene tables, then adds a
 * MovieSceneManager whose completion and arena intro events are written to m_heard. Each test sets
 * its current scene with InScene, hands over an answer, runs the host for a while and compares
 * m_heard with the expected events.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>
/// What the dungeon answers do to cutscenes: a join plays the map's field intro and not the arena's camera intro, and
/// a party match made while a cutscene plays skips it, so its completion still follows.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class DungeonCutsceneTrafficTests : EngineTest, IDisposable
{
    private const int DUNGEON = 3101;

    private readonly TableFolder m_tables = new();
    private readonly MovieSceneManager m_movies;
    private readonly List<string> m_heard = [];

    public DungeonCutsceneTrafficTests()
    {
        UIRoot.Make();
        // Group 1 lasts one second and may be skipped, and skipping it leads to group 9, which
        // lasts 0.2 seconds.
        TableHelper.WriteBinary(new List<MovieSceneData>
        {
            new() { GroupIndex = 1, Time = 1, CanSkip = 1, OnSkip = 9 },
            new() { GroupIndex = 9, Time = 0.2f },
        });
        TableHelper.WriteBinary(new List<MovieSceneEventData>
        {
            new() { GroupIndex = 1, Time = 0, FuncName = "UIRestoreLayerAll" },
            new() { GroupIndex = 9, Time = 0, FuncName = "UIRestoreLayerAll" },
        });
        TableHelper.WriteBinary(new List<IndunRuleData>
        {
            new() { RefMapIndex = DUNGEON, UIOrder = 1, Difficulty = 1, Type = IndunRuleData.IndunType.Party },
        });
        TableHelper.WriteBinary(new List<SceneData>
        {
            new() { SceneID = 1001, Type = SceneData.SceneType.Field },
            new() { SceneID = DUNGEON, Type = SceneData.SceneType.Dungeon },
        });
        MovieSceneDataTable.instance.LoadPool();
        IndunRuleDataTable.instance.LoadPool();
        m_movies = new SceneObject("Movies").AddComponent<MovieSceneManager>();
        // Both events go into one list, so a test sees their order and also anything it did not
        // expect.
        m_movies.OnMovieSceneComplete += index => m_heard.Add("complete " + index);
        m_movies.OnPlayerIntroEndedEvent += () => m_heard.Add("arena intro");
        Host.StepFrames(1);
    }

    /// <summary>
    /// The matching manager is a shared instance, so its match is cleared here or it would still be
    /// set for the next test.
    /// </summary>
    void IDisposable.Dispose()
    {
        PartyMatchingManager.instance.ClearPartyMatchInfo();
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>
    /// Adds a scene manager whose current scene is set directly, without loading a scene.
    /// </summary>
    private static void InScene(int sceneId, SceneData.SceneType type) =>
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = sceneId, Type = type };

    [Fact]
    public void ADungeonJoinPlaysTheMapsFieldIntroAndNotTheArenasCameraIntro()
    {
        InScene(DUNGEON, SceneData.SceneType.Dungeon);

        PacketFlow_Indun.SC_IndunJoin(new SC_IndunJoin
        {
            eResult = E_RESULT.SUCCESSED, dwMapIndex = DUNGEON, entryMode = E_INDUN_ENTRY_MODE.PARTY_PLAY,
            entryNode = new IndunEntryNode { dungeonIndex = DUNGEON },
        });
        Host.RunFor(0.5);

        // An empty list proves that the arena's camera intro did not end and that no cutscene
        // completed within the half second.
        Assert.Empty(m_heard);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.Equal(DungeonProgressState.DungeonInProgressState, IndunManager.instance.DungeonState);
    }

    [Fact]
    public void AMatchMadeDuringACutsceneSkipsItSoItsCompletionStillFollows()
    {
        InScene(1001, SceneData.SceneType.Field);
        var matching = PartyMatchingManager.instance;
        matching.SetPartyMatchInfo(PartyMatchingManager.PartyMatchTypes.Indun, 0, DUNGEON);
        Assert.True(m_movies.PlayMoveScene(1));
        // After 0.2 seconds the one-second cutscene is still playing, so the match answer arrives
        // in the middle of it.
        Host.RunFor(0.2);

        PacketFlow_Indun.SC_IndunJoinMatchTrans(new SC_IndunJoinMatchTrans
        {
            result = E_RESULT.SUCCESSED, matchCmd = E_MATCH_CMD.DUNGEON_JOIN_REQ, mapIndex = DUNGEON, joinKey = 7, isSameServer = true,
        });
        Host.RunFor(1);

        // The completion carries the index of the cutscene that was started, 1, and not that of
        // group 9, which follows the skip.
        Assert.Equal(["complete 1"], m_heard);
        Assert.False(MovieSceneManager.IsMovieSceneMode);
        Assert.Equal((7L, IndunEntryType.Party), (matching.JoinKey, IndunManager.instance.LastEntryType));
    }
}
