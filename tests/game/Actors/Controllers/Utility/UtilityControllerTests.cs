/*
 * Checks the helper that actors use for health, target search and reach, against real colliders
 * placed in an empty world. Actor builds a monster with a collider and known health, and UtilityOf
 * wraps one of them as the owner whose view is tested. The shape queries run only after a stepped
 * frame that follows the placing of the actors. Many owners stand far off, so that they do not
 * turn up in their own searches.
 */
using System.Numerics;
using Hearth;
using Hearth.Physics;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Actors.Controllers.Utility;

/// <summary>An actor's health, its shape queries and the selections built on them.</summary>
public sealed class UtilityControllerTests : EngineTest
{
    public UtilityControllerTests() => ProjectLayers.Apply();

    /// <summary>
    /// Queries meet the 0.4 sphere and not just the position, so an actor placed slightly outside a
    /// shape can still be found. Keep test distances well clear of that margin.
    /// </summary>
    private static TestMonster Actor(string name, Vector3 position, float health = 100f, float maxHealth = 100f)
    {
        var obj = new SceneObject(name) { Layer = ProjectLayers.Monster };
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = 0.4f;
        var actor = obj.AddComponent<TestMonster>();
        var data = new LivingObjectData();
        actor.InitData(data, false);
        data.MaxHealth.Value = maxHealth;
        data.Health.Value = health;
        return actor;
    }

    private static LivingObjectUtilityController UtilityOf(LivingObject owner) => new(new ControllerCollection(owner));

    [Fact]
    public void HealthStaysWithinZeroAndTheMaximumAndIsReported()
    {
        var owner = Actor("Owner", Vector3.Zero, health: 300, maxHealth: 1000);
        var utility = UtilityOf(owner);
        var reports = new List<(LivingObject, float, float)>();
        owner.OnHPChanged += (actor, max, hp) => reports.Add((actor, max, hp));

        // 300 - 500 would be -200, but both the stored health and the report stop at 0. The next
        // call would give 5000 and stops at the maximum of 1000. Reports carry the maximum first,
        // then the health.
        utility.AddHealth(-500);
        Assert.Equal(0f, utility.GetHealth());
        Assert.True(utility.IsDead());
        utility.AddHealth(5000);

        Assert.Equal([(owner, 1000f, 0f), (owner, 1000f, 1000f)], reports);
        Assert.False(utility.IsDead(owner));
    }

    [Fact]
    public void ASphereThatMeetsNothingKeepsTheLastResultAndAtMost64CollidersAreSeen()
    {
        var owner = Actor("Owner", new Vector3(100, 0, 0));
        var utility = UtilityOf(owner);
        // The 70 wolves stand between x = 0 and x = 0.69, all well inside the radius of 2, so only
        // the limit can bring the count down to 64.
        for (int i = 0; i < 70; i++)
            Actor("Wolf" + i, new Vector3(i * 0.01f, 0, 0));
        Host.StepFrames(1);

        var found = utility.FindLivingObjectsInSphere_Basic(Vector3.Zero, 2f, false);
        Assert.NotNull(found);
        Assert.Equal(64, found.Count);

        // An empty search returns null and leaves m_tempTargets as the search before filled it.
        // Callers must go by the returned value, because the field may hold older targets.
        Assert.Null(utility.FindLivingObjectsInSphere_Basic(new Vector3(0, 0, 50), 1f, false));
        Assert.Equal(64, utility.m_tempTargets.Count);
    }

    [Fact]
    public void TheBoxTurnsWithItsOwner()
    {
        var owner = Actor("Owner", Vector3.Zero);
        // A quarter turn about Y lays the owner's x axis along the world's z. The box then reaches
        // 5 along z and 1 along x, so Side at z = 4 is inside and Ahead at x = 4 is not.
        owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var utility = UtilityOf(owner);
        var side = Actor("Side", new Vector3(0, 0, 4));
        Actor("Ahead", new Vector3(4, 0, 0));
        Host.StepFrames(1);

        // 10 wide and 2 deep in the owner's frame: its sides lie along the world's z axis.
        var found = utility.FindLivingObjectsInCube_Basic(Vector3.Zero, new Vector3(10, 2, 2), false);

        Assert.NotNull(found);
        // The owner stands at the centre of the box, so it is filtered out before the comparison.
        Assert.Equal([side], found.Where(actor => actor != owner));
    }

    /// <summary>
    /// Ahead at 3 scores 9. Behind at 2 scores 4 * 3 = 12 and loses, although it is nearer; at 1.5
    /// it scores 2.25 * 3 = 6.75 and wins. At equal distance the one ahead wins, 4 against 12.
    /// </summary>
    [Theory]
    [InlineData(3f, -2f, "Ahead")]
    [InlineData(3f, -1.5f, "Behind")]
    [InlineData(2f, -2f, "Ahead")]
    public void FacingWeighsTheDistanceOfWhatLiesBehind(float aheadDistance, float behindZ, string expected)
    {
        var owner = Actor("Owner", new Vector3(0, 0, 100));
        var utility = UtilityOf(owner);
        Actor("Ahead", new Vector3(0, 0, aheadDistance));
        Actor("Behind", new Vector3(0, 0, behindZ));
        Host.StepFrames(1);

        // Straight ahead keeps its squared distance; straight behind weighs (W + 1) = 3 times as much.
        var chosen = utility.FindTarget_Nearest(Vector3.Zero, Vector3.UnitZ, 10f, false);

        Assert.Equal(expected, chosen!.Name);
    }

    [Fact]
    public void TheNearestIsPickedAndTiesGoToTheFirstListed()
    {
        var owner = Actor("Owner", new Vector3(0, 0, 100));
        var utility = UtilityOf(owner);
        Actor("Left", new Vector3(-2, 0, 0));
        Actor("Right", new Vector3(2, 0, 0));
        Actor("Far", new Vector3(0, 0, 3));
        Host.StepFrames(1);

        var list = utility.FindLivingObjectsInSphere(Vector3.Zero, 5f, false)!;
        var nearest = utility.FindLivingObject_Nearest(Vector3.Zero, 5f, false);

        // Left and Right are both 2 away and Far is 3 away. Which of the two comes first is read
        // from the sphere query itself, so the test does not assume an order of colliders.
        Assert.Equal(list.First(actor => actor.Name is "Left" or "Right"), nearest);
    }

    /// <summary>
    /// The names do not always match: Chase plays Move and Airborne plays AirborneUp.
    /// </summary>
    [Theory]
    [InlineData(AIStateTypes.Chase, AnimState.Move)]
    [InlineData(AIStateTypes.Walk, AnimState.Walk)]
    [InlineData(AIStateTypes.Airborne, AnimState.AirborneUp)]
    [InlineData(AIStateTypes.FindItemLoop, AnimState.FindItemLoop)]
    [InlineData(AIStateTypes.Returning, AnimState.Returning)]
    public void AiStatesPlayTheirAnimationStates(AIStateTypes state, AnimState expected) =>
        Assert.Equal(expected, LivingObjectUtilityController.GetAnimState(state));

    [Fact]
    public void AnAiStateWithoutAnAnimationIsRefusedByName()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => LivingObjectUtilityController.GetAnimState(AIStateTypes.Attack));
        // The message is the bare name of the state, without the usual text about a missing key.
        Assert.Equal("Attack", error.Message);
    }

    [Fact]
    public void ProbabilitiesDrawFromNinetyNineValues()
    {
        var utility = UtilityOf(Actor("Owner", Vector3.Zero));
        // The draw is random, so it is repeated. If 99 could fail once in a hundred draws, 500
        // rounds would all pass with a chance of only about 0.7 percent.
        for (int i = 0; i < 500; i++)
        {
            Assert.True(utility.CheckProbability(99));
            Assert.True(utility.CheckProbability(250));
            Assert.False(utility.CheckProbability(0));
        }
    }

    [Fact]
    public void FacingTestsCompareFlattenedDirections()
    {
        var owner = Actor("Owner", Vector3.Zero);
        var utility = UtilityOf(owner);
        var target = Actor("Target", new Vector3(1, 5, 1));
        target.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        // Without height the target lies along (1, 0, 1), and the cosine to the owner's forward
        // axis is 0.7071: enough for 0.7, too little for 0.71. With the height of 5 kept it would
        // be about 0.19 and both calls would fail.
        Assert.True(utility.CheckAttackTargetAngle(target, 0.7f));
        Assert.False(utility.CheckAttackTargetAngle(target, 0.71f));
        Assert.True(utility.CheckTargetFront(target));
    }

    [Fact]
    public void ReachAcceptsEqualSidesOnlyForTheTargetInHand()
    {
        var owner = Actor("Owner", Vector3.Zero);
        var utility = UtilityOf(owner);
        var target = Actor("Target", new Vector3(3, 0, 0));
        owner.TargetObject = target;
        var level = new SkillLevelData { Distance = 3f };

        // The target stands exactly 3 away. CanAttack accepts a distance equal to the skill's,
        // while CanAttackTarget needs a smaller one, so 3 fails and 2.99 passes.
        Assert.True(utility.CanAttack(target, level));
        Assert.False(utility.CanAttackTarget(level, 3f));
        Assert.True(utility.CanAttackTarget(level, 2.99f));
        Assert.False(utility.CanAttack(target, null));

        // A dead target is refused by both methods, however close it is.
        target.LivingData!.Health.Value = 0f;
        Assert.False(utility.CanAttack(target, level));
        Assert.False(utility.CanAttackTarget(level, 1f));
    }
}
