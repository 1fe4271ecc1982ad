/*
 * Pins down how status components act on a living object, through lock flags, status modifiers and
 * expiry. Most tests build a fresh actor and a component collection, add components to it, move
 * time on with Host.Step and then call Update, because the collection is driven by hand here. The
 * actor's LivingData is the shared state: components write locks and modifiers into it, and the
 * tests read them back after expiry, Remove or Clear. The immunity and buff row tests skip the
 * collection and question the component that BuffData.Create returns.
 */
using Hearth;
using Ostrel.Tests.Actors;

namespace Ostrel.Tests.Combat.Status;

/// <summary>The control components' locks and merges, the immunity's masks, and the buff rows that build components.</summary>
public sealed class StatusComponentTests : EngineTest
{
    private static TestActor Actor()
    {
        var actor = new SceneObject("Actor").AddComponent<TestActor>();
        actor.InitData(new LivingObjectData(), false);
        return actor;
    }

    /// <summary>
    /// The second stun is shorter than what is left of the first (1 second against about 2), and
    /// the remaining time still becomes 1. A merge that kept the longer time would fail here.
    /// </summary>
    [Fact]
    public void ARepeatedStunRestartsItsCountdownAndHoldsItsLocksOnce()
    {
        var actor = Actor();
        var data = actor.LivingData!;
        var items = new PassiveSkillComponentCollection();
        var locks = new List<bool>();
        // Records each change of the action lock, so the final [true, false] shows one lock and
        // one release. A merge that released and locked again would leave the same flags but a
        // longer list.
        data.ActionLock.OnLockEvent += (locked, _) => locks.Add(locked);
        items.Add(new PassiveSkillComponentStun(actor, 3f));
        Host.Step(1);
        items.Update();

        items.Add(new PassiveSkillComponentStun(actor, 1f));
        Assert.Equal(1f, items[0].RemainTime);
        Assert.True(data.ActionLock.HasLockFlag(LivingObjectData.ActionLockType.Stun));
        Assert.True(data.MoveLock.HasLockFlag(LivingObjectData.MoveLockType.Stun));

        // 1.1 seconds outlast the restarted countdown of 1 but not the first stun's 3, so an empty
        // collection also shows that the old time no longer counts.
        Host.Step(1.1);
        items.Update();
        items.Update();
        Assert.Equal(0, items.Count);
        Assert.False(data.ActionLock.IsLock);
        Assert.False(data.MoveLock.IsLock);
        Assert.Equal([true, false], locks);
    }

    /// <summary>
    /// Pairs a factory with the check for its flag. Both are delegates because the rows exist
    /// before the test has made its actor. Fear has to hold two locks, on action and on movement.
    /// The 5 seconds never run out, since the test using these rows doesn't step time.
    /// </summary>
    public static TheoryData<Func<LivingObject, PassiveSkillComponentBase>, Func<LivingObjectData, bool>> Controls => new()
    {
        { a => new PassiveSkillComponentHold(a, 5), d => d.MoveLock.HasLockFlag(LivingObjectData.MoveLockType.Hold) },
        { a => new PassiveSkillComponentFear(a, 5), d => d.ActionLock.HasLockFlag(LivingObjectData.ActionLockType.Fear) && d.MoveLock.HasLockFlag(LivingObjectData.MoveLockType.Fear) },
        { a => new PassiveSkillComponentBlind(a, 5), d => d.ZeroAccuracy.HasLockFlag(LivingObjectData.ZeroAccuracyType.Blind) },
        { a => new PassiveSkillComponentAttackSilence(a, 5), d => d.AttackLock.HasLockFlag(LivingObjectData.AttackLockType.Silence) },
        { a => new PassiveSkillComponentSkillSilence(a, 5), d => d.SkillLock.HasLockFlag(LivingObjectData.SkillLockType.Silence) },
        { a => new PassiveSkillComponentSpecialSkill(a, LivingObjectData.SpecialSkillType.SpecialSkill2, true, 5), d => d.SpecialSkill.HasLockFlag(LivingObjectData.SpecialSkillType.SpecialSkill2) },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void EachControlHoldsItsFlagWhileInTheCollection(Func<LivingObject, PassiveSkillComponentBase> make, Func<LivingObjectData, bool> holds)
    {
        var actor = Actor();
        var items = new PassiveSkillComponentCollection();
        items.Add(make(actor));
        Assert.True(holds(actor.LivingData!));
        // Clear has to undo what Add did to the actor, not just empty the list. Otherwise a lock
        // would outlive its component.
        items.Clear();
        Assert.False(holds(actor.LivingData!));
    }

    [Fact]
    public void ASpecialSkillSwitchedOffReleasesTheFlagForItsTimeAndLocksItAgainAtItsEnd()
    {
        var actor = Actor();
        var flags = actor.LivingData!.SpecialSkill;
        // The flag is locked beforehand because a component built with false works in reverse:
        // adding it releases the flag and its end locks it again. Clear stands for that end, so
        // the 2 seconds need not pass.
        flags.Lock(LivingObjectData.SpecialSkillType.SpecialSkill1);
        var items = new PassiveSkillComponentCollection();
        items.Add(new PassiveSkillComponentSpecialSkill(actor, LivingObjectData.SpecialSkillType.SpecialSkill1, false, 2));
        Assert.False(flags.IsLock);
        items.Clear();
        Assert.True(flags.HasLockFlag(LivingObjectData.SpecialSkillType.SpecialSkill1));
    }

    [Fact]
    public void AFearNeverTurnsMoreThanTenDegreesInAFrame()
    {
        var actor = Actor();
        var fear = new PassiveSkillComponentFear(actor, 10);
        var items = new PassiveSkillComponentCollection();
        items.Add(fear);
        // 120 frames of 1/30 second make 4 seconds, well inside the fear's 10, so the component is
        // still running in each frame measured.
        for (int frame = 0; frame < 120; frame++)
        {
            // Read before the step, so the angle compares the directions on both sides of a single
            // update.
            var before = fear.moveDir;
            Host.Step(1d / 30d);
            items.Update();
            // The dot product equals the cosine only for directions of length one. The clamp is
            // needed because rounding can push it slightly above 1, where Acos gives NaN. The
            // limit of 10.001 leaves room for the same rounding.
            float degrees = MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(before, fear.moveDir), -1f, 1f)) * 180f / MathF.PI;
            Assert.InRange(degrees, 0f, 10.001f);
        }
    }

    /// <summary>
    /// Each buff blocks its own set of attacker kinds: protection from players stops User but lets
    /// NonUser through, while the one after resurrection stops NonUser but not None. The row's icon
    /// and active time must reach the component too.
    /// </summary>
    [Theory]
    [InlineData(BuffData.IMMUNE_TO_PLAYERS, UserTypes.User, true)]
    [InlineData(BuffData.IMMUNE_TO_PLAYERS, UserTypes.NonUser, false)]
    [InlineData(BuffData.IMMUNE_AFTER_RESURRECTION, UserTypes.NonUser, true)]
    [InlineData(BuffData.IMMUNE_AFTER_RESURRECTION, UserTypes.None, false)]
    public void AnImmunityBlocksTheKindsOfItsBuff(int buff, UserTypes attacker, bool blocked)
    {
        var immunity = (PassiveSkillComponentImmunity)BuffData.Create(new BuffData { Index = buff, ActiveTime = 5, Icon = "shield" }, Actor())!;
        Assert.Equal(blocked, immunity.CanAttack(attacker));
        Assert.Equal("shield", immunity.IconName);
        Assert.Equal(5f, immunity.RemainTime);
    }

    [Fact]
    public void AProtectionFromPlayersEndsWhenItsHolderStrikesAMonsterAndNotAPlayer()
    {
        var holder = Actor();
        var immunity = (PassiveSkillComponentImmunity)BuffData.Create(new BuffData { Index = BuffData.IMMUNE_TO_PLAYERS }, holder)!;
        // The condition is built from the immunity's own CancelType and called directly, so no
        // real attack or collection update is involved.
        var condition = new ExpireCondition_OnAttack(immunity, immunity.CancelType);
        var player = new SceneObject("Player").AddComponent<CharacterObject>();

        // The blow against the player comes first because expiry is what the second blow causes.
        // In the other order the immunity would already be expired and the player case would show
        // nothing.
        condition.OnAttack(holder, player, 10);
        Assert.False(immunity.IsExpired);
        condition.OnAttack(holder, Actor(), 10);
        Assert.True(immunity.IsExpired);
    }

    [Fact]
    public void BuffRowsBuildTheirComponentsAndNameTheClassThatRemovesThem()
    {
        var actor = Actor();
        Assert.IsType<PassiveSkillComponentAttackRatio>(BuffData.Create(new BuffData { Index = BuffData.ATTACK_RATIO, StatusValue1 = 15 }, actor));
        Assert.IsType<PassiveSkillComponentDefenseRatio>(BuffData.Create(new BuffData { Index = BuffData.DEFENCE_RATIO }, actor));
        Assert.IsType<PassiveSkillComponentCriticaleRatio>(BuffData.Create(new BuffData { Index = BuffData.CRITICAL_RATIO }, actor));
        // An index with no component gives null from Create, and from GetBuffType below, rather
        // than an exception, so callers must check for it.
        Assert.Null(BuffData.Create(new BuffData { Index = 12345 }, actor));
        // Two different buffs share one component class. Removal by class therefore can't tell
        // them apart.
        Assert.Equal(typeof(PassiveSkillComponentImmunity), BuffData.GetBuffType(BuffData.IMMUNE_TO_PLAYERS));
        Assert.Equal(typeof(PassiveSkillComponentImmunity), BuffData.GetBuffType(BuffData.IMMUNE_AFTER_RESURRECTION));
        Assert.Null(BuffData.GetBuffType(12345));

        // A row without an active time never times out.
        var lasting = BuffData.Create(new BuffData { Index = BuffData.IMMUNE_AFTER_RESURRECTION, ActiveTime = 0 }, actor)!;
        // An active time of 0 is turned into infinity; taken literally, it would end the buff at
        // once.
        Assert.Equal(float.PositiveInfinity, lasting.RemainTime);
    }

    /// <summary>
    /// Gives the actor MonsterObjectData where Actor() uses LivingObjectData. The collection starts
    /// empty, so a modifier read later comes from the components the test adds.
    /// </summary>
    private static (TestActor Actor, PassiveSkillComponentCollection Items) StatActor()
    {
        var actor = new SceneObject("Actor").AddComponent<TestActor>();
        actor.InitData(new MonsterObjectData(), false);
        return (actor, new PassiveSkillComponentCollection());
    }

    /// <summary>
    /// Reads the change made by buffs, not the resulting status. A status with no buff on it
    /// therefore reads 0 whatever its base value is.
    /// </summary>
    private static float Modifier(LivingObject actor, StatusData.StatusTypes type) => actor.LivingData!.StatusModify.GetValue(type);

    [Fact]
    public void RatioBuffsStackAndRemovingTheClassTakesTheFirstAway()
    {
        var (actor, items) = StatActor();
        items.Add(new PassiveSkillComponentAttackRatio(actor, 10, 0.1f));
        items.Add(new PassiveSkillComponentAttackRatio(actor, 10, 0.2f));
        // Compared to 5 decimals because 0.1f + 0.2f need not be exactly 0.3f.
        Assert.Equal(0.3f, Modifier(actor, StatusData.StatusTypes.AttackRatio), 5);
        Assert.Equal(0.3f, actor.LivingData!.StatusCurrent.GetValue(StatusData.StatusTypes.AttackRatio), 5);

        // One call removes one component, the oldest of the class. Of 0.1 and 0.2 the 0.2 stays;
        // removing the newest would leave 0.1, and removing both would leave 0.
        items.Remove<PassiveSkillComponentAttackRatio>();
        Assert.Equal(0.2f, Modifier(actor, StatusData.StatusTypes.AttackRatio), 5);
    }

    [Fact]
    public void AFixedDefenceReductionGivesItsAmountBackAtItsEnd()
    {
        var (actor, items) = StatActor();
        items.Add(new PassiveSkillComponentFixedDefence(actor, 1, 50));
        // The amount is passed as a positive 50 and applied as -50, so the end has to add it back
        // to reach 0.
        Assert.Equal(-50f, Modifier(actor, StatusData.StatusTypes.Defence));
        Host.Step(1.1);
        items.Update();
        items.Update();
        Assert.Equal(0f, Modifier(actor, StatusData.StatusTypes.Defence));
    }

    [Fact]
    public void OnlyTheSpeedComponentsLastUntilRemovedWhenBuiltWithoutATime()
    {
        var (actor, items) = StatActor();
        // Both components get a time of 0, which means no limit for attack speed and immediate
        // expiry for the defence ratio. The latter also has to take its 0.5 back, as the last
        // assertion checks.
        items.Add(new PassiveSkillComponentAddAttackSpeed(actor, 0, 3));
        items.Add(new PassiveSkillComponentDefenseRatio(actor, 0, 0.5f));
        Host.Step(0.1);
        items.Update();
        items.Update();
        Assert.IsType<PassiveSkillComponentAddAttackSpeed>(Assert.Single(Enumerable.Range(0, items.Count).Select(i => items[i])));
        Assert.Equal(3f, Modifier(actor, StatusData.StatusTypes.AttackSpeedRatio));
        Assert.Equal(0f, Modifier(actor, StatusData.StatusTypes.DefenceRatio));
    }

    /// <summary>
    /// Unlike a stun, whose time is replaced, or a ratio, which stacks, a second moving speed
    /// changes nothing. Stacking would give 109 and replacing would give 99.
    /// </summary>
    [Fact]
    public void ASecondMovingSpeedWhileOneRunsIsDropped()
    {
        var (actor, items) = StatActor();
        items.Add(new PassiveSkillComponentAddMovingSpeed(actor, 5, 10));
        items.Add(new PassiveSkillComponentAddMovingSpeed(actor, 50, 99));
        Assert.Equal(1, items.Count);
        Assert.Equal(10f, Modifier(actor, StatusData.StatusTypes.MovingSpeed));
    }

    [Fact]
    public void AnAttackReductionHoldsTheModifierAtMinusItsShareAndClearsIt()
    {
        var (actor, items) = StatActor();
        var data = actor.LivingData!;
        // The base attack must be in place and the current status refreshed before the component
        // is added, since the reduction is a share of it: 0.25 of 200 is 50, leaving 150.
        data.StatusWithBuff.AddItem(new StatusData { Index = (int)StatusData.StatusTypes.Attack, Value = 200, MaxValue = 100000 });
        data.UpdateStatusCurrent();
        // With float.MaxValue as its time the component can't expire here, so it is Clear that
        // brings the modifier back to 0.
        items.Add(new PassiveSkillComponentAttackReduce(actor, float.MaxValue, 0.25f));
        Assert.Equal(-50f, Modifier(actor, StatusData.StatusTypes.Attack));
        Assert.Equal(150f, data.StatusCurrent.GetValue(StatusData.StatusTypes.Attack));
        items.Clear();
        Assert.Equal(0f, Modifier(actor, StatusData.StatusTypes.Attack));
    }

    [Fact]
    public void AStateSplitsItsWorkValuesAnewOnEveryRead()
    {
        var state = new StateData { WorkValue = "0/fury" };
        Assert.Equal(["0", "fury"], state.WorkValues);
        // Each read returns a new object, so two reads must not be compared by reference, and a
        // loop is better off keeping the result than reading the property again.
        Assert.NotSame(state.WorkValues, state.WorkValues);
    }
}
