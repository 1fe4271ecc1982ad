/*
 * Drives MonsterManager through a monster's life: created from a table row and a placement,
 * updated by server information, returned to a pool and taken out again. The placement's ID
 * becomes the monster's field object index, and that index is how MobInfo finds its monster
 * through dwObjIndex. Pools are kept per model name, and their group objects carry the current
 * count in their own names. Some results arrive only after frames have passed, so those tests step
 * the host before asserting.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Actors;

/// <summary>Making monsters from placements, their per-model pools and the server's monster information.</summary>
public sealed class MonsterManagerTests : EngineTest, IDisposable
{
    // Made after the engine's reset, which would forget the templates it registers.
    private readonly MonsterFixture m_monsters;

    public MonsterManagerTests() => m_monsters = new MonsterFixture();

    /// <summary>
    /// Listing IDisposable again on the class routes interface calls here. The plain Dispose() call
    /// reaches the inherited public method, not this explicit one, so it does not recurse; the
    /// fixture is released before the engine.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_monsters.Dispose();
        Dispose();
    }

    private MonsterManager Manager => m_monsters.Manager;

    [Fact]
    public void APlacedMonsterTakesItsRowAndIsIndexedByItsFieldObjectIndex()
    {
        var created = new List<MonsterObject>();
        Manager.OnMonsterCreated += created.Add;

        // Name and scale come from the Wolf row, while index and position come from the placement.
        var wolf = Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3), false)!;

        Assert.Equal((3u, "들늑대", "Object"), (wolf.m_fieldMobIDInServer, wolf.Name, wolf.BaseObject!.Name));
        Assert.Equal(new Vector3(3, 0, 6), wolf.Transform.Position);
        Assert.Equal(new Vector3(1.5f), wolf.Transform.LocalScale);
        Assert.Same(wolf, Manager.GetMonsterByFieldObjectID(3));
        Assert.Equal([wolf], created);
        // An index without a row gives null and a log entry naming it, not an exception.
        Assert.Null(Manager.CreateMonster(9999, MonsterFixture.Placement(4), false));
        Assert.Contains(Logged, entry => entry.Message.Contains("9999"));
    }

    [Fact]
    public void PoolGroupsAreNamedWithTheirCountAndAPooledModelIsReused()
    {
        var first = Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3), false)!;
        var second = Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(4), false)!;
        // Registered by hand under 41, so the test can see that pooling also takes the monster out
        // of ActorManager and clears its id.
        first.ActorID = 41;
        Singleton<ActorManager>.instance.Add(first);

        Manager.DestroyMonster(first.SceneObject);
        Manager.DestroyMonster(second.SceneObject);

        var group = Manager.GetMonsterPoolGroup("Wolf_Grey");
        Assert.Equal("Wolf_Grey(2)", group.Name);
        Assert.Equal((0u, 0u, false), (first.m_fieldMobIDInServer, first.ActorID, first.SceneObject.ActiveSelf));
        Assert.Null(Singleton<ActorManager>.instance.Get(41));
        Assert.Empty(Manager.MonstersByFieldObjectID);

        var again = Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(5), false)!;
        // The first monster returned is the first handed out, and the group's name drops from 2 to
        // 1 with it.
        Assert.Same(first, again);
        Assert.Equal("Wolf_Grey(1)", group.Name);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Same(again, Manager.GetMonsterByFieldObjectID(5));
    }

    [Fact]
    public void AnEmptyPoolGivesNothingAndASceneLoadEmptiesThePools()
    {
        // Asking the raw pool does not create a monster; only CreateMonster falls back to making
        // one.
        Assert.Null(Manager.GetRawMonsterFromPool(MonsterFixture.Wolf));
        var wolf = Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3), false)!;
        Manager.DestroyMonster(wolf.SceneObject);
        var group = Manager.GetMonsterPoolGroup("Wolf_Grey");

        Manager.OnLevelWasLoaded_FromSceneManager();
        // Destroyed objects need frames to go, so the old group is checked only after stepping.
        Host.StepFrames(2);

        Assert.False(group.IsAlive());
        Assert.Empty(Manager.GetMonsterPool("Wolf_Grey"));
        // The old group is dead by now, so this lookup yields a fresh one whose count starts at 0.
        Assert.Equal("Wolf_Grey(0)", Manager.GetMonsterPoolGroup("Wolf_Grey").Name);
    }

    [Fact]
    public void InformationSetsHitPointsAndOwnerAndIsIgnoredForAnUnknownIndex()
    {
        var wolf = Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3), false)!;
        var info = new MobInfo { dwObjIndex = 3, maxHp = 300, nStatusHp = 120, ownerCharNo = 77, stPos = new Pos3D() };

        Manager.UpdateMonsterInfo(info, true, false);
        // No monster has index 8. The call must pass quietly and leave the wolf at 300 and 120.
        Manager.UpdateMonsterInfo(new MobInfo { dwObjIndex = 8, maxHp = 1, nStatusHp = 1, stPos = new Pos3D() }, true, false);

        Assert.Equal((300f, 120f, 77L, true), (wolf.LivingData!.MaxHealth.Value, wolf.LivingData.Health.Value, wolf.OwnerCharacterNumber, wolf.m_ServerActivation));
    }

    [Fact]
    public void DeadOnTheServerAtFirstSightTheMonsterStartsHidden()
    {
        var wolf = Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3), false)!;
        // Zero hit points hide the object, yet m_ServerActivation still becomes true: the server's
        // activation and the object's visibility are separate states.
        Manager.UpdateMonsterInfo(new MobInfo { dwObjIndex = 3, maxHp = 300, nStatusHp = 0, stPos = new Pos3D() }, true, false);
        Assert.Equal((false, true, 0f), (wolf.SceneObject.ActiveSelf, wolf.m_ServerActivation, wolf.LivingData!.Health.Value));
    }

    /// <summary>
    /// An empty scene counts as cleared, so a caller cannot take true as proof that something was
    /// killed.
    /// </summary>
    [Fact]
    public void WithoutMonstersAllAreDead() => Assert.True(Manager.CheckAllMonsterDie());

    [Fact]
    public void HeldBackInformationIsAppliedAfterTheFrameTheMonsterIsDeactivatedIn()
    {
        var wolf = Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3), false)!;
        wolf.AddMobInfoReservePacket(false, new MobInfo { dwObjIndex = 3, maxHp = 300, nStatusHp = 250, stPos = new Pos3D() });

        // Deactivation empties the queue at once but applies the packet later, so health must not
        // read 250 until frames have run.
        wolf.SetActive(false);
        Assert.Empty(wolf.ReservePackets);
        Assert.NotEqual(250f, wolf.LivingData!.Health.Value);

        Host.StepFrames(2);

        Assert.Equal(250f, wolf.LivingData.Health.Value);
    }

    [Fact]
    public void LinesAreNotSaidWithoutLinesAndFuryNeedsAStart()
    {
        var wolf = Manager.CreateMonster(MonsterFixture.Wolf, MonsterFixture.Placement(3), false)!;
        Assert.Equal("", wolf.GetPhaseMessage(AIStateTypes.Chase));
        // Ending a fury that was never started must be harmless and leave the flag down.
        wolf.EndFuryEffect();
        Assert.False(wolf.IsFuryEffect);
        wolf.StartFuryEffect();
        Assert.False(wolf.IsFuryEffect);
    }

    /// <summary>
    /// Numbered skills, special skills and fury count as skill states; a plain attack does not,
    /// even though it is an offensive action.
    /// </summary>
    [Theory]
    [InlineData(AIStateTypes.Skill01, true)]
    [InlineData(AIStateTypes.SpecialSkill02, true)]
    [InlineData(AIStateTypes.SkillFury, true)]
    [InlineData(AIStateTypes.Attack, false)]
    [InlineData(AIStateTypes.Evade, false)]
    public void SkillStatesAreTheSkillsAndFury(AIStateTypes state, bool isSkill) => Assert.Equal(isSkill, MonsterObject.IsSkillState(state));
}
