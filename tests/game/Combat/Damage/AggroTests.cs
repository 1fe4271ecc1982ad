/*
 * Exercises how an actor picks whom to fight from the aggro its enemies have gathered, and how
 * long it remembers them. Most tests build an AggroController directly on a bare actor; the idle
 * test takes the one that component initialisation creates, since it also needs the AI controller.
 * Simulated time from Host.StepFrames drives both the removal of destroyed enemies and the ageing
 * of the history.
 */
using Hearth;
using Ostrel.Tests.Actors;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Combat.Damage;

/// <summary>The aggro table's target choice and the fifteen-second enemy history.</summary>
public sealed class AggroTests : EngineTest
{
    private static TestActor Actor(string name, uint actorId)
    {
        var actor = new SceneObject(name).AddComponent<TestActor>();
        actor.ActorID = actorId;
        return actor;
    }

    private static AggroController Aggro(out TestActor owner)
    {
        owner = Actor("Wolf", 1);
        return new AggroController(new ControllerCollection(owner));
    }

    [Fact]
    public void TheFirstAttackerOfAnEmptyTableBecomesTheTarget()
    {
        var aggro = Aggro(out var wolf);
        var hunter = Actor("Hunter", 2);

        aggro.SetAggroObject(hunter);

        Assert.Same(hunter, wolf.TargetObject);
        Assert.Equal(100, aggro.EnemyDic[hunter].aggro);
    }

    [Fact]
    public void AnActorWithNoTargetGoesIdleBeforeTurningToItsFirstAttacker()
    {
        var wolf = Actor("Wolf", 1);
        wolf.InitComponent_AsyncCharacter(CharacterTypes.NetPlayer);
        var ai = wolf.Controllers!.NController!;
        // Walk is set by hand so that the change to Idle can be seen; it happens in the same call
        // that sets the target, with no frame stepped.
        ai.m_aiState = AIStateTypes.Walk;
        var first = Actor("First", 2);

        wolf.Controllers.AggroController!.SetAggroObject(first);
        Assert.Equal(AIStateTypes.Idle, ai.m_aiState);
        Assert.Same(first, wolf.TargetObject);

        // With a target already chosen, a further hit leaves the state alone.
        ai.m_aiState = AIStateTypes.Chase;
        wolf.Controllers.AggroController.SetAggroObject(Actor("Second", 3));
        Assert.Equal(AIStateTypes.Chase, ai.m_aiState);
    }

    [Fact]
    public void TheFavouriteIsTheHighestAggroAndTheEarliestOnATie()
    {
        var aggro = Aggro(out _);
        var first = Actor("First", 2);
        var second = Actor("Second", 3);
        // AddEnemy gives both the same aggro, so the tie goes to the one added first. Raising the
        // second to 100 leaves the first at 1.
        aggro.AddEnemy(first);
        aggro.AddEnemy(second);
        Assert.Same(first, aggro.GetTargetObject());

        aggro.SetEnemyAggro(second, 100);
        Assert.Same(second, aggro.GetTargetObject());
        Assert.Equal(1, aggro.EnemyDic[first].aggro);

        EngineObject.Destroy(second.SceneObject);
        // The frame lets the destruction take effect; the next lookup then passes over the dead
        // favourite, although its aggro was the highest.
        Host.StepFrames(1, 0.01);
        Assert.Same(first, aggro.GetTargetObject());
        Assert.Single(aggro.EnemyDic);
    }

    [Fact]
    public void AThresholdOfAHundredNeverMovesTheFavourite()
    {
        var aggro = Aggro(out _);
        aggro.SetChanceOfTargetChange(100);
        var first = Actor("First", 2);
        aggro.Attacked(first);
        // Seventeen more attackers, ids 3 to 19, get a chance to take over, so a change that
        // happens only now and then is likely to show.
        for (uint id = 3; id < 20; id++)
            Assert.Same(first, aggro.Attacked(Actor("Other" + id, id)));
    }

    [Fact]
    public void TheHistoryKeepsOneEntryAnEnemyAndDropsThoseOlderThanFifteenSeconds()
    {
        var aggro = Aggro(out _);
        var old = Actor("Old", 2);
        var recent = Actor("Recent", 3);
        aggro.AddEnemyHistory(old);
        Host.StepFrames(10, 1.0);
        aggro.AddEnemyHistory(recent);
        aggro.AddEnemyHistory(recent);
        Assert.Equal([old, recent], aggro.EnemyHistories.Select(entry => entry.Enemy));

        // The old entry is now 16 seconds of age and the recent one 6. Adding the recent enemy
        // again must drop the first and still leave a single entry for the second.
        Host.StepFrames(6, 1.0);
        aggro.AddEnemyHistory(recent);
        Assert.Equal([recent], aggro.EnemyHistories.Select(entry => entry.Enemy));
    }
}
