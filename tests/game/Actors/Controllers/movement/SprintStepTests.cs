using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Actors.Controllers.Movement;

/// <summary>The sprint steps a player earns by moving on: counted from the start of the move, and dropped by battle mode.</summary>
public sealed class SprintStepTests : CharacterTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    public SprintStepTests()
    {
        int index = CharacterModelKit.Data().ID;
        TableHelper.WriteBinary(new List<SprintData>
        {
            new() { CharacterIndex = index, Duration = 2, Speed = 0 },
            new() { CharacterIndex = index, Duration = 5, Speed = 1 },
            new() { CharacterIndex = index, Duration = 0, Speed = 3 },
        });
        SprintDataTable.instance.GetAll();
    }

    void IDisposable.Dispose()
    {
        // The table is a single instance: later tests find it without rows.
        TableHelper.WriteBinary(new List<SprintData>());
        SprintDataTable.instance.GetAll();
        m_tables.Dispose();
        CharacterManager.ClearCharacterList();
        Dispose();
    }

    private (CharacterObject, MovingController) Running()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        var control = Assert.IsType<PlayerController>(player.Controllers!.NController);
        Host.StepFrames(1, 0.02);
        control.OnInput(new GameCommand.Info { verticalMove = 1f });
        Host.StepFrames(2, 0.02);
        Assert.Equal(AIStateTypes.Move, control.m_aiState);
        return (player, player.Controllers.MovingController!);
    }

    // The frame step of the movement component, at the moment of the check.
    private int StepAfter(MovingController moving, double seconds)
    {
        Host.RunFor(seconds, 0.05);
        moving.UpdateSprintMoving();
        return moving.CurrentSprintSpeedIndex;
    }

    private static float SpeedBonus(CharacterObject player) =>
        player.LivingData!.StatusModify[StatusData.StatusTypes.MovingSpeed]?.Value ?? 0f;

    [Fact]
    public void EachStepRisesOnceTheMoveHasLastedItsDurationFromTheStart()
    {
        var (player, moving) = Running();
        Assert.Equal(0, StepAfter(moving, 1.8));
        Assert.Equal(1, StepAfter(moving, 0.4));
        Assert.Equal(1f, SpeedBonus(player), 3);

        // Five seconds from the start of the move, not from the first rise.
        Assert.Equal(1, StepAfter(moving, 2.6));
        Assert.Equal(2, StepAfter(moving, 0.4));
        Assert.Equal(3f, SpeedBonus(player), 3);
    }

    [Fact]
    public void BattleModeDropsTheSprintAtOnceAndNoStepRisesUntilItEnds()
    {
        var (player, moving) = Running();
        Assert.Equal(1, StepAfter(moving, 2.2));

        moving.AllowSprint = false;
        Assert.False(moving.IsSprinting);
        Assert.Equal(0f, SpeedBonus(player), 3);
        Assert.Equal(0, StepAfter(moving, 6));

        // Allowed again, the step must be earned from the last refusal.
        moving.AllowSprint = true;
        Assert.Equal(0, StepAfter(moving, 1.0));
        Assert.Equal(1, StepAfter(moving, 1.2));
    }
}
