using System.Globalization;

namespace Ostrel.Driver;

/// <summary>A colour as it is drawn on screen, in 8-bit channels.</summary>
public readonly record struct ScreenColor(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>From channels of 0 to 1, rounded to the nearest step.</summary>
    public static ScreenColor FromUnit(float r, float g, float b, float a) => new(Step(r), Step(g), Step(b), Step(a));

    private static byte Step(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"#{R:X2}{G:X2}{B:X2}{A:X2}");
}
