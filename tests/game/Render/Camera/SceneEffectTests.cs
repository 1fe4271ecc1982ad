/*
 * Tests scene effects by setting component fields, stepping the host and reading back tints,
 * transforms, mesh data and light states. The tint tests go through NewEffector, which builds a
 * CameraEffector with a chosen number of filter children. Shakers and noisers are configured on
 * inactive objects and start when these are activated, so their fields must be set before that.
 * The mesh tests read the animated copy that MeshAnimationController gives its renderer. Host time
 * drives the fades and moves, so each wait is chosen to fall before or after a known moment.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.ImageEffect;

namespace Ostrel.Tests.Render.Camera;

/// <summary>The screen tint's fades, the shakers and noisers, and the mesh and light behaviours.</summary>
public sealed class SceneEffectTests : EngineTest
{
    /// <summary>
    /// Builds the effector with its filters as direct children and steps one frame before handing
    /// out PhotoFilter, so that work done on the first frame is over. Zero filters is a valid case
    /// and leaves the effector without children.
    /// </summary>
    private CameraEffector.PhotoFilterEffector NewEffector(int filters)
    {
        var effector = new SceneObject("Camera Controller").AddComponent<CameraEffector>();
        for (int i = 0; i < filters; i++)
            new SceneObject("Filter " + i).Transform.SetParent(effector.Transform, false);
        foreach (Transform child in Enumerable.Range(0, filters).Select(i => effector.Transform.GetChild(i)))
            child.SceneObject.AddComponent<PhotoFilter>();
        Host.StepFrames(1);
        return effector.PhotoFilter;
    }

    [Theory]
    [InlineData(typeof(ScreenFader))]
    [InlineData(typeof(SlowMotion))]
    [InlineData(typeof(MainCameraSwitch))]
    [InlineData(typeof(PhotoFilter))]
    [InlineData(typeof(ShakerPosition))]
    [InlineData(typeof(ShakerRotation))]
    [InlineData(typeof(NoiserPosition))]
    [InlineData(typeof(NoiserRotation))]
    [InlineData(typeof(PerlinNoiseShake))]
    [InlineData(typeof(MeshAnimationController))]
    [InlineData(typeof(BillboardVertical))]
    [InlineData(typeof(LightSwitch))]
    [InlineData(typeof(ClampEffect))]
    public void SceneComponentsCanBeAuthoredInTemplates(Type component)
    {
        // The template is given only component types, so each component must cope with being
        // created and then copied without any of its fields set.
        var template = SceneObject.CreateTemplate("Template", typeof(RectTransform), component);
        var copy = EngineObject.Instantiate(template);
        Assert.NotNull(copy.GetComponent(component));
    }

    [Fact]
    public void ADensityFadeToZeroTurnsTheFiltersOffAndOneToALittleKeepsThemOn()
    {
        var tint = NewEffector(2);
        Assert.False(tint.Enable);
        tint.Density = 0.4f;
        // The fade turns the filters on at once, and Density is linear in time: after 1.5 of 3
        // seconds, 0.4 has fallen to 0.2.
        tint.FadeDensity(0f, 3f);
        Assert.True(tint.Enable);
        Host.RunFor(1.5);
        Assert.Equal(0.2f, tint.Density, 0.02f);
        // The total is now 3.1 seconds, just past the end. Reaching exactly zero is what turns the
        // filters off.
        Host.RunFor(1.6);
        Assert.Equal(0f, tint.Density);
        Assert.False(tint.Enable);
        // Even a target as small as 0.01 is not zero, so the filters stay on and each one ends at
        // precisely that density.
        tint.FadeDensity(0.01f, 0.5f);
        Host.RunFor(1);
        Assert.True(tint.Enable);
        tint.Foreach(filter => Assert.Equal(0.01f, filter.density));
    }

    [Fact]
    public void AColourFadeAsksForItsTargetWhenItBeginsAndNoColourChangesNothing()
    {
        var tint = NewEffector(1);
        tint.Color = new Color(1f, 1f, 1f, 1f);
        var target = new Color(1f, 0f, 0f, 1f);
        // The colour is handed over as a function and changed right after the call. Ending on blue
        // shows that the function is asked only once the 0.5 second delay is over, and the zero
        // duration makes the change a jump between 0.45 and 0.55 seconds.
        tint.FadeColor(() => target, 0f, 0.5f);
        target = new Color(0f, 0f, 1f, 1f);
        Host.RunFor(0.45);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), tint.Color);
        Host.RunFor(0.1);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), tint.Color);
        // Turning the filters off first makes the later check meaningful: a fade whose function
        // returns null still turns them on, but leaves the colour as it was.
        tint.Enable = false;
        tint.FadeColor(() => null, 1f);
        Host.RunFor(1);
        Assert.True(tint.Enable);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), tint.Color);
    }

    [Fact]
    public void StoppingTheDensityFadeStopsOnlyTheLastStarted()
    {
        var tint = NewEffector(1);
        tint.Density = 0f;
        tint.FadeDensity(1f, 1f);
        tint.FadeDensity(0.5f, 1f);
        // Both fades are running at this point. Only the second is stopped, so the first carries
        // on and takes the density to 1, not 0.5.
        tint.FadeDensityStop();
        Host.RunFor(1.2);
        Assert.Equal(1f, tint.Density);
    }

    [Fact]
    public void WithoutFiltersTheTintReadsBlackAndDoesNothing()
    {
        // With no filter to write to or read from, the calls must pass without throwing, and the
        // getters give fixed values: off, opaque black and zero density.
        var tint = NewEffector(0);
        tint.FadeDensity(1f, 0f);
        tint.Preset(PhotoFilter.PresetType.Sepia);
        Assert.Equal((false, new Color(0f, 0f, 0f, 1f), 0f), (tint.Enable, tint.Color, tint.Density));
    }

    [Fact]
    public void APositionShakeMovesOnlyAlongItsAmountsAndDisablingPutsItBack()
    {
        var element = new SceneObject("Portrait", typeof(RectTransform));
        // The object is inactive while the shaker is set up, so the shake starts with these
        // amounts and not with the defaults.
        element.SetActive(false);
        var shaker = element.AddComponent<ShakerPosition>();
        shaker.SetShakerInfo(new Vector3(10f, 0f, 5f), 2f);
        element.SetActive(true);
        var rect = (RectTransform)element.Transform;
        float farthest = 0f;
        for (int i = 0; i < 30; i++)
        {
            Host.StepFrames(1);
            // The Y amount is 0, so Y must stay exactly 0 on each frame, with no tolerance.
            Assert.Equal(0f, rect.AnchoredPosition.Y);
            farthest = MathF.Max(farthest, MathF.Abs(rect.AnchoredPosition.X));
        }
        // The lower bound shows that the element did move, and the upper one is the X amount.
        Assert.InRange(farthest, 0.01f, 10f);
        shaker.Enabled = false;
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void ANoiserMakesRandomMovesAtItsFrequencyAndEndsWhereItStarted()
    {
        var obj = new SceneObject("Noisy");
        // A start away from the origin shows that the moves are relative to it and that the end
        // returns to it, not to zero.
        obj.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        obj.SetActive(false);
        var noiser = obj.AddComponent<NoiserPosition>();
        noiser.m_amount = new Vector3(1f, 1f, 1f);
        noiser.m_time = 1f;
        noiser.m_frequency = 0.3f;
        obj.SetActive(true);
        bool moved = false;
        for (int i = 0; i < 50; i++)
        {
            Host.StepFrames(1);
            var offset = obj.Transform.LocalPosition - new Vector3(1f, 2f, 3f);
            // An amount of 1 is the full width of the range, so an offset reaches at most half of
            // it to either side.
            Assert.True(MathF.Abs(offset.X) <= 0.5f && MathF.Abs(offset.Y) <= 0.5f && MathF.Abs(offset.Z) <= 0.5f);
            moved |= offset.Length() > 1e-3f;
        }
        Assert.True(moved);
        // This second takes the noiser past its m_time of 1. It must then stand exactly at its
        // start, with no task left running.
        Host.RunFor(1);
        Assert.Equal(new Vector3(1f, 2f, 3f), obj.Transform.LocalPosition);
        Assert.Equal(0, noiser.RunningTaskCount);
    }

    [Fact]
    public void ANoiserWithNoIntervalMovesEveryFrameUntilItsTimeIsUpAndComesToRest()
    {
        var obj = new SceneObject("Noisy");
        obj.SetActive(false);
        var noiser = obj.AddComponent<NoiserRotation>();
        noiser.m_amount = new Vector3(10f, 10f, 0f);
        noiser.m_time = 0.5f;
        noiser.m_frequency = 0f;
        obj.SetActive(true);
        var seen = new HashSet<Vector3>();
        for (int i = 0; i < 10; i++)
        {
            // Ten frames of 0.02 seconds make 0.2, well inside the 0.5 second run, so the noiser
            // is still moving on each of them.
            Host.StepFrames(1, 0.02);
            seen.Add(obj.Transform.LocalEulerAngles);
        }
        // Asking for 8 of 10 leaves room for a first or a repeated pose that does not differ.
        Assert.True(seen.Count >= 8, $"only {seen.Count} different poses in 10 frames");
        Host.RunFor(1);
        Assert.Equal(0, noiser.RunningTaskCount);
        Assert.True(obj.Transform.LocalEulerAngles.Length() < 1e-3f, $"the noiser rests at {obj.Transform.LocalEulerAngles}");
    }

    [Fact]
    public void DisablingANoiserStopsItsOwnMovesButNotOtherObjectsTweens()
    {
        var other = new SceneObject("Sliding");
        // This tween belongs to another object and runs alongside the noiser, so it would be
        // caught if disabling the noiser stopped more than its own tweens.
        other.Transform.DOLocalMove(new Vector3(10f, 0f, 0f), 1f);
        var obj = new SceneObject("Noisy");
        obj.SetActive(false);
        var noiser = obj.AddComponent<NoiserPosition>();
        noiser.m_amount = new Vector3(4f, 4f, 4f);
        noiser.m_time = 2f;
        noiser.m_frequency = 0.5f;
        obj.SetActive(true);
        Host.RunFor(0.2);
        noiser.Enabled = false;
        // Unlike the position shaker, a disabled noiser is expected to stay where it was stopped
        // and not go back to its start.
        var held = obj.Transform.LocalPosition;
        Host.RunFor(1);
        Assert.Equal(held, obj.Transform.LocalPosition);
        // By now 1.2 seconds have passed, enough for the one second slide to reach its end.
        Assert.Equal(new Vector3(10f, 0f, 0f), other.Transform.LocalPosition);
    }

    [Fact]
    public void PerlinShakeStaysWithinHalfItsRange()
    {
        var shake = new SceneObject("Wobble").AddComponent<PerlinNoiseShake>();
        // 120 steps of 0.05 seconds cover six seconds of noise at the component's default
        // settings.
        for (int i = 0; i < 120; i++)
        {
            Host.StepFrames(1, 0.05);
            var p = shake.Transform.LocalPosition;
            Assert.True(MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f && MathF.Abs(p.Z) <= 0.5f);
        }
    }

    /// <summary>
    /// Cells count from 1, left to right from the top row, and fractions are dropped. On a 4 by 2
    /// sheet, cell 6 is index 5: column 1 gives u = 0.25, and the lower row gives v = 0. Cell 5.9
    /// counts as 5, column 0 of that row, and cell 1 is the top left, where v = 0.5.
    /// </summary>
    [Theory]
    [InlineData(4f, 2f, 6f, 0.25f, 0f)]
    [InlineData(4f, 2f, 5.9f, 0f, 0f)]
    [InlineData(4f, 2f, 1f, 0f, 0.5f)]
    public void TheSpriteSheetCellMovesTheTextureCoordinates(float cols, float rows, float cell, float u, float v)
    {
        var mesh = new Mesh("quad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Uv = [Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 1f)], Triangles = [0, 1, 2] };
        var renderer = new SceneObject("Sheet").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        var animation = renderer.SceneObject.AddComponent<MeshAnimationController>();
        animation.m_textureTiles = new Vector2(cols, rows);
        animation.m_textureTileIndex = cell;
        Host.StepFrames(1);
        var uv = animation.AnimatedMesh!.Uv;
        Assert.Equal(new Vector2(u, v), uv[0]);
        // The source coordinates span 0 to 1, so the other two corners lie one tile away: 1 / cols
        // across and 1 / rows up.
        Assert.Equal(new Vector2(u + 1f / cols, v), uv[1]);
        Assert.Equal(new Vector2(u, v + 1f / rows), uv[2]);
        Assert.Same(animation.AnimatedMesh, renderer.Mesh);
        // The renderer now shows the controller's own copy, so other users of the source mesh do
        // not see the animation.
        Assert.NotSame(mesh, renderer.Mesh);
        Assert.All(animation.AnimatedMesh.Colors, c => Assert.Equal(new Color32(255, 255, 255, 255), c));
    }

    [Fact]
    public void TheColourPowerReachesTheSecondCoordinatesAndOnlyWhatChangedIsRewritten()
    {
        var mesh = new Mesh("quad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Uv = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], Triangles = [0, 1, 2] };
        var renderer = new SceneObject("Glow").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        var animation = renderer.SceneObject.AddComponent<MeshAnimationController>();
        // X of the second coordinates carries the colour power, which reads 1 before it is set,
        // and Y carries m_uv2.Y.
        animation.m_uv2 = new Vector2(0f, 0.5f);
        Host.StepFrames(1);
        var written = animation.AnimatedMesh!;
        Assert.All(written.Uv2, uv => Assert.Equal(new Vector2(1f, 0.5f), uv));
        // Marks in the written data show which sets a later frame writes again.
        void Mark()
        {
            written.Colors[0] = default;
            written.Uv[0] = new Vector2(-1f);
            written.Uv2[0] = new Vector2(-1f);
        }

        Mark();
        animation.m_colorPower = 2.5f;
        // The version is read after the marks and before the step, so a difference afterwards
        // comes from the controller's own write.
        int version = written.Version;
        Host.StepFrames(1);
        // The marks in the colours and first coordinates survive, which shows that a change of
        // power rewrites the second coordinates alone.
        Assert.Equal(default, written.Colors[0]);
        Assert.Equal(new Vector2(-1f), written.Uv[0]);
        Assert.All(written.Uv2, uv => Assert.Equal(new Vector2(2.5f, 0.5f), uv));
        Assert.NotEqual(version, written.Version);

        Mark();
        // Enabling again must write all three sets although no value changed, so the marks
        // disappear.
        animation.Enabled = false;
        animation.Enabled = true;
        Host.StepFrames(1);
        Assert.Equal(new Color32(255, 255, 255, 255), written.Colors[0]);
        Assert.Equal(Vector2.Zero, written.Uv[0]);
        Assert.Equal(new Vector2(2.5f, 0.5f), written.Uv2[0]);
    }

    [Fact]
    public void AnEffectAnimatedEveryFrameWritesItsMeshWithoutAllocating()
    {
        var renderer = new SceneObject("Pulse").AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh("quad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Uv = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], Triangles = [0, 1, 2] };
        var animation = renderer.SceneObject.AddComponent<MeshAnimationController>();
        // The first frames create the mesh copy and other one-time data, which must not count
        // towards the cost per frame.
        Host.StepFrames(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 20; frame++)
        {
            animation.m_colorPower = 1f + frame * 0.1f;
            animation.m_vertexColor = new Color(1f, frame * 0.05f, 0f, 1f);
            animation.m_textureTileIndex = 1 + frame % 4;
            animation.m_textureTiles = new Vector2(2f, 2f);
            Host.StepFrames(1);
        }
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 20;
        // The last frame is 19, so the power is 1 + 19 * 0.1 = 2.9. This confirms that the
        // measured frames really wrote the mesh.
        Assert.Equal(new Vector2(2.9f, 1f), animation.AnimatedMesh!.Uv2[2]);
        // The limit is an average over 20 frames and leaves a little room above zero, but not
        // enough for a new array on each frame.
        Assert.True(perFrame < 64, $"a frame of the animated effect allocated {perFrame} bytes");
    }

    [Fact]
    public void ALightSwitchTurnsOnLightsWhoseObjectsWereOff()
    {
        var lamp = new SceneObject("Lamp");
        var bulb = new SceneObject("Bulb");
        bulb.Transform.SetParent(lamp.Transform, false);
        var light = bulb.AddComponent<Light>();
        var lightSwitch = lamp.AddComponent<LightSwitch>();
        Host.StepFrames(1);
        // The switch starts off, and its first frame deactivates the bulb's whole object. Turning
        // it on must therefore still find a light beneath an inactive child.
        Assert.False(bulb.ActiveSelf);
        lightSwitch.m_lightSwitch = true;
        Host.StepFrames(1);
        Assert.True(bulb.ActiveSelf && light.Enabled);
    }

    [Fact]
    public void AVerticalBillboardTakesOnlyTheCamerasYaw()
    {
        var camera = new SceneObject("Main Camera") { Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG }.AddComponent<Hearth.Rendering.Camera>();
        camera.Transform.Position = new Vector3(5f, 10f, 5f);
        var sign = new SceneObject("Sign");
        sign.Transform.EulerAngles = new Vector3(10f, 0f, 20f);
        sign.AddComponent<BillboardVertical>();
        Host.StepFrames(1);
        var angles = sign.Transform.EulerAngles;
        Assert.Equal(10f, angles.X, 0.01f);
        Assert.Equal(20f, angles.Z, 0.01f);
        // The sign stands at the origin, so the yaw towards a camera at X 5, Z 5 is atan2(5, 5) =
        // 45 degrees. The camera's height of 10 plays no part, and the sign's own tilt and roll
        // are kept.
        Assert.Equal(45f, angles.Y, 0.01f);
    }
}
