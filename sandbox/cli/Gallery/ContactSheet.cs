/*
 * Sizes one bitmap from the picture count, draws the tiles onto it in list order, then writes it
 * as a PNG over whatever the path held.
 */
using SkiaSharp;

namespace Ostrel.Cli.Gallery;

/// <summary>Tiles the gallery's pictures, a quarter of their size, three to a row, each with its name under it.</summary>
public static class ContactSheet
{
    private const int Columns = 3;
    /// <summary>
    /// Tiles are 16:9, so a 1280 x 720 picture shrinks undistorted; another shape would be
    /// stretched.
    /// </summary>
    private const int TileWidth = 480;
    private const int TileHeight = 270;
    private const int Caption = 28;
    private const int Gap = 12;

    public static void Write(IReadOnlyList<(string Name, string Path)> pictures, string path)
    {
        // Rounds up so that a part-filled last row gets its space: 4 pictures give (4 + 2) / 3 = 2
        // rows.
        var rows = (pictures.Count + Columns - 1) / Columns;
        var width = Gap + Columns * (TileWidth + Gap);
        var height = Gap + rows * (TileHeight + Caption + Gap);
        using var sheet = new SKBitmap(width, height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(14, 16, 20));
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(238, 230, 212) };
        using var sampling = new SKPaint { IsAntialias = true };
        for (var i = 0; i < pictures.Count; i++)
        {
            // Index 4 lands in column 1, row 1: x = 12 + 492 = 504, y = 12 + 310 = 322.
            var x = Gap + i % Columns * (TileWidth + Gap);
            var y = Gap + i / Columns * (TileHeight + Caption + Gap);
            using var image = SKImage.FromEncodedData(pictures[i].Path);
            // A picture that cannot be decoded leaves its tile blank but keeps its place and name.
            if (image is not null)
                canvas.DrawImage(image, new SKRect(x, y, x + TileWidth, y + TileHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
            // The text's y is its baseline, so 8 pixels stay below it for descenders.
            canvas.DrawText(pictures[i].Name, x, y + TileHeight + Caption - 8, SKTextAlign.Left, font, ink);
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
