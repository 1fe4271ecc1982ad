/*
 * Checks how a loader component makes, keeps, delays, sorts and scales its copy of a UI effect,
 * and how a timed effect object hides itself. Template registers a prefab under the resource name
 * that Loader's component asks for, so a loader test calls Template before it plays anything.
 * Loader then builds a frame with a child node, because the copy takes its sorting layer from the
 * enclosing frame. The tests move simulated time through Host and look at the loader's current
 * copy.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.Particles;
using Hearth.UI;

namespace Ostrel.Tests.Sound;

/// <summary>UI effects: one copy per loader, its life, its sorting with the enclosing frame and its particle scale.</summary>
public sealed class UIEffectTests : EngineTest
{
    private const string NAME = "FX_UI_Spark";

    private static ParticleSystemRenderer Template()
    {
        var root = SceneObject.CreateTemplate(NAME);
        var effect = root.AddComponent<UIEffect>();
        var sparks = SceneObject.CreateTemplate("Sparks");
        sparks.Transform.SetParent(root.Transform, false);
        // The scale of 2 is the base that the particle scale test multiplies, so changing it
        // changes the numbers expected there.
        sparks.Transform.LocalScale = new Vector3(2, 2, 2);
        sparks.AddComponent<ParticleSystem>();
        var renderer = sparks.AddComponent<ParticleSystemRenderer>();
        renderer.SortingLayerName = "Default";
        effect.m_renderers = [renderer];
        // The key is the template folder plus NAME, and Loader puts the same NAME in m_name; if
        // the two differ, the loader has no template to copy.
        BuiltInResources.Register(UIEffectLoader.TEMPLATE_FOLDER + NAME, root);
        return renderer;
    }

    private static UIEffectLoader Loader(UIFrame.SubLayer subLayer = UIFrame.SubLayer.NONE, bool sort = true)
    {
        var frame = new SceneObject("Frame", typeof(RectTransform)).AddComponent<UIFrame>();
        frame.subLayer = subLayer;
        frame.m_uiLayer = UIFrame.Layer.USER;
        var node = new SceneObject("Spot", typeof(RectTransform));
        node.Transform.SetParent(frame.Transform, false);
        var loader = node.AddComponent<UIEffectLoader>();
        loader.m_name = NAME;
        loader.m_sortLayer = sort;
        return loader;
    }

    [Fact]
    public void ALoaderKeepsOneCopyForItsDurationAndAForcedPlayStartsANewOneAtOnce()
    {
        Template();
        var loader = Loader();
        loader.m_offsetPosition = new Vector3(0, 5, 0);
        loader.Play();
        var first = loader.effect;
        loader.Play();
        Assert.Same(first, loader.effect);
        Assert.Single(loader.GetComponentsInChildren<UIEffect>());
        Assert.Equal(new Vector3(0, 5, 0), first!.Transform.LocalPosition);

        // A plain Play while the copy is running keeps it, but a forced one swaps it at once. The
        // old object dies only by the next frame, hence the step before IsAlive is checked.
        loader.ForcePlay();
        Assert.NotSame(first, loader.effect);
        Assert.True(loader.IsPlaying);
        Host.StepFrames(1);
        Assert.False(first.IsAlive());

        // The first check falls at about 0.5 s and the second at about 1.2 s, either side of the 1
        // s default duration. That default also gives the total below: 0.5 delay + 1 duration =
        // 1.5.
        Host.RunFor(0.5);
        Assert.True(loader.IsPlaying);
        Host.RunFor(0.7);
        Assert.False(loader.IsPlaying);
        loader.m_delay = 0.5f;
        Assert.Equal(1.5f, loader.TotalPlayTime);
    }

    [Fact]
    public void AnOnEnableLoaderPlaysAfterItsDelayEveryTimeItIsShown()
    {
        Template();
        var loader = Loader();
        // The node is hidden while the fields change, so that the next activation is the one that
        // sees OnEnable and the 0.5 s delay.
        loader.SceneObject.SetActive(false);
        loader.playType = UIEffectLoader.PlayType.OnEnable;
        loader.m_delay = 0.5f;
        loader.m_duration = 0f;
        loader.SceneObject.SetActive(true);
        // 0.3 s is short of the 0.5 s delay and 0.7 s is past it. With a duration of 0 the copy is
        // still playing afterwards.
        Host.RunFor(0.3);
        Assert.False(loader.IsPlaying);
        Host.RunFor(0.4);
        var shown = loader.effect;
        Assert.True(loader.IsPlaying);
        loader.SceneObject.SetActive(false);
        loader.SceneObject.SetActive(true);
        Host.RunFor(1);
        // Hiding and showing again must reuse the copy; a second one would pile up under the node
        // with each showing.
        Assert.Same(shown, loader.effect);
        Assert.Single(loader.GetComponentsInChildren<UIEffect>(includeInactive: true));
    }

    /// <summary>
    /// A named sublayer gives its own sorting layer, NONE falls back to the one for the frame's
    /// USER layer, and with sorting off the template's "Default" stays.
    /// </summary>
    [Theory]
    [InlineData(UIFrame.SubLayer.POPUP, true, "S_POPUP")]
    [InlineData(UIFrame.SubLayer.NONE, true, "PAGE")]
    [InlineData(UIFrame.SubLayer.POPUP, false, "Default")]
    public void TheCopyTakesTheSortingLayerOfItsFrame(UIFrame.SubLayer subLayer, bool sort, string layer)
    {
        SortingLayers.Set("Default", "PAGE", "MOVIESCENE", "_SYSTEM", "GADGET", "S_PAGE", "S_SYSTEM", "S_POPUP", "S_DIALOG", "TUTORIOAL", "STATIC");
        Template();
        var loader = Loader(subLayer, sort);
        loader.Play();
        Assert.Equal(layer, loader.effect!.Renderers[0].SortingLayerName);
    }

    /// <summary>
    /// The factor is the screen's aspect over the reference's, capped at 1. 1024/768 = 1.333
    /// against 1280/720 = 1.778 gives 0.75, while 1920/1080 against 1024/768 is wider and gives 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1024, 768, 1f)]
    [InlineData(1024, 768, 1280, 720, 0.75f)]
    public void ParticlesShrinkOnlyOnAScreenNarrowerThanTheReference(int width, int height, float refWidth, float refHeight, float k)
    {
        Host.ScreenWidth = width;
        Host.ScreenHeight = height;
        var ui = Ostrel.Tests.UI.UIRoot.Make();
        ui.Canvas2DScaler!.ReferenceResolution = new Vector2(refWidth, refHeight);
        Template();
        var loader = Loader();
        loader.m_offsetScale = new Vector3(1, 2, 1);
        loader.Play();
        Host.StepFrames(1);
        // The template's 2 times the loader's offset scale (1, 2, 1) gives (2, 4, 2) before the
        // factor k.
        Assert.Equal(new Vector3(2 * k, 4 * k, 2 * k), loader.effect!.Renderers[0].Transform.LocalScale);
    }

    [Fact]
    public void AOnceEventEffectSwitchesItselfOffItsLengthAfterEveryShowing()
    {
        var effect = new SceneObject("Sparkle").AddComponent<EventObjectEffect>();
        effect.SceneObject.SetActive(false);
        effect.m_length = 3f;
        effect.SceneObject.SetActive(true);
        Host.RunFor(2.8);
        Assert.True(effect.SceneObject.ActiveSelf);
        Host.RunFor(0.4);
        Assert.False(effect.SceneObject.ActiveSelf);
        // The second showing must count its 3 s afresh: 2.8 s later the object is still on, though
        // far more than 3 s have passed since the first.
        effect.SceneObject.SetActive(true);
        Host.RunFor(2.8);
        Assert.True(effect.SceneObject.ActiveSelf);
    }
}
