/*
 * Follows effect instances through EffectManager's pools: requested by name, used, given back by
 * hand or on expiry, and finally swept or cleared. A test needs a manager first and then rows from
 * EffectFixture.Effects, because requests look their template up by name. Pool holds the instances
 * by name with a Using flag, while UsingList holds only the timed entries of once-played effects.
 * Requests complete through callbacks, so most tests go through Take, which runs a few frames
 * before handing over the result.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.Tests.Render.Effects;

/// <summary>The effect pools: taking, giving back, expiry of once-played effects, the idle sweep and cleared pools.</summary>
public sealed class EffectManagerTests : EngineTest, IDisposable
{
    public EffectManagerTests() => EffectFixture.Reset();

    void IDisposable.Dispose()
    {
        EffectFixture.Reset();
        Dispose();
    }

    /// <summary>
    /// Requests an instance and runs three frames so that the callback can fill the captured
    /// variable; the result is null if no object was delivered. A destroyTime of zero leaves the
    /// template's own length in force.
    /// </summary>
    private SceneObject? Take(string name, float destroyTime = 0f)
    {
        SceneObject? made = null;
        EffectManager.GetInstanceAsyncFromPool(name, Vector3.Zero, Quaternion.Identity, true, destroyTime, Ostrel.DataTypes.LOAD_PRIORITY.EFFECT,
            (_, obj) => made = obj as SceneObject, null);
        Host.StepFrames(3);
        return made;
    }

    [Fact]
    public void AOnceEffectIsGivenBackAfterItsLengthAndALoopNeverExpires()
    {
        var manager = EffectFixture.Manager();
        EffectFixture.Effects(Effect.EffectType.Once, 2f, "FX_Once");
        var once = Take("FX_Once");
        Assert.True(once.IsAlive());
        Assert.Single(manager.UsingList!);

        // The effect lasts 2 s, so it is still active after 1.5 s and has been given back by 2.5
        // s.
        Host.RunFor(1.5);
        Assert.True(once!.ActiveSelf);
        Host.RunFor(1.0);
        Assert.False(once.ActiveSelf);
        Assert.Empty(manager.UsingList!);
        // An expired instance stays in its pool, merely marked free, which is what allows it to be
        // reused.
        Assert.False(manager.Pool!["FX_Once"][0].Using);

        // Filling the table again replaces its rows. A looping effect gets no UsingList entry, so
        // nothing can expire it, though its pool entry is still marked as used.
        EffectFixture.Effects(Effect.EffectType.Loop, 0f, "FX_Loop");
        var loop = Take("FX_Loop");
        Assert.Empty(manager.UsingList!);
        Host.RunFor(5);
        Assert.True(loop!.ActiveSelf);
        Assert.True(manager.Pool!["FX_Loop"][0].Using);
    }

    [Fact]
    public void ADestroyTimeReplacesTheTemplatesLength()
    {
        EffectFixture.Manager();
        EffectFixture.Effects(Effect.EffectType.Once, 10f, "FX_Short");
        var made = Take("FX_Short", destroyTime: 0.5f);
        // The run of 1.5 s is past the requested 0.5 s but far short of the template's 10 s, so
        // only the override can have ended the effect.
        Host.RunFor(1.5);
        Assert.False(made!.ActiveSelf);
    }

    [Fact]
    public void TakingWhileTheOnlyInstanceIsInUseMakesAnotherAndTheOlderIsReusedFirst()
    {
        var manager = EffectFixture.Manager();
        EffectFixture.Effects(Effect.EffectType.Loop, 0f, "FX_A");
        var first = Take("FX_A");
        var second = Take("FX_A");
        Assert.NotSame(first, second);

        // The newer instance is given back first on purpose: the next request still gets the older
        // one, so the choice follows the order in the pool and not the order of return.
        EffectManager.ReturnToPool("FX_A", second);
        EffectManager.ReturnToPool("FX_A", first);
        Assert.Same(manager.Transform, first!.Transform.Parent);
        Assert.Same(first, Take("FX_A"));
    }

    /// <summary>
    /// The preload gives an instance back at once, leaving its using entry; taken again before that entry's expiry, the
    /// instance still plays its whole length instead of being given back when the old entry runs out.
    /// </summary>
    [Fact]
    public void AnInstanceGivenBackAtOnceAndTakenAgainPlaysItsWholeLength()
    {
        var manager = EffectFixture.Manager();
        EffectFixture.Effects(Effect.EffectType.Once, 2f, "FX_Burst");
        var preloaded = Take("FX_Burst");
        EffectManager.ReturnToPool("FX_Burst", preloaded);
        Host.RunFor(1.0);

        var burst = Take("FX_Burst");
        Assert.Same(preloaded, burst);
        // The instance was taken again about 1 s in, so this run ends near 2.5 s, past the old
        // entry's end at 2 s. The new end is near 3 s, which the last run passes. The single entry
        // also shows that the second take left no duplicate behind.
        Host.RunFor(1.5);
        Assert.True(burst!.ActiveSelf);
        Assert.Single(manager.UsingList!);
        Host.RunFor(1.0);
        Assert.False(burst.ActiveSelf);
        Assert.Empty(manager.UsingList!);
    }

    [Fact]
    public void AnIdleInstanceIsDestroyedOnlyByTheFirstSweepAfterSeventyFiveSeconds()
    {
        var manager = EffectFixture.Manager();
        EffectFixture.Effects(Effect.EffectType.Loop, 0f, "FX_Idle");
        var made = Take("FX_Idle");
        EffectManager.ReturnToPool("FX_Idle", made);
        float returned = Time.GameTime;

        // This stops 0.05 s short of 75 s since the return. The next run ends about 0.45 s past
        // that limit, which leaves room for a sweep to come round.
        Host.RunFor(75 - (Time.GameTime - returned) - 0.05);
        Assert.True(made.IsAlive());
        Host.RunFor(0.5);
        Assert.False(made.IsAlive());
        // Once its last instance is destroyed, the name itself leaves the pool dictionary.
        Assert.False(manager.Pool!.ContainsKey("FX_Idle"));
    }

    [Fact]
    public void AMissingRowCompletesWithNothingAndStaysCachedAsMissing()
    {
        var manager = EffectFixture.Manager();
        // With no names given, the table is filled with no rows, so the lookup below must miss.
        EffectFixture.Effects(Effect.EffectType.Loop, 0f);
        int calls = 0;
        object? result = "unset";
        EffectManager.GetPrefabFromPoolAsync("FX_None", Ostrel.DataTypes.LOAD_PRIORITY.EFFECT, (_, obj) =>
        {
            calls++;
            result = obj;
        });
        // No frame has run since the request, so a missing row completes inside the call itself.
        // The "unset" start value tells a callback that passed null from one that never ran.
        Assert.Equal(1, calls);
        Assert.Null(result);
        Assert.True(manager.HasTemplate("FX_None"));
    }

    [Fact]
    public void ARequestGivenBackBeforeItsInstanceExistsMakesNone()
    {
        EffectFixture.Manager();
        EffectFixture.Effects(Effect.EffectType.Loop, 0f, "FX_Late");
        SceneObject? made = null;
        bool completed = false;
        var request = EffectManager.GetInstanceAsyncFromPool("FX_Late", Vector3.Zero, Quaternion.Identity, true, 0f, Ostrel.DataTypes.LOAD_PRIORITY.EFFECT,
            (_, obj) =>
            {
                completed = true;
                made = obj as SceneObject;
            }, null);
        // The request is withdrawn before any frame runs. Its callback must still fire, with null,
        // so that a caller waiting on it is not left hanging.
        EffectManager.RemoveUsing(request);
        Host.StepFrames(3);
        Assert.True(completed);
        Assert.Null(made);
    }

    [Fact]
    public void ForcingTheTimeOfOneInstanceLeavesTheOtherOfTheSameEffect()
    {
        var manager = EffectFixture.Manager();
        EffectFixture.Effects(Effect.EffectType.Once, 1f, "FX_Two");
        var kept = Take("FX_Two");
        var other = Take("FX_Two");
        // Both instances share a name and a length of 1 s, so the time must be matched by
        // instance; matching by name alone would keep the other one alive too.
        EffectManager.ForceUsingTime("FX_Two", kept, float.MaxValue);
        Host.RunFor(2);
        Assert.True(kept!.ActiveSelf);
        Assert.False(other!.ActiveSelf);
        Assert.Single(manager.UsingList!);
    }

    [Fact]
    public void AfterClearingThePoolsTheSweepDoesNothingAndGivingBackStillDeactivates()
    {
        var manager = EffectFixture.Manager();
        EffectFixture.Effects(Effect.EffectType.Loop, 0f, "FX_Gone");
        var made = Take("FX_Gone");
        EffectManager.ClearPool();
        Host.StepFrames(2);
        Assert.False(made.IsAlive());
        Assert.Null(manager.Pool);

        var stray = new SceneObject("Stray");
        SceneObject? returned = null;
        EffectManager.OnReturnEffect += obj => returned = obj;
        // With the pools gone there is no entry to mark free, but the object must still be
        // deactivated and OnReturnEffect raised for it.
        EffectManager.ReturnToPool("FX_Gone", stray);
        Assert.False(stray.ActiveSelf);
        Assert.Same(stray, returned);
        // Runs on with Pool null, so that a sweep falling due in this time meets the cleared
        // state.
        Host.RunFor(1.5);
        Assert.Null(manager.Pool);
    }

    [Fact]
    public void ScratchArraysAreSharedPerLength()
    {
        EffectFixture.Manager();
        // Callers asking for the same length get the same array, so its contents last only until
        // the next user of that length writes to it.
        Assert.Same(EffectManager.GetColorArray(16), EffectManager.GetColorArray(16));
        Assert.NotSame(EffectManager.GetColorArray(16), EffectManager.GetColorArray(8));
        Assert.Same(EffectManager.GetVector2Array(4), EffectManager.GetVector2Array(4));
    }
}
