/*
 * Creates a boss through the monster manager with a chosen controller and follows it through
 * hiding, showing, sleeping, waking and fury. Boss writes the table row, creates the monster and
 * steps one frame, so a test receives a controller that has started and is still hidden. From
 * there the tests call the state methods directly and compare the field boss state with whether
 * the scene object is active, as the two do not always change together.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>A boss's life cycle and each variant's own settings.</summary>
public sealed class BossMonsterControllerTests : EngineTest, IDisposable
{
    private readonly MonsterFixture m_monsters;

    public BossMonsterControllerTests() => m_monsters = new MonsterFixture();

    /// <summary>
    /// The monsters are released first, while the engine they live in still stands. The inner call
    /// reaches the inherited Dispose, since an explicit interface method cannot be called by its
    /// simple name, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_monsters.Dispose();
        Dispose();
    }

    private BossMonsterController Boss(string controller)
    {
        // The row must be written before the monster is created, because its AIScriptFile names
        // the controller class to attach. It reuses the wolf's index and prefab.
        TableHelper.WriteBinary(new List<MonsterDataRecord>
        {
            new() { Index = MonsterFixture.Wolf, Name = "바위 골렘", PrefabFileName = "Wolf_Grey", Type = E_MOB_TYPE.BOSS, Scale = 1f, AIScriptFile = controller },
        });
        var boss = m_monsters.Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3), false)!;
        var ai = Assert.IsAssignableFrom<BossMonsterController>(boss.Controllers!.NController);
        Host.StepFrames(1);
        return ai;
    }

    [Theory]
    [InlineData(nameof(BossMonsterController), 20f, 0f, 70)]
    [InlineData(nameof(BossMonsterController_Golem), 5f, 0f, 70)]
    [InlineData(nameof(BossMonsterController_Armadillo), 0f, 0.3f, 70)]
    [InlineData(nameof(BossMonsterController_Tree), 3f, 0f, 50)]
    public void EveryVariantStartsHiddenWithItsOwnTurningAndAttackRateAndATenSecondDeath(string controller, float lookAtSpeed, float lookAtDelay, int attackRate)
    {
        var boss = Boss(controller);

        Assert.False(boss.SceneObject.ActiveSelf);
        Assert.Equal(MonsterController.FieldBossState.Deactive, boss.m_fieldBossState);
        Assert.Equal(lookAtSpeed, boss.LookAtSpeed);
        Assert.Equal(lookAtDelay, boss.LookAtDelay);
        Assert.Equal(attackRate, boss.m_Attack_Rate);
        // The ten-second death is the same for the four controllers, unlike the turning and attack
        // values above.
        Assert.Equal(10f, boss.m_dieStateTime);
    }

    [Fact]
    public void ActivationShowsTheBossAndSleepHidesIt()
    {
        var boss = Boss(nameof(BossMonsterController_Golem));
        boss.ActiveBoss();
        Assert.True(boss.SceneObject.ActiveSelf);
        Assert.Equal(MonsterController.FieldBossState.Active, boss.m_fieldBossState);

        boss.SleepBoss();
        Assert.False(boss.SceneObject.ActiveSelf);
        Assert.Equal(MonsterController.FieldBossState.Sleep, boss.m_fieldBossState);

        // Waking changes the state alone and the boss stays hidden; waking without the movie is
        // what shows it and starts BossShowUp.
        boss.WakeUpBoss();
        Assert.False(boss.SceneObject.ActiveSelf);
        Assert.Equal(MonsterController.FieldBossState.WakeUp, boss.m_fieldBossState);

        boss.WakeUpBossWithoutMovie();
        Assert.True(boss.SceneObject.ActiveSelf);
        Assert.Equal(AIStateTypes.BossShowUp, boss.m_aiState);
    }

    [Fact]
    public void FuryModeTurnsOnEvenWhenTheBossAlreadyRagesAndEndsWhenItIsHidden()
    {
        var boss = Boss(nameof(BossMonsterController));
        boss.ActiveBoss();
        var passives = boss.m_Owner!.Controllers!.PassiveSkillController!.Skills;

        boss.ActiveFuryMode(30f);
        // The flag is cleared by hand so that the check below proves the second call sets it
        // again.
        boss.isFury = false;
        boss.ActiveFuryMode(30f);
        Assert.True(boss.isFury);
        Assert.Equal(2, passives.Count);

        // Set by hand as well, so that its reset by DeactiveBoss can be seen.
        boss.isFuryEffectStarted = true;
        boss.DeactiveBoss();
        Assert.False(boss.isFury);
        Assert.False(boss.isFuryEffectStarted);
        Assert.False(boss.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutFootStepBandsAStepDoesNothing()
    {
        var boss = Boss(nameof(BossMonsterController_Tree));
        Assert.Null(boss.stepParam);
        // With no bands to judge the step by, OnStep reports false instead of failing on the null.
        Assert.False(boss.OnStep());
    }
}
