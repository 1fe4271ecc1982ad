using System.Runtime.CompilerServices;
using Hearth.Rendering;

namespace Hearth.Particles;

/// <summary>
/// How far a facing particle's square may be cut at its corners without losing any of what its texture shows: a
/// round dot leaves its corners transparent, and the clipped square (an octagon, six triangles) spares the
/// rasteriser those pixels. Measured once for each version of a texture, from its pixels as they are sampled.
/// </summary>
internal static class DotOutline
{
    /// <summary>Samples fainter than half a step of the texture's alpha are taken as nothing.</summary>
    private const float FAINTEST = 0.5f / 255f;

    /// <summary>Corners cut by less than this much of the side (in halves of it) are not worth the extra triangles.</summary>
    private const float LEAST_CUT = 0.15f;

    private static readonly ConditionalWeakTable<Texture, StrongBox<(int Version, TextureWrapMode Wrap, bool Bilinear, float Cut)>> s_cuts = [];

    /// <summary>
    /// Where the cuts cross the square's sides, as a fraction of its half side from the middle of each side (the
    /// octagon's corners stand at (±1, ±c) and (±c, ±1)), or a negative number when the square is to be kept whole.
    /// </summary>
    public static float CornerCut(Material? material)
    {
        if (material is null || material.MainTexture is not CpuTexture texture)
            return -1f;
        if (material.MainTextureScale != System.Numerics.Vector2.One || material.MainTextureOffset != System.Numerics.Vector2.Zero)
            return -1f;
        // A pass that writes depth, or blends without weighing by alpha, shows the transparent corners too.
        foreach (var pass in material.Shader.Passes)
        {
            if (pass.DepthWrite || (pass.Blend != BlendMode.Alpha && pass.Blend != BlendMode.Additive))
                return -1f;
        }
        var wrap = texture.GetWrapMode();
        if (s_cuts.TryGetValue(texture, out var box) && box.Value.Version == texture.Version && box.Value.Wrap == wrap
            && box.Value.Bilinear == texture.Bilinear)
            return box.Value.Cut;
        var cut = Measure(texture, wrap);
        s_cuts.AddOrUpdate(texture, new StrongBox<(int, TextureWrapMode, bool, float)>((texture.Version, wrap, texture.Bilinear, cut)));
        return cut;
    }

    /// <summary>
    /// Finds the largest |x| + |y| (x and y from -1 to 1 across the texture) at which the texture, sampled as the
    /// device samples it, still shows anything, and turns it into a corner cut.
    /// </summary>
    internal static float Measure(CpuTexture texture, TextureWrapMode wrap)
    {
        var pixels = texture.ReadPixels();
        int width = texture.Width, height = texture.Height;
        var steps = Math.Min(512, 4 * Math.Max(width, height));
        var reach = 0f;
        for (var j = 0; j <= steps; j++)
        {
            var v = (float)j / steps;
            for (var i = 0; i <= steps; i++)
            {
                var u = (float)i / steps;
                var extent = MathF.Abs(u * 2f - 1f) + MathF.Abs(v * 2f - 1f);
                if (extent <= reach)
                    continue;
                if (Alpha(pixels, width, height, u, v, wrap, texture.Bilinear) >= FAINTEST)
                    reach = extent;
            }
        }
        // Between two samples the alpha may rise a little higher: keep a margin of two of their steps.
        reach += 4f / steps;
        var cut = reach - 1f;
        return cut < 1f - LEAST_CUT ? Math.Max(cut, 0f) : -1f;
    }

    private static float Alpha(ReadOnlySpan<byte> pixels, int width, int height, float u, float v, TextureWrapMode wrap, bool bilinear)
    {
        if (!bilinear)
            return Texel(pixels, width, height, (int)MathF.Floor(u * width), (int)MathF.Floor(v * height), wrap);
        var s = u * width - 0.5f;
        var t = v * height - 0.5f;
        int x0 = (int)MathF.Floor(s), y0 = (int)MathF.Floor(t);
        float fx = s - x0, fy = t - y0;
        var bottom = Texel(pixels, width, height, x0, y0, wrap) * (1f - fx) + Texel(pixels, width, height, x0 + 1, y0, wrap) * fx;
        var top = Texel(pixels, width, height, x0, y0 + 1, wrap) * (1f - fx) + Texel(pixels, width, height, x0 + 1, y0 + 1, wrap) * fx;
        return bottom * (1f - fy) + top * fy;
    }

    private static float Texel(ReadOnlySpan<byte> pixels, int width, int height, int x, int y, TextureWrapMode wrap)
    {
        if (wrap == TextureWrapMode.Repeat)
        {
            x = ((x % width) + width) % width;
            y = ((y % height) + height) % height;
        }
        else
        {
            x = Math.Clamp(x, 0, width - 1);
            y = Math.Clamp(y, 0, height - 1);
        }
        return pixels[(y * width + x) * 4 + 3] / 255f;
    }
}
