/*
 * Exercises the ActorManager registry and the set-up steps an actor goes through: its id, data,
 * controllers, body links, renderers and simulation owner. Tests build a small scene object tree,
 * add an actor component, and call the set-up methods in the order the test is about. The registry
 * is shared between tests and is cleared for each one. Order counts in several places: renderers
 * must be collected before material effects can start, and a level of detail group must exist
 * before the actor component does.
 */
using Hearth;

namespace Ostrel.Tests.Actors;

/// <summary>The registry from server actor ids to actors, and the identity and data an actor takes.</summary>
public sealed class ActorRegistryTests : EngineTest
{
    /// <summary>
    /// Runs before each test, since xUnit constructs the class anew each time, and empties the
    /// shared registry so ids can be reused between tests.
    /// </summary>
    public ActorRegistryTests() => ActorManager.instance.Clear();

    /// <summary>
    /// Only the id is set. Registering the actor and giving it data or controllers is left to the
    /// test, because those steps are what is being checked.
    /// </summary>
    private static T Actor<T>(string name, uint actorId) where T : LivingObject
    {
        var actor = new SceneObject(name).AddComponent<T>();
        actor.ActorID = actorId;
        return actor;
    }

    [Fact]
    public void TheFirstRegistrationOfAnIdWinsUntilItsActorIsGone()
    {
        var registry = ActorManager.instance;
        var wolf = Actor<TestMonster>("Wolf", 7);
        var impostor = Actor<TestMonster>("Impostor", 7);
        registry.Add(wolf);
        // A second actor with a taken id is ignored without an exception; the wolf keeps the
        // entry.
        registry.Add(impostor);
        Assert.Same(wolf, registry.Get(7));

        // The wolf is destroyed without being removed from the registry. A lookup must treat the
        // dead entry as absent, and that also frees id 7 for the next Add.
        EngineObject.DestroyImmediate(wolf.SceneObject);
        Assert.Null(registry.Get(7));
        registry.Add(impostor);
        Assert.Same(impostor, registry.Get(7));
    }

    [Fact]
    public void LookupsByKindRemovalAndClearingNeverFail()
    {
        var registry = ActorManager.instance;
        var wolf = Actor<TestMonster>("Wolf", 3);
        var bot = Actor<TestBot>("Bot", 4);
        registry.Add(wolf);
        registry.Add(bot);

        Assert.Same(wolf, registry.Get<MonsterObject>(3));
        // The id is registered, but to an actor of another kind, so the typed lookup gives null
        // and does not throw a cast error.
        Assert.Null(registry.Get<BotObject>(3));
        Assert.Null(registry.Get(99));

        // Removing an id that was never added must do nothing; the single entry counted afterwards
        // is the bot.
        registry.Remove(99);
        registry.Remove(3);
        Assert.Null(registry.Get(3));
        Assert.Single(registry.Actors);

        registry.Clear();
        Assert.Empty(registry.Actors);
    }

    [Fact]
    public void InitialDataReleasesEveryLockAndTellsTheLevelOnlyWhenAsked()
    {
        var actor = Actor<TestMonster>("Wolf", 1);
        var data = new LivingObjectData();
        // One lock of each of the six kinds is taken first, so that the checks at the end prove a
        // release and not merely an untouched default.
        data.MoveLock.Lock(LivingObjectData.MoveLockType.Stun);
        data.ActionLock.Lock(LivingObjectData.ActionLockType.Movie);
        data.AttackLock.Lock(LivingObjectData.AttackLockType.Silence);
        data.SkillLock.Lock(LivingObjectData.SkillLockType.Silence);
        data.ZeroAccuracy.Lock(LivingObjectData.ZeroAccuracyType.Blind);
        data.SpecialSkill.Lock(LivingObjectData.SpecialSkillType.SpecialSkill2);
        int told = 0;
        // Counts how often the level listeners are told: nothing after the first InitData, once
        // after the second.
        data.LevelChanged.AddListenerDelegate((_, _) => told++, false, ParameterType.None);

        actor.InitData(data, updateChangeLevel: false);
        Assert.Equal(0, told);
        actor.InitData(data, updateChangeLevel: true);

        Assert.Equal(1, told);
        Assert.Same(data, actor.LivingData);
        Assert.False(data.MoveLock.IsLock || data.ActionLock.IsLock || data.AttackLock.IsLock);
        Assert.False(data.SkillLock.IsLock || data.ZeroAccuracy.IsLock || data.SpecialSkill.IsLock);
    }

    [Fact]
    public void PooledKindsKeepTheirControllerSetWhenSetUpAgainAndOtherKindsGetANewOne()
    {
        var wolf = Actor<TestMonster>("Wolf", 1);
        var herb = Actor<HarvestObject>("Herb", 2);
        var bot = Actor<TestBot>("Bot", 3);
        // Creating the component gives no controller set; it exists only after the kind's own
        // InitComponent call.
        Assert.Null(wolf.Controllers);

        wolf.InitComponent_Monster();
        herb.InitComponent_Harvest();
        bot.InitComponent_Bot();
        // The first sets are kept here, because the second round of calls may replace them on the
        // actors.
        var (wolfSet, herbSet, botSet) = (wolf.Controllers, herb.Controllers, bot.Controllers);
        wolf.InitComponent_Monster();
        herb.InitComponent_Harvest();
        bot.InitComponent_Bot();

        Assert.NotNull(wolfSet);
        Assert.Same(wolfSet, wolf.Controllers);
        // Monsters and harvest nodes must come back with the same set, so references to it stay
        // valid when they are set up again. A bot gets a fresh set, so a reference taken before
        // its second set-up is out of date.
        Assert.Same(herbSet, herb.Controllers);
        Assert.NotSame(botSet, bot.Controllers);
    }

    [Fact]
    public void BodyLinksAreCollectedDepthFirstAndRenderersOnlyWhileActive()
    {
        var actor = Actor<TestMonster>("Wolf", 1);
        var model = new SceneObject("Object");
        model.Transform.SetParent(actor.Transform, false);
        var chest = new SceneObject("BodyLink_Chest");
        chest.Transform.SetParent(model.Transform, false);
        // The heart hangs below the chest and the head beside it. Depth first therefore gives
        // Chest, Heart, Head, where a level by level walk would give Chest, Head, Heart.
        new SceneObject("BodyLink_Heart").Transform.SetParent(chest.Transform, false);
        new SceneObject("BodyLink_Head").Transform.SetParent(model.Transform, false);
        new SceneObject("Tail").Transform.SetParent(model.Transform, false);
        chest.AddComponent<Hearth.Rendering.MeshRenderer>();
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(model.Transform, false);
        hidden.AddComponent<Hearth.Rendering.MeshRenderer>();
        // The renderer sits on an inactive object, so it is left out of the array, while the one
        // on the chest is collected.
        hidden.SetActive(false);

        actor.ConnectColliders();
        actor.ConnectRenderer();

        Assert.Equal(["BodyLink_Chest", "BodyLink_Heart", "BodyLink_Head"], actor.BodyLinks.Select(t => t.SceneObject.Name));
        Assert.Equal(["BodyLink_Chest"], actor.RendererArray!.Select(r => r.SceneObject.Name));
    }

    [Fact]
    public void MaterialEffectsWaitForTheRenderersAndSurviveOneDestroyedBehindTheActorsBack()
    {
        var actor = Actor<TestMonster>("Wolf", 1);
        var left = new SceneObject("Left");
        left.Transform.SetParent(actor.Transform, false);
        left.AddComponent<Hearth.Rendering.MeshRenderer>();
        var right = new SceneObject("Right");
        right.Transform.SetParent(actor.Transform, false);
        right.AddComponent<Hearth.Rendering.MeshRenderer>();

        // No renderers have been collected yet, so starting an effect reports false, and ending
        // all effects must cope with the same empty state.
        Assert.False(actor.StartMaterialEffect<DissolveEffect>(1f));
        actor.EndMaterialAllEffects();
        actor.ConnectRenderer();
        // Destroyed after collection, so the actor's array still refers to a dead renderer when
        // the effect starts. The start drops that entry and goes on with the right one.
        EngineObject.DestroyImmediate(left);

        Assert.True(actor.StartMaterialEffect<DissolveEffect>(1f));
        Assert.Equal(["Right"], actor.RendererArray!.Select(r => r.SceneObject.Name));
        // The same effect is already running, so a second start is refused.
        Assert.False(actor.StartMaterialEffect<DissolveEffect>(1f));
    }

    [Fact]
    public void SwitchingLevelOfDetailCullingOffLowersOnlyTheLastLevel()
    {
        // The group is found when the actor component is created, so it comes first.
        var body = new SceneObject("Bot");
        var renderer = body.AddComponent<Hearth.Rendering.MeshRenderer>();
        var lods = body.AddComponent<Hearth.Rendering.LodGroup>();
        lods.SetLods([new(0.5f, [renderer]), new(0.1f, [renderer])]);
        var actor = body.AddComponent<TestMonster>();
        // This actor has no level of detail group, so the call on it must simply do nothing.
        var culled = new SceneObject("Culled").AddComponent<TestMonster>();

        actor.SetLODCullOff();
        culled.SetLODCullOff();

        // The first level keeps its 0.5; only the last one, 0.1 before, takes the height that
        // stops it from being culled.
        Assert.Equal([0.5f, LivingObject.LOD_CULL_OFF_HEIGHT], lods.GetLods().Select(l => l.ScreenRelativeTransitionHeight));
    }

    [Fact]
    public void OutsideBattleServerScenesThisClientSimulatesEveryActorWhateverItsOwner()
    {
        var actor = Actor<TestMonster>("Wolf", 1);
        actor.OwnerCharacterNumber = 12345;
        // Without a scene manager there is no scene to judge by, so the answer is false.
        Assert.False(actor.IsPlayerOwnerObject());

        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        // A lobby is not run by a battle server, so this client owns the actor although its owner
        // number belongs to nobody here.
        scenes.m_curSceneData = new SceneData { SceneID = 10, Type = SceneData.SceneType.Lobby };
        Assert.True(actor.IsPlayerOwnerObject());

        // In a field the server simulates through its clients, an actor is this client's only with a local player.
        scenes.m_curSceneData = new SceneData { SceneID = 1001, Type = SceneData.SceneType.Field };
        Assert.False(actor.IsPlayerOwnerObject());
        actor.OwnerCharacterNumber = 12345;
        Assert.Equal(12345, actor.OwnerCharacterNumber);
    }

    [Fact]
    public void LightProbesFollowTheActorOnlyWhileTheApplicationsSwitchIsOn()
    {
        var app = new SceneObject("App").AddComponent<GameApp>();
        var body = new SceneObject("Wolf");
        var renderer = body.AddComponent<Hearth.Rendering.MeshRenderer>();
        renderer.LightProbeUsage = Hearth.Rendering.LightProbeUsage.BlendProbes;
        var actor = body.AddComponent<TestMonster>();
        // The actor asks for no light probes, but while the application's switch is off that wish
        // has no effect: the renderer keeps BlendProbes and renderers are not even collected.
        actor.useLightProbe = false;

        actor.ApplyUseLightProbe();
        Assert.Equal(Hearth.Rendering.LightProbeUsage.BlendProbes, renderer.LightProbeUsage);
        Assert.Null(actor.RendererArray);

        app.enableLightProbeTest = true;
        // With the switch on, the renderers are found and set to Off. The body has no level of
        // detail group, which is logged as an error but does not stop the change.
        actor.ApplyUseLightProbe();
        Assert.Equal(Hearth.Rendering.LightProbeUsage.Off, renderer.LightProbeUsage);
        Assert.Contains(Logged, e => e.Level == LogLevel.Error && e.Message == "Wolf lodgroup null.");
    }
}
