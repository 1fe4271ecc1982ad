using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Tutorial;

/// <summary>How the intro's scripted fighters and the tutorial's monster take a foe, and let go of one that has died.</summary>
public sealed class TutorialFighterTests : CharacterTest
{
    public TutorialFighterTests() => ProjectLayers.Apply();

    private static CharacterObject Make(CharacterTypes type, int realm, Vector3 position, long number)
    {
        var row = CharacterModelKit.Row();
        row.Realm = realm;
        var actor = CharacterManager.CreateCharacter(CharacterModelKit.Data(number, row), type, false)!;
        actor.Transform.Position = position;
        actor.SceneObject.Layer = ProjectLayers.Character;
        actor.LivingData!.MaxHealth.Value = 100;
        actor.LivingData.Health.Value = 100;
        // A basic attack that reaches two units; the search looks 200 further.
        actor.Controllers!.ActiveSkillController!.AttackLevelDatas.Add(new SkillLevelData { Distance = 2f });
        return actor;
    }

    private static (CharacterObject Actor, PlayerController_TutorialFighter Ai) Enemy(Vector3 position)
    {
        var enemy = Make(CharacterTypes.TutorialPlayerEnemy, 2, position, 21);
        var ai = Assert.IsType<PlayerController_TutorialEnemy>(enemy.Controllers!.NController);
        ai.m_aiState = AIStateTypes.Idle;
        return (enemy, ai);
    }

    [Fact]
    public void AnIdleFighterTakesTheNearestFoeAtItsTimerAndChasesIt()
    {
        var near = Make(CharacterTypes.Player, 1, new Vector3(0, 0, 20), 11);
        Make(CharacterTypes.TutorialPlayerFriend, 1, new Vector3(0, 0, 40), 12);
        var (enemy, ai) = Enemy(Vector3.Zero);
        Host.StepFrames(1);

        ai.OnStateTimer();

        Assert.Same(near, enemy.Controllers!.LivingObjectUtilityController!.GetTarget());
        Assert.Equal(AIStateTypes.Chase, ai.m_aiState);
    }

    [Fact]
    public void AFighterWhoseFoeDiedStaysIdleAndItsNextTimerTakesAnotherFoe()
    {
        var first = Make(CharacterTypes.Player, 1, new Vector3(0, 0, 1), 11);
        var (enemy, ai) = Enemy(Vector3.Zero);
        Host.StepFrames(1);
        ai.OnStateTimer();
        var utility = enemy.Controllers!.LivingObjectUtilityController!;
        Assert.Same(first, utility.GetTarget());

        first.LivingData!.Health.Value = 0;
        var second = Make(CharacterTypes.TutorialPlayerFriend, 1, new Vector3(0, 0, 5), 12);
        Host.StepFrames(1);
        ai.m_aiState = AIStateTypes.Idle;
        Assert.False(ai.OnStateChanged(enemy, AIStateTypes.Idle, AIStateTypes.Chase));
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
        Assert.Null(utility.GetTarget());

        ai.OnStateTimer();
        Assert.Same(second, utility.GetTarget());
        Assert.Equal(AIStateTypes.Chase, ai.m_aiState);
    }

    [Fact]
    public void AFighterWhoseFoeFallsToAnotherDuringTheChaseGoesIdleAndTakesTheNextFoe()
    {
        var first = Make(CharacterTypes.Player, 1, new Vector3(0, 0, 30), 11);
        var (enemy, ai) = Enemy(Vector3.Zero);
        Host.StepFrames(1);
        ai.OnStateTimer();
        ai.UpdateChase();
        Assert.Equal(AIStateTypes.Chase, ai.m_aiState);

        first.LivingData!.Health.Value = 0;
        ai.UpdateChase();
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
        Assert.False(enemy.Controllers!.NavigationController!.IsNavigationRunning());

        var second = Make(CharacterTypes.TutorialPlayerFriend, 1, new Vector3(0, 0, 8), 12);
        Host.StepFrames(1);
        ai.OnStateTimer();
        Assert.Same(second, enemy.Controllers.LivingObjectUtilityController!.GetTarget());
        Assert.Equal(AIStateTypes.Chase, ai.m_aiState);
    }

    [Fact]
    public void ATutorialMonsterChasesThePlayerItFindsAndStopsWhenThePlayerDies()
    {
        using var monsters = new MonsterFixture();
        WriteWolfTables();
        var player = Make(CharacterTypes.Player, 1, new Vector3(0, 0, 10), 11);
        var (_, ai) = Wolf(monsters);
        Host.StepFrames(1);
        ai.m_aiState = AIStateTypes.Idle;

        ai.OnStateTimer();
        Assert.Equal(AIStateTypes.Chase, ai.m_aiState);
        ai.UpdateChase();
        Assert.Equal(AIStateTypes.Chase, ai.m_aiState);

        player.LivingData!.Health.Value = 0;
        ai.UpdateChase();
        Assert.Equal(AIStateTypes.Move, ai.m_aiState);
    }

    [Fact]
    public void AWanderingTutorialMonsterWalksAtHalfItsMovingSpeed()
    {
        using var monsters = new MonsterFixture();
        WriteWolfTables();
        var (wolf, ai) = Wolf(monsters);
        Host.StepFrames(1);
        wolf.LivingData!.StatusCurrent.SetValue(StatusData.StatusTypes.MovingSpeed, 4f);
        ai.m_idleMoveTargetPos = new Vector3(0, 0, 20);
        ai.m_idleMoveStateChangeTime = 10f;
        wolf.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.IdleMove, false, false);
        var before = wolf.Transform.Position;

        ai.UpdateIdleMove();

        var step = wolf.Transform.Position - before;
        Assert.Equal(AIStateTypes.IdleMove, ai.m_aiState);
        Assert.Equal(0.5f * 4f * Time.DeltaTime, step.Z, 4);
        Assert.Equal(0f, step.X, 4);
    }

    private static void WriteWolfTables()
    {
        TableHelper.WriteBinary(new List<SprintData>());
        TableHelper.WriteBinary(new List<MonsterDataRecord>
        {
            new() { Index = MonsterFixture.Wolf, Name = "붉은 늑대", PrefabFileName = "Wolf_Grey", Type = E_MOB_TYPE.MONSTER, Scale = 1f, AIScriptFile = nameof(MonsterController_TutorialTypeA) },
        });
    }

    /// <summary>A wolf at the origin under the tutorial's monster brain, with a basic attack that reaches two units.</summary>
    private static (MonsterObject Wolf, MonsterController_TutorialTypeA Ai) Wolf(MonsterFixture monsters)
    {
        var placement = MonsterFixture.Placement(1);
        placement.Position = Vector3.Zero;
        var wolf = monsters.Manager.CreateMonster(MonsterFixture.Wolf, placement, false)!;
        var ai = Assert.IsType<MonsterController_TutorialTypeA>(wolf.Controllers!.NController);
        wolf.Controllers.ActiveSkillController!.AttackLevelDatas.Add(new SkillLevelData { Distance = 2f });
        return (wolf, ai);
    }
}
