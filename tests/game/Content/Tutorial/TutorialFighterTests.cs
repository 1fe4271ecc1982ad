/*
 * Drives the controllers of the intro's fighters and of the tutorial's wolf by calling their
 * timer, state-change and update methods directly, then checks the state and target they settle
 * on. Make builds a character with full health and a two-unit attack, Enemy and EnemyWithFoe build
 * the fighter under test, and Wolf builds the monster from the rows WriteWolfTables writes. The
 * enemy fighter is in realm 2 and its foes in realm 1. Actors get a frame through Host.StepFrames
 * before a controller searches, and wolf tests create the MonsterFixture before writing tables.
 */
using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Content.Tutorial;

/// <summary>How the intro's scripted fighters and the tutorial's monster take a foe, and let go of one that has died.</summary>
public sealed class TutorialFighterTests : CharacterTest
{
    public TutorialFighterTests() => ProjectLayers.Apply();

    /// <summary>
    /// Builds a character able to fight: 100 of 100 health, the Character layer and one attack
    /// reach. Tests kill it later by setting Health to 0.
    /// </summary>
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
        // Both candidates lie inside the search range of 202, so distance decides; at 20 units the
        // nearer one is beyond the two-unit attack, which makes the result Chase and not an
        // attack.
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
        // The foe at one unit is within attack reach, so this call may leave Idle; only the target
        // matters here, and the state is reset below.
        ai.OnStateTimer();
        var utility = enemy.Controllers!.LivingObjectUtilityController!;
        Assert.Same(first, utility.GetTarget());

        first.LivingData!.Health.Value = 0;
        var second = Make(CharacterTypes.TutorialPlayerFriend, 1, new Vector3(0, 0, 5), 12);
        Host.StepFrames(1);
        ai.m_aiState = AIStateTypes.Idle;
        // With its foe dead, OnStateChanged returns false: it drops the target and leaves the
        // fighter in Idle for the next timer to handle.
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
        // One update with the foe alive shows that the chase holds, so the change after the next
        // update comes from the death alone.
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

    /// <summary>
    /// Unlike the fighters, which fall back to Idle, the monster goes to Move when its target dies
    /// during a chase.
    /// </summary>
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
        // The target lies straight along Z and 20 units off, and 10 seconds remain, so neither
        // arrival nor time ends the walk and all movement shows in Z.
        ai.m_idleMoveTargetPos = new Vector3(0, 0, 20);
        ai.m_idleMoveStateChangeTime = 10f;
        wolf.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.IdleMove, false, false);
        var before = wolf.Transform.Position;

        ai.UpdateIdleMove();

        var step = wolf.Transform.Position - before;
        Assert.Equal(AIStateTypes.IdleMove, ai.m_aiState);
        // Half of speed 4 is 2 units per second: a frame of 0.02 seconds, for example, would move
        // the wolf 0.04 units.
        Assert.Equal(0.5f * 4f * Time.DeltaTime, step.Z, 4);
        Assert.Equal(0f, step.X, 4);
    }

    /// <summary>Gives a fighter a basic attack and four ready skills reaching as far as asked, in slot order.</summary>
    private static void Arm(CharacterObject fighter, float attackReach, params float[] skillReaches)
    {
        var skills = fighter.Controllers!.ActiveSkillController!;
        // Make has already added a two-unit attack, so the lists are emptied before the wanted
        // reaches go in.
        skills.Attacks.Clear();
        skills.Attacks.Add(new Skill { Index = 1 });
        skills.AttackLevelDatas.Clear();
        skills.AttackLevelDatas.Add(new SkillLevelData { Distance = attackReach });
        skills.Skills.Clear();
        skills.SkillLevelDatas.Clear();
        // Skills and SkillLevelDatas are matched by position, so each slot adds to both: slot 0
        // gets skill index 11 and slot 3 gets 14.
        for (int slot = 0; slot < skillReaches.Length; slot++)
        {
            skills.Skills.Add(new Skill { Index = 11 + slot });
            skills.SkillLevelDatas.Add(new SkillLevelData { Distance = skillReaches[slot] });
        }
        skills.SkillCoolDownTimeMax.Clear();
    }

    /// <summary>An enemy at the origin that has taken a player standing <paramref name="distance"/> ahead as its foe.</summary>
    private (CharacterObject Enemy, PlayerController_TutorialFighter Ai) EnemyWithFoe(float distance, float attackReach, params float[] skillReaches)
    {
        Make(CharacterTypes.Player, 1, new Vector3(0, 0, distance), 11);
        var (enemy, ai) = Enemy(Vector3.Zero);
        Host.StepFrames(1);
        Arm(enemy, attackReach, skillReaches);
        // The timer is called only to make the fighter take its foe; it may also change the state,
        // so Idle is restored before the caller's own step.
        ai.OnStateTimer();
        Assert.NotNull(enemy.Controllers!.LivingObjectUtilityController!.GetTarget());
        ai.m_aiState = AIStateTypes.Idle;
        return (enemy, ai);
    }

    /// <summary>
    /// The foe stands at 1 unit with reach 3 and no skills are given, so an attack is possible in
    /// every row. Only the state just left decides: Attack and Skill02 lead to IdleDelay, while
    /// Attack2, Attack4 and Chase lead straight to an attack.
    /// </summary>
    [Theory]
    [InlineData(AIStateTypes.Attack2, AIStateTypes.Attack)]
    [InlineData(AIStateTypes.Attack4, AIStateTypes.Attack)]
    [InlineData(AIStateTypes.Chase, AIStateTypes.Attack)]
    [InlineData(AIStateTypes.Attack, AIStateTypes.IdleDelay)]
    [InlineData(AIStateTypes.Skill02, AIStateTypes.IdleDelay)]
    public void AFighterBackInIdleWaitsOnlyAfterASingleAttackOrASkill(AIStateTypes left, AIStateTypes expected)
    {
        var (enemy, ai) = EnemyWithFoe(1f, attackReach: 3f);

        Assert.True(ai.OnStateChanged(enemy, AIStateTypes.Idle, left));

        Assert.Equal(expected, ai.m_aiState);
    }

    /// <summary>
    /// The foe is 5 units away and the basic attack reaches 1, so only a reach of 9 counts. For
    /// reaches 1, 9, 9, 1 slot four fails, slot one fails and slot two is taken, although slot
    /// three would reach as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9f, 9f, 9f, 9f }, AIStateTypes.Skill04)]
    [InlineData(new[] { 9f, 9f, 9f, 1f }, AIStateTypes.Skill01)]
    [InlineData(new[] { 1f, 9f, 9f, 1f }, AIStateTypes.Skill02)]
    [InlineData(new[] { 1f, 1f, 9f, 1f }, AIStateTypes.Skill03)]
    [InlineData(new[] { 1f, 1f, 1f, 1f }, AIStateTypes.Chase)]
    public void AFighterTakesTheFirstSkillThatReachesInTheOrderFourOneTwoThreeElseChases(float[] reaches, AIStateTypes expected)
    {
        var (enemy, ai) = EnemyWithFoe(5f, 1f, reaches);

        Assert.True(ai.OnStateChanged(enemy, AIStateTypes.Idle, AIStateTypes.Chase));

        Assert.Equal(expected, ai.m_aiState);
    }

    /// <summary>Flat ground a hundred units square about the origin.</summary>
    private static void Ground()
    {
        var ground = new NavMeshBakeInput();
        ground.AddOutline([new(-50, -50), new(50, -50), new(50, 50), new(-50, 50)], 0);
        NavMesh.AddData(NavMeshBaker.Bake("Ground", ground, agentRadius: 0.3f));
    }

    /// <summary>
    /// The first row meets all three conditions, and each later row takes one away: the range, the
    /// flag or the mesh.
    /// </summary>
    [Theory]
    [InlineData(5f, true, true, AIStateTypes.IdleMove)]
    [InlineData(0f, true, true, AIStateTypes.Idle)]
    [InlineData(5f, false, true, AIStateTypes.Idle)]
    [InlineData(5f, true, false, AIStateTypes.Idle)]
    public void AnIdleTutorialMonsterWandersOnlyWithARangeItsFlagAndAPointOnTheMesh(float range, bool allowed, bool mesh, AIStateTypes expected)
    {
        using var monsters = new MonsterFixture();
        WriteWolfTables();
        if (mesh)
            Ground();
        var (_, ai) = Wolf(monsters);
        Host.StepFrames(1);
        ai.m_idleMoveRange = range;
        ai.AllowAutoPlay = allowed;
        ai.m_aiState = AIStateTypes.Idle;
        // The idle wait is over, however little time has passed.
        ai.m_idleMoveStateChangeTime = -1f;

        ai.UpdateIdle();

        Assert.Equal(expected, ai.m_aiState);
        if (expected != AIStateTypes.IdleMove)
            return;
        // The wolf stands at the origin, so its range of 5 bounds each coordinate to -5 through 5.
        Assert.InRange(ai.m_idleMoveTargetPos.X, -range, range);
        Assert.InRange(ai.m_idleMoveTargetPos.Z, -range, range);
        Assert.InRange(ai.m_idleMoveStateChangeTime, 6f, 10f);
    }

    [Fact]
    public void AWanderEndsAtItsTimeThoughItsPointIsOutOfReachAndOnlyWithinHalfAUnitOfThePoint()
    {
        using var monsters = new MonsterFixture();
        WriteWolfTables();
        var (wolf, ai) = Wolf(monsters);
        Host.StepFrames(1);
        wolf.LivingData!.StatusCurrent.SetValue(StatusData.StatusTypes.MovingSpeed, 4f);
        // With a range of 0 the wolf cannot begin a new wander, so it stays in Idle once this one
        // ends and the state can be read later.
        ai.m_idleMoveRange = 0f;
        var utility = wolf.Controllers!.LivingObjectUtilityController!;

        // Straight above the monster by a unit: on the ground it is there, but the point is a unit away.
        ai.m_idleMoveTargetPos = new Vector3(0.3f, 1f, 0f);
        ai.m_idleMoveStateChangeTime = 0.5f;
        utility.SetAiState(AIStateTypes.IdleMove, false, false);
        ai.UpdateIdleMove();
        // The distance is the square root of 0.09 + 1, about 1.04, so the half-unit rule does not
        // apply; measured flat it would be 0.3 and the wander would have ended.
        Assert.Equal(AIStateTypes.IdleMove, ai.m_aiState);

        Host.RunFor(0.6);
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);

        // This point is about 0.41 units away with height counted, the root of 0.09 + 0.04 + 0.04,
        // and 10 seconds remain, so only nearness can end the wander.
        ai.m_idleMoveTargetPos = wolf.Transform.Position + new Vector3(0.3f, 0.2f, 0.2f);
        ai.m_idleMoveStateChangeTime = 10f;
        utility.SetAiState(AIStateTypes.IdleMove, false, false);
        ai.UpdateIdleMove();
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
    }

    [Fact]
    public void ATutorialMonsterWhoseFlagIsClearedDuringAChaseGoesIdleAndStaysThere()
    {
        using var monsters = new MonsterFixture();
        WriteWolfTables();
        Make(CharacterTypes.Player, 1, new Vector3(0, 0, 10), 11);
        var (_, ai) = Wolf(monsters);
        Host.StepFrames(1);
        ai.m_aiState = AIStateTypes.Idle;
        ai.OnStateTimer();
        Assert.Equal(AIStateTypes.Chase, ai.m_aiState);

        ai.AllowAutoPlay = false;
        ai.UpdateChase();
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
        // The player is still alive 10 units away, so the cleared flag alone keeps the timer from
        // starting a new chase.
        ai.OnStateTimer();
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
    }

    [Fact]
    public void ATutorialMonsterReportsEachDeathOnceWithItsTutorialIndex()
    {
        using var monsters = new MonsterFixture();
        WriteWolfTables();
        var (wolf, ai) = Wolf(monsters);
        var deaths = new List<(MonsterController_TutorialTypeA, int)>();
        ai.OnStateToDie += (controller, index) => deaths.Add((controller, index));
        ai.TutorialIndex = 7;
        Host.StepFrames(1);
        ai.StartAIFunction();
        Host.StepFrames(1);

        wolf.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.Die, false, false);
        // Several frames pass in the Die state so that a report repeated each frame would show up
        // as extra entries.
        Host.StepFrames(3);

        Assert.Equal([(ai, 7)], deaths);
    }

    private static void WriteWolfTables()
    {
        TableHelper.WriteBinary(new List<SprintData>());
        // AIScriptFile names the controller class the monster is given, which Wolf checks with
        // IsType.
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
