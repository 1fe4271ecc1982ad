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
    public void ATutorialMonsterChasesThePlayerItFindsAndStopsWhenThePlayerDies()
    {
        using var monsters = new MonsterFixture();
        TableHelper.WriteBinary(new List<SprintData>());
        TableHelper.WriteBinary(new List<MonsterDataRecord>
        {
            new() { Index = MonsterFixture.Wolf, Name = "붉은 늑대", PrefabFileName = "Wolf_Grey", Type = E_MOB_TYPE.MONSTER, Scale = 1f, AIScriptFile = nameof(MonsterController_TutorialTypeA) },
        });
        var player = Make(CharacterTypes.Player, 1, new Vector3(0, 0, 10), 11);
        var placement = MonsterFixture.Placement(1);
        placement.Position = Vector3.Zero;
        var wolf = monsters.Manager.CreateMonster(MonsterFixture.Wolf, placement, false)!;
        var ai = Assert.IsType<MonsterController_TutorialTypeA>(wolf.Controllers!.NController);
        wolf.Controllers.ActiveSkillController!.AttackLevelDatas.Add(new SkillLevelData { Distance = 2f });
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
}
