/*
 * Drives one wolf through states reported by the server and through the field boss modes. Wolf
 * creates it from the fixture's manager and runs a frame before handing over its controller. The
 * tests then call that controller directly and read its state, its boss state and the owner's
 * passive skills.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Actors.Controllers.Monster;

/// <summary>What a field monster's AI takes from the server, and the field boss's fury.</summary>
public sealed class MonsterControllerTests : EngineTest, IDisposable
{
    private readonly MonsterFixture m_monsters;

    public MonsterControllerTests()
    {
        // The fixture has to come first, because the wolf row written next is meant to take the
        // place of its own.
        m_monsters = new MonsterFixture();
        // The same wolf as the fixture's, driven by the normal monster AI.
        TableHelper.WriteBinary(new List<MonsterDataRecord>
        {
            new() { Index = MonsterFixture.Wolf, Name = "들늑대", PrefabFileName = "Wolf_Grey", Type = E_MOB_TYPE.MONSTER, Scale = 1.5f, AIScriptFile = nameof(MonsterNormalController) },
        });
    }

    void IDisposable.Dispose()
    {
        m_monsters.Dispose();
        Dispose();
    }

    private MonsterController Wolf()
    {
        var wolf = m_monsters.Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3), false)!;
        var controller = Assert.IsType<MonsterNormalController>(wolf.Controllers!.NController);
        Host.StepFrames(1);
        return controller;
    }

    [Theory]
    [InlineData(AIStateTypes.Hitten, AIStateTypes.Hitten)]
    [InlineData(AIStateTypes.KnockDown, AIStateTypes.KnockDown)]
    [InlineData(AIStateTypes.GoToSpawnPos, AIStateTypes.GoToSpawnPos)]
    [InlineData(AIStateTypes.Attack, AIStateTypes.Idle)]
    [InlineData(AIStateTypes.Move, AIStateTypes.Idle)]
    public void AMonsterThisClientDoesNotSimulateTakesOnlyHitsTheWayHomeAndDeathFromTheServer(AIStateTypes reported, AIStateTypes expected)
    {
        var wolf = Wolf();
        // The wolf starts in Idle, so an expected Idle in the cases means that the report was
        // ignored.
        Assert.Equal(AIStateTypes.Idle, wolf.m_aiState);

        wolf.SetStateFromServer(reported);

        Assert.Equal(expected, wolf.m_aiState);
    }

    [Fact]
    public void ADeadMonsterHearsNoMoreStatesFromTheServer()
    {
        var wolf = Wolf();
        wolf.SetStateFromServer(AIStateTypes.Die);
        // A living wolf does take Hitten, as the cases above show, so here it is death alone that
        // blocks it.
        wolf.SetStateFromServer(AIStateTypes.Hitten);
        Assert.Equal(AIStateTypes.Die, wolf.m_aiState);
    }

    [Fact]
    public void FuryTwiceInARowAddsItsSpeedOnceAndWakingTheBossTakesItAway()
    {
        var wolf = Wolf();
        var passives = wolf.m_Owner!.Controllers!.PassiveSkillController!.Skills;

        wolf.ActiveFuryMode(30f);
        wolf.ActiveFuryMode(30f);
        Assert.Equal(MonsterController.FieldBossState.Fury, wolf.m_fieldBossState);
        Assert.NotNull(passives.TryGetSkill<PassiveSkillComponentAddMovingSpeed>());
        Assert.NotNull(passives.TryGetSkill<PassiveSkillComponentAddAttackSpeed>());
        // One skill for moving speed and one for attack speed: a second helping from the repeated
        // call would push the count above 2.
        Assert.Equal(2, passives.Count);

        wolf.ActiveBoss();
        Assert.Equal(MonsterController.FieldBossState.Active, wolf.m_fieldBossState);
        // Waking the boss removes both skills, not just the boss state.
        Assert.Equal(0, passives.Count);
        Assert.Equal(AIStateTypes.Idle, wolf.m_aiState);
    }
}
