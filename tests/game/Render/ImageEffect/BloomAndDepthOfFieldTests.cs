/*
 * Runs the stand-alone bloom and depth-of-field effects against a recording device and compares
 * the list of draws it collects. Effects are added to an inactive camera so that a test can alter
 * settings first; activating the camera then triggers their support checks and setup. Frame feeds
 * the scene target through one effect and returns what was drawn, with a null destination
 * appearing as the window. Several tests also check that pooled targets have been given back.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.ImageEffect;
using Ostrel.Tests.Render.Camera;

namespace Ostrel.Tests.Render.ImageEffect;

/// <summary>The two stand-alone blooms and depth of field: their sizes, draw sequences, clamps and support checks.</summary>
public sealed class BloomAndDepthOfFieldTests : EngineTest
{
    private readonly VisibleDevice m_device = new() { ScreenWidth = 1280, ScreenHeight = 720 };
    private readonly RenderTarget m_source = new(1280, 720) { Name = "scene" };

    public BloomAndDepthOfFieldTests() => Host.Graphics = m_device;

    /// <summary>
    /// Leaves the camera inactive; the caller must activate it once the settings are in place.
    /// </summary>
    private T OnCamera<T>() where T : Behaviour
    {
        var camera = new SceneObject("Main Camera", typeof(Hearth.Rendering.Camera));
        camera.SetActive(false);
        var effect = camera.AddComponent<T>();
        return effect;
    }

    /// <summary>
    /// Returns the device's own list, which the next call clears, so a result must be checked
    /// before another frame is drawn.
    /// </summary>
    private List<string> Frame(IImageEffect effect)
    {
        m_device.Passes.Clear();
        effect.OnRenderImage(m_source, null);
        return m_device.Passes;
    }

    [Fact]
    public void TheBloomPyramidOfAWideScreenStartsAt512By256WithFourLevelsAndAddsThemBackUp()
    {
        var bloom = OnCamera<BloomKorvo>();
        bloom.SceneObject.SetActive(true);
        var passes = Frame(bloom);
        Assert.Equal((512, 256), bloom.BloomTextureSize);
        Assert.Equal(4, bloom.Iterations);
        Assert.Equal(RenderTargetFormat.DefaultHDR, bloom.TextureFormat);
        // Pass 0 fills the top level, pass 1 makes the first reduction and pass 2 the rest. On the
        // way up pass 3 is used until the last step, which is pass 4, and pass 5 combines the
        // result with the scene.
        Assert.Equal(
        [
            "scene -> 512x256 pass 0", "512x256 -> 256x128 pass 1", "256x128 -> 128x64 pass 2", "128x64 -> 64x32 pass 2",
            "64x32 -> 32x16 pass 2", "32x16 -> 64x32 pass 3", "64x32 -> 128x64 pass 3", "128x64 -> 256x128 pass 4",
            "256x128 -> window pass 5",
        ], passes);
        var material = bloom.material!;
        // Works out to about 6.03: log10(0.307) is about -0.513, and ten times that is taken from
        // 0.9.
        Assert.Equal(0.9f - 10f * MathF.Log10(0.01f + 0.98999f * 0.3f), material.GetFloat("_Cutoff"), 4);
        Assert.Equal(0.5f, material.GetFloat("_SampleScale"), 4);
        Assert.True(material.IsKeywordEnabled("GAMMA_COLOR") && !material.IsKeywordEnabled("USE_RGBM"));
        // Zero targets on loan means each one borrowed for the pyramid went back to the pool
        // within the frame.
        Assert.Equal(0, RenderTargetPool.Shared.LentCount);
    }

    /// <summary>
    /// The radius sets the number of levels. With two there is a single step up, so pass 4 runs and
    /// pass 3 does not; with one there is nothing to step up from and the combine follows at once.
    /// Low quality also halves the top level, from 512x256 to 256x128.
    /// </summary>
    [Theory]
    [InlineData(2f, 2, new[] { "scene -> 256x128 pass 0", "256x128 -> 128x64 pass 1", "128x64 -> 64x32 pass 2",
        "64x32 -> 128x64 pass 4", "128x64 -> window pass 5" })]
    [InlineData(0.5f, 1, new[] { "scene -> 256x128 pass 0", "256x128 -> 128x64 pass 1", "128x64 -> window pass 5" })]
    public void ALowQualityBloomOfFewerThanThreeLevelsUsesAShortenedSequence(float radius, int iterations, string[] expected)
    {
        var bloom = OnCamera<BloomKorvo>();
        bloom.settings.highQuality = false;
        bloom.settings.radius = radius;
        bloom.SceneObject.SetActive(true);
        var passes = Frame(bloom);
        Assert.Equal((256, 128), bloom.BloomTextureSize);
        Assert.Equal(iterations, bloom.Iterations);
        Assert.Equal(expected, passes);
    }

    [Fact]
    public void ABloomOnADeviceWithoutDepthTargetsDisablesItselfAtOnce()
    {
        m_device.Unsupported.Add(RenderTargetFormat.Depth);
        var bloom = OnCamera<BloomKorvo>();
        // Both blooms are on the camera before it is activated, so the one activation runs the
        // support check of each.
        var cheap = bloom.SceneObject.AddComponent<BloomKorvoOpt>();
        bloom.SceneObject.SetActive(true);
        Assert.False(bloom.Enabled || cheap.Enabled);
        Assert.Contains(Logged, e => e.Message.StartsWith("Depth textures aren't supported on this device", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCheapBloomSizesItsTwoTargetsOncePerRadiusAndKeepsThemAcrossDisabling()
    {
        // The device and the source stay at 1280x720, so the sizes below show that the targets
        // follow the host's screen.
        Host.ScreenWidth = 1920;
        Host.ScreenHeight = 1080;
        var bloom = OnCamera<BloomKorvoOpt>();
        bloom.SceneObject.SetActive(true);
        var passes = Frame(bloom);
        Assert.Equal(["scene -> Bloom 0 pass 1", "Bloom 0 -> Bloom 1 pass 2", "Bloom 1 -> Bloom 0 pass 3", "scene -> window pass 0"], passes);
        var rt = bloom.DownsampledRT0!;
        // A sixteenth of the screen, rounded down: 1920 / 16 = 120 and 1080 / 16 = 67.5, which
        // becomes 67.
        Assert.Equal((120, 67), (rt.Width, rt.Height));
        bloom.Enabled = false;
        // Disabling frees the target's memory but keeps the object, which is why the same instance
        // is used again after enabling.
        Assert.False(rt.IsCreated);
        bloom.Enabled = true;
        Frame(bloom);
        Assert.Same(rt, bloom.DownsampledRT0);
        bloom.Enabled = false;
        bloom.radius = 1f;
        bloom.Enabled = true;
        Frame(bloom);
        // A radius of 1 gives an eighth of the screen instead: 1920 / 8 = 240 and 1080 / 8 = 135.
        Assert.Equal((240, 135), (bloom.DownsampledRT0!.Width, bloom.DownsampledRT0.Height));
    }

    [Fact]
    public void DepthOfFieldClampsItsSettingsWritesTheBlurIntoTheAlphaAndBlursAtHalfSize()
    {
        var dof = OnCamera<DepthOfFieldKorvo>();
        var camera = dof.GetComponent<Hearth.Rendering.Camera>()!;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 101f;
        // Each of these three values lies outside its range and is pulled to the nearest bound: -1
        // to 0, 0.05 to 0.1 and 3 to 2.
        dof.aperture = -1f;
        dof.maxBlurSize = 0.05f;
        dof.focalSize = 3f;
        dof.focalLength = 26f;
        dof.SceneObject.SetActive(true);
        Assert.Equal(DepthCapture.Depth, camera.DepthCapture);
        var passes = Frame(dof);
        Assert.Equal((0f, 0.1f, 2f), (dof.aperture, dof.maxBlurSize, dof.focalSize));
        Assert.Equal(["onto scene pass 0", "scene -> 640x360 pass 1", "scene -> window pass 2"], passes);
        // The focal length is measured from the near plane over the depth range: (26 - 1) / (101 -
        // 1) = 0.25.
        Assert.Equal(0.25f, dof.focalDistance01, 4);

        var speaker = new SceneObject("Speaker");
        speaker.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 50.5f;
        dof.focalTransform = speaker.Transform;
        Frame(dof);
        // A focal transform replaces the length, and its distance is divided by the far plane
        // alone: 50.5 / 101 = 0.5.
        Assert.Equal(0.5f, dof.focalDistance01, 4);
        Assert.Equal(0, RenderTargetPool.Shared.LentCount);
    }

    [Fact]
    public void DepthOfFieldOnADeviceWithoutImageEffectsPassesThePictureThroughAndSwitchesOff()
    {
        // Replaces the device set in the constructor; having no graphics device is how the host
        // reports that image effects are unsupported.
        Host.Graphics = null;
        var dof = OnCamera<DepthOfFieldKorvo>();
        dof.SceneObject.SetActive(true);
        Assert.False(dof.CheckResources());
        Assert.False(dof.Enabled);
        Assert.Contains(Logged, e => e.Message.Contains("has been disabled as it's not supported on the current platform", StringComparison.Ordinal));
    }
}
