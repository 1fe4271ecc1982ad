/*
 * Checks a collection of timed components through probes that count their own callbacks. Add and
 * Remove act at once, starting or disposing a component, while OnSkillChanged waits for the next
 * Update and fires there once for all changes since the last. Time-outs also run in Update: one
 * call marks a component expired and the next removes it. The tests therefore move the clock with
 * Host.Step and then call Update by hand.
 */
using Hearth;
using Ostrel.Tests.Actors;

namespace Ostrel.Tests.Combat.Status;

/// <summary>The timed components of an actor: the merge rule, exact class matching, time-outs and the change announcement.</summary>
public sealed class PassiveSkillComponentCollectionTests : EngineTest
{
    /// <summary>Counts its own start, stop and merges; duplicates are kept unless told otherwise.</summary>
    private class Probe(LivingObject parent, bool allowDuplicate = true, float duration = -1f) : PassiveSkillComponentBase(parent)
    {
        public int Inits;
        public int Disposals;
        public int Merges;

        public override bool AllowDuplicate => allowDuplicate;

        public void Expire() => IsExpired = true;

        public override void AddValues(PassiveSkillComponentBase other) => Merges++;

        /// <summary>
        /// The condition has to join the list before OnInitConditions runs over it, and the count
        /// check keeps a second start from adding another. A negative duration means no time-out at
        /// all.
        /// </summary>
        public override void OnInit()
        {
            if (duration >= 0f && expireConditions.Count == 0)
                expireConditions.Add(new ExpireCondition_TimeOut(this, duration));
            Inits++;
            OnInitConditions();
        }

        public override void OnUpdate() => OnUpdateConditions();

        public override void OnDisposing()
        {
            Disposals++;
            OnDisposeConditions();
        }
    }

    /// <summary>
    /// Adds no behaviour; only its runtime type differs from Probe, and that is what exact matching
    /// looks at.
    /// </summary>
    private sealed class DerivedProbe(LivingObject parent) : Probe(parent);

    private sealed class SingleProbe(LivingObject parent) : Probe(parent, allowDuplicate: false);

    private static TestActor Actor() => new SceneObject("Actor").AddComponent<TestActor>();

    /// <summary>
    /// Each entry is the Count at the moment of an announcement, so the list shows both how many
    /// came and what they saw: [1, 0] is two, the last with nothing left.
    /// </summary>
    private static (PassiveSkillComponentCollection Items, List<int> Announced) Collection()
    {
        var items = new PassiveSkillComponentCollection();
        var announced = new List<int>();
        items.OnSkillChanged += collection => announced.Add(collection.Count);
        return (items, announced);
    }

    [Fact]
    public void DuplicatesStartEachWhileARefusingClassMergesIntoTheFirst()
    {
        var actor = Actor();
        var (items, _) = Collection();
        var kept = new[] { new Probe(actor), new Probe(actor) };
        var single = new[] { new SingleProbe(actor), new SingleProbe(actor) };

        foreach (var probe in kept.Concat(single))
            items.Add(probe);

        // Two kept probes and one single make 3; the second SingleProbe is merged into the first
        // and never starts.
        Assert.Equal(3, items.Count);
        Assert.Equal([1, 1], kept.Select(p => p.Inits));
        Assert.Equal(1, single[0].Merges);
        Assert.Equal(0, single[1].Inits);

        // Removal by class takes out only the first of the class.
        items.Remove(typeof(Probe));
        Assert.Equal(1, kept[0].Disposals);
        Assert.Equal(0, kept[1].Disposals);
        Assert.Same(kept[1], items[0]);
    }

    [Fact]
    public void ClassesMatchExactly()
    {
        var actor = Actor();
        var (items, _) = Collection();
        items.Add(new DerivedProbe(actor));

        Assert.Equal(-1, items.IndexAtType(typeof(Probe)));
        Assert.False(items.ContainsSkill(typeof(PassiveSkillComponentBase)));
        Assert.Null(items.TryGetSkill<Probe>());
        Assert.NotNull(items.TryGetSkill<DerivedProbe>());
        items.Remove<Probe>();
        Assert.Equal(1, items.Count);
    }

    [Fact]
    public void AComponentThatTimesOutInOneFrameLeavesAndIsAnnouncedInTheNext()
    {
        var actor = Actor();
        var (items, announced) = Collection();
        var probe = new Probe(actor, duration: 0.5f);
        items.Add(probe);

        Host.Step(0.3);
        items.Update();
        Assert.Equal([1], announced);
        // The clock now stands at 0.6, past the limit of 0.5. This Update only marks the probe;
        // the one at 0.9 disposes and announces it.
        Host.Step(0.3);
        items.Update();
        Assert.True(probe.IsExpired);
        Assert.Equal(0f, probe.RemainTime);
        Assert.Equal(0, probe.Disposals);
        Assert.Equal([1], announced);

        Host.Step(0.3);
        items.Update();
        Assert.Equal(1, probe.Disposals);
        Assert.Equal([1, 0], announced);
    }

    [Fact]
    public void ChangesBetweenTwoUpdatesAreAnnouncedOnceAndAnEmptyUpdateAnnouncesNothing()
    {
        var actor = Actor();
        var (items, announced) = Collection();
        items.Update();
        Assert.Empty(announced);

        items.Add(new Probe(actor));
        items.Remove(typeof(Probe));
        items.Update();
        items.Update();
        // One entry with count 0, although the add and the removal cancel out: a change is
        // announced for having happened, not for a difference in size.
        Assert.Equal([0], announced);
    }

    [Fact]
    public void ClearDisposesEveryComponentAtOnce()
    {
        var actor = Actor();
        var (items, announced) = Collection();
        var probes = new Probe[] { new Probe(actor), new SingleProbe(actor) };
        foreach (var probe in probes)
            items.Add(probe);

        items.Clear();

        Assert.Equal(0, items.Count);
        // Disposal happens inside Clear, before the next Update; only the announcement waits.
        Assert.All(probes, p => Assert.Equal(1, p.Disposals));
        items.Update();
        Assert.Equal([0], announced);
    }
}
