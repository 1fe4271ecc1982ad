/*
 * Turns theme colours into SkiaSharp's byte colours, with optional shading and fading.
 */
using Hearth;
using Hearth.UI;
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>Theme colours as the painter's colours.</summary>
internal static class SkiaColors
{
    public static SKColor Sk(this Color c, float alpha = 1) => new(
        Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    public static SKColor Shade(this Color c, float k, float alpha = 1) => new(
        Byte(c.R * k), Byte(c.G * k), Byte(c.B * k), Byte(c.A * alpha));

    /// <summary>
    /// Clamping after rounding keeps brightened channels from wrapping: 1.2 gives 306, which
    /// becomes 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
