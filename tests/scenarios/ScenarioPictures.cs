using Ostrel.Content;
using Ostrel.Driver;
using SkiaSharp;

namespace Ostrel.Scenarios;

/// <summary>Window pictures of scenarios, written to artifacts/scenarios under the repository.</summary>
public static class ScenarioPictures
{
    public static string Folder => Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios");

    public static void Capture(Player player, string name)
    {
        var picture = Path.Combine(Folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        player.Capture(picture);
        Assert.True(new FileInfo(picture).Length > 0);
    }

    /// <summary>
    /// A length in pixels of the 720-high design canvas, in a picture of another size: a patch looked at round a
    /// point covers the same part of the view at any window size.
    /// </summary>
    public static int Span(SKBitmap picture, int designPixels) =>
        Math.Max(1, (int)MathF.Round(designPixels * (float)picture.Height / PlayerOptions.DesignSize.Height));

    /// <summary>A count of pixels of the 720-high design canvas, in a picture of another size: scaled by the area.</summary>
    public static int Area(SKBitmap picture, int designPixels)
    {
        float scale = (float)picture.Height / PlayerOptions.DesignSize.Height;
        return Math.Max(1, (int)MathF.Round(designPixels * scale * scale));
    }

    /// <summary>The mean luma (0 to 255) of a whole picture.</summary>
    public static float Luma(string name)
    {
        using var picture = SKBitmap.Decode(Path.Combine(Folder, name));
        return Luma(picture, new ScreenElement("Window", "Window", null, 0, 0, picture.Width, picture.Height));
    }

    /// <summary>The mean luma (0 to 255) of a picture over an element's rectangle, in window pixels from the top left.</summary>
    public static float Luma(string name, ScreenElement element)
    {
        using var picture = SKBitmap.Decode(Path.Combine(Folder, name));
        return Luma(picture, element);
    }

    private static float Luma(SKBitmap picture, ScreenElement element)
    {
        int left = Math.Max(0, (int)element.X), top = Math.Max(0, (int)element.Y);
        int right = Math.Min(picture.Width, (int)(element.X + element.Width)), bottom = Math.Min(picture.Height, (int)(element.Y + element.Height));
        double total = 0;
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++, count++)
            {
                var c = picture.GetPixel(x, y);
                total += 0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue;
            }
        return count == 0 ? 0 : (float)(total / count);
    }
}
