/*
 * Checks the colour-grading maths and the table made from it. The static helpers are called
 * directly with neutral inputs and must return values that change nothing. The component itself is
 * initialised with the stack's material, then CheckEnabled builds the table and hands it over
 * through the material's texture, parameters and keyword.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.ImageEffect;
using Ostrel.Tests.Render.Camera;

namespace Ostrel.Tests.Render.ImageEffect;

/// <summary>The colour-table generator: neutral settings leave colours alone, and its table reaches the stack's pass.</summary>
public sealed class ColorGradingTests : EngineTest
{
    private readonly VisibleDevice m_device = new() { ScreenWidth = 1280, ScreenHeight = 720 };

    public ColorGradingTests() => Host.Graphics = m_device;

    [Fact]
    public void NeutralWheelsAndTemperatureChangeNoColour()
    {
        var white = new Color(1f, 1f, 1f, 1f);
        var (lift, gamma, gain) = ColorGradingComponent.LiftGammaGain(new() { shadows = white, midtones = white, highlights = white });
        // Lift is added while gamma and gain act as a power and a factor, so 0, 1 and 1 leave a
        // colour as it was.
        AssertNear(Vector3.Zero, lift);
        AssertNear(Vector3.One, gamma);
        AssertNear(Vector3.One, gain);
        AssertNear(Vector3.One, ColorGradingComponent.WhiteBalance(0f, 0f));
        // A wheel of no light at all counts as white.
        var black = new Color(0f, 0f, 0f, 1f);
        AssertNear(Vector3.Zero, ColorGradingComponent.LiftGammaGain(new() { shadows = black, midtones = white, highlights = white }).Lift);
    }

    /// <summary>
    /// The table is a row of square slices, so its width is its height squared: 16 x 16 = 256 and
    /// 32 x 32 = 1024.
    /// </summary>
    [Theory]
    [InlineData(ColorGradingPrecision.Normal, 256, 16)]
    [InlineData(ColorGradingPrecision.High, 1024, 32)]
    public void ItsTableOfThePrecisionsSizeBecomesTheStacksTableWhileItIsOn(ColorGradingPrecision precision, int width, int height)
    {
        var uber = new Material(ImageEffectShaders.Find(ImageEffectShaders.UBER)!, "uber");
        var settings = ColorGradingSettingsSerializedData.defaultSettings;
        settings.precision = precision;
        settings.enabled = true;
        var grading = new ColorGradingComponent(settings);
        // Init must come first, as it gives the component the material that CheckEnabled writes
        // to.
        grading.Init(uber);
        Assert.True(grading.CheckEnabled(true));
        var table = grading.InternalLut!;
        Assert.Equal((width, height), (table.Width, table.Height));
        Assert.Same(table, uber.GetTexture("_LutTex"));
        // Holds the size of one texel, the highest slice index (15 or 31) and a contribution of 1,
        // meaning the table applies in full.
        Assert.Equal(new Vector4(1f / width, 1f / height, height - 1, 1f), uber.GetVector("_LutParams"));
        Assert.True(uber.IsKeywordEnabled("ENABLE_COLOR_GRADING"));
        Assert.Equal((256, 1), (grading.CurveTexture!.Width, grading.CurveTexture.Height));

        settings.enabled = false;
        Assert.False(grading.CheckEnabled(false));
        Assert.False(uber.IsKeywordEnabled("ENABLE_COLOR_GRADING"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, found {actual}");
}
