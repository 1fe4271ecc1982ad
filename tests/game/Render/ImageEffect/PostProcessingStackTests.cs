/*
 * Drives the combined post-processing component one frame at a time and checks both the recorded
 * draws and what its material holds. A stage's settings object is edited, then the next
 * OnRenderImage notices the change and updates textures, parameters and keywords. Bloom settings
 * are taken up when the stage turns on, whereas a swapped colour table is noticed while its stage
 * stays on. The pyramid bloom test also covers the hand-over between two neighbouring effects on
 * one camera, which depends on the order of the components.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.ImageEffect;
using Ostrel.Tests.Render.Camera;

namespace Ostrel.Tests.Render.ImageEffect;

/// <summary>The one-pass stack: its stages reach the pass on a change of their switch, and the pass always runs.</summary>
public sealed class PostProcessingStackTests : EngineTest
{
    private readonly VisibleDevice m_device = new() { ScreenWidth = 1920, ScreenHeight = 1080 };
    private readonly RenderTarget m_source = new(1920, 1080) { Name = "scene" };

    public PostProcessingStackTests()
    {
        // The bloom targets are sized from the host's screen, so it is set to match the device and
        // the source.
        Host.ScreenWidth = 1920;
        Host.ScreenHeight = 1080;
        Host.Graphics = m_device;
    }

    /// <summary>
    /// The camera is active, so the stack is enabled as soon as it is added and is ready for a
    /// frame.
    /// </summary>
    private static CameraPostProcessingUber NewStack() =>
        new SceneObject("Main Camera", typeof(Hearth.Rendering.Camera)).AddComponent<CameraPostProcessingUber>();

    private void Frame(CameraPostProcessingUber stack)
    {
        m_device.Passes.Clear();
        stack.OnRenderImage(m_source, null);
    }

    /// <summary>
    /// The order is bloom, tonemapping, colour grading; the expected arrays in the tests follow it.
    /// </summary>
    private static bool[] Keywords(Material m) =>
        [m.IsKeywordEnabled("BLOOM"), m.IsKeywordEnabled("TONEMAPPING_PHOTOGRAPHIC"), m.IsKeywordEnabled("ENABLE_COLOR_GRADING")];

    [Fact]
    public void WithEveryStageOffThePictureStillGoesThroughThePass()
    {
        var stack = NewStack();
        Frame(stack);
        Assert.Equal(["scene -> window pass 0"], m_device.Passes);
        Assert.Equal(new[] { false, false, false }, Keywords(stack.UberMaterial!));
        // This keyword belongs to no stage, so it is set even when they are all off.
        Assert.True(stack.UberMaterial!.IsKeywordEnabled("GAMMA_COLORSPACE"));
    }

    [Fact]
    public void BloomDrawsThreeSmallPassesAndItsSettingsWaitForTheNextTurnOn()
    {
        using var log = new Ostrel.Tests.Core.LogCapture();
        var stack = NewStack();
        stack.BloomOpt.BloomOptSettings.enabled = true;
        Frame(stack);
        // With no settings object running, the targets are sized from the screen, and nothing is missing for that.
        Assert.Empty(log.Errors);
        Assert.Equal(["scene -> Bloom 0 pass 0", "Bloom 0 -> Bloom 1 pass 1", "Bloom 1 -> Bloom 0 pass 2", "scene -> window pass 0"],
            m_device.Passes);
        var rt = stack.BloomOpt.DownsampledRT0!;
        // A sixteenth of the screen rounded down, so 1080 / 16 = 67.5 becomes 67.
        Assert.Equal((120, 67), (rt.Width, rt.Height));
        Assert.Same(rt, stack.UberMaterial!.GetTexture("_BloomTex"));
        Assert.True(stack.UberMaterial.IsKeywordEnabled("BLOOM"));
        var bloom = stack.BloomOpt.BloomOptMaterial!;
        Assert.Equal(new Vector4(1, 0, 0.9f, 1), bloom.GetVector("_Parameter"));

        // The stage is already on, so the material keeps the threshold of 0.9 (the third
        // component) until the stage has been switched off and on again.
        stack.BloomOpt.BloomOptSettings.threshold = 0.5f;
        Frame(stack);
        Assert.Equal(0.9f, bloom.GetVector("_Parameter").Z);
        // A frame must run while the stage is off, because the stack compares the switch from
        // frame to frame; turning it off and on between two frames would go unnoticed.
        stack.BloomOpt.BloomOptSettings.enabled = false;
        Frame(stack);
        Assert.False(stack.UberMaterial.IsKeywordEnabled("BLOOM"));
        Assert.False(rt.IsCreated);
        stack.BloomOpt.BloomOptSettings.radius = 1f;
        stack.BloomOpt.BloomOptSettings.enabled = true;
        Frame(stack);
        Assert.Equal(0.5f, bloom.GetVector("_Parameter").Z);
        // The radius of 1 set while the stage was off gives an eighth of the screen: 1920 / 8 by
        // 1080 / 8.
        Assert.Equal((240, 135), (stack.BloomOpt.DownsampledRT0!.Width, stack.BloomOpt.DownsampledRT0.Height));
    }

    [Fact]
    public void ThePyramidBloomRightBeforeTheStackLeavesItsFullSizeCombineToTheStacksOwnPasses()
    {
        (BloomKorvo, CameraPostProcessingUber) OnCamera(bool between)
        {
            var camera = new SceneObject("Main Camera", typeof(Hearth.Rendering.Camera));
            camera.SetActive(false);
            var pyramid = camera.AddComponent<BloomKorvo>();
            if (between)
                camera.AddComponent<BloomKorvoOpt>();
            var stack = camera.AddComponent<CameraPostProcessingUber>();
            camera.SetActive(true);
            stack.BloomOpt.BloomOptSettings.enabled = true;
            return (pyramid, stack);
        }
        // Stands between the two effects as the pyramid's output and the stack's input, so its
        // name in a draw tells which picture was read or written.
        var combined = new RenderTarget(1920, 1080) { Name = "combined" };
        // Runs the effects in camera order and skips one passed as null. The returned list is the
        // device's own and is cleared by the next call.
        List<string> Frame(BloomKorvo? pyramid, CameraPostProcessingUber? stack)
        {
            m_device.Passes.Clear();
            pyramid?.OnRenderImage(m_source, combined);
            stack?.OnRenderImage(combined, null);
            return m_device.Passes;
        }
        // The pyramid's draws without its final pass 5, the full-size combine that is under test.
        string[] pyramidPasses =
        [
            "scene -> 512x256 pass 0", "512x256 -> 256x128 pass 1", "256x128 -> 128x64 pass 2", "128x64 -> 64x32 pass 2",
            "64x32 -> 32x16 pass 2", "32x16 -> 64x32 pass 3", "64x32 -> 128x64 pass 3", "128x64 -> 256x128 pass 4",
        ];
        bool[] Added(CameraPostProcessingUber stack) =>
            [stack.UberMaterial!.IsKeywordEnabled("PYRAMID_BLOOM"), stack.BloomOpt.BloomOptMaterial!.IsKeywordEnabled("PYRAMID_BLOOM")];

        // The stack reads the scene and adds the pyramid's last level itself, in its small passes and its full-size one.
        var (pyramid, stack) = OnCamera(false);
        // The stack is given the combined target but reads the scene, since nothing was drawn to
        // the combined one; reading it would show a picture the pyramid never wrote.
        Assert.Equal([.. pyramidPasses, "scene -> Bloom 0 pass 0", "Bloom 0 -> Bloom 1 pass 1", "Bloom 1 -> Bloom 0 pass 2", "scene -> window pass 0"],
            Frame(pyramid, stack));
        Assert.Equal([true, true], Added(stack));
        var level = stack.UberMaterial!.GetTexture("_PyramidBloomTex")!;
        Assert.Same(level, stack.BloomOpt.BloomOptMaterial!.GetTexture("_PyramidBloomTex"));
        // This is the pyramid's last step up, the target of its pass 4.
        Assert.Equal((256, 128), (level.Width, level.Height));
        Assert.Equal(new Vector4(0.5f, 1f, 0f, 0f), stack.UberMaterial.GetVector("_PyramidBloomParams"));
        Assert.True(stack.UberMaterial.IsKeywordEnabled("PYRAMID_BLOOM_LDR") && stack.UberMaterial.IsKeywordEnabled("GAMMA_COLOR"));
        // The level handed over has to outlive the pyramid's own call, yet it must be back in the
        // pool once the stack has drawn.
        Assert.Equal(0, RenderTargetPool.Shared.LentCount);

        // The pyramid switched off: the stack reads its own picture again.
        pyramid.Enabled = false;
        Assert.Equal(["combined -> Bloom 0 pass 0", "Bloom 0 -> Bloom 1 pass 1", "Bloom 1 -> Bloom 0 pass 2", "combined -> window pass 0"],
            Frame(null, stack));
        // Both keywords must go off as well, or the stack would go on adding a level left from an
        // earlier frame.
        Assert.Equal([false, false], Added(stack));

        // Another effect between them: the pyramid draws its own combine.
        var (apart, _) = OnCamera(true);
        Assert.Equal([.. pyramidPasses, "256x128 -> combined pass 5"], Frame(apart, null));
        Assert.Equal(0, RenderTargetPool.Shared.LentCount);
    }

    /// <summary>
    /// A usable table is as wide as its height squared: 16 gives 256 and 32 gives 1024. A height of
    /// 256 would need a width of 65536, so the 256x256 table is refused.
    /// </summary>
    [Theory]
    [InlineData(256, 16, true)]
    [InlineData(1024, 32, true)]
    [InlineData(256, 256, false)]
    public void AColourTableOfTheRightShapeIsUsedAndAnyOtherFallsBackToTheIdentity(int width, int height, bool used)
    {
        var stack = NewStack();
        var table = new CpuTexture(width, height) { Name = "table" };
        stack.Lut.LutSettings.texture = table;
        stack.Lut.LutSettings.contribution = 0.75f;
        stack.Lut.LutSettings.enabled = true;
        Frame(stack);
        var applied = stack.UberMaterial!.GetTexture("_LutTex")!;
        Assert.Equal(used, ReferenceEquals(table, applied));
        if (!used)
            Assert.Equal(("Identity LUT", 256, 16), (applied.Name, applied.Width, applied.Height));
        // The sizes come from the table really applied, not the one configured, while the
        // contribution is kept either way: a 256x16 table gives 1/256, 1/16, 15 and 0.75.
        Assert.Equal(new Vector4(1f / applied.Width, 1f / applied.Height, applied.Height - 1, 0.75f),
            stack.UberMaterial.GetVector("_LutParams"));
        Assert.Equal(used, stack.Lut.ValidUserLutSize);
    }

    [Fact]
    public void AColourTableSwappedOrRestoredWhileItsStageIsOnShowsAtOnce()
    {
        var stack = NewStack();
        var own = new CpuTexture(256, 16) { Name = "own" };
        var scene = new CpuTexture(256, 16) { Name = "cutscene" };
        stack.Lut.LutSettings.texture = own;
        stack.Lut.LutSettings.enabled = true;
        Frame(stack);
        // The stage's switch does not change here, so the stack has to compare the texture itself
        // to notice the swap.
        stack.Lut.LutSettings.texture = scene;
        Frame(stack);
        Assert.Same(scene, stack.UberMaterial!.GetTexture("_LutTex"));
        stack.Lut.LutSettings.texture = own;
        Frame(stack);
        Assert.Same(own, stack.UberMaterial.GetTexture("_LutTex"));
    }

    [Fact]
    public void TheIdentityTableHoldsEachTexelsOwnIndices()
    {
        // Sixteen steps cover 0 to 255, so an index is worth 255 / 15 = 17: red 3 becomes 51,
        // green 9 becomes 153 and blue 5 becomes 85.
        var lut = LutComponent.GenerateIdentityLut(16);
        Assert.Equal((256, 16), (lut.Width, lut.Height));
        // Red 3, blue 5 (the sixth slice), green 9.
        Assert.Equal(new Color32(51, 153, 85, 255), lut.GetPixel(3 + 5 * 16, 9));
        // The last texel has all three indices at 15: x = 15 + 15 * 16 = 255 and y = 15.
        Assert.Equal(new Color32(255, 255, 255, 255), lut.GetPixel(255, 15));
    }

    [Fact]
    public void DisablingAndEnablingTheComponentReappliesEveryStageThatIsOn()
    {
        var stack = NewStack();
        stack.Tonemapper.TonemapperSettings.enabled = true;
        stack.Tonemapper.TonemapperSettings.exposure = 1.4f;
        // No texture is assigned, but the stage still counts as on and its keyword is expected
        // below.
        stack.Lut.LutSettings.enabled = true;
        Frame(stack);
        var first = stack.UberMaterial!;
        Assert.Equal(new[] { false, true, true }, Keywords(first));
        Assert.Equal(1.4f, first.GetFloat("_Exposure"));
        var settings = stack.Tonemapper.TonemapperSettings;
        stack.Enabled = false;
        stack.Enabled = true;
        Frame(stack);
        var second = stack.UberMaterial!;
        // Enabling again makes a new material with nothing set on it, so each active stage must
        // write its values anew even though its own switch never changed.
        Assert.NotSame(first, second);
        Assert.Same(settings, stack.Tonemapper.TonemapperSettings);
        Assert.Equal(new[] { false, true, true }, Keywords(second));
        Assert.Equal(1.4f, second.GetFloat("_Exposure"));
    }
}
