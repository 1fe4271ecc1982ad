/*
 * Stores a colour in four bytes, converts from float channels and packs the bytes into one
 * integer.
 */
using Hearth.Graph;

namespace Hearth;

/// <summary>A colour with byte channels, as vertices carry it.</summary>
[Authored]
public readonly record struct Color32(
    [field: AuthoredField] byte R, [field: AuthoredField] byte G, [field: AuthoredField] byte B, [field: AuthoredField] byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);

    public static implicit operator Color32(Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Channel-wise interpolation in bytes, t clamped to 0..1.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The casts truncate: from 0 to 255 at t = 0.5 gives 127.5, stored as 127.
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// Red is the lowest byte, alpha the highest: opaque red packs to 0xFF0000FF.
    /// </summary>
    public uint Packed => (uint)(R | (G << 8) | (B << 16) | (A << 24));

    /// <summary>
    /// Clamping first keeps the cast in byte range; 0.5 becomes 127.5, which rounds to the even
    /// 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
