/*
 * Drives a created player character with one command at a time and checks what its controller
 * makes of it. OnInput stores the stick and the button flags, UpdateControl turns the stored stick
 * into a direction, and stepped frames or CheckAttackInput then change the AI state. Some tests
 * step the host and others call these methods by hand, so the input must be given before the step
 * or call that reads it. The scene test also works on the shared play type and scene table, and
 * sets the play type back when it ends.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Actors.Controllers.Player;

/// <summary>The local player's command path and per-state control: stick and buttons, idle to move, locks, cancels and the trail.</summary>
public sealed class PlayerControlTests : CharacterTest
{
    /// <summary>
    /// IsType accepts PlayerController itself and no subclass, so a player that comes up with
    /// another kind of controller fails here, before the test body starts.
    /// </summary>
    private static (CharacterObject Player, PlayerController Control) ThePlayer()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        return (player, Assert.IsType<PlayerController>(player.Controllers!.NController));
    }

    private static GameCommand.Info Command(float horizontal, float vertical, params GameCommand.Button[] buttons)
    {
        var info = new GameCommand.Info { horizontalMove = horizontal, verticalMove = vertical };
        foreach (var button in buttons)
            info.Add(button);
        return info;
    }

    [Fact]
    public void TheStickAndTheButtonsOfACommandAreHeldUntilTheNextOne()
    {
        var (_, control) = ThePlayer();
        // Attack arrives as the SkillBase flag; the other two buttons keep their names. The flags
        // checked as false below are ones this command did not carry.
        control.OnInput(Command(0.5f, -1f, GameCommand.Button.Attack, GameCommand.Button.Skill3, GameCommand.Button.Potion));
        Assert.Equal((0.5f, -1f), (control.m_horizInput, control.m_vertInput));
        Assert.True(control.m_SkillBaseInput && control.m_Skill3Input && control.m_potionInput);
        Assert.False(control.m_Skill1Input || control.m_EvadeInput || control.m_Specialize2Input);
        Assert.True(control.IsManualMoving);

        control.OnInput(Command(0f, 0f, GameCommand.Button.Clear));
        Assert.False(control.IsManualMoving || control.m_SkillBaseInput || control.m_potionInput);
    }

    [Fact]
    public void InTheArenaAutoTypeTheStickOfACommandIsIgnored()
    {
        var (_, control) = ThePlayer();
        control.OnInput(Command(1f, 0f));
        // The type changes only after a first command has set the stick to (1, 0). The second
        // command's (0, 1) must leave that value alone, while its Evasion button still gets
        // through: the arena blocks the stick, not the buttons.
        control.m_autoType = PlayerController.AutoType.Arena;
        control.OnInput(Command(0f, 1f, GameCommand.Button.Evasion));
        Assert.Equal((1f, 0f), (control.m_horizInput, control.m_vertInput));
        Assert.True(control.m_EvadeInput);
    }

    /// <summary>
    /// A diagonal stick of (1, 1) is 1.414 long, so each axis becomes 1 / 1.414 = 0.7071. A centred
    /// stick has no length to divide by and must stay zero. Stick up comes out as +Z, so these rows
    /// hold for a camera yaw of zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void ByHandTheWantedDirectionIsTheStickTurnedByTheCamerasYawOfUnitLength(float h, float v, float x, float z)
    {
        var (_, control) = ThePlayer();
        control.OnInput(Command(h, v));
        Assert.True(control.UpdateControl());
        Assert.Equal(x, control.m_moveDir.X, 3);
        Assert.Equal(0f, control.m_moveDir.Y, 3);
        Assert.Equal(z, control.m_moveDir.Z, 3);
        Assert.Equal(control.m_moveDir, control.InputForward);
    }

    [Fact]
    public void TheStickTakesAnIdlePlayerIntoMoveAndLettingGoBringsItBack()
    {
        var (player, control) = ThePlayer();
        Host.StepFrames(1, 0.02);
        control.OnInput(Command(0f, 1f));
        Host.StepFrames(1, 0.02);
        Assert.Equal(AIStateTypes.Move, control.m_aiState);

        control.OnInput(Command(0f, 0f, GameCommand.Button.Clear));
        // The way back to Idle is given two frames, the way out only one; the state after the
        // first of the two is not pinned.
        Host.StepFrames(2, 0.02);
        Assert.Equal(AIStateTypes.Idle, control.m_aiState);
        Assert.Same(player, control.m_Owner);
    }

    [Fact]
    public void AMoveLockedIdlePlayerOnlyTurnsToTheStick()
    {
        var (player, control) = ThePlayer();
        Host.StepFrames(1, 0.02);
        // The lock goes on before the stick is pushed. Without it a single frame is enough to
        // reach Move, as the test above shows; here the state must still be Idle after two.
        player.LivingData!.MoveLock.Lock(LivingObjectData.MoveLockType.Stun);
        control.OnInput(Command(1f, 0f));
        Host.StepFrames(2, 0.02);
        Assert.Equal(AIStateTypes.Idle, control.m_aiState);
    }

    [Fact]
    public void MakingTheActionCancelableDropsThePendingStartsButNotThePotion()
    {
        var (_, control) = ThePlayer();
        // The pending starts are set by hand, so the test depends on SetActionCancelable alone and
        // not on how a command turns into a start.
        control.m_SkillBaseStart = control.m_Skill2Start = control.m_EvadeStart = control.m_potionStart = true;
        control.m_manualButtonInput = true;
        control.SetActionCancelable(true);
        Assert.True(control.m_isActionCancelable);
        Assert.False(control.m_SkillBaseStart || control.m_Skill2Start || control.m_EvadeStart || control.m_manualButtonInput);
        Assert.True(control.m_potionStart);
        control.SetActionCancelable(false);
        Assert.False(control.m_isActionCancelable);
    }

    [Fact]
    public void NothingStartsFromAnEmptyRequestAndAPendingEvadeTurnsThePlayerToTheStick()
    {
        var (player, control) = ThePlayer();
        Assert.False(control.CheckAttackInput());
        control.OnInput(Command(1f, 0f));
        // UpdateControl has to run between the command and the check, because it is what turns the
        // stick into m_moveDir.
        control.UpdateControl();
        control.m_EvadeStart = true;
        Assert.True(control.CheckAttackInput());
        // An evade is no skill state: the setter lets it in without asking for a usable skill.
        Assert.Equal(AIStateTypes.Evade, control.m_aiState);
        // Stick right is +X, which is a yaw of 90 degrees counted from +Z.
        Assert.Equal(90f, player.Transform.EulerAngles.Y, 1);
    }

    /// <summary>Auto battle hears the play type, and the trail samples, in every kind of field as in a plain one.</summary>
    [Theory]
    [InlineData(SceneData.SceneType.Field, true, true)]
    [InlineData(SceneData.SceneType.Field_Conflict, true, true)]
    [InlineData(SceneData.SceneType.Field_War, true, true)]
    [InlineData(SceneData.SceneType.RvR, true, true)]
    [InlineData(SceneData.SceneType.Dungeon, true, false)]
    [InlineData(SceneData.SceneType.Lobby, false, false)]
    public void AutoBattleAndTheTrailRunInEveryKindOfField(SceneData.SceneType type, bool autoBattles, bool samplesTrail)
    {
        World.SceneTables.Write(new SceneData { SceneID = 7, Type = type, SceneFileName = "S" });
        App.GameAppTests.IntroUsed = true;
        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        // The scene is in place before the player is created, so the controller already meets this
        // scene type in its first frames.
        scenes.m_curSceneData = Singleton<SceneDataTable>.instance.Get(7);
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        try
        {
            var (_, control) = ThePlayer();
            Host.StepFrames(2, 0.02);
            // The play type was Manual until now, so this is a real change and reaches a
            // controller that has already run two frames. In the lobby it must have no effect.
            UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Auto;
            Assert.Equal(autoBattles, control.m_autoBattle);
            // Runs half a second past one trail period, long enough for a sample to fall due. A
            // dungeon must still have none, although auto battle works there.
            Host.RunFor(PlayerController.DEFAULT_TRAIL_PERIOD + 0.5);
            Assert.Equal(samplesTrail, control.m_movedPositionQueue.Count > 0);
        }
        finally
        {
            // The play type is shared storage that outlives the test, so it is set back even when
            // an assertion fails.
            UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
            EngineObject.Destroy(scenes.SceneObject);
        }
    }
}
