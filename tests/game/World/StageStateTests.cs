/*
 * Drives a SceneManager through its stage states: a test puts it into a state or calls one of its
 * handlers, steps host frames, and reads back m_stageState. The constructor writes the scene rows
 * before it creates the manager, then makes dungeon 3001 the current scene; the tests on kinds of
 * death swap in scene data of their own. The handlers set a new state at once, while the moves on
 * from Complete and PlayerDied need a frame, so an assert before StepFrames and one after it check
 * different steps.
 */
using Hearth;
using Ostrel.Tests.Actors;

namespace Ostrel.Tests.World;

/// <summary>The stage step: completion, giving up and the player's death by the kind of scene.</summary>
public sealed class StageStateTests : CharacterTest
{
    private readonly SceneManager m_scenes;

    public StageStateTests()
    {
        SceneTables.Write(
            new SceneData { SceneID = 100, Type = SceneData.SceneType.Lobby, SceneFileName = "Lobby" },
            new SceneData { SceneID = 3001, Type = SceneData.SceneType.Dungeon, SceneFileName = "D1" });
        // No weekday rules: a death there opens no revival count.
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<WeekDayDungeonRuleData>());
        // Names the lobby row written above, so the last lobby is one the scene table holds.
        UserDataStorage.AccountLocalInfo.LastLinkedLobby = 100;
        // As after the start-up: the manager builds no scene of its own when it starts.
        App.GameAppTests.IntroUsed = true;
        m_scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        m_scenes.m_curSceneData = Singleton<SceneDataTable>.instance.Get(3001);
        // Spends the manager's first frame here, so the frames a test steps run on a manager
        // already started.
        Host.StepFrames(1);
    }

    [Fact]
    public void ACompletedDungeonEndsItsStageAFrameLater()
    {
        // The handler itself sets Complete, as the assert with no frame in between shows; EndStage
        // is left to the next frame.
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
        // Starting from WaitAnswer, the result Playing shows that a refused move closes the
        // question instead of leaving the stage waiting on it.
        m_scenes.OnGiveUpOK();
        Assert.Equal(SceneManager.StageState.Playing, m_scenes.m_stageState);
    }

    [Fact]
    public void CancellingTheGiveUpPlaysOnEvenAfterADeath()
    {
        // No player character exists in this test, so nothing with zero health backs the
        // PlayerDied state, and cancelling returns to Playing.
        m_scenes.m_stageState = SceneManager.StageState.PlayerDied;
        m_scenes.OnGiveUpCancel();
        Assert.Equal(SceneManager.StageState.Playing, m_scenes.m_stageState);
    }

    [Fact]
    public void DecliningTheGiveUpLeavesADeadPlayerToItsDeathPopup()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        // Zero health makes this character the dead player. The state set next is WaitAnswer, so
        // the PlayerDied that comes back is taken from the character and not from the state
        // before.
        player.CharacterData.Health.Value = 0;
        m_scenes.m_stageState = SceneManager.StageState.WaitAnswer;
        m_scenes.OnGiveUpCancel();
        Assert.Equal(SceneManager.StageState.PlayerDied, m_scenes.m_stageState);
        // The restored PlayerDied is handled like a fresh death: one frame moves it on to
        // WaitRevival.
        Host.StepFrames(1);
        Assert.Equal(SceneManager.StageState.WaitRevival, m_scenes.m_stageState);
    }

    /// <summary>The lobby button drops a death popup still to come, so the question comes in its place; an open popup stays alone.</summary>
    [Theory]
    [InlineData(0.5, SceneManager.StageState.WaitAnswer)]
    [InlineData(2.5, SceneManager.StageState.WaitRevival)]
    public void TheLobbyButtonAsksToGiveUpADungeonUntilTheDeathPopupIsUp(double afterDeath, SceneManager.StageState next)
    {
        new SceneObject("Network").AddComponent<NetworkManager>();
        m_scenes.m_stageState = SceneManager.StageState.PlayerDied;
        // Both waits end in WaitRevival, so the state alone does not tell whether the popup is up:
        // 0.5 seconds falls before it opens and 2.5 seconds after.
        Host.RunFor(afterDeath);
        Assert.Equal(SceneManager.StageState.WaitRevival, m_scenes.m_stageState);
        // The call returns true in both cases; only the state one frame later tells whether the
        // question was asked.
        Assert.True(m_scenes.BackToLobby([UIPageBase.UIPageType.UIPage_Lobby]));
        Host.StepFrames(1);
        Assert.Equal(next, m_scenes.m_stageState);
    }

    [Theory]
    [InlineData(SceneData.SceneType.Field, SceneManager.StageState.WaitRevival)]
    [InlineData(SceneData.SceneType.Field_Conflict, SceneManager.StageState.WaitRevival)]
    [InlineData(SceneData.SceneType.Field_War, SceneManager.StageState.WaitRevival)]
    [InlineData(SceneData.SceneType.Dungeon, SceneManager.StageState.WaitRevival)]
    [InlineData(SceneData.SceneType.RvR, SceneManager.StageState.WaitRevival)]
    [InlineData(SceneData.SceneType.SpecialDungeon, SceneManager.StageState.WaitRevival)]
    [InlineData(SceneData.SceneType.Lobby, SceneManager.StageState.PlayerDied)]
    public void ADeathWaitsForRevivalInBattleScenesAndWaitsOnElsewhere(SceneData.SceneType type, SceneManager.StageState next)
    {
        // Scene 7 is not in the scene table; the data is assigned directly, so the rows differ in
        // nothing but Type.
        m_scenes.m_curSceneData = new SceneData { SceneID = 7, Type = type, SceneFileName = "S" };
        m_scenes.m_stageState = SceneManager.StageState.PlayerDied;
        Host.StepFrames(2);
        Assert.Equal(next, m_scenes.m_stageState);
    }

    /// <summary>A weekday death in combat waits for its free revival; the death of a give-up opens nothing and revives no one.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AWeekdayDeathOpensTheRevivalWaitUnlessTheRunIsBeingGivenUp(bool givingUp, bool waitOpens)
    {
        // Replaces the constructor's empty rules. MapIndex 7 matches the SceneID below, and the
        // ReviveTime of 5 runs out within the 6 seconds run at the end.
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<WeekDayDungeonRuleData> { new() { MapIndex = 7, ReviveTime = 5 } });
        var ui = UI.UIRoot.Make();
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + nameof(UI_WaitRevive), UI.UIRoot.Layout<UI_WaitRevive>(nameof(UI_WaitRevive)));
        // The lock is reached through its type and not through an object, so it can outlast a
        // test. It is opened here and again at the end, so that a lock seen below comes from this
        // death alone.
        PacketLock<Share.CS_CharacterResurrect>.Unlock();
        m_scenes.m_curSceneData = new SceneData { SceneID = 7, Type = SceneData.SceneType.SpecialDungeon, SceneFileName = "W" };
        m_scenes.ProcessingWeekDayDungeonAbort = givingUp;
        m_scenes.m_stageState = SceneManager.StageState.PlayerDied;

        Host.StepFrames(2);
        // WaitRevival is reached in both cases; the give-up shows only in the missing wait window.
        Assert.Equal(SceneManager.StageState.WaitRevival, m_scenes.m_stageState);
        Assert.Equal(waitOpens, ui.Get<UI_WaitRevive>().IsAlive());
        // Six seconds pass the five of the count. The lock then closes if the wait was open, and
        // stays open for a run being given up.
        Host.RunFor(6);
        Assert.Equal(waitOpens, PacketLock<Share.CS_CharacterResurrect>.IsLock);
        PacketLock<Share.CS_CharacterResurrect>.Unlock();
    }
}
