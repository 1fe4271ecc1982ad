using Hearth;

namespace Ostrel.Tests.World;

/// <summary>The stage step: completion, giving up and the player's death by the kind of scene.</summary>
public sealed class StageStateTests : EngineTest
{
    private readonly SceneManager m_scenes;

    public StageStateTests()
    {
        SceneTables.Write(
            new SceneData { SceneID = 100, Type = SceneData.SceneType.Lobby, SceneFileName = "Lobby" },
            new SceneData { SceneID = 3001, Type = SceneData.SceneType.Dungeon, SceneFileName = "D1" });
        UserDataStorage.AccountLocalInfo.LastLinkedLobby = 100;
        // As after the start-up: the manager builds no scene of its own when it starts.
        App.GameAppTests.IntroUsed = true;
        m_scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        m_scenes.m_curSceneData = Singleton<SceneDataTable>.instance.Get(3001);
        Host.StepFrames(1);
    }

    [Fact]
    public void ACompletedDungeonEndsItsStageAFrameLater()
    {
        m_scenes.OnStageComplete(null);
        Assert.Equal(SceneManager.StageState.Complete, m_scenes.m_stageState);
        Host.StepFrames(1);
        Assert.Equal(SceneManager.StageState.EndStage, m_scenes.m_stageState);
    }

    [Fact]
    public void AGiveUpRefusedInBattleModeKeepsTheStageBeingPlayed()
    {
        // Without a player character the player counts as in battle mode, so the move to the lobby is refused.
        m_scenes.m_stageState = SceneManager.StageState.WaitAnswer;
        m_scenes.OnGiveUpOK();
        Assert.Equal(SceneManager.StageState.Playing, m_scenes.m_stageState);
    }

    [Fact]
    public void CancellingTheGiveUpPlaysOnEvenAfterADeath()
    {
        m_scenes.m_stageState = SceneManager.StageState.PlayerDied;
        m_scenes.OnGiveUpCancel();
        Assert.Equal(SceneManager.StageState.Playing, m_scenes.m_stageState);
    }

    [Theory]
    [InlineData(SceneData.SceneType.Field, SceneManager.StageState.WaitRevival)]
    [InlineData(SceneData.SceneType.Dungeon, SceneManager.StageState.WaitRevival)]
    [InlineData(SceneData.SceneType.RvR, SceneManager.StageState.WaitRevival)]
    [InlineData(SceneData.SceneType.Lobby, SceneManager.StageState.PlayerDied)]
    public void ADeathWaitsForRevivalInBattleScenesAndWaitsOnElsewhere(SceneData.SceneType type, SceneManager.StageState next)
    {
        m_scenes.m_curSceneData = new SceneData { SceneID = 7, Type = type, SceneFileName = "S" };
        m_scenes.m_stageState = SceneManager.StageState.PlayerDied;
        Host.StepFrames(2);
        Assert.Equal(next, m_scenes.m_stageState);
    }
}
