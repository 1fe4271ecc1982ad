using System.Runtime.InteropServices;
using Hearth;
using Hearth.UI;
using SkiaSharp;

namespace Ostrel.Content.Layouts.Sprites;

/// <summary>
/// Paints every catalogued sprite into one texture, shelf by shelf, with a pixel gutter around each so that
/// filtering never bleeds a neighbour in, and cuts the sprites out of it. Each gutter repeats its sprite's edge, so that
/// a sprite drawn larger than it is keeps its edge to the last pixel instead of fading into the gutter: two shades
/// drawn edge to edge then meet without a light seam between them.
/// </summary>
public static class UiAtlasPainter
{
    public const string AtlasName = "ui";
    private const int AtlasWidth = 2048;
    private const int MaxHeight = 4096;
    private const int HeightStep = 256;
    private const int Gutter = 2;

    /// <param name="textureName">The atlas texture's name, under which an archive holds it for its sprites.</param>
    public static SpriteAtlas Paint(IReadOnlyList<SpriteSpec> plans, string textureName)
    {
        var places = Place(plans, out var height);
        var info = new SKImageInfo(AtlasWidth, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using var surface = new SKCanvas(bitmap);
        surface.Clear(SKColors.Transparent);
        foreach (var (plan, x, y) in places)
        {
            surface.Save();
            var area = new SKRect(x, y, x + plan.Width, y + plan.Height);
            surface.ClipRect(area);
            plan.Paint(surface, area);
            surface.Restore();
        }
        surface.Flush();
        var painted = bitmap.Bytes;
        var pixels = MemoryMarshal.Cast<byte, uint>(painted.AsSpan());
        foreach (var (plan, x, y) in places)
            Extrude(pixels, x, y, plan.Width, plan.Height);
        var texture = new CpuTexture(AtlasWidth, height, BottomUp(painted, height)) { Name = textureName };
        var atlas = new SpriteAtlas(AtlasName, texture);
        foreach (var (plan, px, py) in places)
        {
            var rect = new Rect(px, height - py - plan.Height, plan.Width, plan.Height);
            atlas.Add(new Sprite(texture, rect, border: plan.Border, name: plan.Name));
        }
        return atlas;
    }

    /// <summary>
    /// Shelves the sprites, tallest first, across the atlas's fixed width; the atlas is as tall as its shelves need,
    /// in steps of <see cref="HeightStep"/>, up to <see cref="MaxHeight"/>.
    /// </summary>
    private static List<(SpriteSpec Plan, int X, int Y)> Place(IReadOnlyList<SpriteSpec> plans, out int height)
    {
        var places = new List<(SpriteSpec Plan, int X, int Y)>();
        int x = Gutter, y = Gutter, shelf = 0;
        foreach (var plan in plans.OrderByDescending(s => s.Height).ThenBy(s => s.Name, StringComparer.Ordinal))
        {
            if (x + plan.Width + Gutter > AtlasWidth)
            {
                x = Gutter;
                y += shelf + Gutter * 2;
                shelf = 0;
            }
            if (y + plan.Height + Gutter > MaxHeight)
                throw new InvalidOperationException($"the UI atlas is full at sprite {plan.Name}");
            places.Add((plan, x, y));
            x += plan.Width + Gutter * 2;
            shelf = Math.Max(shelf, plan.Height);
        }
        var used = y + shelf + Gutter;
        height = Math.Max(HeightStep, (used + HeightStep - 1) / HeightStep * HeightStep);
        return places;
    }

    /// <summary>
    /// Repeats the edge rows and columns of the sprite at (x, y) into its gutter, corners included, in the painted
    /// pixels (one 32-bit pixel each, rows of the atlas's width from the top).
    /// </summary>
    private static void Extrude(Span<uint> pixels, int x, int y, int width, int height)
    {
        var top = pixels.Slice(y * AtlasWidth + x, width);
        var bottom = pixels.Slice((y + height - 1) * AtlasWidth + x, width);
        for (int g = 1; g <= Gutter; g++)
        {
            top.CopyTo(pixels.Slice((y - g) * AtlasWidth + x, width));
            bottom.CopyTo(pixels.Slice((y + height - 1 + g) * AtlasWidth + x, width));
        }
        for (int j = y - Gutter; j < y + height + Gutter; j++)
        {
            var row = pixels.Slice(j * AtlasWidth, AtlasWidth);
            row.Slice(x - Gutter, Gutter).Fill(row[x]);
            row.Slice(x + width, Gutter).Fill(row[x + width - 1]);
        }
    }

    /// <summary>The painter's rows run from the top; the engine's textures keep their first row at the bottom.</summary>
    private static byte[] BottomUp(byte[] source, int height)
    {
        const int stride = AtlasWidth * 4;
        var pixels = new byte[source.Length];
        for (var row = 0; row < height; row++)
            Array.Copy(source, row * stride, pixels, (height - 1 - row) * stride, stride);
        return pixels;
    }
}
