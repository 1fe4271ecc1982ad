namespace Hearth.Desktop.Tests;

/// <summary>RGBA8 pixels read back from the GPU, rows from the bottom.</summary>
internal sealed class Pixels(byte[] data, int width, int height)
{
    public int Width => width;

    public int Height => height;

    public Color32 At(int x, int y)
    {
        int i = (y * width + x) * 4;
        return new Color32(data[i], data[i + 1], data[i + 2], data[i + 3]);
    }

    /// <summary>Pixels within the rectangle that satisfy the test.</summary>
    public int Count(Func<Color32, bool> test, int x0 = 0, int y0 = 0, int x1 = -1, int y1 = -1)
    {
        if (x1 < 0) x1 = width;
        if (y1 < 0) y1 = height;
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (test(At(x, y))) n++;
        return n;
    }

    /// <summary>Writes a PNG to artifacts/ so a person can look at what the test saw.</summary>
    public void Save(string name) =>
        Hearth.Rendering.ScreenCapture.WritePng(new CpuTexture(width, height, data), Path.Combine(RepoRoot(), "artifacts", "tests", name + ".png"));

    private static string RepoRoot()
    {
        var dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "Ostrel.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? Directory.GetCurrentDirectory();
    }
}
