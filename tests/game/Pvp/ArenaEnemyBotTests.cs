/*
 * Checks the arena opponent's starting place and its choice of target. The position is taken while
 * the controller is being added, so the map must be filled first. The targeting test calls
 * OnStateTimer by hand, with no wait for the clock, and changes only the player's health between
 * calls.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;

namespace Ostrel.Tests.Pvp;

/// <summary>Where the arena opponent stands when it is made, and whom it goes for.</summary>
public sealed class ArenaEnemyBotTests : CharacterTest
{
    /// <summary>
    /// Keys start at 1, so the first position given is the one under key 1.
    /// </summary>
    private static MapObjectManager Map(params Vector3[] positions)
    {
        var map = new SceneObject("Map").AddComponent<MapObjectManager>();
        for (int i = 0; i < positions.Length; i++)
            map.m_EnemyBotPosDataDic[i + 1] = new MapObjectData { Position = positions[i], Angle = new Vector3(0, 90, 0) };
        return map;
    }

    [Fact]
    public void TheOpponentStandsOnTheMapsFirstOpponentPositionOrStaysWhereItWasMade()
    {
        Map(new Vector3(4, 0, 9), new Vector3(-4, 0, 9));
        var placed = new SceneObject("Opponent").AddComponent<ArenaEnemyBotController>();
        Assert.Equal(new Vector3(4, 0, 9), placed.Transform.Position);

        // With no positions left, the opponent must keep the place set before its controller is
        // added.
        MapObjectManager.instance!.m_EnemyBotPosDataDic.Clear();
        var unplaced = new SceneObject("Opponent");
        unplaced.Transform.Position = new Vector3(1, 0, 1);
        unplaced.AddComponent<ArenaEnemyBotController>();
        Assert.Equal(new Vector3(1, 0, 1), unplaced.Transform.Position);
    }

    [Fact]
    public void AnIdleOpponentWithoutATargetGoesForTheLivingPlayer()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(11), CharacterTypes.Player, true)!;
        player.LivingData!.MaxHealth.Value = 100;
        player.LivingData.Health.Value = 0;
        var opponent = CharacterManager.CreateCharacter(CharacterModelKit.Data(12), CharacterTypes.ArenaEnemyBot, false)!;
        var ai = Assert.IsType<ArenaEnemyBotController>(opponent.Controllers!.NController);
        // Idle is set by hand so that the timer call starts from a known state.
        ai.m_aiState = AIStateTypes.Idle;
        // A dead player is not gone for.
        ai.OnStateTimer();
        Assert.Null(opponent.Controllers.LivingObjectUtilityController!.GetTarget());

        player.LivingData.Health.Value = 100;
        // The same call now finds the player alive, takes it as target and moves from Idle to
        // Chase.
        ai.OnStateTimer();
        Assert.Same(player, opponent.Controllers.LivingObjectUtilityController!.GetTarget());
        Assert.Equal(AIStateTypes.Chase, ai.m_aiState);
    }
}
