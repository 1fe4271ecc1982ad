/*
 * Checks how the player controller moves between manual and automatic play and follows a path of
 * zones. The control methods are called directly with a play type, and the tests read the
 * resulting auto type and flags. Saving and restoring the play type goes through shared storage,
 * which is set to Manual before and after each test so that none inherits another's mode.
 */
using Hearth;
using static Ostrel.PlayerController;

namespace Ostrel.Tests.Actors.Controllers.Auto;

public sealed class PlayerAutoPlayTests : EngineTest, IDisposable
{
    private readonly PlayerController m_player;

    public PlayerAutoPlayTests()
    {
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        m_player = new SceneObject("Player").AddComponent<PlayerController>();
    }

    void IDisposable.Dispose()
    {
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        base.Dispose();
    }

    [Fact]
    public void ManualPlayEndsAutoBattleAndGivesBackTheTypeAManualTargetReplaced()
    {
        // Sets up a path that a manual target has interrupted: the current type is ManualTarget,
        // and the type to return to waits in m_prevAutoType.
        m_player.m_autoType = AutoType.ManualTarget;
        m_player.m_prevAutoType = AutoType.Path;
        m_player.m_SkillBaseInput = true;
        m_player.SetAutoBattle(BattlePlayType.Auto, ParameterType.None);
        Assert.True(m_player.m_autoBattle);
        m_player.SetAutoBattle(BattlePlayType.Manual, ParameterType.None);
        Assert.False(m_player.m_autoBattle);
        // Ending auto battle also drops the held attack input.
        Assert.False(m_player.m_SkillBaseInput);
        Assert.Equal(AutoType.Path, m_player.m_autoType);
    }

    [Theory]
    [InlineData(BattlePlayType.Auto, AutoType.Arena)]
    [InlineData(BattlePlayType.Manual, AutoType.None)]
    public void TheArenaChasesOnlyUnderAnAutomaticPlayType(BattlePlayType playType, AutoType expected)
    {
        m_player.SetPvPControl(playType, ParameterType.None);
        Assert.Equal(expected, m_player.m_autoType);
    }

    [Fact]
    public void QuestControlLetsGoOnlyOfTheQuestType()
    {
        m_player.SetQuestControl(true);
        Assert.Equal(AutoType.Quest, m_player.m_autoType);
        m_player.SetQuestControl(false);
        Assert.Equal(AutoType.None, m_player.m_autoType);
        m_player.m_autoType = AutoType.Path;
        // Letting go of the quest must not end a path that has taken over in the meantime, so only
        // the Quest type is reset to None.
        m_player.SetQuestControl(false);
        Assert.Equal(AutoType.Path, m_player.m_autoType);
    }

    [Fact]
    public void ASavedPlayTypeComesBackOnceAndOnlyTheFirstSaveCounts()
    {
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.AutoSkillAttack;
        m_player.ReservePlayType();
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        // A play type is already saved, so this call changes nothing. Were it to count, Manual
        // would replace AutoSkillAttack and the reset below would bring back the wrong type.
        m_player.ReservePlayType();
        m_player.ResetPlayType();
        Assert.Equal(BattlePlayType.AutoSkillAttack, UserDataStorage.BattleInfo.PlayType.Value);
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        // The first reset used up the saved type, so this one has nothing to restore and leaves
        // Manual in place.
        m_player.ResetPlayType();
        Assert.Equal(BattlePlayType.Manual, UserDataStorage.BattleInfo.PlayType.Value);
    }

    [Fact]
    public void APathWalksItsZonesInOrderAndHasNoPositionPastItsEnd()
    {
        Zone first = new SceneObject("Zone1").AddComponent<Zone>(), second = new SceneObject("Zone2").AddComponent<Zone>();
        second.Transform.Position = new System.Numerics.Vector3(5, 0, 0);
        m_player.SetPathList([first, second]);
        Assert.Same(first, m_player.GetCurrentPathZone());
        // The path stands at its first zone and a second one follows, so there is a next zone.
        Assert.True(m_player.CheckNextZonePath());
        m_player.m_zonePathListIndex = 1;
        Assert.Equal(new System.Numerics.Vector3(5, 0, 0), m_player.GetCurrentPathPosition());
        // Index 2 is one past the last of two zones. Both lookups answer null there instead of
        // throwing, so callers have to check for it.
        m_player.m_zonePathListIndex = 2;
        Assert.Null(m_player.GetCurrentPathZone());
        Assert.Null(m_player.GetCurrentPathPosition());
    }
}
