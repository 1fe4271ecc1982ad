/*
 * Checks how a model's renderers decide when its listener hears that it came into view, and how
 * bare monster models are built. The visibility tests build a scene object with child renderers,
 * hand them to a RendererController, and then ask SetVisibleController for the VisibleController
 * that reports to a Listener. The order matters there: renderers or detail levels are set first,
 * and the main camera is placed before the controller is asked for. The remaining tests call
 * LivingObjectAppearance with a template or a data record, and set a level on a LevelUP effect.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Rendering;
using Ostrel.Tests.Platform;

namespace Ostrel.Tests.Actors;

/// <summary>How a model tells its actor that it came into view, and the bare models built for monsters.</summary>
public sealed class ActorAppearanceTests : EngineTest
{
    /// <summary>
    /// Counts the calls instead of storing a flag, so that a second report for the same appearance
    /// would show up as 2.
    /// </summary>
    private sealed class Listener : IVisibleListner
    {
        public int Visible { get; private set; }

        public int Invisible { get; private set; }

        public void OnInvisible() => Invisible++;

        public void OnVisible() => Visible++;
    }

    /// <summary>
    /// The tag marks the camera as the main one, which is how the code under test can find it
    /// without being handed a reference.
    /// </summary>
    private static Camera CameraAt(Vector3 position)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.Transform.Position = position;
        return camera;
    }

    /// <summary>
    /// Each part is its own child object, so a test can tell from SceneObject which renderer was
    /// chosen to carry the controller.
    /// </summary>
    private static MeshRenderer Part(SceneObject model, string name)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(model.Transform, false);
        return part.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void AModelIsReportedVisibleOnceAndOnlyBeyondTheSkipDistance()
    {
        var model = new SceneObject("Wolf");
        var renderers = new Renderer[] { Part(model, "Body"), Part(model, "Tail") };
        var controller = model.AddComponent<RendererController>();
        controller.SetRendererArray(renderers, null);
        var listener = new Listener();
        // The camera starts 10 units from the model, inside the skip distance, so setting up the
        // controller must not report anything yet.
        var camera = CameraAt(new Vector3(0, 0, -10));

        var visible = controller.SetVisibleController(listener, null)!;
        Assert.Same(renderers[0].SceneObject, visible.SceneObject);
        Assert.Equal(0, listener.Visible);

        // At 50 units the model is beyond the skip distance. The first call reports it and the
        // second, with the model already visible, adds nothing, so the count stays at 1.
        camera.Transform.Position = new Vector3(0, 0, -50);
        visible.BecameVisible();
        visible.BecameVisible();
        Assert.Equal(1, listener.Visible);

        visible.OnBecameInvisible();
        Assert.Equal((1, false), (listener.Invisible, visible.visible));
    }

    /// <summary>
    /// A cull distance of 0 leaves the default in place, 20 is nearer than the default and replaces
    /// it, and 60 is farther and is ignored. The rows therefore hold only while the default lies
    /// between 20 and 60.
    /// </summary>
    [Theory]
    [InlineData(0f, VisibleController.DEFAULT_SKIP_DISTANCE)]
    [InlineData(20f, 20f)]
    [InlineData(60f, VisibleController.DEFAULT_SKIP_DISTANCE)]
    public void TheMainCamerasNearerCullDistanceOfTheMonsterLayerLowersTheSkipDistance(float cullDistance, float skipDistance)
    {
        var camera = CameraAt(Vector3.Zero);
        var distances = new float[Hearth.Physics.Layers.Count];
        // Only the monster layer's slot is filled; the other layers keep 0, so the result can come
        // from no other layer.
        distances[VisibleController.CULL_DISTANCE_LAYER] = cullDistance;
        camera.LayerCullDistances = distances;
        var model = new SceneObject("Wolf");
        var controller = model.AddComponent<RendererController>();
        controller.SetRendererArray([Part(model, "Body")], null);

        var visible = controller.SetVisibleController(new Listener(), null)!;

        Assert.Equal(skipDistance, visible.skipDistance);
    }

    [Fact]
    public void LevelsWithoutRenderersFallBackToTheRendererList()
    {
        var model = new SceneObject("Wolf");
        var body = Part(model, "Body");
        var lods = model.AddComponent<LodGroup>();
        // The level exists but lists no renderers, so the group offers nothing to carry the
        // controller and the body from SetRendererArray is used.
        lods.SetLods([new(0.5f, [])]);
        var controller = model.AddComponent<RendererController>();
        controller.SetRendererArray([body], null);

        var visible = controller.SetVisibleController(new Listener(), lods);

        Assert.NotNull(visible);
        Assert.Same(body.SceneObject, visible.SceneObject);
        // Without a listener there is nobody to report to, and the call gives null even though a
        // renderer is available.
        Assert.Null(controller.SetVisibleController(null, null));
    }

    [Fact]
    public void TheLastLevelCarriesTheControllerOverTheFirstRendererOfEachLevel()
    {
        var model = new SceneObject("Wolf");
        var near = Part(model, "Near");
        var far = Part(model, "Far");
        var lods = model.AddComponent<LodGroup>();
        // No renderer array is set here, so both the carrier and the list must come from the
        // levels. The list keeps level order and includes the carrier itself.
        lods.SetLods([new(0.5f, [near]), new(0.1f, [far])]);
        var controller = model.AddComponent<RendererController>();

        var visible = controller.SetVisibleController(new Listener(), lods)!;

        Assert.Same(far.SceneObject, visible.SceneObject);
        Assert.Equal([near, far], visible.otherLodRnderers);
    }

    [Fact]
    public void AMonsterWhoseTemplateIsMissingHasNoModel() =>
        Assert.Null(LivingObjectAppearance.CreateBaseGameObject_Monster("NoSuchWolf"));

    [Fact]
    public void AMonsterModelIsACopyOfItsTemplateOnTheMonsterLayer()
    {
        // The template is registered under its full resource path, while the calls below pass only
        // the last part; the prefix is added by the method.
        BuiltInResources.Register("Mob/Prefab/Wolf", SceneObject.CreateTemplate("Wolf"));
        // This copy must be made before layer 12 gets its name. With no layer called "Monster" the
        // fixed LAYER_MONSTER is used; once the name exists, its index 12 wins.
        var unnamed = LivingObjectAppearance.CreateBaseGameObject_Monster("Wolf")!;
        Hearth.Physics.Layers.SetName(12, "Monster");
        var named = LivingObjectAppearance.CreateBaseGameObject_Monster("Wolf")!;

        Assert.Equal((SystemDefine.LAYER_MONSTER, 12), (unnamed.Layer, named.Layer));
        Assert.False(named.IsTemplate);
    }

    [Fact]
    public void AMonsterThatLooksLikeAPlayerWithoutItsLookRowHasNoModelAndLeavesABreadcrumb()
    {
        // The bridge has to be installed before the call, since it records only what is sent while
        // it is in place.
        var bridge = new RecordingBridge();
        NativeBridge.Install(bridge);

        Assert.Null(LivingObjectAppearance.CreateBaseGameObject_Character(new MonsterDataRecord()));
        Assert.Contains(bridge.Calls, c => c.Method == "CrashReport.leaveBreadcrumb"
            && c.Args.Contains(LivingObjectAppearance.USER_APPEARANCE_MISSING + 0));
    }

    [Fact]
    public void TheLevelUpNumberShowsInTheTextAndItsOutline()
    {
        var effect = new SceneObject("LevelUp").AddComponent<LevelUP>();
        effect.LevelText = new SceneObject("Text").AddComponent<WorldText>();
        effect.LevelTextOutline = new SceneObject("Outline").AddComponent<WorldText>();

        // One call must write the same digits to both text objects, or the outline would show
        // another number than the text it surrounds.
        effect.SetLevel(7);

        Assert.Equal(("7", "7"), (effect.LevelText.Text, effect.LevelTextOutline.Text));
    }
}
