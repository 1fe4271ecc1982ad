/*
 * Launches a player character and follows its height arc, its landing and the moment it gets up.
 * The constructor writes one row of round, linear times to the airborne table, so the expected
 * moments can be added up by hand. Launched puts the character in the Airborne state, a test
 * starts an arc on the MovingController, and Host.RunFor moves the clock past each stage. The
 * height shows on the BaseObject, while getting up shows in the AI state of the controller.
 */
using Hearth.Tweening;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Actors.Controllers.Movement;

/// <summary>The height arcs of a launched character, on the model alone, and the landing that gets it up again.</summary>
public sealed class AirborneArcTests : CharacterTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    public AirborneArcTests()
    {
        TableHelper.WriteBinary(new List<AirborneData>
        {
            new()
            {
                // The launches here go by this index. Its ground times add up to an arc of 0.4 s,
                // its air times to one of 0.6 s.
                Index = MovingController.DEFAULT_AIRBORNE_DATA_INDEX,
                GroundUpEase = Ease.Linear, GroundUpDuration = 0.2f, GroundDownEase = Ease.Linear, GroundDownDuration = 0.2f,
                AirUpEase = Ease.Linear, AirUpDuration = 0.3f, AirDownEase = Ease.Linear, AirDownDuration = 0.3f,
                AirHeightFrom = 1f, AirHeightTo = 3f, AirKnockbackDistance = 1f,
            },
        });
        // Reads the table right after the write so that the shared instance holds the new row;
        // Dispose does the same with an empty list.
        AirborneDataTable.instance.GetAll();
    }

    void IDisposable.Dispose()
    {
        // The table is a single instance: later tests find it without rows.
        TableHelper.WriteBinary(new List<AirborneData>());
        AirborneDataTable.instance.GetAll();
        m_tables.Dispose();
        CharacterManager.ClearCharacterList();
        Dispose();
    }

    /// <summary>
    /// Full health matters here, since a landing gets up only an actor that is still alive. The
    /// state is set by hand because the tests start the arcs directly on the MovingController.
    /// </summary>
    private (CharacterObject, MovingController) Launched()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        player.LivingData!.MaxHealth.Value = 100f;
        player.LivingData.Health.Value = 100f;
        Host.StepFrames(1, 0.02);
        player.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.Airborne, true, false);
        return (player, player.Controllers.MovingController!);
    }

    [Fact]
    public void AnAirArcOfAScaledActorStartsAndPeaksInModelUnits()
    {
        var (player, moving) = Launched();
        player.Controllers!.NController!.scale = 2f;

        // Heights are divided by the scale of 2: the arc starts at 1 / 2 = 0.5 and the returned
        // peak is 3 / 2 = 1.5.
        Assert.Equal(1.5f, moving.HitOnAirborneUsingTween());
        Assert.Equal(0.5f, player.BaseObject!.Transform.LocalPosition.Y, 3);
        Assert.True(moving.IsOnAir);
        // Only the model under the actor rises; the actor's own transform stays on the ground.
        Assert.Equal(0f, player.Transform.Position.Y);
    }

    [Theory]
    [InlineData(false, AIStateTypes.Idle)]
    [InlineData(true, AIStateTypes.Airborne)]
    public void TheLandingGetsTheActorUpUnlessItDiedMeanwhile(bool dies, AIStateTypes expected)
    {
        var (player, moving) = Launched();
        moving.AirborneUsingTween(0f, 0f, System.Numerics.Vector3.UnitZ, 0, MovingController.DEFAULT_AIRBORNE_DATA_INDEX, false, 2f);

        // Up and down take 0.4 s; the landing keeps the actor in the air 0.28 s longer.
        Host.RunFor(0.6);
        Assert.True(moving.IsOnAir);
        // This brings the clock to 0.8 s, past the 0.68 s at which the actor stops counting as in
        // the air.
        Host.RunFor(0.2);
        Assert.False(moving.IsOnAir);
        Assert.Equal(0f, player.BaseObject!.Transform.LocalPosition.Y, 3);
        if (dies)
            player.LivingData!.Health.Value = 0f;
        // Up at 0.4 + 0.28 + 1 + 1.5 s.
        Host.RunFor(2.2);
        // The clock stands at 0.6 + 0.2 + 2.2 = 3.0 s, just short of the 3.18 s at which the actor
        // gets up; the next 0.4 s passes it. Health went to zero between landing and getting up,
        // so it must be looked at when the wait ends and not at the landing.
        Assert.Equal(AIStateTypes.Airborne, player.Controllers!.NController!.m_aiState);
        Host.RunFor(0.4);
        Assert.Equal(expected, player.Controllers.NController.m_aiState);
    }

    [Fact]
    public void ASecondLaunchCancelsTheFirstLanding()
    {
        var (player, moving) = Launched();
        moving.AirborneUsingTween(0f, 0f, System.Numerics.Vector3.UnitZ, 0, MovingController.DEFAULT_AIRBORNE_DATA_INDEX, false, 2f);
        // At 1.5 s the first arc has landed, but getting up is still pending until 3.18 s, and
        // that is what the second launch must cancel. The later checks fall at 4.0 s and 5.0 s.
        Host.RunFor(1.5);
        var target = player.Transform.Position;
        moving.AirborneToUsingTween_OnAir(target, 0f, 0, false);
        Host.RunFor(2.5);
        // The first landing would have got the actor up by now; the second arc's is still under way.
        Assert.Equal(AIStateTypes.Airborne, player.Controllers!.NController!.m_aiState);
        Host.RunFor(1.0);
        Assert.Equal(AIStateTypes.Idle, player.Controllers.NController.m_aiState);
    }
}
