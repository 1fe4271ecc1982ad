namespace Ostrel;

/// <summary>
/// The blur of the shot behind pages: a box blur of radius 1, run as a horizontal and a vertical pass per iteration
/// over RGBA pixels, edges clamped. At a quarter of the screen's size two iterations read as a soft backdrop.
/// </summary>
public static class BoxBlur
{
    public const int ITERATIONS = 2;

    public static void Apply(Span<byte> pixels, int width, int height, int iterations = ITERATIONS)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height * 4)
            return;
        byte[] scratch = new byte[width * height * 4];
        for (int i = 0; i < iterations; i++)
        {
            Pass(pixels, scratch, width, height, 1, 0);
            Pass(scratch, pixels, width, height, 0, 1);
        }
    }

    private static void Pass(ReadOnlySpan<byte> source, Span<byte> target, int width, int height, int dx, int dy)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int before = Index(Math.Max(0, x - dx), Math.Max(0, y - dy), width);
                int here = Index(x, y, width);
                int after = Index(Math.Min(width - 1, x + dx), Math.Min(height - 1, y + dy), width);
                for (int c = 0; c < 4; c++)
                    target[here + c] = (byte)((source[before + c] + source[here + c] + source[after + c] + 1) / 3);
            }
        }
    }

    private static int Index(int x, int y, int width) => (y * width + x) * 4;
}
