/*
 * Checks a passive controller built around a wolf whose regeneration rate and health each test
 * chooses. RegenHp is called by hand, and each call adds the rate to a running remainder that pays
 * out whole points. The last test turns to InitPassiveSkills, which fills the begin and closing
 * hooks and clears the timed components.
 */
using Hearth;
using Ostrel.Tests.Actors;

namespace Ostrel.Tests.Combat.Status;

/// <summary>The slow regeneration of hit points and the passive hooks of an actor.</summary>
public sealed class PassiveSkillControllerTests : EngineTest
{
    private static (TestMonster Wolf, PassiveSkillController Passives) Wolf(float hpRegen, float health, float maxHealth)
    {
        var wolf = new SceneObject("Wolf").AddComponent<TestMonster>();
        var data = new MonsterObjectData();
        // The rate goes into the buffed stats and UpdateStatusCurrent follows, before the actor
        // takes the data; health is written last, so the caller's numbers stand.
        data.StatusWithBuff.AddItem(new StatusData { Index = (int)StatusData.StatusTypes.HPRegen, Value = hpRegen, MaxValue = 1000 });
        data.UpdateStatusCurrent();
        wolf.InitData(data, false);
        data.MaxHealth.Value = maxHealth;
        data.Health.Value = health;
        return (wolf, new PassiveSkillController(new ControllerCollection(wolf)));
    }

    [Fact]
    public void RegenerationGathersFractionsAndAppliesOnlyWholePointsAboveOne()
    {
        var (wolf, passives) = Wolf(0.4f, 50, 100);
        var health = wolf.LivingData!.Health;

        // 0.4 gathers to 0.8 after two calls and to 1.2 after three, which pays one point.
        passives.RegenHp();
        passives.RegenHp();
        Assert.Equal(50f, health.Value);
        passives.RegenHp();
        Assert.Equal(51f, health.Value);

        var (exact, exactPassives) = Wolf(0.5f, 50, 100);
        exactPassives.RegenHp();
        // Two calls gather exactly 1.0, which is not yet enough; the third reaches 1.5 and pays 1.
        exactPassives.RegenHp();
        Assert.Equal(50f, exact.LivingData!.Health.Value);
        exactPassives.RegenHp();
        Assert.Equal(51f, exact.LivingData.Health.Value);
    }

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(100f, 100f)]
    public void TheDeadAndTheHealedRegenerateNothing(float health, float maxHealth)
    {
        // A rate of 5 would pay out on the first call, so unchanged health means a refusal and not
        // a remainder still gathering.
        var (wolf, passives) = Wolf(5f, health, maxHealth);
        passives.RegenHp();
        Assert.Equal(health, wolf.LivingData!.Health.Value);
    }

    [Fact]
    public void InABattleServerFieldTheServerReportsHitPointsInstead()
    {
        // The field scene holds back the 5 points that the first call would otherwise pay.
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = 1001, Type = SceneData.SceneType.Field };
        var (wolf, passives) = Wolf(5f, 50, 100);
        passives.RegenHp();
        Assert.Equal(50f, wolf.LivingData!.Health.Value);
    }

    [Fact]
    public void TheHooksAreTheTwoSpeedPassivesAndRebuildingThemEmptiesTheTimedComponents()
    {
        var (wolf, passives) = Wolf(0f, 50, 100);
        Assert.Empty(passives.DoBeginStateSkills);
        passives.Skills.Add(new PassiveSkillComponentStun(wolf, 5));

        passives.InitPassiveSkills();

        Assert.Equal(0, passives.Skills.Count);
        Assert.Equal([typeof(PassiveSkill_SkillSpeed), typeof(PassiveSkill_MovingSpeed)], passives.DoBeginStateSkills.Select(p => p.GetType()));
        Assert.Equal(passives.DoBeginStateSkills, passives.DoClosingStateSkills);
        Assert.Empty(passives.DoUpdateSkills);
        Assert.True(PassiveSkill_SkillSpeed.IsSkillState(Ostrel.DataTypes.AIStateTypes.Skill04));
        // The value four past Skill01 falls outside the skill states, though Skill04 is inside.
        Assert.False(PassiveSkill_SkillSpeed.IsSkillState(Ostrel.DataTypes.AIStateTypes.Skill01 + 4));
    }
}
