/*
 * Exercises three ways of reusing template instances: PrefabPool, which takes a template and a
 * lifetime, ObjectPool, which loads by path and parents instances under a live or a dead root, and
 * PrefabStock, which keeps loaded templates. Game time moves only when a test steps the host, so
 * expiry can be checked at exact seconds. Templates for the last two are registered in the static
 * BuiltInResources and cleared at the end of each test.
 */
using Hearth;
using Hearth.Assets;

namespace Ostrel.Tests.Data.Pools;

/// <summary>Template pools expire by game time, reserve lists, and the object pool moves instances between its sides.</summary>
public sealed class PoolTests : EngineTest
{
    // Templates resolve their short names through the UI template table, in this host's own data folder.
    public PoolTests() => Ostrel.DataTypes.TableHelper.WriteBinary(new List<Ostrel.DataTypes.UIPrefabData>());

    private static Marker Template()
    {
        var template = SceneObject.CreateTemplate("Arrow");
        return template.AddComponent<Marker>();
    }

    /// <summary>
    /// Takes an absolute game time and steps by the difference from now, so a target must not lie
    /// in the past.
    /// </summary>
    private void AdvanceTo(double gameSeconds) => Host.Step(gameSeconds - Time.GameTimeAsDouble);

    [Theory]
    [InlineData(5f, 4.9, true)]
    [InlineData(5f, 5.0, false)]
    [InlineData(-1f, 1000.0, true)]
    public void IdleInstancesExpireOnlyWhenThePoolIsUsed(float lifeTime, double later, bool survives)
    {
        // With a lifetime of 5, an instance returned at 10 survives use of the pool at 14.9 but
        // not at 15.0, so the limit itself counts as expired; -1 means no expiry.
        AdvanceTo(10);
        var pool = new PrefabPool<Marker>(Template(), lifeTime);
        var instance = pool.Get();
        Assert.Equal("using", instance.SceneObject.Name);
        pool.Return(instance);
        Assert.Equal("queued", instance.SceneObject.Name);
        Assert.False(instance.SceneObject.ActiveSelf);

        // Time alone removes nothing: the idle count is still 1 until the pool is used again.
        AdvanceTo(10 + later);
        Assert.Equal(1, pool.IdleCount);
        var other = pool.Create();
        pool.Return(other);
        // A frame is stepped before the check so that a destruction queued by the pool has taken
        // effect.
        Host.StepFrames(1);
        Assert.Equal(survives, instance.SceneObject.IsAlive());
    }

    [Fact]
    public void ALifetimeOfZeroDestroysEveryReturnedInstance()
    {
        var pool = new PrefabPool<Marker>(Template(), 0f);
        pool.Return(pool.Get());
        Assert.Equal(0, pool.IdleCount);
    }

    [Fact]
    public void ReserveReturnsFromTheEndAndTakesTheOldestIdleFirst()
    {
        var pool = new PrefabPool<Marker>(Template(), -1f);
        var parent = new SceneObject("List").Transform;
        var list = new List<Marker>();
        pool.Reserve(list, 5, parent);
        Assert.All(list, m => Assert.Same(parent, m.SceneObject.Transform.Parent));
        var fourth = list[3];
        var fifth = list[4];

        pool.Reserve(list, 3, parent);
        Assert.Equal(3, list.Count);
        Assert.Equal(2, pool.IdleCount);
        // Growing from 3 back to 5 refills the list from the two idle instances, and each lands at
        // the index it had before.
        pool.Reserve(list, 5, parent);
        Assert.Same(fourth, list[3]);
        Assert.Same(fifth, list[4]);
    }

    [Fact]
    public void TheObjectPoolHandsOutIdsAndTakesTimedInstancesBack()
    {
        var template = SceneObject.CreateTemplate("Arrow");
        BuiltInResources.Register("fx/arrow", template);
        var pool = new SceneObject("Pool").AddComponent<ObjectPool>();
        pool.m_liveRoot = new SceneObject("Live");
        pool.m_deadRoot = new SceneObject("Dead");

        Assert.Null(pool.Get("fx/none"));
        AdvanceTo(100);
        // Handed out at 100 with 2 seconds to live, so it is due at 102, while the instance
        // fetched without a time stays out.
        var timed = pool.Get("fx/arrow", 2f)!;
        var kept = pool.Get("fx/arrow")!;
        Assert.NotEqual(timed.instanceID, kept.instanceID);
        Assert.Equal($"Arrow({timed.instanceID})", timed.SceneObject.Name);
        Assert.Same(pool.m_liveRoot.Transform, timed.SceneObject.Transform.Parent);

        AdvanceTo(102);
        Host.StepFrames(1);
        Assert.Same(pool.m_deadRoot.Transform, timed.SceneObject.Transform.Parent);
        Assert.False(timed.SceneObject.ActiveSelf);
        Assert.True(kept.SceneObject.ActiveSelf);
        // The expired instance is reused for the next request of the same path instead of a new
        // one being made.
        Assert.Same(timed, pool.Get("fx/arrow"));
        BuiltInResources.Clear();
    }

    [Fact]
    public void AnIdleInstanceDestroyedWhileItWaitsIsNotHandedOutAgain()
    {
        BuiltInResources.Register("fx/arrow", SceneObject.CreateTemplate("Arrow"));
        var pool = new SceneObject("Pool").AddComponent<ObjectPool>();
        var first = pool.Get("fx/arrow")!;
        pool.GetBack(first);
        // Destroyed at once, without a frame step, while the pool still holds it as idle; Get must
        // then pass over it.
        EngineObject.DestroyImmediate(first.SceneObject);

        var next = pool.Get("fx/arrow");
        Assert.True(next.IsAlive());
        Assert.NotSame(first, next);
        BuiltInResources.Clear();
    }

    [Fact]
    public void AStockKeepsAFailedLoadAndCallsBackAtOnceWhenStocked()
    {
        var stock = new PrefabStock();
        var template = SceneObject.CreateTemplate("UI_Box");
        BuiltInResources.Register("UI/UI_Box", template);
        Assert.Null(stock.Get("UI/UI_Missing"));
        Assert.True(stock.IsStocked("UI/UI_Missing"));
        // The failed load is remembered as stocked, so registering the template afterwards does
        // not change the answer.
        BuiltInResources.Register("UI/UI_Missing", SceneObject.CreateTemplate("Late"));
        Assert.Null(stock.Get("UI/UI_Missing"));

        Assert.Same(template, stock.Get("UI/UI_Box"));
        object? heard = null;
        stock.GetAsync("UI_Box", "UI/UI_Box", (_, obj) => heard = obj);
        // No frame was stepped, so the callback must have run inside GetAsync.
        Assert.Same(template, heard);
        BuiltInResources.Clear();
    }

    private sealed class Marker : Behaviour;
}
