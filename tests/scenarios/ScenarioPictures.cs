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

    /// <summary>The mean luma (0 to 255) of a picture over an element's rectangle, in window pixels from the top left.</summary>
    public static float Luma(string name, ScreenElement element)
    {
        using var picture = SKBitmap.Decode(Path.Combine(Folder, name));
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
