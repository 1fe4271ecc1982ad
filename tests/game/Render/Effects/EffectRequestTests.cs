/*
 * Exercises the ways game code asks EffectManager for an effect at an actor: directly, after a
 * delay, or as the rows of an expression. The constructor sets up the manager and the owner, and
 * each test then registers the rows it needs before making its request. Results are observed
 * through the completion callback, the OnCreateLivingObjectEffect event or the returned request
 * objects, after enough frames or seconds have been run for the spawn to happen.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Render.Effects;

/// <summary>Effects asked for at an actor: the effect option, placement at a helper, delayed creation and expressions.</summary>
public sealed class EffectRequestTests : EngineTest, IDisposable
{
    private readonly CharacterObject m_owner;

    public EffectRequestTests()
    {
        EffectFixture.Reset();
        EffectFixture.Manager();
        m_owner = new SceneObject("Hero").AddComponent<CharacterObject>();
    }

    void IDisposable.Dispose()
    {
        EffectFixture.Reset();
        Dispose();
    }

    [Fact]
    public void WithEffectsOffNothingIsMadeUnlessTheRequestIgnoresTheOption()
    {
        EffectFixture.Effects(Effect.EffectType.Loop, 0f, "FX_Aura");
        // The option is static and would carry over into other tests; EffectFixture.Reset sets it
        // back to HIGH on disposal.
        Configuration.EffectLevel = Configuration.EffectOption.OFF;
        object? skipped = "unset";
        // A skipped request returns null and still calls back with null before any frame runs, so
        // callers need to handle both. The fifth argument is the one that overrides the option.
        Assert.Null(EffectManager.CreateEffectAsync("FX_Aura", m_owner, m_owner.Transform, true, false, false, (_, obj) => skipped = obj, LOAD_PRIORITY.EFFECT));
        Assert.Null(skipped);

        SceneObject? made = null;
        EffectManager.CreateEffectAsync("FX_Aura", m_owner, m_owner.Transform, true, true, false, (_, obj) => made = obj as SceneObject, LOAD_PRIORITY.EFFECT);
        Host.StepFrames(3);
        Assert.True(made.IsAlive());
        Assert.Same(m_owner.Transform, made!.Transform.Parent);
        Assert.Equal(Vector3.Zero, made.Transform.LocalPosition);
    }

    [Fact]
    public void ADelayedCreationSpawnsAfterItsDelayAndIsAnnouncedWithItsOwner()
    {
        EffectFixture.Effects(Effect.EffectType.Loop, 0f, "FX_Late");
        // The owner stands away from the origin so that the offset shows as relative: (2, 0, 0)
        // plus (0, 1, 0) gives the expected (2, 1, 0).
        m_owner.Transform.Position = new Vector3(2f, 0f, 0f);
        (SceneObject Effect, LivingObject Owner, string Name, bool Linked)? announced = null;
        EffectManager.OnCreateLivingObjectEffect += (effect, owner, name, linked) => announced = (effect, owner, name, linked);
        EffectManager.CreateEffectWithDelay("FX_Late", m_owner, m_owner.Transform, new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), Vector3.Zero, 0.5f, 0f,
            true, false, false, EffectManager.EffectDisplayLevels.Low, LOAD_PRIORITY.EFFECT);
        // At 0.4 s the 0.5 s delay is still running; at 0.7 s it is over and the spawn has been
        // announced.
        Host.RunFor(0.4);
        Assert.Null(announced);
        Host.RunFor(0.3);
        Assert.NotNull(announced);
        Assert.Same(m_owner, announced!.Value.Owner);
        Assert.True(announced.Value.Linked);
        Assert.Equal(new Vector3(2f, 1f, 0f), announced.Value.Effect.Transform.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), announced.Value.Effect.Transform.LocalScale);
    }

    [Fact]
    public void AnExpressionWithAMissingAttachPointReturnsNothingAfterStartingTheRowsBeforeIt()
    {
        EffectFixture.Effects(Effect.EffectType.Loop, 0f, "FX_First", "FX_Second");
        var expression = new EffectExpressionData { Index = 1 };
        expression.EffectAttachDatas.Add(new EffectAttachData { EffectAssetName = "FX_First", AttachType = EffectAttachTypes.User, Scale = Vector3.One });
        // The bare owner has no such attach point, so this row fails. The row before it has
        // already been requested by then, which is why one effect spawns although the call returns
        // null and gives the caller no request to remove it by.
        expression.EffectAttachDatas.Add(new EffectAttachData { EffectAssetName = "FX_Second", AttachType = EffectAttachTypes.FX_001, Scale = Vector3.One });
        int spawned = 0;
        EffectManager.OnCreateLivingObjectEffect += (_, _, _, _) => spawned++;
        Assert.Null(EffectManager.CreateEffect(expression, m_owner, m_owner, null, LOAD_PRIORITY.IMMEDIATELY));
        Host.StepFrames(4);
        Assert.Equal(1, spawned);

        expression.EffectAttachDatas.RemoveAt(1);
        var requests = EffectManager.CreateEffect(expression, m_owner, m_owner, null, LOAD_PRIORITY.IMMEDIATELY)!;
        Assert.Equal(["FX_First"], requests.Select(r => r.Path));
        Host.StepFrames(4);
        // The counter still holds the spawn from the failed call, so the total of two means one
        // new effect.
        Assert.Equal(2, spawned);
        Assert.True(requests[0].Obj!.ActiveSelf);
        // Here the request has already finished, so removing it gives back the live instance and
        // deactivates it.
        EffectManager.RemoveUsing(requests[0]);
        Assert.False(requests[0].Obj!.ActiveSelf);
    }
}
