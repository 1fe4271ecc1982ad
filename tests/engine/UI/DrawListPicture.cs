/*
 * Paints a DrawList on the CPU with Skia, either to a PNG file through Save or to raw bytes
 * through Pixels. Both go through Paint, which walks the batches in order, follows the stencil
 * with a stack of rectangles and draws each visible batch as coloured, optionally textured
 * triangles. The list has its origin at the bottom and Skia at the top, so positions, clips, mask
 * bounds and texture rows are all turned over on the way. Paint hands its surface to the caller,
 * which must dispose it.
 */
using Hearth.UI.Drawing;
using SkiaSharp;

namespace Hearth.Tests.UI;

/// <summary>Paints a draw list into a PNG with Skia, so a test run leaves a picture of what the canvases produced.</summary>
internal static class DrawListPicture
{
    /// <summary>
    /// Writes to artifacts/tests under the folder found by FindRoot and returns the full path. A
    /// picture already there under the same name is overwritten.
    /// </summary>
    public static string Save(DrawList list, int width, int height, string name)
    {
        using var surface = Paint(list, width, height);
        string dir = Path.Combine(FindRoot(), "artifacts", "tests");
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, name + ".png");
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    /// <summary>The painted list's pixels, row by row from the top, four bytes a pixel.</summary>
    public static byte[] Pixels(DrawList list, int width, int height)
    {
        // The surface, the bitmap and the read use the same size and colour format, so two
        // paintings of equal lists can be compared byte by byte.
        using var surface = Paint(list, width, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        surface.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap.Bytes;
    }

    private static SKSurface Paint(DrawList list, int width, int height)
    {
        var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(24, 26, 32));
        // One Skia image per texture for the length of this painting; ImageOf fills it and the
        // loop at the end disposes it.
        var images = new Dictionary<Texture, SKImage>();
        var vertices = list.Vertices.AsReadOnlySpan();
        var indices = list.Indices.AsReadOnlySpan();
        // The stencil is pictured by the bounds of each mask's shape, which is exact for rectangular masks.
        var masks = new Stack<SKRect>();
        foreach (var batch in list.Batches.AsReadOnlySpan())
        {
            // The stack is updated before any batch is skipped, because batches that draw nothing
            // visible still open and close masks. A Pop with no open mask is ignored.
            if (batch.Stencil == StencilMode.Pop && masks.Count > 0) masks.Pop();
            if (batch.Stencil == StencilMode.Push) masks.Push(Bounds(vertices, indices, batch, height));
            if (batch.Hook != null || batch.StencilOnly || batch.Stencil == StencilMode.Pop || batch.IndexCount == 0) continue;
            // Save and Restore bracket each batch, so its clip and mask do not carry over to the
            // next one.
            canvas.Save();
            // The top edge in Skia is the height minus the clip's upper edge: in a picture 200
            // high, a clip from y 0 to 90 covers rows 110 to 200.
            if (batch.Clipped)
                canvas.ClipRect(SKRect.Create(batch.Clip.X, height - batch.Clip.YMax, batch.Clip.Width, batch.Clip.Height));
            if (batch.Stencil == StencilMode.Test && masks.Count > 0) canvas.ClipRect(masks.Peek());
            var positions = new SKPoint[batch.IndexCount];
            var uvs = new SKPoint[batch.IndexCount];
            var colors = new SKColor[batch.IndexCount];
            // A texture that is not a CpuTexture has no pixels to read here, so its batch is
            // painted in vertex colours alone, like one without a texture.
            var image = batch.Texture is CpuTexture t ? ImageOf(t, images) : null;
            for (int i = 0; i < batch.IndexCount; i++)
            {
                var v = vertices[indices[batch.IndexStart + i]];
                positions[i] = new SKPoint(v.Position.X, height - v.Position.Y);
                // Skia wants texture coordinates in pixels. V is turned over to match the flipped
                // rows from ImageOf, so v = 1 lands on row 0.
                if (image != null) uvs[i] = new SKPoint(v.Uv.X * image.Width, (1 - v.Uv.Y) * image.Height);
                colors[i] = new SKColor(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
            }
            using var paint = new SKPaint { IsAntialias = true };
            if (image != null) paint.Shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear));
            using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, image != null ? uvs : null, colors);
            // Modulate multiplies the texture by the vertex colours; Dst keeps the vertex colours
            // when there is no texture.
            canvas.DrawVertices(mesh, image != null ? SKBlendMode.Modulate : SKBlendMode.Dst, paint);
            canvas.Restore();
        }
        foreach (var i in images.Values) i.Dispose();
        return surface;
    }

    /// <summary>
    /// Smallest rectangle around the batch's vertices, in Skia's coordinates. With a height of 200,
    /// a shape from y 100 to 150 gives top 50 and bottom 100.
    /// </summary>
    private static SKRect Bounds(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, in DrawBatch batch, int height)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < batch.IndexCount; i++)
        {
            var p = vertices[indices[batch.IndexStart + i]].Position;
            x0 = MathF.Min(x0, p.X);
            x1 = MathF.Max(x1, p.X);
            y0 = MathF.Min(y0, height - p.Y);
            y1 = MathF.Max(y1, height - p.Y);
        }
        return new SKRect(x0, y0, x1, y1);
    }

    private static SKImage ImageOf(CpuTexture t, Dictionary<Texture, SKImage> cache)
    {
        if (cache.TryGetValue(t, out var image)) return image;
        // The texture's rows run from the bottom; Skia's from the top.
        var flipped = new byte[t.Width * t.Height * 4];
        var src = t.ReadPixels();
        for (int y = 0; y < t.Height; y++)
            src.Slice((t.Height - 1 - y) * t.Width * 4, t.Width * 4).CopyTo(flipped.AsSpan(y * t.Width * 4));
        var info = new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image = SKImage.FromPixelCopy(info, flipped);
        cache[t] = image;
        return image;
    }

    /// <summary>
    /// Walks up from the folder of the test binaries to the first one holding the solution file,
    /// and falls back to the temporary folder so that Save still has somewhere to write.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ostrel.slnx"))) return dir.FullName;
        return Path.GetTempPath();
    }
}
